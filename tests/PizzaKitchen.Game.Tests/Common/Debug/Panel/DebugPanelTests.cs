/*
 * Tests the debug panel as a whole inside a running game: its layout choice, its stored on/off
 * switch, opening and closing, module building and selection, and the hidden corner buttons that
 * unlock it in a release build. Most tests start a game through PanelRig, act by key, tap or
 * widget click, and step the host before reading what was drawn. The last two check the separator
 * and label captions on bare widgets, without a game.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Common.Utils.Prefs;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Game.Tests.Common.Debug.Panel;

public class DebugPanelCoreTests
{
    [Fact]
    public void A_portrait_start_keeps_the_vertical_layout_for_the_run_and_measures_widths()
    {
        // The orientation is picked from the screen at the start, so the later resize to landscape
        // must not change it.
        using var run = PanelRig.Start(host: new HeadlessHostOptions { ScreenWidth = 720, ScreenHeight = 1280 });
        run.Host.Resize(1280, 720);
        run.Step();
        var panel = run.Panel();
        Assert.Equal(DebugPanel.PanelOrientation.Vertical, panel.PanelOrientationValue);
        var list = panel.CurrentPanelView.ModulesListScrollableObject;
        var button = list.Items[0];
        // In the vertical layout the module list runs sideways, so an item's length is its width
        // and the total length is the width of the scroll content.
        Assert.Equal(button.Size.X, list.GetItemLength(button));
        Assert.Equal(list.ItemsLength(), list.ScrollRectBuilder.ScrollRect.ContentSize.X);
    }

    [Fact]
    public void The_first_run_of_a_debug_build_switches_on_and_of_a_release_build_stays_off()
    {
        using var run = PanelRig.Start();
        var panel = run.Panel();
        // The default of -1 tells a missing key from a stored 0, so this proves that the start
        // wrote the value.
        Assert.Equal(1, run.Prefs().GetInt(PrefsKeys.DebugPanelEnabled, -1));
        Assert.True(panel.GameObject.ActiveSelf);

        // Without the key the next call counts as a first run again, this time under release
        // rules.
        run.Prefs().DeleteKey(PrefsKeys.DebugPanelEnabled);
        panel.ApplyStoredSwitch(debugBuild: false);
        Assert.Equal((0, false), (run.Prefs().GetInt(PrefsKeys.DebugPanelEnabled, -1), panel.GameObject.ActiveSelf));
        // A panel that is switched off refuses to open, and the refused call must not leave the
        // game's input blocked.
        panel.SetState(true);
        Assert.False(panel.IsOpen);
        Assert.True(run.Resolve<InputBlockManager>().IsInputEnabled);
    }

    [Fact]
    public void F12_opens_and_closes_the_panel_and_closed_it_draws_nothing()
    {
        using var run = PanelRig.Start();
        run.Step();
        Assert.DoesNotContain("Scenes", run.World.Gui.DrawnTexts());
        run.Host.PressKey(Key.F12);
        run.Step();
        Assert.True(run.Panel().IsOpen);
        Assert.Contains("Scenes", run.World.Gui.DrawnTexts());
        run.Host.PressKey(Key.F12);
        run.Step();
        Assert.False(run.Panel().IsOpen);
        // Nothing at all may be drawn here, so the check also catches any other debug text left on
        // the menu.
        Assert.Empty(run.World.Gui.DrawnTexts());
    }

    [Fact]
    public void Modules_are_built_at_the_first_opening_and_show_what_was_logged_before_it()
    {
        using var run = PanelRig.Start();
        var panel = run.Panel();
        var debug = run.Resolve<IDebugService>();
        debug.Log("COMMON", "logged with the panel never opened");
        debug.Log(AnalyticsDebugModule.AnalyticsTag, "event FTUE: before the panel");
        run.Step();
        // The list already has a button for each module, in the order of
        // DeveloperTools.DebugPanelModules, while the modules themselves are still unbuilt. The
        // same order is checked again after the opening, as building must not shuffle or repeat
        // the buttons.
        Assert.All(panel.ModuleList, m => Assert.False(m.IsBuilt, m.ModuleName));
        Assert.Equal(DeveloperTools.DebugPanelModules,
            panel.CurrentPanelView.ModulesListScrollableObject.Items.OfType<DebugModuleButton>().Select(b => b.DebugModule!.ModuleName));

        run.Host.PressKey(Key.F12);
        run.Step();
        Assert.True(panel.IsOpen);
        Assert.All(panel.ModuleList, m => Assert.True(m.IsBuilt, m.ModuleName));
        Assert.Equal(DeveloperTools.DebugPanelModules,
            panel.CurrentPanelView.ModulesListScrollableObject.Items.OfType<DebugModuleButton>().Select(b => b.DebugModule!.ModuleName));
        Assert.Equal(Enum.GetNames<LevelId>(), run.Module<ScenesDebugModule>().Items.OfType<DebugBaseButton>().Select(b => b.Label));
        Assert.Contains(run.Module<AnalyticsDebugModule>().LogMessages, l => l.EndsWith("event FTUE: before the panel"));

        var logs = run.Module<LogsDebugModule>();
        run.ButtonOf(logs).Click();
        // The COMMON tag starts switched off, so its earlier line shows only after this click. The
        // analytics line above needed no click.
        logs.Button("COMMON: disabled").Click();
        run.Step();
        Assert.Contains(panel.CurrentPanelView.LogsPanelData.DebugLogView.Lines, l => l.Contains("logged with the panel never opened"));
        Assert.Contains(run.World.Gui.DrawnTexts(), t => t.Contains("logged with the panel never opened"));
    }

    [Fact]
    public void Module_buttons_show_one_module_at_a_time_and_closing_forgets_it()
    {
        using var run = PanelRig.Start();
        var panel = run.Panel();
        panel.SetState(true);
        var scenes = run.Module<ScenesDebugModule>();
        var logs = run.Module<LogsDebugModule>();
        var scenesButton = run.ButtonOf(scenes);
        var logsButton = run.ButtonOf(logs);
        Assert.All(panel.ModuleList, m => Assert.False(m.IsShown));

        scenesButton.Click();
        Assert.Equal((scenes, true), (panel.ModuleView.CurrentModule, scenesButton.ImageColor == scenesButton.ActiveColor));
        // Moves the list away from its top, so that a rebuild by the second click would show up as
        // a changed position.
        panel.ModuleView.ScrollRectBuilder.ScrollRect.ScrollBy(new Vector2(0f, 300f), new Vector2(900f, 500f));
        var scrolled = panel.ModuleView.ScrollRectBuilder.ScrollRect.NormalizedPosition;
        scenesButton.Click(); // the shown module's own button neither hides nor rebuilds it
        Assert.Equal((scenes, scrolled), (panel.ModuleView.CurrentModule, panel.ModuleView.ScrollRectBuilder.ScrollRect.NormalizedPosition));

        logsButton.Click();
        Assert.Equal((logs, Color.White, false, true), (panel.ModuleView.CurrentModule, scenesButton.ImageColor, scenes.IsShown, logs.IsShown));
        // Switching to another module starts it at the top, which is 1 on the vertical axis.
        Assert.Equal(new Vector2(0f, 1f), panel.ModuleView.ScrollRectBuilder.ScrollRect.NormalizedPosition);

        panel.SetState(false);
        panel.SetState(true);
        Assert.Null(panel.ModuleView.CurrentModule);
        Assert.False(logs.IsShown);
    }

    [Fact]
    public void The_release_unlock_needs_a_long_press_toggles_on_the_next_press_and_ends_with_the_run()
    {
        using var folder = new TempFolder();
        Vector2 corner;
        using (var run = PanelRig.Start(dataFolder: folder.Path))
        {
            var button = (DebugPanelActivationButton)run.Find(DebugActivationCorners.LeftName).GetComponent<DebugPanelActivationButton>()!;
            // PanelRig starts a debug build, so the button is told otherwise to make the release
            // rules apply.
            button.DebugBuild = false;
            // Inside the corner and clear of the menu's own buttons there (the quit cross, the gear).
            corner = new Vector2(DebugActivationCorners.SidePixels - 8f, 8f);
            var panel = run.Panel();

            // A short tap does nothing while locked: the panel stays enabled, as the debug start
            // left it.
            run.Host.Tap(corner);
            run.Step();
            Assert.Equal((false, true), (AbstractDebugActivationButton.Unlocked(run.World), panel.PanelEnabled));

            // The long press only unlocks. The panel's switch is still on after it, so the hold
            // itself must not count as a toggle.
            run.Host.Hold(corner, AbstractDebugActivationButton.UnlockHoldSeconds);
            run.Step(2);
            Assert.Equal((true, true), (AbstractDebugActivationButton.Unlocked(run.World), panel.PanelEnabled));

            // Once unlocked, a plain tap flips the switch, here from on to off, and stores 0.
            run.Host.Tap(corner);
            run.Step();
            Assert.Equal((false, 0), (panel.PanelEnabled, run.Prefs().GetInt(PrefsKeys.DebugPanelEnabled, -1)));
        }
        using (var again = PanelRig.Start(dataFolder: folder.Path))
        {
            // The two states differ in lifetime: the unlock is gone after a restart, while the
            // switched-off panel was read back from the data folder.
            Assert.False(AbstractDebugActivationButton.Unlocked(again.World));
            Assert.False(again.Panel().PanelEnabled);
            again.Find(DebugActivationCorners.RightName).GetComponent<DebugPanelActivationButton>()!.DebugBuild = false;
            // Mirrors the same point into the right-hand corner. The tap finds the button locked
            // again, so the panel stays off.
            again.Host.Tap(new Vector2(again.World.Screen.Width - corner.X, corner.Y));
            again.Step();
            Assert.False(again.Panel().PanelEnabled);
        }
    }

    /// <summary>
    /// The title and its two spaces on each side count towards the forty, the nobr tags do not.
    /// Common takes 6 + 4 = 10 and leaves 15 dashes a side; Other takes 9 and leaves 31, with the
    /// odd dash on the right. A title of 37 takes 41, so no dashes are left.
    /// </summary>
    public static TheoryData<string, string> Separators => new()
    {
        { "", DebugSeparatorLabel.Separator },
        { "Common", new string('-', 15) + "<nobr>  Common  </nobr>" + new string('-', 15) },
        { "Other", new string('-', 15) + "<nobr>  Other  </nobr>" + new string('-', 16) },
        { new string('x', 37), "<nobr>  " + new string('x', 37) + "  </nobr>" },
    };

    [Theory]
    [MemberData(nameof(Separators))]
    public void A_separator_is_forty_characters_wide_with_its_title_in_the_middle(string title, string caption)
    {
        var separator = new DebugSeparatorLabel();
        separator.SetTitle(title);
        Assert.Equal(caption, separator.Text);
    }

    /// <summary>
    /// With an empty title the ": " is dropped too, so the text stands alone.
    /// </summary>
    [Theory]
    [InlineData("", "text", "text")]
    [InlineData("Title", "text", "Title: text")]
    public void A_label_shows_its_text_after_its_title(string title, string text, string caption)
    {
        var label = new DebugLabel();
        label.SetTitle(title);
        label.SetText(text);
        Assert.Equal(caption, label.Text);
    }
}
