using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.App;

/// <summary>The two load-screen templates (scene data of the project): a warm panel on its own camera above everything.</summary>
public static class LoadscreenTemplates
{
    /// <summary>Layer of the load screen and its camera; scene cameras leave it out.</summary>
    public const int LoadscreenLayer = Layers.Loadscreen;
    /// <summary>Above the popup camera, so a popup open at the request is covered too.</summary>
    public const int CameraDepth = 200;
    /// <summary>Far from every scene, so no scene camera sees it even with an all-layers mask.</summary>
    public static readonly Vector3 Origin = new(0f, -1000f, 0f);
    private const float CameraZ = -10f;

    // A panel wider than the widest screen (2.17:1 at an orthographic size of 5 is 21.7 units).
    private static readonly Vector2 PanelSize = new(40f, 12f);
    private static readonly Color PanelColor = new(1f, 0.72f, 0.36f);
    private static readonly Color GlowColor = new(1f, 0.84f, 0.55f);
    private static readonly Vector2 GlowSize = new(7.4f, 7.4f);

    private static readonly Vector3 PizzaPosition = new(0f, 0.6f, 0f);
    /// <summary>The menu's first pizza, in the same sticker picture as on its card; shown at its baked size.</summary>
    private const PizzaId SpinnerPizza = PizzaId.Margarita;

    private static readonly Vector3 TitlePosition = new(0f, 3.4f, 0f);
    private static readonly Vector2 TitleRect = new(16f, 1.6f);
    private const float TitleFontSize = 110f;
    private static readonly Color TitleColor = new(0.55f, 0.16f, 0.07f);
    private const string TitleKey = "Common.AppName";

    // Right-aligned so that its end keeps the same gap to the dots in every language.
    private static readonly Vector2 CaptionRect = new(6f, 0.9f);
    private const float CaptionGapToDots = 0.3f;
    private static readonly Vector3 CaptionPosition = new(DotsX - CaptionGapToDots - CaptionRect.X / 2f, -2.15f, 0f);
    private const float CaptionFontSize = 60f;
    // Without dots of its own: the bouncing dots follow it.
    private const string CaptionKey = "Common.Loading";
    private const float DotsX = 1.15f;
    private static readonly Vector3 DotsPosition = new(DotsX, -2.3f, 0f);
    private const float DotSpacing = 0.36f;
    private const float DotRadius = 0.11f;

    public static readonly Template Loadscreen = new("Loadscreen", root => Build<LoadscreenManager>(root));
    public static readonly Template CustomLoadscreen = new("CustomLoadscreen", root => Build<CustomLoadscreenManager>(root));

    private static void Build<T>(GameObject root) where T : LoadscreenManager, new()
    {
        root.Layer = LoadscreenLayer;
        root.Transform.LocalPosition = Origin;
        var manager = root.AddComponent<T>();

        var screen = Child(root, "Screen", Vector3.Zero);
        screen.SetActive(false);
        var view = screen.AddComponent<LoadscreenView>();
        manager.ScreenObject = screen;
        manager.View = view;

        var cameraObject = Child(screen, "LoadscreenCamera", new Vector3(0f, 0f, CameraZ));
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.ClearColor = false;
        camera.CullingMask = 1 << LoadscreenLayer;

        var panel = Child(screen, "Panel", new Vector3(0f, 0f, 5f));
        view.Renderers.Add(Shape(panel, ShapeKind.Rectangle, PanelSize, PanelColor));
        // Swallows taps, so nothing under the screen is pressed while it is up.
        panel.AddComponent<BoxCollider>().Size = PanelSize;
        view.Renderers.Add(Shape(Child(screen, "Glow", new Vector3(PizzaPosition.X, PizzaPosition.Y, 4f)), ShapeKind.Ellipse, GlowSize, GlowColor));

        var pizza = Child(screen, "Pizza", PizzaPosition);
        view.Spinner = pizza.Transform;
        var picture = pizza.AddComponent<SpriteRenderer>();
        picture.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Pizza(SpinnerPizza));
        view.Renderers.Add(picture);

        view.Renderers.Add(Label(Child(screen, "Title", TitlePosition), TitleKey, TitleFontSize, TitleRect));
        var caption = Label(Child(screen, "Caption", CaptionPosition), CaptionKey, CaptionFontSize, CaptionRect);
        caption.HorizontalAlignment = HorizontalAlignment.Right;
        view.Renderers.Add(caption);
        var dots = Child(screen, "Dots", DotsPosition);
        for (int i = 0; i < 3; i++)
        {
            var holder = Child(dots, "DotHolder" + i, new Vector3(i * DotSpacing, 0f, 0f));
            var dot = Child(holder, "Dot", Vector3.Zero);
            view.Renderers.Add(Shape(dot, ShapeKind.Circle, Vector2.Zero, TitleColor, DotRadius));
            view.Dots.Add(dot.Transform);
        }
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = parent.AddChild(name, position);
        child.Layer = LoadscreenLayer;
        return child;
    }

    private static ShapeRenderer Shape(GameObject go, ShapeKind kind, Vector2 size, Color color, float radius = 0.5f)
    {
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Radius = radius;
        shape.FillColor = color;
        return shape;
    }

    private static TextLabel Label(GameObject go, string key, float fontSize, Vector2 rect)
    {
        var label = go.AddCenteredLabel("", fontSize, rect, TitleColor);
        label.AddLocalization(key);
        return label;
    }
}
