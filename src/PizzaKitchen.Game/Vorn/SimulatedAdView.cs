using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// The simulated network's full-window ad: a plain panel on its own camera above everything (the
/// load screen included) that takes every tap; a click (press and release on it) closes it. It lives
/// outside the scenes, so a scene load under it does not end the ad.
/// </summary>
public sealed class SimulatedAdView : Component
{
    public const string ObjectName = "SimulatedAd";
    /// <summary>A layer of its own, far from every scene, as the load screen does.</summary>
    public const int AdLayer = 9;
    public const int CameraDepth = 300;
    private static readonly Vector3 Origin = new(0f, -2000f, 0f);
    private const float CameraZ = -10f;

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

    /// <summary>The pointer: the mouse's left button, or the first finger.</summary>
    private const int PointerFinger = 0;

    private Action? _onClose;
    private BoxCollider _panel = null!;
    private Camera _camera = null!;
    private int _finger = -1;

    /// <summary>Opens the ad; <paramref name="onClose"/> runs once, on the click that closes it.</summary>
    public static SimulatedAdView Open(World world, AdType adType, Action onClose)
    {
        var root = world.CreateObject(ObjectName);
        root.DontDestroyOnLoad();
        root.Layer = AdLayer;
        root.Transform.LocalPosition = Origin;

        var camera = Child(root, "AdCamera", new Vector3(0f, 0f, CameraZ)).AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.ClearColor = false;
        camera.CullingMask = 1 << AdLayer;

        var panel = Child(root, "Panel", new Vector3(0f, 0f, 5f));
        var shape = panel.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.Rectangle;
        shape.Size = PanelSize;
        shape.FillColor = PanelColor;
        var collider = panel.AddComponent<BoxCollider>();
        collider.Size = PanelSize;

        Child(root, "Title", TitlePosition).AddCenteredLabel(Title(adType), TitleFontSize, TitleRect, TextColor);
        Child(root, "Hint", HintPosition).AddCenteredLabel(Hint(adType), HintFontSize, HintRect, TextColor);

        var view = root.AddComponent<SimulatedAdView>();
        view._panel = collider;
        view._camera = camera;
        view._onClose = onClose;
        view.AdType = adType;
        return view;
    }

    public static string Title(AdType adType) => adType == AdType.Rewarded ? "Simulated rewarded ad" : "Simulated ad";

    public static string Hint(AdType adType) => adType == AdType.Rewarded ? "Click to take the reward and close" : "Click to close";

    public AdType AdType { get; private set; }

    public bool IsOpen => _onClose != null;

    // It stands above the game, so it reads the pointer even while the game blocks touch input
    // (a scene load, a popup animating): a tap then is still the ad's.
    protected override void Update()
    {
        if (!World.Input.TryGetUnblockedFinger(PointerFinger, out var touch)) return;
        if (touch.Phase == TouchPhase.Began && _finger < 0 && Hits(touch.Position)) _finger = touch.FingerId;
        else if (touch.FingerId == _finger && !touch.IsDown)
        {
            _finger = -1;
            if (touch.Phase == TouchPhase.Ended && Hits(touch.Position)) Close();
        }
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

    // Through its own camera: whatever else is on the screen (a load screen's tap guard) lies under it.
    private bool Hits(Vector2 screen) => World.Physics.RaycastFromScreen(_camera, screen, out var hit) && hit.Collider == _panel;

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = parent.AddChild(name, position);
        child.Layer = AdLayer;
        return child;
    }
}
