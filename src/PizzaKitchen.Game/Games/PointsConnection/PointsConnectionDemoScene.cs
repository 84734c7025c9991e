/*
 * Builds a playable ten-dot star in code. BuildDemo creates the set, gives it the camera and the
 * dot states, then adds the picture, the dots and the drawing area. Last it hands the set to a
 * PointsConnectionDemoController, which starts the figure and ends the game when it is done.
 * DotPositions computes the dots from the radii, while the picture has its own size, so a change
 * to one needs a matching change to the other.
 */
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
    /// <summary>
    /// Half the height is 3.925, so around FigureCentre the picture's top is at -1.35 + 3.925 =
    /// 2.575, just below the shelf at 2.6.
    /// </summary>
    public static readonly Vector2 FigureSize = new(7.85f, 7.85f);
    public const float FigureAlpha = 0.45f;
    public static readonly Vector2 DrawingAreaSize = new(24f, 13.5f);

    public static readonly PointsConnectionSegmentStateData Inactive = PointsConnectionParts.Inactive;
    public static readonly PointsConnectionSegmentStateData Waiting = PointsConnectionParts.Waiting;
    public static readonly PointsConnectionSegmentStateData Connected = PointsConnectionParts.Connected;
    public static readonly Color LineColor = PointsConnectionParts.LineColor;

    protected override Color Background => new(0.75f, 0.9f, 1f);

    /// <summary>The dots in drawing order: outer and inner corners of the star in turn, from the top, clockwise.</summary>
    public static IEnumerable<Vector2> DotPositions()
    {
        for (int i = 0; i < Corners * 2; i++)
        {
            // Starts at 90 degrees and goes down 36 per dot, hence clockwise. Dot 0 is at (0,
            // 1.75); dot 1, at 54 degrees on the inner radius, is near (0.78, -0.28).
            float angle = MathF.PI / 2f - i * MathF.PI / Corners;
            float r = i % 2 == 0 ? OuterRadius : InnerRadius;
            yield return FigureCentre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
    }

    protected override void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts)
    {
        var setObject = root.Add("PointsConnectionSet");
        var set = setObject.AddComponent<PointsConnectionSet>();
        set.Camera = parts.Camera;
        PointsConnectionParts.SetStates(set);

        var figure = Picture(setObject.AddChild("Figure", new Vector3(FigureCentre, 1f)), SpriteNames.Games.FigureStar, FigureSize);
        figure.Color = Color.White.WithAlpha(FigureAlpha);
        set.ItemSpriteRenderer = figure;

        set.SegmentsParentObject = setObject.AddChild("Dots");
        PointsConnectionParts.AddDots(set, DotPositions(), new PointsConnectionParts.DotLook(DotRadius, DotSize, InnerDotShare, LineWidth, LineColor), DotNamePrefix);
        PointsConnectionParts.DrawingArea(root.Add(DrawingAreaName, new Vector3(0f, 0f, -0.5f)), DrawingAreaSize, set);

        // The set is assigned only after AddComponent returns, so nothing the controller runs
        // while being added may use it.
        parts.Controller.GameObject.AddComponent<PointsConnectionDemoController>().PointsConnectionSetComponent = set;
    }
}
