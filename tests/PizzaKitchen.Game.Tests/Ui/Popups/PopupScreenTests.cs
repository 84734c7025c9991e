/*
 * Checks the timing and refusal rules of single popup screens, and the camera fit they ask for,
 * through the real manager and PopupRig's test popups. A window's close button first waits out its
 * delay and then grows, and until it has grown TryToClose does not run its continuation. The tests
 * step to just before and just after such a moment, so the two times in a row bracket the change.
 */
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Ui.Popups;
using static PizzaKitchen.Game.Tests.Ui.Popups.PopupRig;

namespace PizzaKitchen.Game.Tests.Ui.Popups;

public class PopupScreenTests
{
    /// <summary>
    /// Relies on the rig's window layout: the popup's first child is the window and the close
    /// button is its direct child. Single throws if the name is missing or doubled.
    /// </summary>
    private static Engine.Transform CloseButton(PopupRig rig) => rig.Top.Transform.Children[0].Children.Single(c => c.GameObject.Name == CloseName);

    /// <summary>
    /// With a delay of 3.5 the button is still growing at 3.9 seconds and done by 4.1. With no
    /// delay it is closable at once, and without auto-show it remains closed even after 10.
    /// </summary>
    [Theory]
    [InlineData(3.5f, true, 3.9f, false, 4.1f, true)]
    [InlineData(0f, true, 0f, true, 0f, true)]
    [InlineData(3.5f, false, 4.1f, false, 10f, false)]
    public void A_window_closes_only_once_its_close_button_has_grown(float delay, bool autoShow,
        float early, bool closableEarly, float late, bool closableLate)
    {
        using var rig = new PopupRig(delay, autoShow);
        rig.Manager.ShowPopup(A);
        var screen = rig.Top;
        int continued = 0;
        rig.Run.StepSeconds(early);
        screen.TryToClose(() => continued++);
        Assert.Equal((closableEarly ? 1 : 0, closableEarly), (continued, screen.IsAvailableToClose));

        rig.Run.StepSeconds(late - early);
        screen.TryToClose(() => continued++);
        Assert.Equal(closableLate, screen.IsAvailableToClose);
        // An accepted request runs its callback at once, so the rows expect 1, 2 and 0.
        Assert.Equal((closableEarly ? 1 : 0) + (closableLate ? 1 : 0), continued);
        Assert.Equal(closableLate ? 1f : 0f, CloseButton(rig).LocalScale.X, 0.001f);
    }

    [Fact]
    public void Back_on_a_refusing_popup_changes_nothing_and_an_uncovered_popup_repeats_its_delay()
    {
        using var rig = new PopupRig(closeDelay: 3.5f);
        rig.Manager.ShowPopup(A);
        rig.Run.StepSeconds(1f);
        int closed = 0;
        rig.Manager.ClosePopup(() => closed++);
        rig.Run.StepSeconds(0.5f);
        Assert.Equal((0, A, ""), (closed, rig.Manager.LastPopupId, rig.Events.Replace("show A", "").Trim()));

        // A has now been open for 4.5 seconds, past its 3.5 delay. Its refusal after B closes
        // therefore shows that the delay started again.
        rig.Run.StepSeconds(3f);
        rig.Manager.ShowPopup(B);
        rig.Run.StepSeconds(4.5f);
        rig.Manager.ClosePopup();
        rig.Run.StepSeconds(0.3f);
        Assert.Equal(A, rig.Manager.LastPopupId);
        Assert.False(rig.Top.IsAvailableToClose);
    }

    [Fact]
    public void A_fullscreen_screen_shows_in_four_tenths_and_hides_in_two_tenths()
    {
        using var rig = new PopupRig();
        int shown = 0, closed = 0;
        rig.Manager.ShowPopup(F, () => shown++);
        var panel = rig.Top.Transform.Children[0];
        rig.Run.StepSeconds(0.15f);
        Assert.Equal((0, 0f), (shown, panel.LocalScale.X));
        int ticks = rig.Run.RunUntil(() => shown == 1);
        // The ranges fit 60 ticks a second: 0.4 seconds is 24 ticks, less the 9 already stepped
        // leaves 15, and hiding in 0.2 seconds takes 12.
        Assert.InRange(ticks, 14, 16);
        Assert.Equal(1f, panel.LocalScale.X, 0.001f);

        rig.Manager.ClosePopup(() => closed++);
        ticks = rig.Run.RunUntil(() => closed == 1);
        Assert.InRange(ticks, 11, 13);
    }

    [Theory]
    [InlineData(DeviceAspectRatio.ratio_16x9, CameraFitMode.FitWidth)]
    [InlineData(DeviceAspectRatio.ratio_2x1, CameraFitMode.FitVisible)]
    [InlineData(DeviceAspectRatio.ratio_217x100, CameraFitMode.FitVisible)]
    public void The_popup_camera_takes_the_wide_fit_from_two_to_one(DeviceAspectRatio ratio, CameraFitMode expected)
    {
        using var rig = new PopupRig();
        var info = rig.Run.App.Container.Resolve<DeviceInfo>();
        typeof(DeviceInfo).GetProperty(nameof(DeviceInfo.DeviceAspectRatio))!.SetValue(info, ratio);
        rig.Manager.ShowPopup(A);
        var settings = rig.Top.Settings;
        // A is already on show when its fits change, so B is opened and closed over it to make the
        // camera take the settings of A again.
        settings.CameraFit = CameraFitMode.FitWidth;
        settings.CameraFit2x1 = CameraFitMode.FitVisible;
        rig.Run.StepSeconds(0.3f);
        rig.Manager.ShowPopup(B);
        rig.Run.StepSeconds(0.5f);
        rig.Manager.ClosePopup();
        rig.Run.StepSeconds(0.5f);
        Assert.Equal(expected, rig.Camera.FitMode);
    }
}
