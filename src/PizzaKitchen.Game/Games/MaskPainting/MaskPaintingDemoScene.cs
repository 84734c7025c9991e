using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Scenes.Demos;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Games.MaskPainting;

/// <summary>
/// The mask painting demonstration: a sheet of drawing paper under the kitchen's high shelf with the
/// faint print of a round picture on it, which the brush paints in colour, and a round start button
/// with its "Start painting" caption in the middle of the screen.
/// </summary>
public sealed class MaskPaintingDemoScene : DemoScene
{
    public const string StartButtonName = "StartPaintingButton";
    public const string StartButtonText = "Start painting";
    public const string BrushName = "Brush";
    public const string CanvasName = "Canvas";
    public const string EraserName = "Eraser";

    /// <summary>16:9 like the masks, so their texels are square; its top stays under the high shelf (y = 2.6).</summary>
    public static readonly Vector2 CanvasSize = new(11.2f, 6.3f);
    public static readonly Vector3 CanvasPosition = new(0f, -1.05f, 2f);
    /// <summary>The round picture's radius: only this disc has to be painted.</summary>
    public const float PictureRadius = 2.89f;
    public const float BrushRadius = 0.55f;
    public static readonly Vector2 BrushPictureSize = new(1.6f, 1.6f);
    /// <summary>The bristles' tip sits on the brush object's position (the emoji's tip is at its bottom-left).</summary>
    public static readonly Vector3 BrushPictureOffset = new(0.62f, 0.62f, 0f);
    /// <summary>The round start button in the middle of the picture, its caption under it; the touch box takes both.</summary>
    public static readonly Vector2 StartButtonSize = new(2.4f, 2.4f);
    public static readonly Vector2 StartTouchSize = new(3.6f, 3.4f);
    public static readonly Vector3 StartButtonPosition = new(0f, -0.7f, -1f);
    public static readonly Vector3 StartCaptionOffset = new(0f, -1.55f, -0.1f);
    public static readonly Vector2 StartCaptionRect = new(5f, 0.7f);
    public const float StartButtonFontSize = 48f;
    public static readonly Color StartButtonTextColor = LabelColor;
    public const float ChristmasTreeHalfWidth = 2.62f, ChristmasTreeHeight = 5.78f;

    protected override Color Background => new(0.88f, 0.8f, 1f);

    protected override void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts)
    {
        var board = root.Add("Board", CanvasPosition + new Vector3(0f, 0f, 1f));
        Stretched(board, SpriteNames.Games.PaintEraser, CanvasSize);

        var paintingObject = root.Add("MaskPainting", CanvasPosition);
        var canvas = paintingObject.AddChild(CanvasName);
        var picture = Stretched(canvas, SpriteNames.Games.PaintCanvas, CanvasSize);
        var measure = canvas.AddComponent<MaskPaintingCanvas>();
        var eraserObject = paintingObject.AddChild(EraserName, new Vector3(0f, 0f, -0.5f));
        var eraser = Stretched(eraserObject, SpriteNames.Games.PaintEraser, CanvasSize);

        var centre = new Vector2(CanvasPosition.X, CanvasPosition.Y);
        var screen = paintingObject.AddChild("VisualScreen");
        screen.AddComponent<MaskPaintingVisualScreen>().Shape = new DiscMaskShape(centre, PictureRadius);
        var treeScreen = paintingObject.AddChild("VisualScreenForChristmasTree");
        treeScreen.AddComponent<MaskPaintingVisualScreen>().Shape = ChristmasTree(centre);

        var brushObject = root.Add(BrushName, new Vector3(0f, 0f, 0f));
        var brush = brushObject.AddComponent<MaskPaintingBrush>();
        brush.Radius = BrushRadius;
        var brushPicture = Picture(brushObject.AddChild("Picture", BrushPictureOffset + new Vector3(0f, 0f, -3f)), SpriteNames.Games.PaintBrush, BrushPictureSize);
        brushPicture.SortingOrder = 10;
        brushObject.SetActive(false);

        var painting = paintingObject.AddComponent<MaskPainting>();
        painting.CanvasMeasure = measure;
        painting.CanvasPicture = picture;
        painting.CanvasEraser = eraser;
        painting.VisualScreen = screen;
        painting.VisualScreenForChristmasTree = treeScreen;
        painting.Brush = brush;

        var start = Button<UniversalButton>(parts.UiRoot.GameObject, StartButtonName, StartButtonPosition, SpriteNames.Ui.ButtonPlay, StartButtonSize);
        var touch = start.GameObject.GetComponent<BoxCollider>()!;
        touch.Size = StartTouchSize;
        touch.Offset = new Vector2(0f, (StartButtonSize.Y - StartTouchSize.Y) / 2f);
        Label(start.GameObject, "Label", StartCaptionOffset, StartButtonText, StartButtonFontSize, StartCaptionRect, StartButtonTextColor);

        var launcher = parts.Controller.GameObject.AddComponent<MaskPaintingLauncher>();
        launcher.MaskPaintingComponent = painting;
        launcher.Camera = parts.Camera;
        launcher.BrushTransform = brushObject.Transform;
        launcher.StartButton = start.GameObject;
        start.Actions.Add(launcher.StartPainting);
    }

    /// <summary>Three stacked triangles on a trunk, standing on the bottom of the picture.</summary>
    private static PolygonMaskShape ChristmasTree(Vector2 c)
    {
        float w = ChristmasTreeHalfWidth, h = ChristmasTreeHeight, bottom = c.Y - h / 2f;
        return new PolygonMaskShape(
        [
            new(c.X - 0.4f, bottom), new(c.X + 0.4f, bottom), new(c.X + 0.4f, bottom + 0.8f),
            new(c.X + w, bottom + 0.8f), new(c.X + w * 0.45f, bottom + h * 0.42f),
            new(c.X + w * 0.8f, bottom + h * 0.42f), new(c.X + w * 0.3f, bottom + h * 0.7f),
            new(c.X + w * 0.55f, bottom + h * 0.7f), new(c.X, bottom + h),
            new(c.X - w * 0.55f, bottom + h * 0.7f), new(c.X - w * 0.3f, bottom + h * 0.7f),
            new(c.X - w * 0.8f, bottom + h * 0.42f), new(c.X - w * 0.45f, bottom + h * 0.42f),
            new(c.X - w, bottom + 0.8f), new(c.X - 0.4f, bottom + 0.8f),
        ]);
    }
}
