using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Game.Games.PointsConnection;

/// <summary>Builds the dots of a figure (each with its touch circle, its outline and inner sprite, and its line) and the drawing area that feeds them.</summary>
public static class PointsConnectionParts
{
    /// <summary>The look of one figure's dots, in the units of the parent they are put under.</summary>
    public readonly record struct DotLook(float Radius, Vector2 Size, float InnerShare, float LineWidth, Color LineColor);

    public const float LineSpriteBorder = 12f;

    /// <summary>The dots' looks while waiting their turn, while they are the next to reach, and once connected.</summary>
    public static readonly PointsConnectionSegmentStateData Inactive = new(0.8f, Color.White, new Color(0.55f, 0.6f, 0.75f));
    public static readonly PointsConnectionSegmentStateData Waiting = new(1.15f, new Color(1f, 0.9f, 0.3f), new Color(0.95f, 0.5f, 0.1f));
    public static readonly PointsConnectionSegmentStateData Connected = new(1f, new Color(0.55f, 0.9f, 0.4f), new Color(0.2f, 0.6f, 0.2f));
    public static readonly Color LineColor = new(0.95f, 0.45f, 0.2f);

    /// <summary>Gives the set the usual looks of its dots.</summary>
    public static void SetStates(PointsConnectionSet set)
    {
        set.InactiveState = Inactive;
        set.WaitingForConnectState = Waiting;
        set.ConnectedState = Connected;
    }

    /// <summary>A dot per position, in drawing order, under the set's dots parent.</summary>
    public static void AddDots(PointsConnectionSet set, IEnumerable<Vector2> positions, DotLook look, string namePrefix, float z = 0f)
    {
        var world = set.World;
        var dotSprite = world.Rendering.LoadSprite(SpriteNames.Games.Dot);
        var lineSprite = world.Rendering.LoadSprite(SpriteNames.Games.DotLine)
            .WithBorder(0f, LineSpriteBorder, 0f, LineSpriteBorder).WithPivot(new Vector2(0.5f, 1f));
        int index = 0;
        foreach (var p in positions)
        {
            var dot = set.SegmentsParentObject.AddChild(namePrefix + index++, new Vector3(p, z));
            var segment = dot.AddComponent<PointsConnectionSegment>();
            dot.AddComponent<CircleCollider>().Radius = look.Radius;

            var sprite = dot.AddChild("Sprite", new Vector3(0f, 0f, -0.1f));
            segment.ParentSpriteTransform = sprite.Transform;
            segment.Outline = Tinted(sprite.AddChild("Outline"), dotSprite, look.Size);
            segment.Inner = Tinted(sprite.AddChild("Inner", new Vector3(0f, 0f, -0.05f)), dotSprite, look.Size * look.InnerShare);

            var line = dot.AddChild("Line", new Vector3(0f, 0f, 0.5f));
            var lineRenderer = line.AddComponent<SpriteRenderer>();
            lineRenderer.Sprite = lineSprite;
            lineRenderer.DrawMode = SpriteDrawMode.Sliced;
            lineRenderer.Size = new Vector2(look.LineWidth, 0f);
            lineRenderer.Color = look.LineColor;
            segment.ConnectingLineTransform = line.Transform;
            segment.ConnectingLineSprite = lineRenderer;
            set.SegmentList.Add(segment);
        }
    }

    /// <summary>Makes <paramref name="area"/> the touch area of <paramref name="size"/> the figure is drawn on.</summary>
    public static PointsConnectionInput DrawingArea(GameObject area, Vector2 size, PointsConnectionSet set)
    {
        area.AddComponent<BoxCollider>().Size = size;
        var input = area.AddComponent<PointsConnectionInput>();
        input.UiItem = area.AddComponent<TouchItem>();
        input.StrokeSet = set;
        return input;
    }

    private static RendererUniversalSprite Tinted(GameObject go, Sprite sprite, Vector2 size)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        float k = size.X / sprite.Size.X;
        go.Transform.LocalScale = new Vector3(k, k, 1f);
        var universal = go.AddComponent<RendererUniversalSprite>();
        universal.SpriteRenderer = renderer;
        return universal;
    }
}
