using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>
/// Screen and device facts. Device type, real resolution and aspect ratio are worked out when the
/// service is made and again whenever the (virtual) screen changes size; orientation and the safe
/// area are polled every tick and raise their events when they change. One instance per app, so
/// each world (and each test) has its own facts.
/// <para>
/// The desktop stands in for a landscape device: the orientation is always landscape, the safe
/// area is the whole screen unless a developer setting simulates a notch, and the desktop's
/// virtual screen (1080 pixels high at 160 dpi) always measures as a tablet unless a developer
/// setting asks for a phone.
/// </para>
/// </summary>
public class DeviceInfo : ITickable, IDisposable
{
    /// <summary>Developer setting: 1 makes the device a phone, 2 a tablet; anything else measures the screen.</summary>
    public const string DebugDeviceTypePrefs = "DEBUG_DEVICE_TYPE";

    /// <summary>Developer setting: the depth in pixels of a simulated notch on the left edge; 0 or less means none.</summary>
    public const string DebugSafeAreaNotchPrefs = "DEBUG_SAFE_AREA_NOTCH";

    /// <summary>Screens with a longer diagonal than this are tablets.</summary>
    public const float TabletDiagonalInches = 6.9f;

    // The desktop window is always wider than tall.
    private const ScreenOrientation DesktopOrientation = ScreenOrientation.LandscapeLeft;

    private static readonly (DeviceAspectRatio Member, float Ratio)[] AspectRatios =
    [
        (DeviceAspectRatio.ratio_4x3, 4f / 3f),
        (DeviceAspectRatio.ratio_3x2, 1.5f),
        (DeviceAspectRatio.ratio_16x10, 1.6f),
        (DeviceAspectRatio.ratio_16x9, 16f / 9f),
        (DeviceAspectRatio.ratio_2x1, 2f),
        (DeviceAspectRatio.ratio_217x100, 2.17f),
    ];

    private readonly World _world;
    private readonly PreferencesStore _prefs;
    private readonly Action<ScreenInfo> _onScreenChanged;
    private bool _disposed;

    public DeviceInfo(World world, PreferencesStore prefs)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(prefs);
        _world = world;
        _prefs = prefs;
        ScreenOrientation = DesktopOrientation;
        RefreshScreenFacts();
        _onScreenChanged = _ => OnScreenResized();
        world.Screen.OnChanged += _onScreenChanged;
    }

    public DeviceType DeviceType { get; private set; }

    /// <summary>The screen's size in pixels (on the desktop, the virtual screen).</summary>
    public Vector2 RealResolution { get; private set; }

    /// <summary>Long side divided by short side.</summary>
    public float DeviceAspectRatioRaw { get; private set; }

    public DeviceAspectRatio DeviceAspectRatio { get; private set; }

    /// <summary>Always false: the notch of those phones is never looked for.</summary>
    public bool IsIphoneX => false;

    public ScreenOrientation ScreenOrientation { get; private set; }

    /// <summary>The area free of notches, in pixels, y from the top; empty until the first tick.</summary>
    public Rect SafeAreaRaw { get; private set; }

    /// <summary><see cref="SafeAreaRaw"/> shrunk less on the side that matters in landscape; empty until the first tick.</summary>
    public Rect SafeArea { get; private set; }

    public event Action<ScreenOrientation>? OnScreenOrientationChange;
    public event Action? OnSafeAreaChange;

    /// <summary>Watches orientation and safe area once per tick.</summary>
    public void Tick() => PollChanges();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Screen.OnChanged -= _onScreenChanged;
    }

    /// <summary>The platform's safe area with the simulated notch cut off its left side (y from the top).</summary>
    public Rect GetSafeAreaZoneRaw()
    {
        var screen = _world.Screen;
        var zone = screen.SafeArea;
        int notch = Math.Clamp(_prefs.GetInt(DebugSafeAreaNotchPrefs), 0, screen.Width / 4);
        if (notch > zone.X) zone = zone with { X = notch, Width = Math.Max(0f, zone.XMax - notch) };
        return zone;
    }

    /// <summary>The raw zone, shrunk by <see cref="SafeAreaUtils.GetSafeAreaZoneScaled"/>.</summary>
    public Rect GetSafeAreaZone() =>
        SafeAreaUtils.GetSafeAreaZoneScaled(GetSafeAreaZoneRaw(), _world.Screen.Width, ScreenOrientation);

    /// <summary>Phone or tablet by the screen diagonal (a density of 0 counts as a tablet).</summary>
    public static DeviceType MeasureDeviceType(float width, float height, float dpi)
    {
        float w = width / dpi, h = height / dpi;
        float diagonal = MathF.Sqrt(w * w + h * h);
        return diagonal > TabletDiagonalInches || float.IsNaN(diagonal) ? DeviceType.tablet : DeviceType.phone;
    }

    /// <summary>The member nearest to the ratio; on equal distances the narrower one.</summary>
    public static DeviceAspectRatio NearestAspectRatio(float ratio)
    {
        var best = DeviceAspectRatio.none;
        float bestDistance = float.PositiveInfinity;
        foreach (var (member, value) in AspectRatios)
        {
            float distance = MathF.Abs(ratio - value);
            if (distance < bestDistance)
            {
                best = member;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The ratio a member stands for; 0 for <see cref="DeviceAspectRatio.none"/>.</summary>
    public static float GetAspectRatioValue(DeviceAspectRatio member)
    {
        foreach (var (m, value) in AspectRatios)
            if (m == member) return value;
        return 0f;
    }

    private void OnScreenResized()
    {
        RefreshScreenFacts();
        // Listeners of the safe area hear of a resize at once, not a tick later.
        PollChanges();
    }

    private void RefreshScreenFacts()
    {
        var screen = _world.Screen;
        float width = screen.Width, height = screen.Height;
        DeviceType = _prefs.GetInt(DebugDeviceTypePrefs) switch
        {
            (int)DeviceType.phone => DeviceType.phone,
            (int)DeviceType.tablet => DeviceType.tablet,
            _ => MeasureDeviceType(width, height, screen.Dpi),
        };
        RealResolution = new Vector2(width, height);
        DeviceAspectRatioRaw = Math.Max(width, height) / Math.Min(width, height);
        DeviceAspectRatio = NearestAspectRatio(DeviceAspectRatioRaw);
    }

    private void PollChanges()
    {
        // The desktop never turns; kept so that listeners work the same as on a device.
        if (DesktopOrientation != ScreenOrientation)
        {
            ScreenOrientation = DesktopOrientation;
            OnScreenOrientationChange?.Invoke(ScreenOrientation);
        }
        var zone = GetSafeAreaZone();
        if (zone != SafeArea)
        {
            SafeArea = zone;
            OnSafeAreaChange?.Invoke();
        }
        var raw = GetSafeAreaZoneRaw();
        if (raw != SafeAreaRaw)
        {
            SafeAreaRaw = raw;
            OnSafeAreaChange?.Invoke();
        }
    }
}
