/*
 * Checks the small looping animations used on interface items, and the start option that opens a
 * popup. The animation tests add one component to a running menu scene, step time and read its
 * transform. The popup test sets the option before the start and reads the popup manager a second
 * later.
 */
using System.Numerics;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Ui.Animators;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Ui.Popups;

public class AnimatorTests
{
    [Fact]
    public void A_pulse_goes_to_its_absolute_top_a_second_start_only_takes_the_base_and_stop_puts_it_back()
    {
        using var rig = new GameRig(nameof(LevelId.MainMenu));
        var pulse = rig.Add<Pulse>();
        pulse.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        pulse.UpdateSettings(new PulseSettings(1.5f, 0.2f, Engine.Tweens.Ease.Linear, 0.2f, 0.2f, Engine.Tweens.Ease.Linear, 0.2f));
        pulse.DoPulse();
        rig.StepSeconds(0.3f);
        // The top is an absolute scale: from a base of 2 the item goes to 1.5, not to 2 times 1.5,
        // which is 3.
        Assert.Equal(1.5f, pulse.Transform.LocalScale.X, 0.01f);

        // Starting again during a pulse does not restart it but takes the present scale, 1.5, as
        // the new base. Stop therefore returns to 1.5 and not to the first 2.
        pulse.DoPulse();
        Assert.True(pulse.IsPulsing);
        pulse.Stop();
        Assert.Equal((false, 1.5f), (pulse.IsPulsing, pulse.Transform.LocalScale.X));
        // A few more frames show that no tween is left running to move the scale after the stop.
        rig.Step(5);
        Assert.Equal(1.5f, pulse.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_pulsing_item_breathes_while_enabled_and_restarts_from_its_own_scale_and_a_rotating_item_turns_a_turn_in_three_seconds()
    {
        using var rig = new GameRig(nameof(LevelId.MainMenu));
        var item = rig.Add<PulsingItem>();
        rig.StepSeconds(1f);
        Assert.Equal(1.2f, item.Transform.LocalScale.X, 0.01f);
        item.Enabled = false;
        rig.StepSeconds(0.5f);
        // Disabling freezes the scale where it was; enabling sets it back to 1 at once, before a
        // frame has run.
        Assert.Equal(1.2f, item.Transform.LocalScale.X, 0.01f);
        item.Enabled = true;
        Assert.Equal(1f, item.Transform.LocalScale.X, 0.001f);

        var turning = rig.Add<RotatingItem>();
        rig.Step();
        rig.StepSeconds(RotatingItem.TurnTime * 0.25f);
        // The item turns clockwise, so a quarter turn is -90 degrees. The remainder keeps the sign
        // in C#, so 360 is added and the remainder taken again: -90 becomes 270, the middle of the
        // range.
        Assert.InRange((turning.Transform.LocalEulerAngles.Z % 360f + 360f) % 360f, 265f, 275f);
    }

    [Theory]
    [InlineData(PopupId.Settings)]
    [InlineData(PopupId.InternetUnavailable)]
    public void The_developer_flag_opens_its_popup_once_the_start_scene_is_up(PopupId popup)
    {
        using var rig = new GameRig(nameof(LevelId.MainMenu), options: o => o with { Popup = popup });
        var manager = rig.App.Container.Resolve<PopupManager>();
        rig.StepSeconds(1f);
        // The count of one shows that the popup was opened a single time, and the scene check
        // below that the game still started normally.
        Assert.Equal((popup, 1), (manager.LastPopupId, manager.Popups.Count));
        Assert.Equal(nameof(LevelId.MainMenu), rig.Scene.Name);
    }
}
