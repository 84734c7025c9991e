using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// A simulated network's full-window ad: a plain panel on its own camera above everything (the
/// load screen included) that takes every tap; a click (press and release on it) closes it. It lives
/// outside the scenes, so a scene load under it does not end the ad.
/// </summary>
public sealed class SimulatedAdView : Component
{
    public const string ObjectName = "SimulatedAd";
    public const int CameraDepth = 300;
    private static readonly Vector3 Origin = new(0f, -2000f, 0f);

    // Wider and taller than the widest and the tallest virtual screen.
    private static readonly Vector2 PanelSize = new(40f, 12f);
    private static readonly Color PanelColor = new(0.97f, 0.95f, 0.9f);
    private static readonly Color TextColor = new(0.25f, 0.25f, 0.3f);
    private static readonly Vector3 TitlePosition = new(0f, 1.2f, 0f);
    private static readonly Vector2 TitleRect = new(16f, 1.6f);
    private const float TitleFontSize = 100f;
    private static readonly Vector3 HintPosition = new(0f, -0.8f, 0f);
    private static readonly Vector2 HintRect = new(16f, 1f);
    private const float HintFontSize = 56f;

    private Action? _onClose;
    private BoxCollider _panel = null!;
    private AdOverlay _layer = null!;

    /// <summary>Opens the ad; <paramref name="onClose"/> runs once, on the click that closes it.</summary>
    public static SimulatedAdView Open(World world, string title, AdType adType, Action onClose)
    {
        var layer = AdOverlay.Create(world, ObjectName, Origin, CameraDepth);
        var root = layer.Root;
        var panel = AdOverlay.Child(root, "Panel", new Vector3(0f, 0f, 5f));
        var shape = panel.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.Rectangle;
        shape.Size = PanelSize;
        shape.FillColor = PanelColor;
        var collider = panel.AddComponent<BoxCollider>();
        collider.Size = PanelSize;

        AdOverlay.Child(root, "Title", TitlePosition).AddCenteredLabel(title, TitleFontSize, TitleRect, TextColor);
        AdOverlay.Child(root, "Hint", HintPosition).AddCenteredLabel(Hint(adType), HintFontSize, HintRect, TextColor);

        var view = root.AddComponent<SimulatedAdView>();
        view._panel = collider;
        view._layer = layer;
        view._onClose = onClose;
        view.AdType = adType;
        view.Title = title;
        return view;
    }

    public static string Hint(AdType adType) => adType == AdType.Rewarded ? "Click to take the reward and close" : "Click to close";

    public AdType AdType { get; private set; }

    /// <summary>The placeholder's label: "Simulated ad · AdMob&lt;zone&gt;".</summary>
    public string Title { get; private set; } = "";

    public bool IsOpen => _onClose != null;

    protected override void Update()
    {
        if (_layer.Clicked(World, _panel)) Close();
    }

    /// <summary>Closes the ad as the click does.</summary>
    public void Close()
    {
        var onClose = _onClose;
        if (onClose == null) return;
        _onClose = null;
        Destroy(GameObject);
        onClose();
    }
}
