/*
 * Feeds DeviceInfo with screen sizes, densities and platform safe areas and checks the facts it
 * derives: device type, aspect ratio, resolution and safe area. On sets the screen of the
 * fixture's world and builds a DeviceInfo over it, so developer settings meant for the first
 * reading must be in the store before that call. Type and ratio are ready on construction, whereas
 * the safe area is filled by the first Tick. After that, a resize recomputes everything at once
 * until the object is disposed.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Tests.Common.Ui;
using PizzaKitchen.Game.Tests.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Common.Utils.Device;

public sealed class DeviceInfoTests : IDisposable
{
    private readonly PrefsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The screen is set before DeviceInfo is built, because its constructor already measures it.
    /// The default of 160 dpi makes a 1920 x 1080 screen about 13.8 inches across, a tablet.
    /// </summary>
    private DeviceInfo On(int width, int height, float dpi = 160f, Rect? safeArea = null)
    {
        _f.World.Screen.Set(width, height, dpi, safeArea);
        return new DeviceInfo(_f.World, _f.Store);
    }

    /// <summary>
    /// The ratio is the long side over the short one, matched to the closest member. For 1410 x
    /// 1000, 1.41 lies 0.077 from 4:3 and 0.09 from 3:2, so 4:3 wins; at 1.43 the distances are
    /// 0.097 and 0.07, and 3:2 wins. Ratios beyond the ends, such as 1.0 or 3.0, take the nearest
    /// end member.
    /// </summary>
    [Theory]
    // Phones and tablets: the diagonal decides (1920 x 1080 is 6.88 in at 320 dpi, 7.34 in at 300).
    [InlineData(1920, 1080, 320f, DeviceType.phone, DeviceAspectRatio.ratio_16x9)]
    [InlineData(1920, 1080, 300f, DeviceType.tablet, DeviceAspectRatio.ratio_16x9)]
    [InlineData(2340, 1080, 420f, DeviceType.phone, DeviceAspectRatio.ratio_217x100)]
    [InlineData(2160, 1080, 400f, DeviceType.phone, DeviceAspectRatio.ratio_2x1)]
    [InlineData(2048, 1536, 264f, DeviceType.tablet, DeviceAspectRatio.ratio_4x3)]
    [InlineData(2560, 1600, 280f, DeviceType.tablet, DeviceAspectRatio.ratio_16x10)]
    [InlineData(1620, 1080, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_3x2)]
    [InlineData(1000, 1000, 0f, DeviceType.tablet, DeviceAspectRatio.ratio_4x3)] // no density: infinite diagonal
    // Held the other way round: the same members.
    [InlineData(1080, 2340, 420f, DeviceType.phone, DeviceAspectRatio.ratio_217x100)]
    [InlineData(1536, 2048, 264f, DeviceType.tablet, DeviceAspectRatio.ratio_4x3)]
    [InlineData(1600, 2560, 280f, DeviceType.tablet, DeviceAspectRatio.ratio_16x10)]
    // The desktop's virtual screens, 1080 high at 160 dpi, from 4:3 to 2.17:1: always tablets.
    [InlineData(1440, 1080, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_4x3)]
    [InlineData(1728, 1080, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_16x10)]
    [InlineData(1920, 1080, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_16x9)]
    [InlineData(2344, 1080, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_217x100)]
    // Between members: the nearest wins.
    [InlineData(1410, 1000, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_4x3)]
    [InlineData(1430, 1000, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_3x2)]
    [InlineData(1540, 1000, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_3x2)]
    [InlineData(1680, 1000, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_16x10)]
    [InlineData(1700, 1000, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_16x9)]
    [InlineData(1880, 1000, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_16x9)]
    [InlineData(1900, 1000, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_2x1)]
    [InlineData(2080, 1000, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_2x1)]
    [InlineData(2090, 1000, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_217x100)]
    [InlineData(3000, 1000, 160f, DeviceType.tablet, DeviceAspectRatio.ratio_217x100)]
    public void Screen_facts_follow_size_and_density(int width, int height, float dpi, DeviceType type, DeviceAspectRatio ratio)
    {
        var info = On(width, height, dpi);

        Assert.Equal(type, info.DeviceType);
        Assert.Equal(ratio, info.DeviceAspectRatio);
        Assert.Equal((float)Math.Max(width, height) / Math.Min(width, height), info.DeviceAspectRatioRaw, 5);
        // Width and height keep the order they were given in, unlike the raw ratio, which is the
        // same for both ways of holding the device.
        Assert.Equal(new System.Numerics.Vector2(width, height), info.RealResolution);
        Assert.Equal(ScreenOrientation.LandscapeLeft, info.ScreenOrientation);
        Assert.False(info.IsIphoneX);
    }

    /// <summary>
    /// Setting 1 forces a phone and 2 a tablet, each tried on a screen that would measure as the
    /// other. With 0 or an unknown number such as 7, the diagonal decides again.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 160f, 1, DeviceType.phone)]
    [InlineData(1920, 1080, 320f, 2, DeviceType.tablet)]
    [InlineData(1920, 1080, 160f, 0, DeviceType.tablet)]
    [InlineData(1920, 1080, 320f, 0, DeviceType.phone)]
    [InlineData(1920, 1080, 320f, 7, DeviceType.phone)] // not a device type: measured
    public void The_developer_setting_overrides_the_measured_device_type(int width, int height, float dpi, int setting, DeviceType expected)
    {
        _f.Store.SetInt(DeviceInfo.DebugDeviceTypePrefs, setting);
        Assert.Equal(expected, On(width, height, dpi).DeviceType);
    }

    /// <summary>
    /// The columns are screen width, platform safe area, simulated notch, raw area and scaled area.
    /// A notch of 900 is cut to 1920 / 4 = 480, and 90 % of that leaves x = 432 and a width of
    /// 1488. With platform insets of 100 on both sides, the left keeps 90 and the right 30, so the
    /// width is 2400 - 90 - 30 = 2280.
    /// </summary>
    public static TheoryData<int, Rect?, int, Rect, Rect> SafeAreas => new()
    {
        // Whole screen: nothing to shrink.
        { 1920, null, 0, new Rect(0, 0, 1920, 1080), new Rect(0, 0, 1920, 1080) },
        // A simulated notch on the left keeps 90 % of its inset in landscape left.
        { 1920, null, 100, new Rect(100, 0, 1820, 1080), new Rect(90, 0, 1830, 1080) },
        // A notch deeper than a quarter of the width is cut to that.
        { 1920, null, 900, new Rect(480, 0, 1440, 1080), new Rect(432, 0, 1488, 1080) },
        // The platform's own insets (left 100, right 100): the right one keeps 30 %.
        { 2400, new Rect(100, 0, 2200, 1080), 0, new Rect(100, 0, 2200, 1080), new Rect(90, 0, 2280, 1080) },
        // A notch inside the platform's inset changes nothing.
        { 2400, new Rect(100, 0, 2200, 1080), 60, new Rect(100, 0, 2200, 1080), new Rect(90, 0, 2280, 1080) },
    };

    [Theory]
    [MemberData(nameof(SafeAreas))]
    public void The_safe_area_is_the_screen_unless_a_notch_is_simulated(int width, Rect? platformSafeArea, int notch, Rect raw, Rect scaled)
    {
        _f.Store.SetInt(DeviceInfo.DebugSafeAreaNotchPrefs, notch);
        var info = On(width, 1080, safeArea: platformSafeArea);
        Assert.Equal(default, info.SafeArea); // until the first tick

        info.Tick();

        // The raw area holds the insets in full; the scaled one holds the shares of them that the
        // layout keeps, and is compared with a tolerance because it comes from fractions.
        Assert.Equal(raw, info.SafeAreaRaw);
        RectAssert.Near(scaled, info.SafeArea);
    }

    [Fact]
    public void Safe_area_changes_are_announced_once_and_a_developer_notch_applies_at_the_next_tick()
    {
        var info = On(1920, 1080);
        int changes = 0;
        info.OnSafeAreaChange += () => changes++;

        info.Tick();
        // One change may raise the event once or twice, so listeners must cope with a repeat. A
        // tick without a change must raise nothing.
        Assert.InRange(changes, 1, 2);
        changes = 0;
        info.Tick();
        Assert.Equal(0, changes);

        // Writing the setting raises nothing by itself; the tick that follows reads it and
        // announces the new area.
        _f.Store.SetInt(DeviceInfo.DebugSafeAreaNotchPrefs, 80);
        info.Tick();
        Assert.InRange(changes, 1, 2);
        Assert.Equal(80f, info.SafeAreaRaw.X);
    }

    [Fact]
    public void Resizing_the_window_recomputes_the_facts_at_once()
    {
        _f.Store.SetInt(DeviceInfo.DebugSafeAreaNotchPrefs, 100);
        var info = On(1440, 1080);
        info.Tick();
        int changes = 0;
        info.OnSafeAreaChange += () => changes++;

        // No Tick follows, so the new facts and the event must come from the resize itself. The
        // notch still applies: raw width is 2344 - 100 = 2244, scaled width 2344 - 90 = 2254.
        _f.World.Screen.Set(2344, 1080);

        Assert.Equal(DeviceAspectRatio.ratio_217x100, info.DeviceAspectRatio);
        Assert.Equal(new System.Numerics.Vector2(2344, 1080), info.RealResolution);
        Assert.Equal(new Rect(100, 0, 2244, 1080), info.SafeAreaRaw);
        RectAssert.Near(new Rect(90, 0, 2254, 1080), info.SafeArea);
        Assert.InRange(changes, 1, 2);

        // Disposing stops the object from following the screen, so the ratio stays at the last
        // value when the window returns to 4:3.
        info.Dispose();
        _f.World.Screen.Set(1440, 1080);
        Assert.Equal(DeviceAspectRatio.ratio_217x100, info.DeviceAspectRatio);
    }

    [Fact]
    public void The_developer_device_type_is_read_again_on_resize()
    {
        var info = On(1920, 1080);
        Assert.Equal(DeviceType.tablet, info.DeviceType);
        // The type was settled as a tablet on construction, so the stored setting has no effect
        // until the next resize.
        _f.Store.SetInt(DeviceInfo.DebugDeviceTypePrefs, (int)DeviceType.phone);

        _f.World.Screen.Set(1728, 1080);

        Assert.Equal(DeviceType.phone, info.DeviceType);
    }
}
