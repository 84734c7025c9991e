/*
 * Drives the analytics and log modules of the debug panel through a running game: lines go in
 * through IDebugService, buttons are clicked on the panel's own widgets, and the views are read
 * back after a step. The tests cover the analytics filters, the overlay's switch and stored alpha,
 * and log tags that first appear while the panel is open.
 */
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Tests.Gameplay.Core;

namespace PizzaKitchen.Game.Tests.Common.Debug.Panel;

public class AnalyticsAndLogsModuleTests
{
    private static AnalyticsPanelData Data(GameRig run) => run.Panel().CurrentPanelView.AnalyticsPanelData;

    private static DebugBaseButton Filter(GameRig run, string tag) => Data(run).FiltersSettings.FilterButtons.Single(b => b.Name == "Filter" + tag);

    /// <summary>
    /// Steps once so the views catch up with new lines and clicks, then requires the overlay and
    /// the panel view to hold the same lines before returning them.
    /// </summary>
    private static IReadOnlyList<string> Shown(GameRig run)
    {
        run.Step();
        var overlay = Data(run).CommonAnalyticsLogView.Lines;
        Assert.Equal(overlay, Data(run).DebugPanelAnalyticsLogView.Lines);
        return overlay;
    }

    [Fact]
    public void Filters_hide_and_bring_back_their_lines_in_place_newest_first()
    {
        using var run = PanelRig.Start();
        var debug = run.Resolve<IDebugService>();
        debug.Log(AnalyticsDebugModule.AnalyticsTag, "event Funnels: screen menu");
        Filter(run, "Funnels").Click();
        Assert.Equal("Funnels module: disabled", Filter(run, "Funnels").Label);
        debug.Log(AnalyticsDebugModule.AnalyticsTag, "event Funnels: screen dough");
        debug.Log(AnalyticsDebugModule.AnalyticsTag, "PROPERTY CycleNumber 2");
        debug.Log("COMMON", "Funnels elsewhere");
        Assert.Single(Shown(run), l => l.EndsWith("PROPERTY CycleNumber 2"));

        Filter(run, "Funnels").Click();
        // Cutting after the first ": " drops the time and tag but keeps the one inside "event
        // Funnels: ". The COMMON line was logged last yet is not among these three, as its tag is
        // not the analytics one.
        Assert.Equal(["PROPERTY CycleNumber 2", "event Funnels: screen dough", "event Funnels: screen menu"],
            Shown(run).Take(3).Select(l => l[(l.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
        Assert.Contains(Shown(run), l => l.Contains("ZANDRIX_ANALYTICS_(Funnels=MainMenu_start)")); // the menu's own event

        // The keys are copied so that clicks cannot disturb the enumeration. Funnels was switched
        // back on above, so one click per tag turns it off.
        foreach (var tag in Data(run).FiltersSettings.TagsAvailability.Keys.ToArray()) Filter(run, tag).Click();
        Assert.Empty(Shown(run));
    }

    [Fact]
    public void The_overlay_alpha_steps_by_a_twentieth_stays_inside_zero_to_one_and_is_kept_over_a_restart()
    {
        using var folder = new TempFolder();
        // The first run ends with this block, before the second opens the same folder.
        using (var run = PanelRig.Start(dataFolder: folder.Path))
        {
            var module = run.Module<AnalyticsDebugModule>();
            Assert.Equal("0.3", Data(run).OverlaySettings.AlphaLabel);
            module.OverlayIncAlpha();
            Assert.Equal(("0.35", 0.35f), (Data(run).OverlaySettings.AlphaLabel, run.Prefs().GetFloat(OverlaySettings.OverlayAlphaKey)));
            // Ten steps down from 0.35 would reach -0.15 without the clamp. The seven steps up
            // below then end at 0.35 only if they start from 0; from -0.15 they would end at 0.2.
            for (int i = 0; i < 10; i++) module.OverlayDecAlpha();
            Assert.Equal("0", Data(run).OverlaySettings.AlphaLabel);
            for (int i = 0; i < 7; i++) module.OverlayIncAlpha();
        }
        using (var again = PanelRig.Start(dataFolder: folder.Path))
            Assert.Equal(0.35f, Data(again).OverlaySettings.OverlayBackground.A, 4);
    }

    [Fact]
    public void The_overlay_switch_shows_the_lines_over_the_game_while_the_panel_is_closed()
    {
        using var run = PanelRig.Start();
        run.Resolve<IDebugService>().Log(AnalyticsDebugModule.AnalyticsTag, "event FTUE: first tap");
        var settings = Data(run).OverlaySettings;
        Assert.Equal("Log overlay: disabled", settings.Button.Label);
        settings.Button.Click();
        run.Step();
        Assert.Equal("Log overlay: enabled", settings.Button.Label);
        Assert.False(run.Panel().IsOpen);
        Assert.Contains(run.World.Gui.DrawnTexts(), t => t.EndsWith("event FTUE: first tap"));
    }

    [Fact]
    public void Tags_first_used_later_get_buttons_and_switched_off_tags_keep_their_lines_for_later()
    {
        using var run = PanelRig.Start();
        var debug = run.Resolve<IDebugService>();
        var logs = run.Module<LogsDebugModule>();
        var panel = run.Panel();
        panel.SetState(true);
        run.ButtonOf(logs).Click();
        var view = panel.CurrentPanelView.LogsPanelData.DebugLogView;

        debug.Log("LATETAG", "first line of a new tag");
        // The button is there as soon as the line is logged, with no step between, and a new tag
        // starts switched off.
        Assert.Contains(logs.Items.OfType<DebugBaseButton>(), b => b.Label == "LATETAG: disabled");
        run.Step();
        Assert.DoesNotContain(view.Lines, l => l.Contains("first line of a new tag"));

        logs.Button("LATETAG: disabled").Click();
        debug.Log("LATETAG", "second line");
        run.Step();
        Assert.Contains(logs.Items.OfType<DebugBaseButton>(), b => b.Label == "LATETAG: enabled");
        // Two matches prove that the line logged while the tag was off was kept, and the newer one
        // comes first.
        var mine = view.Lines.Where(l => l.Contains("LATETAG")).ToArray();
        Assert.Equal(2, mine.Length);
        Assert.Contains("second line", mine[0]);
        Assert.StartsWith("<color=#", mine[0]);
    }
}
