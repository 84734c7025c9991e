/*
 * Starts the whole game on a headless 1440 x 1080 host and checks that the device services were
 * bound, started and agree with that screen. It then widens the window to show which facts follow
 * a resize and which stay as first chosen.
 */
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Tests.Common.Utils.Device;

public class DeviceServicesStartUpTests
{
    [Fact]
    public void The_started_game_knows_its_device_and_follows_resizes()
    {
        using var rig = new GameRig(host: new HeadlessHostOptions { ScreenWidth = 1440, ScreenHeight = 1080 });
        // At least one step is needed before the checks: the safe area stays at its default until
        // DeviceInfo's first tick, and the session timer has to rise above zero.
        rig.Step();
        var host = rig.Host;
        var c = rig.Container;

        var device = c.Resolve<DeviceInfo>();
        Assert.Equal(DeviceType.tablet, device.DeviceType);
        Assert.Equal(DeviceAspectRatio.ratio_4x3, device.DeviceAspectRatio);
        Assert.Equal(new Engine.Rect(0, 0, 1440, 1080), device.SafeArea);
        Assert.Equal(GraphicPlatform.x1, c.Resolve<GraphicPlatformController>().GraphicPlatform);
        Assert.Equal("1x", host.World.Rendering.GraphicsSet);
        Assert.Equal(60, c.Resolve<FpsController>().TargetFps);
        Assert.Equal("Pizza Kitchen", c.Resolve<AppInfo>().AppInfoData.AppName);
        Assert.True(c.Resolve<InputBlockManager>().IsInputEnabled);
        Assert.NotNull(c.Resolve<IInternetConnection>());
        Assert.True(c.Resolve<AppTimeCounterService>().CurrentSessionTimer > 0f);

        // No step follows, so the ratio and the safe area must be updated within the resize
        // itself.
        host.Resize(2344, 1080);

        Assert.Equal(DeviceAspectRatio.ratio_217x100, device.DeviceAspectRatio);
        Assert.Equal(new Engine.Rect(0, 0, 2344, 1080), device.SafeArea);
        // Chosen once per installation: a wider window does not switch the art.
        Assert.Equal("1x", host.World.Rendering.GraphicsSet);
    }
}
