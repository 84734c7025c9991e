using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Scenes.Demos;

namespace PizzaKitchen.Game.Games.PointsConnection;

/// <summary>The points connection demonstration: a star of ten dots, circled, over a faint star picture.</summary>
public sealed class PointsConnectionDemoScene : DemoScene
{
    public const string DrawingAreaName = "DrawingArea";
    public const string DotNamePrefix = "Dot";
    public const int Corners = 5;
    /// <summary>The star's top dot and picture stay under the high shelf (its underside at y = 2.6).</summary>
    public static readonly Vector2 FigureCentre = new(0f, -1.35f);
    public const float OuterRadius = 3.1f, InnerRadius = 1.32f;
    public const float DotRadius = 0.5f;
    public static readonly Vector2 DotSize = new(0.9f, 0.9f);
    public const float InnerDotShare = 0.62f;
    public const float LineWidth = 0.24f;
    public const float LineSpriteBorder = 12f;
    public static readonly Vector2 FigureSize = new(7.85f, 7.85f);
    public const float FigureAlpha = 0.45f;
    public static readonly Vector2 DrawingAreaSize = new(24f, 13.5f);

    public static readonly PointsConnectionSegmentStateData Inactive = new(0.8f, Color.White, new Color(0.55f, 0.6f, 0.75f));
    public static readonly PointsConnectionSegmentStateData Waiting = new(1.15f, new Color(1f, 0.9f, 0.3f), new Color(0.95f, 0.5f, 0.1f));
    public static readonly PointsConnectionSegmentStateData Connected = new(1f, new Color(0.55f, 0.9f, 0.4f), new Color(0.2f, 0.6f, 0.2f));
    public static readonly Color LineColor = new(0.95f, 0.45f, 0.2f);

    protected override Color Background => new(0.75f, 0.9f, 1f);

    /// <summary>The dots in drawing order: outer and inner corners of the star in turn, from the top, clockwise.</summary>
    public static IEnumerable<Vector2> DotPositions()
    {
        for (int i = 0; i < Corners * 2; i++)
        {
            float angle = MathF.PI / 2f - i * MathF.PI / Corners;
            float r = i % 2 == 0 ? OuterRadius : InnerRadius;
            yield return FigureCentre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
    }

    protected override void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts)
    {
        var world = root.World;
        var setObject = root.Add("PointsConnectionSet");
        var set = setObject.AddComponent<PointsConnectionSet>();
        set.Camera = parts.Camera;
        set.InactiveState = Inactive;
        set.WaitingForConnectState = Waiting;
        set.ConnectedState = Connected;

        var figure = Picture(setObject.AddChild("Figure", new Vector3(FigureCentre, 1f)), SpriteNames.Games.FigureStar, FigureSize);
        figure.Color = Color.White.WithAlpha(FigureAlpha);
        set.ItemSpriteRenderer = figure;

        var dots = setObject.AddChild("Dots");
        set.SegmentsParentObject = dots;
        var dotSprite = world.Rendering.LoadSprite(SpriteNames.Games.Dot);
        var lineSprite = world.Rendering.LoadSprite(SpriteNames.Games.DotLine)
            .WithBorder(0f, LineSpriteBorder, 0f, LineSpriteBorder).WithPivot(new Vector2(0.5f, 1f));
        int index = 0;
        foreach (var p in DotPositions())
        {
            var dot = dots.AddChild(DotNamePrefix + index++, new Vector3(p, 0f));
            var segment = dot.AddComponent<PointsConnectionSegment>();
            dot.AddComponent<CircleCollider>().Radius = DotRadius;

            var sprite = dot.AddChild("Sprite", new Vector3(0f, 0f, -0.1f));
            segment.ParentSpriteTransform = sprite.Transform;
            segment.Outline = Tinted(sprite.AddChild("Outline"), dotSprite, DotSize);
            segment.Inner = Tinted(sprite.AddChild("Inner", new Vector3(0f, 0f, -0.05f)), dotSprite, DotSize * InnerDotShare);

            var line = dot.AddChild("Line", new Vector3(0f, 0f, 0.5f));
            var lineRenderer = line.AddComponent<SpriteRenderer>();
            lineRenderer.Sprite = lineSprite;
            lineRenderer.DrawMode = SpriteDrawMode.Sliced;
            lineRenderer.Size = new Vector2(LineWidth, 0f);
            lineRenderer.Color = LineColor;
            segment.ConnectingLineTransform = line.Transform;
            segment.ConnectingLineSprite = lineRenderer;
            set.SegmentList.Add(segment);
        }

        var area = root.Add(DrawingAreaName, new Vector3(0f, 0f, -0.5f));
        area.AddComponent<BoxCollider>().Size = DrawingAreaSize;
        var input = area.AddComponent<PointsConnectionInput>();
        input.UiItem = area.AddComponent<TouchItem>();
        input.StrokeSet = set;

        parts.Controller.GameObject.AddComponent<PointsConnectionDemoController>().PointsConnectionSetComponent = set;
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
