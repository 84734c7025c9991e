/*
 * Checks what holds back the level's start and its hint: the rate popup in the second cycle, and a
 * running chain of steps. ResourceOverlay swaps the popup table, and setup callbacks given to
 * HarvestRig write the cycle index or register a small popup template. The popup tests then
 * compare three things: whether a popup is open, whether the tutorial is activated, and where the
 * progress strip stands. The last test listens to the voice lines instead, to tell the step's hint
 * from the level's.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Prefs;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;
using PizzaKitchen.Game.Gameplay.Tutorial;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Harvesting;

/// <summary>The rate popup at the level's start in the second cycle, with a small window standing in for the real one.</summary>
public class StuffHarvestingFeedbackTests
{
    private const float Tick = 1f / 60f;
    /// <summary>
    /// Must equal the Rate entry's ResourcesPath in the table below, or the popup manager would not
    /// find the registered template.
    /// </summary>
    private const string FixturePath = "Test/RatePopup";
    private const string TableWithRate = """
        [
          { "PopupId": "Win", "ResourcesPath": "Popups/PopupWin" },
          { "PopupId": "Rate", "ResourcesPath": "Test/RatePopup" }
        ]
        """;

    /// <summary>
    /// Same table without the Rate entry, so asking for that popup opens nothing.
    /// </summary>
    private const string TableWithoutRate = """
        [
          { "PopupId": "Win", "ResourcesPath": "Popups/PopupWin" }
        ]
        """;

    /// <summary>
    /// Registers the smallest popup that can be opened and closed: a root with the window component
    /// and one child set as its Window.
    /// </summary>
    private static void RatePopup(World world) => world.Templates.Register(FixturePath, new Template("Rate", root =>
    {
        var screen = root.AddComponent<PopupScreenWindow>();
        screen.Window = root.AddChild("Window").Transform;
    }));

    /// <summary>
    /// The index starts at zero, so 1 is the second cycle.
    /// </summary>
    private static void SecondCycle(GameRig run) => run.Resolve<PreferencesStore>().SetInt(PrefsKeys.GameplayCycleIndexSave, 1);

    private static float StripY(HarvestRig rig) => rig.ToolSet.CycleProgressBar!.Transform.LocalPosition.Y;

    [Fact]
    public void In_the_second_cycle_the_strip_stays_until_the_rate_popup_closes_then_slides_up_and_the_hint_is_armed_not_again_next_visit()
    {
        // Declared before the rig because the rig takes its Root; being disposed in reverse order,
        // the rig is gone before the overlay is.
        using var overlay = new ResourceOverlay("PopupsConfig", TableWithRate);
        using var rig = new HarvestRig(PizzaId.Margarita, SecondCycle, overlay.Root, RatePopup);
        var popups = rig.Run.Resolve<PopupManager>();
        var tutorial = rig.Run.Resolve<TutorialController>();
        var strip = rig.ToolSet.CycleProgressBar!;
        Assert.Equal(PopupId.Rate, popups.LastPopupId);
        float shown = StripY(rig);
        // Longer than a moment's delay on purpose: the strip must wait for the popup and not for a
        // timer.
        rig.Host.StepSeconds(5f);
        Assert.Equal(shown, StripY(rig), 0.001f);
        Assert.False(tutorial.IsActivated, "no hint under the popup");

        bool closed = false;
        // The |= keeps the flag set once the rate popup has closed, whatever closes after it.
        popups.OnPopupClose += id => closed |= id == PopupId.Rate;
        popups.ClosePopup();
        rig.Host.RunUntil(() => closed, 2f, "the popup closed");
        Assert.True(tutorial.IsActivated, "the hint is armed once the popup has closed");
        // With H as the hide delay and S as the switch-off delay, both from the popup's closing,
        // the checks fall at H - 2 ticks, H + 2, S - 2 and S + 2. The 4 ticks taken off in the
        // third wait make up for the two already spent past H.
        rig.Host.StepSeconds(StuffHarvestingController.HideProgressBarDelay - 2 * Tick);
        Assert.Equal(shown, StripY(rig), 0.001f);
        rig.Host.StepSeconds(4 * Tick);
        Assert.NotEqual(shown, StripY(rig));
        rig.Host.StepSeconds(StuffHarvestingController.SwitchOffProgressBarDelay - StuffHarvestingController.HideProgressBarDelay - 4 * Tick);
        Assert.True(strip.GameObject.ActiveSelf);
        rig.Host.StepSeconds(4 * Tick);
        Assert.False(strip.GameObject.ActiveSelf);

        // The next visit in the same cycle does not ask again.
        rig.Load();
        Assert.False(popups.IsAnyPopupsOpened);
        Assert.True(rig.Run.Resolve<TutorialController>().IsActivated);
        rig.Host.AssertNoErrors();
    }

    [Fact]
    public void The_shipped_rate_popup_opens_in_the_second_cycle()
    {
        // No overlay and no template here, so the table and the window are the game's own.
        using var rig = new HarvestRig(PizzaId.Margarita, SecondCycle);
        Assert.Equal(PopupId.Rate, rig.Run.Resolve<PopupManager>().LastPopupId);
        Assert.False(rig.Run.Resolve<TutorialController>().IsActivated, "no hint under the popup");
        rig.Host.AssertNoErrors();
    }

    /// <summary>
    /// Cycle 0 does not ask for the popup and must log nothing about it; cycle 1 asks, finds no
    /// entry and must log the warning. In both the hint is armed at once.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Without_a_rate_popup_to_open_the_level_goes_on_at_once(int cycleNumber, bool firstCycle)
    {
        var warnings = new List<string>();
        using var overlay = new ResourceOverlay("PopupsConfig", TableWithoutRate);
        using var rig = new HarvestRig(PizzaId.Margarita, run =>
        {
            run.Resolve<PreferencesStore>().SetInt(PrefsKeys.GameplayCycleIndexSave, cycleNumber);
            // Subscribed in the setup callback so that messages logged while the level starts are
            // caught. It gathers all entries, and the check picks out the one by its text.
            run.World.Log.OnEntry += e => warnings.Add(e.Message);
        }, overlay.Root);
        Assert.False(rig.Run.Resolve<PopupManager>().IsAnyPopupsOpened);
        Assert.True(rig.Run.Resolve<TutorialController>().IsActivated);
        // A table with no rate popup: the level says so and goes on.
        Assert.Equal(!firstCycle, warnings.Any(w => w.Contains("the rate popup opened nothing")));
        rig.Host.StepSeconds(StuffHarvestingController.SwitchOffProgressBarDelay + Tick);
        Assert.False(rig.ToolSet.CycleProgressBar!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_levels_hint_is_off_while_a_chain_runs_and_back_when_it_ends()
    {
        using var rig = new HarvestRig(PizzaId.Margarita);
        var voices = rig.Run.Resolve<PizzaKitchen.Game.Common.Sounds.VoiceManager>();
        var heard = new List<string>();
        var basil = rig.Ingridient(IngridientId.Basil);
        rig.Host.Drag(rig.Host.ScreenPointOf(basil.GameObject), rig.Host.ScreenPointOf(rig.ToolSet.DragTarget.Position));
        // Only the voice playing now can be read, so it is sampled after each tick for 12 s and
        // each new key is kept once.
        for (int i = 0; i < GameTime.SecondsToTicks(12f); i++)
        {
            rig.Host.Step();
            if (voices.CurrentVoice?.Key is { } key && !heard.Contains(key)) heard.Add(key);
        }
        Assert.Contains("v_StuffHarvest.Tearing.Tutor", heard);
        Assert.DoesNotContain("v_StuffHarvest.Harvest.Tutor.1", heard);
        // A topping without a SpiritRoot counts as having its hint off.
        Assert.All(rig.Set.Ingridients.Where(i => i != basil), i => Assert.False(i.DragItem!.SpiritRoot?.GameObject.ActiveInHierarchy ?? false));

        while (rig.Player.Asked(basil) is { } touch) touch();
        rig.Host.RunUntil(() => !rig.Set.Ingridients.Contains(basil), 4f, "the basil done");
        // Drops the lines heard during the chain, so the level's hint found below must have been
        // spoken after the basil was done.
        heard.Clear();
        for (int i = 0; i < GameTime.SecondsToTicks(10f); i++)
        {
            rig.Host.Step();
            if (voices.CurrentVoice?.Key is { } key && !heard.Contains(key)) heard.Add(key);
        }
        Assert.Contains("v_StuffHarvest.Harvest.Tutor.1", heard);
    }
}
