/*
 * Checks how a kitchen level runs its stages, voices and progress bar, using the probe classes of
 * KitchenLevelRig. The rig's constructor applies the setUp callback and then steps once, so the
 * level has already started when a test body goes on. From there a test completes stages with
 * Done, steps the game, and reads the outcome from the probe counters, the voices or the bar.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Stages;

public class KitchenStageRunnerTests
{
    private const string ControllerVoice = "v_MainMenu.Start.1";
    private const string StageVoice = "v_MainMenu.Start.2";
    private const string FinalVoice = "v_MainMenu.Start.3";

    [Fact]
    public void A_level_without_stages_goes_straight_to_its_end_branch()
    {
        // Start asks for the next stage and finds none, so the constructor's single step is enough
        // to reach the end branch.
        using var rig = new KitchenLevelRig(stages: 0);
        Assert.Equal(1, rig.Level.Ends);
        Assert.Null(rig.Level.CurrentStage);
    }

    [Fact]
    public void Stages_run_one_after_another_and_the_end_branch_runs_once()
    {
        using var rig = new KitchenLevelRig(stages: 2);
        var (first, second) = (rig.StageList[0], rig.StageList[1]);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Same(first, rig.Level.CurrentStage);

        first.Done();
        Assert.True(first.IsCompleted);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(second, rig.Level.CurrentStage);
        Assert.Equal(1, second.Inits);
        Assert.Equal(0, rig.Level.Ends);

        // The extra RunStages call asks for a next stage when none is left, and Ends must still be
        // 1 afterwards.
        second.Done();
        rig.Level.RunStages();
        Assert.Equal(1, rig.Level.Ends);
        Assert.Equal(1, first.Inits);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_completed_stage_keeps_its_object_only_when_the_scene_says_so(bool disableOnComplete, bool activeAfter)
    {
        // The flag is set in setUp so that it holds before the level starts. The final voice must
        // play in both rows, even when the stage's object has been switched off.
        using var rig = new KitchenLevelRig(stages: 1, level => level.Stages[0].DisableOnComplete = disableOnComplete);
        rig.StageList[0].FinallyVoiceKeys.Add(FinalVoice);
        rig.StageList[0].Done();
        rig.Step();
        Assert.Equal(activeAfter, rig.StageList[0].GameObject.ActiveSelf);
        Assert.Equal(FinalVoice, rig.Voices.CurrentVoice?.Key);
    }

    [Theory]
    [InlineData(false, new[] { ControllerVoice, StageVoice })]
    [InlineData(true, new[] { ControllerVoice })]
    public void A_start_voice_waits_for_the_playing_voice_and_is_skipped_under_a_popup(bool popup, string[] heard)
    {
        using var rig = new KitchenLevelRig(stages: 1, level =>
        {
            level.StartVoices.Add(ControllerVoice);
            level.Stages[0].StartVoiceKeys.Add(StageVoice);
        });
        var sounds = rig.Run.Resolve<SoundManager>();
        Assert.True(sounds.IsPlayedGroup(SoundGroup.Voice));
        rig.Step(3);
        // The stage waits: nothing queued behind the controller's voice.
        Assert.Equal([ControllerVoice], rig.Heard);
        Assert.Empty(rig.Voices.QueuedVoices);
        if (popup) rig.Run.Resolve<PopupManager>().ShowPopup(PopupId.Settings);

        // The loop stops as soon as a second voice is heard. With the popup open it can run for
        // all 600 ticks, so a stage voice that was merely late would still be caught.
        for (var tick = 0; tick < 600 && rig.Heard.Count < 2; tick++) rig.Step();

        Assert.Equal(heard, rig.Heard.Where(k => k is ControllerVoice or StageVoice));
    }

    /// <summary>
    /// Four steps fill the bar, so step 3 must give 3 / 4 = 0.75. The bubble's scale is compared
    /// before and after to show that no pulse was left running.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 0.25f)]
    [InlineData(3, 0f, 0.75f)]
    [InlineData(4, 0f, 1f)]
    public void The_kitchen_bar_steps_by_quarters_without_a_pulse(int step, float time, float fill)
    {
        using var rig = new KitchenLevelRig(stages: 0);
        var scope = rig.Run.World.BeginBuild();
        var strip = CycleProgressBarTemplate.Build(rig.Run.World.CreateObject("Top"));
        scope.Complete(rig.Run.SceneContainer);
        var kitchen = strip.Bars[GameActionId.PizzaCooking];
        var bubble = kitchen.PulsingBubble?.LocalScale;

        ProbeKitchenLevel.StepBar(strip, step, time);
        rig.StepSeconds(time + 0.05f);

        Assert.Equal(fill, kitchen.Mask.LocalScale.X, 1e-3f);
        Assert.Equal(bubble, kitchen.PulsingBubble?.LocalScale);
        ProbeKitchenLevel.StepBar(null, step, time);
    }
}
