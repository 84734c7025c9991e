/*
 * Checks the cheat panel that is drawn over the game: its console, scene and settings pages, its
 * side of the screen, its visibility and its frame rate box. Start runs a headless game of a
 * chosen screen size as a debug build, shows the panel and takes one step, so that it has been
 * drawn before a test looks at it. Pages move in game time, so the tests step on for a fraction of
 * a second after opening or clicking. Two runs given the same data folder share their stored
 * settings, and each test disposes the runs it starts.
 */
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Game.Tests.Gameplay.Debug;

public class CheatPanelTests
{
    private static (GameRig Run, CheatPanel Cheat) Start(int width = 1280, int height = 720, string? dataFolder = null)
    {
        // DebugBuild has to be on here, because the panel draws nothing without it, as the F10
        // test shows.
        var run = new GameRig(nameof(LevelId.MainMenu), dataFolder, new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height },
            options: o => o with { DebugBuild = true });
        var cheat = run.Container.Resolve<CheatPanel>();
        cheat.Shown = true;
        run.Step();
        return (run, cheat);
    }

    [Fact]
    public void The_console_keeps_the_twenty_newest_lines_and_never_an_ad_layer_line()
    {
        var (run, cheat) = Start();
        using var _ = run;
        var debug = run.Resolve<IDebugService>();
        var common = debug.GetTags().First(t => t.Tag == "COMMON");
        common.Enabled = true;
        for (int i = 1; i <= 25; i++) debug.Log($"line {i}");
        debug.Log("about DEBUG_ADS");
        cheat.OpenPageNow(CheatPanel.Page.Console);
        for (int i = 0; i < 10; i++) run.Step();
        string log = "";
        // Only the last of ten readings is checked, so reading the log must not itself add or drop
        // lines.
        for (int i = 0; i < 10; i++) log = cheat.Log;
        var lines = log.Split('\n');
        Assert.Equal(20, lines.Length);
        Assert.Equal("line 6", lines[0]);
        Assert.Equal("line 25", lines[^1]);
        Assert.DoesNotContain(lines, l => l.Contains("DEBUG_ADS"));
    }

    [Fact]
    public void Lines_of_switched_off_tags_do_not_reach_the_ticker()
    {
        var (run, cheat) = Start();
        using var _ = run;
        run.Resolve<IDebugService>().Log("QUIETTAG", "hush");
        run.Step();
        Assert.DoesNotContain(run.World.Gui.DrawnTexts(), t => t.Contains("hush"));
        // The heading proves that the console strip was drawn, so the missing line was filtered
        // out and not merely left undrawn with the rest.
        Assert.Contains(CheatPanel.ConsoleHeading, run.World.Gui.DrawnTexts());
    }

    /// <summary>
    /// Both shapes hold twelve cells, 2 by 6 upright and 4 by 3 lying, for eleven scenes and CLOSE.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 2, 6)]
    [InlineData(1280, 720, 4, 3)]
    public void The_scene_page_is_a_table_with_close_in_the_last_free_cell(int width, int height, int columns, int rows)
    {
        var (run, cheat) = Start(width, height);
        using var _ = run;
        cheat.OpenPageNow(CheatPanel.Page.Scenes);
        run.StepSeconds(0.6f);
        var cells = cheat.DrawnButtons;
        var mask = cells.Single(c => c.Caption == nameof(LevelId.MaskPaintingDemo)).Rect;
        var close = cells.Single(c => c.Caption == "CLOSE").Rect;
        Assert.Equal(width / columns, (int)close.Width);
        // The table takes about three quarters of the height, in whole numbers: 720 / 100 * 75 is
        // 7 * 75 = 525, which makes three rows of 175, and 1280 gives 900, six rows of 150.
        Assert.Equal(rows, (int)Math.Round(height / 100 * 75 / close.Height));
        if (columns == 2)
        {
            Assert.Equal(mask.Y, close.Y);
            Assert.Equal(mask.XMax, close.X);
        }
        Assert.Equal(11, cells.Count(c => Enum.IsDefined(typeof(LevelId), c.Caption)));
    }

    [Fact]
    public void Switch_anchor_slides_the_page_up_and_brings_the_side_panel_out_at_the_right_kept_for_the_next_start()
    {
        using var folder = new TempFolder();
        var (run, cheat) = Start(dataFolder: folder.Path);
        // The first run is disposed before the second starts on the same folder, so the second can
        // know the side only from what was stored.
        using (run)
        {
            Assert.True(cheat.IsLeftAnchor);
            cheat.OpenPageNow(CheatPanel.Page.Settings);
            run.StepSeconds(0.6f);
            cheat.CellClick("Switch Anchor");
            run.StepSeconds(0.3f);
            Assert.Equal(CheatPanel.Page.None, cheat.OpenPage);
            // The open side panel is a quarter of the height wide, 180, and so starts at 1100. In
            // the next run it starts at 1280, just past the right edge.
            Assert.Equal(1280 - 720 / 4, cheat.CheatPanelOrigin);
            Assert.True(cheat.CheatPanelActive);
        }
        var (again, next) = Start(dataFolder: folder.Path);
        using (again)
            Assert.Equal((false, 1280), (next.IsLeftAnchor, next.CheatPanelOrigin));
    }

    [Fact]
    public void Show_banner_flips_its_caption_and_switch_and_the_page_stays_open_and_kill_empties_the_store()
    {
        var (run, cheat) = Start();
        using var _ = run;
        cheat.OpenPageNow(CheatPanel.Page.Settings);
        run.StepSeconds(0.6f);
        Assert.Contains("ShowBanner", cheat.SettingsCells());
        cheat.CellClick("ShowBanner");
        run.StepSeconds(0.3f);
        Assert.Equal((true, 1, CheatPanel.Page.Settings), (cheat.IsDrawBanner, run.Prefs().GetInt(CheatPanel.DrawBannerKey), cheat.OpenPage));
        Assert.Contains("HideBanner", cheat.SettingsCells());
        Assert.Equal("Kill\nPreferences", cheat.SettingsCells()[0]);

        // The cells are fetched anew for the click, since their captions change with the settings.
        cheat.CellClick(cheat.SettingsCells()[0]);
        Assert.Empty(run.Prefs().Keys);
        run.StepSeconds(0.3f);
        Assert.Equal(CheatPanel.Page.None, cheat.OpenPage);
    }

    [Fact]
    public void F10_hides_and_shows_it_and_a_release_build_draws_nothing()
    {
        var (run, cheat) = Start();
        using var _ = run;
        Assert.Contains("Cheat panel", run.World.Gui.DrawnTexts());
        run.Host.PressKey(Key.F10);
        run.Step();
        Assert.False(cheat.Shown);
        Assert.DoesNotContain("Cheat panel", run.World.Gui.DrawnTexts());

        // The panel is disabled around the change of build and then shown again, so an empty
        // screen can come only from DebugBuild being off, not from the F10 press above.
        cheat.Enabled = false;
        cheat.DebugBuild = false;
        cheat.Enabled = true;
        cheat.Shown = true;
        run.Step();
        Assert.DoesNotContain("Cheat panel", run.World.Gui.DrawnTexts());
    }

    [Fact]
    public void The_frame_rate_box_smooths_the_presented_frames_times_the_time_scale()
    {
        var (run, cheat) = Start();
        using var _ = run;
        run.Step(120);
        Assert.InRange(cheat.Fps, 60, 61); // rounded up, as the box always did
        run.World.Time.TimeScale = 0f;
        // The value is smoothed, so it takes many steps to sink to zero after the clock stops.
        run.Step(200);
        Assert.Equal(0, cheat.Fps);
        run.World.Time.TimeScale = 1f;
    }
}
