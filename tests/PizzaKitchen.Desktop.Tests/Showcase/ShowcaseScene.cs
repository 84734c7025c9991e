using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using EngineFont = PizzaKitchen.Engine.Text.Font;

namespace PizzaKitchen.Desktop.Tests.Showcase;

/// <summary>
/// A scene that puts every kind of drawing on the real backend at once: textures made in code and
/// loaded from a PNG, a 9-sliced panel, a shape, text in three scripts, a tween and a clickable box.
/// Colours are flat and far apart so pixel checks can tell them apart after filtering.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    /// <summary>A PNG the test writes under the resource root before the scene loads.</summary>
    public const string QuartersSprite = "Quarters";
    /// <summary>Latin, Cyrillic and Arabic; the Arabic word is in presentation forms in visual order (the line runs left to right).</summary>
    public const string LabelText = "Pizza Пицца ﺍﺰﺘﻴﺑ";

    public static readonly Color Background = new(0.10f, 0.45f, 0.25f);
    public static readonly Color RedColor = new(0.90f, 0.10f, 0.10f);
    public static readonly Color PanelBorder = new(0.15f, 0.15f, 0.60f);
    public static readonly Color PanelFill = new(0.95f, 0.90f, 0.70f);
    public static readonly Color CircleColor = new(1.00f, 0.55f, 0.00f);
    public static readonly Color LabelColor = new(1f, 1f, 1f);
    public static readonly Color MoverColor = new(0.95f, 0.95f, 0.20f);
    public static readonly Color BoxIdle = new(0.10f, 0.70f, 0.90f);
    public static readonly Color BoxClicked = new(0.80f, 0.10f, 0.80f);

    public const float CameraSize = 5f;
    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);
    public static readonly Vector3 RedPosition = new(-6.5f, 3f, 0f);
    public static readonly Vector3 QuartersPosition = new(-3.5f, 3f, 0f);
    public static readonly Vector3 PanelPosition = new(3.5f, 3f, 1f);
    public static readonly Vector2 PanelSize = new(6f, 2.5f);
    public const int PanelTexturePixels = 48, PanelBorderPixels = 16;
    public static readonly Vector3 CirclePosition = new(-6.5f, -0.5f, 0f);
    public static readonly Vector3 LabelPosition = new(1f, -0.5f, 0f);
    public const float LabelFontSize = 96f;
    public static readonly Vector3 MoverStart = new(-4f, -3.5f, 0f);
    public const float MoverTravel = 4f, MoverSeconds = 2f;
    public static readonly Vector3 BoxPosition = new(5f, -3.2f, 0f);
    public static readonly Vector2 BoxSize = new(2f, 2f);

    /// <summary>Registers the scene. <paramref name="fontFile"/> is a TrueType file with Latin, Cyrillic and Arabic presentation forms.</summary>
    public static void Register(World world, string fontFile) =>
        world.Scenes.Register(Name, root => Build(root, fontFile));

    private static void Build(SceneRoot root, string fontFile)
    {
        var world = root.World;
        var camera = root.Add("Main Camera", CameraPosition);
        camera.Tag = Camera.MainCameraTag;
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = CameraSize;
        cam.BackgroundColor = Background;

        var red = world.Rendering.CreateTexture(8, 8, Solid(8, 8, RedColor), "Red");
        root.Add("Red", RedPosition).AddComponent<SpriteRenderer>().Sprite = new Sprite("Red", red, pixelsPerUnit: 8f / 1.5f);

        var quarters = root.Add("Quarters", QuartersPosition).AddComponent<SpriteRenderer>();
        var sprite = world.Rendering.LoadSprite(QuartersSprite);
        quarters.Sprite = sprite.WithPivot(new Vector2(0.5f, 0.5f));
        quarters.Transform.LocalScale = new Vector3(2f / sprite.Size.X, 2f / sprite.Size.Y, 1f);

        var panelTexture = world.Rendering.CreateTexture(PanelTexturePixels, PanelTexturePixels, Framed(PanelTexturePixels, PanelBorderPixels), "Panel");
        var panel = root.Add("Panel", PanelPosition).AddComponent<SpriteRenderer>();
        panel.Sprite = new Sprite("Panel", panelTexture).WithBorder(PanelBorderPixels, PanelBorderPixels, PanelBorderPixels, PanelBorderPixels);
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = PanelSize;

        var circle = root.Add("Circle", CirclePosition).AddComponent<ShapeRenderer>();
        circle.Kind = ShapeKind.Circle;
        circle.Radius = 0.9f;
        circle.FillColor = CircleColor;

        var label = root.Add("Label", LabelPosition).AddComponent<TextLabel>();
        label.Font = new EngineFont("Showcase", filePath: fontFile);
        world.Rendering.AddFont(label.Font);
        label.Text = LabelText;
        label.FontSize = LabelFontSize;
        label.RectSize = new Vector2(11f, 1.5f);
        label.WordWrap = false;
        label.Color = LabelColor;

        var mover = root.Add("Mover", MoverStart).AddComponent<ShapeRenderer>();
        mover.Kind = ShapeKind.Rectangle;
        mover.Size = new Vector2(0.8f, 0.8f);
        mover.FillColor = MoverColor;
        mover.Transform.MoveX(MoverStart.X + MoverTravel, MoverSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        var box = root.Add("Box", BoxPosition);
        var boxShape = box.AddComponent<ShapeRenderer>();
        boxShape.Kind = ShapeKind.Rectangle;
        boxShape.Size = BoxSize;
        boxShape.FillColor = BoxIdle;
        box.AddComponent<BoxCollider>().Size = BoxSize;
        box.AddComponent<ColorOnClick>().Clicked = BoxClicked;
    }

    public static byte[] Solid(int w, int h, Color c)
    {
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i += 4) Put(rgba, i, c);
        return rgba;
    }

    /// <summary>A square with a border of another colour, for 9-slicing.</summary>
    public static byte[] Framed(int size, int border)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            bool edge = x < border || y < border || x >= size - border || y >= size - border;
            Put(rgba, (y * size + x) * 4, edge ? PanelBorder : PanelFill);
        }
        return rgba;
    }

    private static void Put(byte[] rgba, int i, Color c)
    {
        rgba[i] = Color.ToByte(c.R);
        rgba[i + 1] = Color.ToByte(c.G);
        rgba[i + 2] = Color.ToByte(c.B);
        rgba[i + 3] = Color.ToByte(c.A);
    }
}

/// <summary>A box that takes another colour when the pointer goes down on it (and back on the next click).</summary>
public sealed class ColorOnClick : Component
{
    public Color Clicked { get; set; } = Color.Red;
    public int Clicks { get; private set; }
    private Color _idle;
    private ShapeRenderer _shape = null!;

    protected override void Awake() => _shape = GameObject.GetComponent<ShapeRenderer>()!;

    protected override void Start() => _idle = _shape.FillColor;

    protected override void Update()
    {
        if (!World.Input.GetPointerDown(0) || !World.Input.TryGetFinger(0, out var touch)) return;
        if (!World.Physics.RaycastFromScreen(touch.Position, out var hit) || hit.GameObject != GameObject) return;
        Clicks++;
        _shape.FillColor = Clicks % 2 == 1 ? Clicked : _idle;
    }
}
