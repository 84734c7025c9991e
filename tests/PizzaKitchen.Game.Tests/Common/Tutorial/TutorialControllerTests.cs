/*
 * Drives the tutorial hints through simulated time and checks which one is shown, where its figure
 * stands and when its timer restarts. Each test builds a TutorialRig, adds hints with their
 * boards, steps the host past the delay and reads the controller. The step lengths are tied to the
 * delays and animation times, so changing either means working the sums out again.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Tutorial;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Common.Tutorial;

public class TutorialControllerTests
{
    /// <summary>
    /// Up and Down lie on opposite sides of the middle of the screen, which decides whether the tap
    /// figure turns over.
    /// </summary>
    private static readonly Vector3 Up = new(-3f, 2f, 0f);
    private static readonly Vector3 Down = new(3f, -2f, 0f);

    [Fact]
    public void Of_two_hints_due_in_the_same_tick_the_first_registered_is_shown_and_it_repeats()
    {
        using var rig = new TutorialRig();
        // The order of these two calls is the point of the test: both hints share the default
        // delay, so only registration order can separate them.
        var (_, first) = rig.Add<TapTutorialObject>(Up);
        var (_, second) = rig.Add<TapTutorialObject>(Down);
        rig.Host.StepSeconds(1.2f);

        Assert.Same(first, rig.Controller.CurrentTutorialObject);
        Assert.True(first.IsShowed);
        Assert.False(second.IsShowed);
        var tap = rig.Controller.TapTutor;
        Assert.True(tap.IsShowing);
        // Only X and Y are compared, since the figure's depth need not match the object's.
        Assert.Equal(new Vector2(Up.X, Up.Y), new Vector2(tap.Transform.Position.X, tap.Transform.Position.Y));
        Assert.Equal(0f, tap.VisualRoot.EulerAngles.Z, 3);

        // Fade in, two presses, fade out, the pause: then it shows again.
        var hand = tap.Sprites[0];
        // The alpha is sampled at 1.6 s, 3.2 s, 3.6 s and 5.8 s from the start: visible, half
        // faded, gone, and visible again.
        rig.Host.StepSeconds(0.4f);
        Assert.True(hand.Color.A > 0.9f);
        rig.Host.StepSeconds(1.6f);
        Assert.InRange(hand.Color.A, 0.3f, 0.7f);    // fading out, not gone at once
        rig.Host.StepSeconds(0.4f);
        Assert.True(hand.Color.A < 0.05f);
        rig.Host.StepSeconds(2.2f);
        Assert.True(hand.Color.A > 0.3f, $"the hint plays again (alpha {hand.Color.A})");
    }

    [Fact]
    public void A_hint_below_the_middle_of_the_screen_turns_over()
    {
        using var rig = new TutorialRig();
        rig.Add<TapTutorialObject>(Down);
        rig.Host.StepSeconds(1.2f);
        Assert.Equal(180f, rig.Controller.TapTutor.VisualRoot.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_right_action_on_any_object_hides_the_hint_and_starts_every_timer_over()
    {
        using var rig = new TutorialRig();
        var (firstBoard, first) = rig.Add<TapTutorialObject>(Up, delay: 1f);
        // With delays of 1 s and 3 s, at 1.5 s the first hint is shown while the second is still
        // counting, so the reset below has a running timer to clear.
        var (_, second) = rig.Add<TapTutorialObject>(Down, delay: 3f);
        rig.Host.StepSeconds(1.5f);
        Assert.True(first.IsShowed);
        Assert.True(second.Timer > 1f);

        // No tick is run between the action and the checks, so the hiding and both resets must
        // happen within the call itself.
        firstBoard.Act();
        Assert.False(first.IsShowed);
        Assert.Null(rig.Controller.CurrentTutorialObject);
        Assert.Equal(0f, first.Timer);
        Assert.Equal(0f, second.Timer);
        Assert.False(rig.Controller.TapTutor.IsShowing);
    }

    [Fact]
    public void An_object_that_wants_no_hint_never_counts()
    {
        using var rig = new TutorialRig();
        var (board, hint) = rig.Add<TapTutorialObject>(Up);
        // Switched off before the first tick, so the timer has had no chance to count; 2 s is well
        // past the time at which a hint would otherwise show.
        board.Available = false;
        rig.Host.StepSeconds(2f);
        Assert.Equal(0f, hint.Timer);
        Assert.Null(rig.Controller.CurrentTutorialObject);
    }

    [Fact]
    public void A_popup_hides_the_hint_and_the_timers_stand_at_zero_until_it_closes()
    {
        using var rig = new TutorialRig();
        var (_, hint) = rig.Add<TapTutorialObject>(Up, configure: h => h.WithShadow = true);
        rig.Host.StepSeconds(1.2f);
        Assert.True(hint.IsShowed);
        Assert.True(rig.Controller.Shadow.IsShown);
        // The object moves to the tutorial layer while its hint is shown with a shadow, and must
        // return to its own layer afterwards.
        Assert.Equal(Layers.Tutorial, hint.GameObject.Layer);

        var popups = rig.Run.Resolve<PopupManager>();
        popups.ShowPopup(PopupId.InternetUnavailable);
        // The controller gets one tick to notice the popup before the checks.
        rig.Host.Step();
        Assert.False(hint.IsShowed);
        Assert.False(rig.Controller.Shadow.IsShown);
        Assert.Equal(Layers.Default, hint.GameObject.Layer);
        // Long enough for the hint to fall due, so a zero timer proves that time under a popup is
        // not saved up.
        rig.Host.StepSeconds(2f);
        Assert.Equal(0f, hint.Timer);
        Assert.Null(rig.Controller.CurrentTutorialObject);

        popups.ClosePopup();
        // The delay has to run again in full from zero, and 2 s covers it.
        rig.Host.StepSeconds(2f);
        Assert.True(hint.IsShowed);
    }

    [Fact]
    public void The_hint_voice_never_repeats_itself_and_a_single_voice_is_the_only_one()
    {
        using var rig = new TutorialRig();
        var (_, many) = rig.Add<NotingTapObject>(Up, configure: h =>
            h.VoiceSettings = new TutorialVoiceSettings { Voices = ["v_a", "v_b", "v_c"], VoiceRepeatRate = 0.2f });
        // 9.1 s in all, of which 8 s at one voice per 0.2 s make about 40; the check asks for 30
        // to leave slack.
        rig.Host.StepSeconds(1f + 0.1f + 0.2f * 40);
        Assert.True(many.Played.Count >= 30, $"{many.Played.Count} voices");
        for (int i = 1; i < many.Played.Count; i++) Assert.NotEqual(many.Played[i - 1], many.Played[i]);
        // Avoiding repeats could be met by alternating two voices, so this makes sure that all
        // three are used.
        Assert.Equal(3, many.Played.Distinct().Count());
    }

    [Fact]
    public void A_drag_hint_carries_a_half_clear_copy_to_the_target_and_a_swipe_hint_runs_its_path()
    {
        using var rig = new TutorialRig();
        var goal = rig.Run.World.CreateObject("Goal").Transform;
        goal.Position = Down;
        var phantom = new Template("Copy", root => root.AddComponent<SpriteRenderer>());
        var (board, drag) = rig.Add<DragAndDropObject>(Up, configure: h =>
        {
            h.Type = DragAndDropTutorialType.Hand | DragAndDropTutorialType.Phantom;
            h.PhantomTemplate = phantom;
        });
        // The target is set after the hint is added but before any tick, so it is in place when
        // the drag starts.
        board.Target = goal;
        // At 1.85 s the copy already exists under the phantoms' parent; by 2.65 s, after the next
        // step, the figure has reached the goal.
        rig.Host.StepSeconds(1f + 0.85f);
        var tutor = rig.Controller.DragAndDropTutor;
        var copy = tutor.PhantomsParent.GetChild(0).GameObject;
        Assert.Equal(Layers.Tutorial, copy.Layer);
        Assert.Equal(0.5f, copy.GetComponent<SpriteRenderer>()!.Color.A, 3);
        rig.Host.StepSeconds(0.8f);
        Assert.Equal(new Vector2(Down.X, Down.Y), new Vector2(tutor.Transform.Position.X, tutor.Transform.Position.Y));
        // The goal lies at Z 0, but the figure keeps its own depth while it takes the goal's X and
        // Y.
        Assert.Equal(TutorialTemplates.FigureZ, tutor.Transform.Position.Z);

        // The action hides the drag hint and the flag keeps it from counting again; otherwise,
        // being registered first, it could be shown in place of the swipe hint.
        board.Act();
        board.Available = false;
        var (_, swipe) = rig.Add<SwypeTutorialObject>(Up, configure: h => h.Type = SwypeTutorialType.Hand | SwypeTutorialType.Trail);
        swipe.Path.Add(goal);
        rig.Host.StepSeconds(1f + 0.7f + 0.8f);
        Assert.Same(swipe, rig.Controller.CurrentTutorialObject);
        var swipeTutor = rig.Controller.SwypeTutor;
        Assert.True(swipeTutor.Trail!.Emitting);
        // Allows 0.05 units, as the sample at 2.5 s need not fall exactly on the end of the path.
        Assert.True(Vector2.Distance(new Vector2(Down.X, Down.Y), new Vector2(swipeTutor.Transform.Position.X, swipeTutor.Transform.Position.Y)) < 0.05f, $"{swipeTutor.Transform.Position}");
    }

    [Fact]
    public void Switching_hints_off_hides_the_shown_one()
    {
        using var rig = new TutorialRig();
        var (_, hint) = rig.Add<TapTutorialObject>(Up);
        rig.Host.StepSeconds(1.2f);
        // The setter itself must hide the hint, as no tick runs before the check. The 2 s
        // afterwards would be enough for it to come back if timers still led to hints.
        rig.Controller.TutorialEnabled = false;
        Assert.False(hint.IsShowed);
        rig.Host.StepSeconds(2f);
        Assert.Null(rig.Controller.CurrentTutorialObject);
    }
}
