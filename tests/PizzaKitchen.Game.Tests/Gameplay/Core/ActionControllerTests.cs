/*
 * Checks how an ActionController starts its level's step, completes it, and resets it when the
 * level is left early. Each test opens a GameRig on a level, adds a ProbeActionController and
 * steps the host so the controller can start, then reads the cycle, the debug panel, the voices
 * and the dialogs. Delays are measured as differences of host frame numbers, so events are
 * recorded by handlers attached before the ending is triggered.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Prefs;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

/// <summary>A level controller whose game is over when the test says so.</summary>
public sealed class ProbeActionController : ActionController
{
    public void End(float delay) => EndGame(delay);
}

public class ActionControllerTests
{
    /// <summary>
    /// The setUp action runs before the first step, so a flag such as NeedToShowWinPopup is in
    /// place when the controller starts. The caller has to dispose the returned rig.
    /// </summary>
    private static (GameRig Run, ProbeActionController Level) StartLevel(LevelId level, Action<ProbeActionController>? setUp = null)
    {
        var run = new GameRig(level.ToString());
        var probe = run.Add<ProbeActionController>();
        setUp?.Invoke(probe);
        run.Host.Step();
        return (run, probe);
    }

    private static DebugPanel Panel(GameRig run) => run.App.Container.Resolve<DebugPanel>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // under an open popup it says nothing, and the step starts all the same
    public void A_level_starts_its_step_completes_the_earlier_ones_greets_unless_a_popup_is_open_and_offers_end_game(bool underPopup)
    {
        // A long clip of the catalogue stands in for a voice line.
        const string StartVoice = "m_bg_DoughCooking";
        var (run, level) = StartLevel(LevelId.PizzaCooking);
        using var _ = run;
        // The first controller has already started the step, so the states are wiped; what is
        // asserted below can then come only from the second controller.
        run.Cycle().CurrentCycle.SetStates("NNNNNNNNNN");
        var voices = run.Resolve<VoiceManager>();
        // Silences whatever the level itself was saying, so that a current voice at the end must
        // be the added start voice.
        voices.StopCurrentVoiceAndQueue();
        if (underPopup)
        {
            run.Resolve<PopupManager>().ShowPopup(PopupId.Settings, null);
            run.Host.Step();
        }
        var other = run.Add<ProbeActionController>();
        other.StartVoices.Add(StartVoice);
        run.Host.Step();

        Assert.Equal(GameActionId.PizzaCooking, other.CurrentActionId);
        // One letter per step in cycle order: C completed, S started, N none. PizzaCooking is
        // seventh, so six steps before it are completed and three after it are untouched.
        Assert.Equal("CCCCCCSNNN", run.Cycle().CurrentCycle.States());
        Assert.Equal(underPopup ? null : StartVoice, voices.CurrentVoice?.Key);
        Assert.True(Panel(run).GameActions.Contains(level, ActionController.EndGameActionName));
    }

    [Fact]
    public void In_the_main_menu_no_end_game_shortcut_is_registered()
    {
        var (run, level) = StartLevel(LevelId.MainMenu);
        using var _ = run;
        Assert.Equal(GameActionId.FriendSelection, level.CurrentActionId);
        Assert.False(Panel(run).GameActions.IsShown);
    }

    [Fact]
    public void Ending_completes_the_step_at_once_and_moves_on_after_the_delay()
    {
        var (run, level) = StartLevel(LevelId.SauceCooking);
        using var _ = run;
        // -1 means that no step has started and -2 that a wrong one has, so the later check for -1
        // catches both an early start and a wrong step.
        int startedAt = -1;
        run.Cycle().OnActionStart += id => startedAt = id == GameActionId.PizzaCooking ? run.Host.Frame : -2;
        int endedAt = run.Host.Frame;

        level.End(2f);

        Assert.Equal(GameActionStateId.Completed, run.Cycle().CurrentCycle.GetState(GameActionId.SauceCooking));
        // The shortcut goes as soon as the step ends, while the 2 s delay is still running.
        Assert.False(Panel(run).GameActions.Contains(level, ActionController.EndGameActionName));
        var dialogs = run.Resolve<DialogManager>();
        run.Host.RunUntil(() => dialogs.IsDialogActive, seconds: 3f);
        Assert.InRange(run.Host.Frame - endedAt, GameTime.SecondsToTicks(2f), GameTime.SecondsToTicks(2f) + 2);

        // The win window: Back before its close button has grown does nothing, Back after it answers once.
        run.Host.StepSeconds(2f);
        // Two seconds into the window Back is ignored: half a second later the dialog is still up
        // and no step has started. The second press comes 4.5 s after the window appeared and is
        // taken.
        run.Host.PressBack();
        run.Host.StepSeconds(0.5f);
        Assert.Equal(-1, startedAt);
        Assert.True(dialogs.IsDialogActive);
        run.Host.StepSeconds(2f);
        run.Host.PressBack();
        run.Host.RunUntil(() => startedAt >= 0, seconds: 2f);
        run.Host.RunUntil(() => run.Scene.Name == nameof(LevelId.PizzaCooking) && !run.Resolve<LevelChanger>().IsLoadingStarted, seconds: 5f);
        Assert.False(dialogs.IsDialogActive);
    }

    [Fact]
    public void The_end_game_shortcut_closes_the_panel_and_ends_without_delay()
    {
        var (run, level) = StartLevel(LevelId.DoughCooking);
        using var _ = run;
        run.Prefs().SetInt(PrefsKeys.DebugPanelEnabled, 1);
        // The panel is opened first, so finding it closed below proves that the shortcut closed
        // it.
        Panel(run).SetState(true);
        var started = new List<GameActionId>();
        run.Cycle().OnActionStart += started.Add;

        Assert.True(Panel(run).GameActions.Press(level, ActionController.EndGameActionName));
        run.Host.Step(2);

        Assert.False(Panel(run).IsOpen);
        Assert.Equal(GameActionStateId.Completed, run.Cycle().CurrentCycle.GetState(GameActionId.DoughCooking));
        Assert.True(run.Resolve<DialogManager>().IsDialogActive, "the win window is up at once");
        run.Host.StepSeconds(4.5f);
        run.Host.PressBack();
        run.Host.RunUntil(() => started.Count > 0, seconds: 2f);
        // Another second is run after the first start, so that a repeated start would show up as a
        // second entry in the list.
        run.Host.StepSeconds(1f);
        Assert.Equal([GameActionId.StuffHarvesting], started);
    }

    [Theory]
    [InlineData(false, GameActionStateId.None)]
    [InlineData(true, GameActionStateId.Completed)]
    public void Leaving_by_a_load_resets_an_unfinished_step_only(bool endedFirst, GameActionStateId expected)
    {
        var (run, level) = StartLevel(LevelId.ClientHunting, l => l.NeedToShowWinPopup = false);
        using var _ = run;
        // The 5 s delay is still pending when the load begins. The step is already completed by
        // then and keeps that state, while without End it falls back to None.
        if (endedFirst) level.End(5f);
        run.Resolve<LevelChanger>().StartLoadLevel(LevelId.MainMenu, withLoadScreen: false);
        Assert.Equal(expected, run.Cycle().CurrentCycle.GetState(GameActionId.ClientHunting));
    }

    [Fact]
    public void Without_a_win_dialog_a_playing_voice_holds_the_next_step_for_exactly_one_frame()
    {
        // Plays the whole scene in a fresh rig and returns the frames between End and the start of
        // the next step.
        int Delay(bool voice)
        {
            var (run, level) = StartLevel(LevelId.StuffHarvesting, l => l.NeedToShowWinPopup = false);
            using var _ = run;
            int startedAt = -1;
            run.Cycle().OnActionStart += _ => startedAt = run.Host.Frame;
            var sounds = run.App.Container.Resolve<SoundManager>();
            if (voice)
            {
                sounds.PlaySound("ui_click", SoundGroup.Voice, "", false, false, null);
                // Makes sure the clip really plays as a voice; otherwise both runs would be alike
                // and the comparison would say nothing about voices.
                Assert.True(sounds.IsPlayedGroup(SoundGroup.Voice));
            }
            int endedAt = run.Host.Frame;
            level.End(0f);
            run.Host.RunUntil(() => startedAt >= 0, seconds: 1f);
            return startedAt - endedAt;
        }

        // Comparing two runs isolates the one frame the voice costs, whatever number of frames the
        // change of step takes by itself.
        Assert.Equal(Delay(voice: false) + 1, Delay(voice: true));
    }
}
