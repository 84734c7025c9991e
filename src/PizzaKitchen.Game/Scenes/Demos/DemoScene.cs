using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Game.Scenes.Demos;

/// <summary>
/// The frame every mechanic's demonstration shares: the camera showing the 1080-pixel-high virtual
/// screen at 100 pixels a unit, a background picture, and a back arrow in the top-left corner
/// (inside the 4:3 width, so it stays on screen at every aspect).
/// </summary>
public abstract class DemoScene : SceneBuilder
{
    public const string BackButtonName = "BackButton";
    public const float CameraSize = 5.4f;
    /// <summary>Wide enough for 2.17:1 (23.4 units) and high enough for the 10.8 of every aspect.</summary>
    public static readonly Vector2 BackgroundSize = new(24f, 13.5f);
    public static readonly Vector3 BackPosition = new(-6.2f, 4.3f, -1f);
    public static readonly Vector2 BackSize = new(1.4f, 1.4f);
    public const float BackgroundZ = 20f;
    public static readonly Color LabelColor = new(0.42f, 0.18f, 0.08f);

    protected abstract Color Background { get; }
    protected virtual string BackgroundSprite => SpriteNames.Kitchen.Background;

    public override void Build(SceneRoot root)
    {
        var parts = SceneSkeleton.Build<DemoSceneInstaller, DemoSceneController, DemoSceneUiController>(root, Background);
        BuildFrame(root, parts.Camera, parts.UiRoot, BackgroundSprite);
        BuildDemo(root, parts);
    }

    /// <summary>The shared frame on a scene's skeleton: the camera's size, the background and the back arrow.</summary>
    public static void BuildFrame(SceneRoot root, Camera camera, Transform uiRoot, string backgroundSprite)
    {
        camera.OrthographicSize = CameraSize;
        var background = Picture(root.Add("Background", new Vector3(0f, 0f, BackgroundZ)), backgroundSprite, BackgroundSize, cover: true);
        background.SortingOrder = -100;
        var back = Button<BackButton>(uiRoot.GameObject, BackButtonName, BackPosition, SpriteNames.Ui.ButtonBack, BackSize);
        back.GameObject.Layer = uiRoot.GameObject.Layer;
    }

    /// <summary>Adds the mechanic and its demonstration controller to the frame.</summary>
    protected abstract void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts);

    /// <summary>A touchable button: a box collider of <paramref name="size"/>, a touch item, a press squeeze and the picture.</summary>
    public static T Button<T>(GameObject parent, string name, Vector3 at, string? sprite, Vector2 size) where T : AbstractButton, new()
    {
        var go = parent.AddChild(name, at);
        if (sprite != null) Picture(go.AddChild("Picture"), sprite, size);
        go.AddComponent<BoxCollider>().Size = size;
        go.AddComponent<TouchItem>();
        go.AddComponent<PressScaleItem>();
        return go.AddComponent<T>();
    }

    /// <summary>A sprite scaled to fit a box (or to cover it) on its object.</summary>
    public static SpriteRenderer Picture(GameObject go, string sprite, Vector2 box, bool cover = false)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = go.World.Rendering.LoadSprite(sprite);
        var size = renderer.Sprite.Size;
        float kx = box.X / size.X, ky = box.Y / size.Y;
        float k = cover ? MathF.Max(kx, ky) : MathF.Min(kx, ky);
        go.Transform.LocalScale = new Vector3(k, k, 1f);
        return renderer;
    }

    /// <summary>A sprite stretched to exactly a box.</summary>
    public static SpriteRenderer Stretched(GameObject go, string sprite, Vector2 box)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = go.World.Rendering.LoadSprite(sprite);
        var size = renderer.Sprite.Size;
        go.Transform.LocalScale = new Vector3(box.X / size.X, box.Y / size.Y, 1f);
        return renderer;
    }

    public static TextLabel Label(GameObject parent, string name, Vector3 at, string text, float fontSize, Vector2 rect, Color color) =>
        parent.AddChild(name, at).AddCenteredLabel(text, fontSize, rect, color);
}
