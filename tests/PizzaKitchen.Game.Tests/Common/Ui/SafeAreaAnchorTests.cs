/*
 * Checks that an element anchored to a camera edge is shifted by the safe area inset on top of its
 * designed offset. The constructor sets the screen and a 100 px debug notch before it starts the
 * container with DeviceInfo, then makes the camera. Anchored builds an object with both anchor
 * components and injects it from that container. Tests tick the world before reading the first
 * offset, and later change the notch through the store followed by Device.Tick.
 */
using System.Numerics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Tests.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Common.Ui;

public sealed class SafeAreaAnchorTests : IDisposable
{
    private readonly PrefsFixture _f = new();
    private readonly DiContainer _container;
    private readonly Camera _camera;

    public SafeAreaAnchorTests()
    {
        // 2000 x 1000 pixels, 20 x 10 world units: one UI unit per pixel.
        _f.World.Screen.Set(2000, 1000);
        _f.Store.SetInt(DeviceInfo.DebugSafeAreaNotchPrefs, 100);
        _container = new DiContainer(_f.World);
        _container.Bind<PreferencesStore>().FromInstance(_f.Store);
        _container.BindInterfacesAndSelfTo<DeviceInfo>().AsSingle();
        _container.Start();
        _camera = _f.World.CreateObject("UI Camera").AddComponent<Camera>();
        // Half the view height: 5 gives 10 units high and, at 2:1, 20 wide, so x runs from -10 to
        // 10 and one UI unit is 0.01 world units.
        _camera.OrthographicSize = 5f;
    }

    public void Dispose() => _f.Dispose();

    private DeviceInfo Device => _container.Resolve<DeviceInfo>();

    private (CameraAnchor, SafeAreaAnchor) Anchored(AnchorPoint point, Vector2 offset, bool withCamera = true)
    {
        using var build = _f.World.BeginBuild();
        var go = _f.World.CreateObject("Button");
        var anchor = go.AddComponent<CameraAnchor>();
        // The anchor's values are set before Complete passes in the container, so the safe area
        // component starts from the designed offset.
        anchor.Anchor = point;
        anchor.AnchorOffset = offset;
        if (withCamera) anchor.AnchorCamera = _camera;
        var safe = go.AddComponent<SafeAreaAnchor>();
        build.Complete(_container);
        return (anchor, safe);
    }

    /// <summary>
    /// Upper left: 10 + 90 = 100 units, so x is -10 + 1 = -9. The right side has no inset, so lower
    /// right keeps 10 and lands at 10 + 0.1 = 10.1.
    /// </summary>
    [Theory]
    // The notch of 100 px keeps 90 % in landscape left: left points move 90 units right.
    [InlineData(AnchorPoint.UpperLeft, 100f, -5f, -9f)]
    [InlineData(AnchorPoint.MiddleCenter, 10f, -5f, 0.1f)]
    [InlineData(AnchorPoint.LowerRight, 10f, -5f, 10.1f)]
    public void The_designed_offset_moves_by_the_inset_of_its_side(AnchorPoint point, float offsetX, float offsetY, float worldX)
    {
        var (anchor, safe) = Anchored(point, new Vector2(10, -5));
        _f.World.Tick();

        Assert.Equal(new Vector2(offsetX, offsetY), safe.Offset);
        Assert.Equal(worldX, anchor.Transform.Position.X, 3);
    }

    [Fact]
    public void A_changed_safe_area_moves_the_element_while_enabled_only()
    {
        var (anchor, safe) = Anchored(AnchorPoint.MiddleLeft, Vector2.Zero);
        _f.World.Tick();
        Assert.Equal(new Vector2(90, 0), safe.Offset);

        // A notch of 200 px gives 0.9 * 200 = 180. The new preference takes effect on Device.Tick,
        // and the offset is read without another world tick.
        _f.Store.SetInt(DeviceInfo.DebugSafeAreaNotchPrefs, 200);
        Device.Tick();
        Assert.Equal(new Vector2(180, 0), safe.Offset);

        safe.Enabled = false;
        // Without a notch an enabled anchor would return to 0, so 180 shows that the disabled one
        // ignored the change.
        _f.Store.SetInt(DeviceInfo.DebugSafeAreaNotchPrefs, 0);
        Device.Tick();
        Assert.Equal(new Vector2(180, 0), safe.Offset);
    }

    [Fact]
    public void An_anchor_without_camera_is_shifted_once_its_camera_is_set()
    {
        var (anchor, safe) = Anchored(AnchorPoint.MiddleLeft, new Vector2(5, 0), withCamera: false);
        _f.World.Tick();
        Assert.Equal(new Vector2(5, 0), safe.Offset);

        // No tick follows, so setting the camera must itself apply the shift: 5 + 90 = 95 units,
        // or 0.95 world units from the left edge at -10.
        anchor.AnchorCamera = _camera;

        Assert.Equal(new Vector2(95, 0), safe.Offset);
        Assert.Equal(-10f + 0.95f, anchor.Transform.Position.X, 3);
    }
}
