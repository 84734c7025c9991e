using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Scenes.Demos;

namespace PizzaKitchen.Game.Games.ShapeColoring;

/// <summary>The shape colouring demonstration: a star to colour in with a brush, its outline over it.</summary>
public sealed class ShapeColoringDemoScene : DemoScene
{
    public const string FigureName = "Figure";
    public const string BrushName = "Brush";
    /// <summary>The star's top stays under the high shelf (its underside at y = 2.6).</summary>
    public static readonly Vector3 FigurePosition = new(0f, -1.2f, 0f);
    public static readonly Vector2 FigureSize = new(6.6f, 6.6f);
    /// <summary>The star of the figure art: five points, outer and inner radius as shares of the figure's half size.</summary>
    public const float StarOuter = 0.96f, StarInner = 0.42f;
    /// <summary>The painting mask lies over the whole 16:9 view.</summary>
    public static readonly Rect PaintingArea = new(-9.6f, -5.4f, 19.2f, 10.8f);
    public const float BrushRadius = 0.6f;
    public static readonly Vector2 BrushPictureSize = new(1.6f, 1.6f);
    public static readonly Vector3 BrushPictureOffset = new(0.62f, 0.62f, -3f);
    public static readonly Vector3 BrushRestPosition = new(5.4f, -3.9f, 0f);

    protected override Color Background => new(1f, 0.92f, 0.8f);

    /// <summary>The star's corners in world units, starting at the top.</summary>
    public static Vector2[] StarCorners()
    {
        var c = new Vector2(FigurePosition.X, FigurePosition.Y);
        float half = FigureSize.X / 2f;
        var corners = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = MathF.PI / 2f - i * MathF.PI / 5f;
            float r = (i % 2 == 0 ? StarOuter : StarInner) * half;
            corners[i] = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return corners;
    }

    protected override void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts)
    {
        var figure = root.Add(FigureName, FigurePosition);
        figure.Tag = PaintingCanvas.FigureTag;
        var shape = figure.AddComponent<Shape>();
        shape.BoxCollider = figure.AddComponent<BoxCollider>();
        shape.ImprintSprite = Stretched(figure.AddChild("Imprint", new Vector3(0f, 0f, 0.2f)), SpriteNames.Games.FigureImprint, FigureSize);
        shape.ImprintShape = new PolygonMaskShape(StarCorners());
        // The imprint stays under the colour as the figure's grey fill, so a child sees what to colour.
        Stretched(figure.AddChild("Fill", new Vector3(0f, 0f, 0.1f)), SpriteNames.Games.FigureImprint, FigureSize);
        shape.FigurePlane = Stretched(figure.AddChild("Plane"), SpriteNames.Games.FigureShape, FigureSize);
        shape.OutlineSprite = Stretched(figure.AddChild("Outline", new Vector3(0f, 0f, -0.1f)), SpriteNames.Games.FigureOutline, FigureSize);

        var brush = root.Add(BrushName, BrushRestPosition);
        var brushPicture = Picture(brush.AddChild("Picture", BrushPictureOffset), SpriteNames.Games.PaintBrush, BrushPictureSize);
        brushPicture.SortingOrder = 10;

        var canvas = root.Add("PaintingCanvas").AddComponent<PaintingCanvas>();
        canvas.MainCameraComponent = parts.Camera;
        canvas.PaintingArea = PaintingArea;
        canvas.Brush = brush.Transform;
        canvas.BrushRadius = BrushRadius;
        canvas.BrushResetPosition = BrushRestPosition;

        var controller = parts.Controller.GameObject.AddComponent<ShapeColoringDemoController>();
        controller.ShapeComponent = shape;
        controller.PaintingCanvasComponent = canvas;
    }
}
