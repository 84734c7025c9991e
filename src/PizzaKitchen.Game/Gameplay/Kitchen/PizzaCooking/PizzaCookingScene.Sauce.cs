using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Games.MaskPainting;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>The sauce bowl's place beside the pizza and the mask painting that spreads the sauce over the pizza's shape.</summary>
public sealed partial class PizzaCookingScene
{
    public const string SauceBowlWpName = "SauceBowlWp";
    public const string MaskPaintingName = "MaskPainting";

    /// <summary>The bowl stands on the table right of the pizza.</summary>
    public static readonly Vector3 SauceBowlPlace = new(4.9f, -2.6f, -1f);
    /// <summary>A little more than the farthest point of the pizza's shape from where the tapped bowl's brush stands.</summary>
    private const float BrushMargin = 0.1f;
    /// <summary>The tree's sauce outline in its picture's 256 pixels (y down).</summary>
    private static readonly Vector2[] TreeSaucePixels =
    [
        new(128f, 32.2f), new(176.7f, 94.4f), new(145.9f, 91f), new(198.6f, 148.2f), new(162.7f, 144.8f), new(218.7f, 198.6f),
        new(37.3f, 198.6f), new(93.3f, 144.8f), new(57.4f, 148.2f), new(110.1f, 91f), new(79.3f, 94.4f),
    ];

    private static void BuildSauce(SceneRoot root, SauceFillingStage stage, PizzaCookingController level)
    {
        stage.SauceBowlWp = root.Add(SauceBowlWpName, SauceBowlPlace).Transform;
        stage.PizzaCookingController = level;

        var go = root.Add(MaskPaintingName, PizzaPlace);
        var canvas = go.AddChild("Canvas");
        var measure = canvas.AddComponent<MaskPaintingCanvas>();
        // The pizza's eraser draws nothing: the masks are cleared in code, and the sauce shows whole once painted.
        var eraser = go.AddChild("Eraser").AddComponent<SpriteRenderer>();
        var centre = new Vector2(PizzaPlace.X, PizzaPlace.Y);
        var round = new DiscMaskShape(centre, PizzaBlankTemplates.SauceDiameter / 2f);
        var tree = TreeSaucePixels.Select(p => centre + new Vector2(p.X - 128f, 128f - p.Y) * (PizzaBlankTemplates.BlankDiameter / 256f)).ToArray();
        var screen = go.AddChild("VisualScreen");
        screen.AddComponent<MaskPaintingVisualScreen>().Shape = round;
        var treeScreen = go.AddChild("VisualScreenForChristmasTree");
        treeScreen.AddComponent<MaskPaintingVisualScreen>().Shape = new PolygonMaskShape(tree);

        var painting = go.AddComponent<MaskPainting>();
        painting.CanvasMeasure = measure;
        painting.CanvasPicture = eraser;
        painting.CanvasEraser = eraser;
        painting.VisualScreen = screen;
        painting.VisualScreenForChristmasTree = treeScreen;
        stage.MaskPainting = painting;

        var spot = new Vector2(SauceBowl.OverPizzaPosition.X, SauceBowl.OverPizzaPosition.Y) + SauceBowl.DefaultFillingOffset;
        stage.BrushRadius = Vector2.Distance(spot, centre) + round.Radius + BrushMargin;
        stage.BrushRadiusChristmasTree = tree.Max(p => Vector2.Distance(spot, p)) + BrushMargin;
    }
}
