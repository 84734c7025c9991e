using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// The filler's tree: its own camera, drawn before every other and seeing only the filler's layer,
/// far from where the scenes are laid out; the canvas in front of it; and one picture of the
/// kitchen wall on each side of the reference frame, reaching well past the widest screen.
/// </summary>
public static class WideScreenDummyTemplate
{
    public const int CameraDepth = -100;
    public const int Layer = Layers.WideScreen;
    /// <summary>Away from every scene, so no scene camera sees the pictures.</summary>
    private static readonly Vector3 Origin = new(-10000f, -10000f, 0f);
    /// <summary>Reference pixels the pictures reach past the frame's top and bottom, so no seam shows.</summary>
    private const float HeightMargin = 64f;
    private static readonly Color WallColor = new(1f, 0.93f, 0.82f);

    public static readonly Template Template = new("WideScreenDummy", root =>
    {
        root.Layer = Layer;
        root.Transform.LocalPosition = Origin;
        var filler = root.AddComponent<WideScreenDummy>();

        var cameraObject = root.AddChild("Camera");
        cameraObject.Layer = Layer;
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.CullingMask = 1 << Layer;
        camera.BackgroundColor = WallColor;

        var canvas = root.AddChild("Canvas");
        canvas.Layer = Layer;
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.Camera = camera;
        filler.CanvasScaler = scaler;

        var parent = canvas.AddChild("Dummies");
        parent.Layer = Layer;
        filler.DummyParent = parent.Transform;
        // The frame is the landscape reference; turned a quarter for portrait, the same pictures still flank it.
        // Each keeps its proportions, as high as the frame, and shows its inner edge beside it (the widest
        // screen leaves about 230 reference pixels on each side).
        var frame = filler.HorizontalParams.ReferenceResolution;
        foreach (var side in new[] { -1f, 1f })
        {
            var picture = parent.AddPicture(side < 0f ? "Left" : "Right", SpriteNames.Kitchen.Background, new Vector2(frame.X * 4f, frame.Y + 2f * HeightMargin));
            picture.GameObject.Layer = Layer;
            picture.Transform.LocalPosition = new Vector3(side * (frame.X + picture.Size.X) * 0.5f, 0f, 0f);
            filler.DummySprites.Add(picture);
        }
    });
}
