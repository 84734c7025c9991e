using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// A simulated network's banner: a strip of the banner's size in screen pixels at the bottom
/// centre, on its own camera above the game (under the full-window ad). A click on it is the
/// banner's click. It lives outside the scenes, as a banner of an SDK does.
/// </summary>
public sealed class SimulatedBannerView : Component
{
    public const string ObjectName = "SimulatedBanner";
    public const int CameraDepth = SimulatedAdView.CameraDepth - 1;
    private static readonly Vector3 Origin = new(0f, -3000f, 0f);
    private static readonly Color StripColor = new(1f, 0.97f, 0.86f);
    private static readonly Color EdgeColor = new(0.85f, 0.55f, 0.2f);
    private static readonly Color TextColor = new(0.3f, 0.25f, 0.2f);
    private const float EdgeWidth = 0.04f;
    private const float FontToHeight = 42f;

    private AdOverlay _layer = null!;
    private BoxCollider _strip = null!;
    private Action _onClick = null!;

    public string Title { get; private set; } = "";
    /// <summary>The strip's size in screen pixels (320 by 50, or 728 by 90 on a tablet).</summary>
    public Vector2 SizeInPixels { get; private set; }

    public static SimulatedBannerView Open(World world, string title, Vector2 sizeInPixels, Action onClick)
    {
        var layer = AdOverlay.Create(world, ObjectName, Origin, CameraDepth);
        var camera = layer.Camera;
        float unitsPerPixel = camera.OrthographicSize * 2f / Math.Max(1, world.Screen.Height);
        var size = sizeInPixels * unitsPerPixel;
        var strip = AdOverlay.Child(layer.Root, "Strip", new Vector3(0f, -camera.OrthographicSize + size.Y / 2f, 5f));
        var shape = strip.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.Rectangle;
        shape.Size = size;
        shape.FillColor = StripColor;
        shape.OutlineColor = EdgeColor;
        shape.OutlineWidth = EdgeWidth;
        var collider = strip.AddComponent<BoxCollider>();
        collider.Size = size;
        AdOverlay.Child(strip, "Label", new Vector3(0f, 0f, -0.1f)).AddCenteredLabel(title, size.Y * FontToHeight, size, TextColor);

        var view = layer.Root.AddComponent<SimulatedBannerView>();
        view._layer = layer;
        view._strip = collider;
        view._onClick = onClick;
        view.Title = title;
        view.SizeInPixels = sizeInPixels;
        return view;
    }

    protected override void Update()
    {
        if (_layer.Clicked(World, _strip)) _onClick();
    }
}
