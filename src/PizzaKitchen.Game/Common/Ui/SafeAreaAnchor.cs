using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// Shifts the <see cref="CameraAnchor"/> on the same object by the safe-area insets on the side it
/// is anchored to, on top of its designed offset. Refreshes when the safe area changes, when the
/// anchor gets its camera, when enabled, and once at the end of its first frame.
/// </summary>
public class SafeAreaAnchor : Component
{
    [Inject] private DeviceInfo _deviceInfo = null!;
    internal bool OffsetX = true;   // scene data
    internal bool OffsetY = true;   // scene data
    private Vector2 _startOffset;
    private CameraAnchor? _anchor;
    private bool _initialized;
    private bool _subscribed;

    /// <summary>The anchor's current offset.</summary>
    public Vector2 Offset => _anchor?.AnchorOffset ?? Vector2.Zero;

    protected override void Awake()
    {
        _anchor = GetComponent<CameraAnchor>();
        if (_anchor == null)
        {
            World.Log.Warning($"{GameObject.Name}: a safe-area anchor needs a camera anchor on the same object.");
            return;
        }
        _startOffset = _anchor.AnchorOffset;
        Refresh();
    }

    protected override void OnEnable()
    {
        if (_anchor == null) return;
        if (!_subscribed)
        {
            _deviceInfo.OnSafeAreaChange += Refresh;
            _anchor.OnCameraSet += Refresh;
            _subscribed = true;
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        if (!_subscribed || _anchor == null) return;
        _subscribed = false;
        _deviceInfo.OnSafeAreaChange -= Refresh;
        _anchor.OnCameraSet -= Refresh;
    }

    protected override void LateUpdate()
    {
        if (_initialized) return;
        _initialized = true;
        Refresh();
    }

    public virtual void Refresh()
    {
        if (_anchor?.AnchorCamera == null) return;
        var screen = World.Screen;
        var size = new Vector2(screen.Width, screen.Height);
        var extents = _anchor.ScreenExtents.Size;
        var safeArea = _deviceInfo.SafeArea;
        // Before the device's first tick the safe area is still empty: the whole screen until then.
        if (safeArea.Width <= 0f || safeArea.Height <= 0f) safeArea = new Rect(0, 0, size.X, size.Y);
        int x = OffsetX ? SafeAreaUtils.GetOffsetX(_anchor.Anchor, safeArea, size, extents) : 0;
        int y = OffsetY ? SafeAreaUtils.GetOffsetY(_anchor.Anchor, safeArea, size, extents) : 0;
        _anchor.AnchorOffset = _startOffset + new Vector2(x, y);
        _anchor.Place();
    }
}
