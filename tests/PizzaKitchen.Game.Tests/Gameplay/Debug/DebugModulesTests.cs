using PizzaKitchen.Engine;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Common.Utils.Files;
using PizzaKitchen.Game.Common.Utils.Prefs;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Tests.Common.Debug.Panel;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.Gameplay.Debug;

public class DebugModulesTests
{
    private static DebugLabel LabelTitled(AbstractDebugModule module, string title) => module.Items.OfType<DebugLabel>().Single(l => l.Title == title);

    [Fact]
    public void A_forced_monetization_mode_shows_in_app_info_and_choosing_the_same_option_calls_nothing()
    {
        using var run = PanelRig.Start();
        var settings = run.Module<SettingsDebugModule>();
        var info = run.Module<AppInfoDebugModule>();
        var monetization = run.Resolve<IMonetizationController>();
        var dropDown = settings.Items.OfType<DebugBaseDropDown>().Single();
        Assert.Equal(["VORN Value", "AdsPriority", "SubPriority", "CustomPriority1"], dropDown.Options);
        var remote = monetization.MonetizationType;

        dropDown.Choose(0); // already chosen: no call
        Assert.Equal(MonetizationType.Unknown, monetization.ForceMonetizationType);
        dropDown.Choose(2);
        info.Show();
        Assert.StartsWith("SubPriority", LabelTitled(info, "<nobr>Monetization Type</nobr>").Text.Split(": ")[1]);
        dropDown.Choose(0);
        info.Show();
        Assert.Equal(remote.ToString(), LabelTitled(info, "<nobr>Monetization Type</nobr>").Text.Split(": ")[1]);
    }

    [Fact]
    public void App_info_names_the_build_the_engine_the_analytics_and_the_submodules_in_their_formats()
    {
        var commit = new DateTime(2021, 3, 3, 14, 5, 9);
        Assert.Equal("03/03/2021 02:05:09", commit.ToString(AppInfoDebugModule.SubmoduleTimeFormat, System.Globalization.CultureInfo.InvariantCulture));

        using var run = PanelRig.Start();
        var info = run.Module<AppInfoDebugModule>();
        Assert.Equal(["Common", "Submodules", "Advertisment"], info.Items.OfType<DebugSeparatorLabel>().Select(s => s.Title));
        var versions = run.Resolve<PizzaKitchen.Game.Vorn.Mediation.IAdvertismentVersionHolder>().GetAdaptersVersions();
        Assert.Equal(versions.Select(v => $"{v.Key}: {v.Value}"), info.Items.SkipWhile(i => i is not DebugSeparatorLabel { Title: "Advertisment" }).Skip(1).OfType<DebugLabel>().Select(l => l.Text));
        var (engine, version) = AppInfoDebugModule.Engine();
        Assert.Equal("PizzaKitchen.Engine", engine);
        Assert.Equal($"{engine}: {version}", LabelTitled(info, engine).Text);
        Assert.EndsWith(" UTC", LabelTitled(info, "Build time").Text);
        Assert.Equal(run.Resolve<IAnalyticsService>() is IVersionHolder v ? $"Analytics: {v.Name} {v.Version}" : "", LabelTitled(info, "Analytics").Text);
        Assert.Contains(info.Items.OfType<DebugLabel>(), l => l.Title == "PizzaKitchen.Engine[main]" && l.Text.EndsWith("\n\t15/01/2025 11:30:00"));
    }

    [Fact]
    public void Clear_cache_removes_the_games_own_files_and_keeps_a_foreign_one_and_a_home_folder_is_refused()
    {
        using var folder = new TempFolder();
        foreach (var name in GameDataFiles.Files) File.WriteAllText(Path.Combine(folder.Path, name), "x");
        Directory.CreateDirectory(Path.Combine(folder.Path, FileManager.CacheFolderName, "Saves"));
        File.WriteAllText(Path.Combine(folder.Path, FileManager.CacheFolderName, "Saves", "Gameplay"), "x");
        File.WriteAllText(Path.Combine(folder.Path, "notes.txt"), "mine");
        var log = new Engine.Diagnostics.EngineLog();
        var lines = new List<string>();
        log.OnEntry += e => lines.Add(e.Message);

        Assert.True(GameDataFiles.Clear(folder.Path, log));
        Assert.Equal(["notes.txt"], Directory.EnumerateFileSystemEntries(folder.Path).Select(Path.GetFileName));

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Assert.False(GameDataFiles.Clear(home, log));
        Assert.False(GameDataFiles.Clear("/", log));
        Assert.Equal(2, lines.Count(l => l.StartsWith("Not clearing")));
    }

    [Fact]
    public void The_data_file_list_names_the_analytics_journal_and_its_copy()
    {
        Assert.Contains(AnalyticsJournal.FileName, GameDataFiles.Files);
        Assert.Contains(AnalyticsJournal.RotatedFileName, GameDataFiles.Files);
    }

    [Fact]
    public void Clear_cache_and_restart_logo_from_the_settings_module()
    {
        using var run = PanelRig.Start();
        var settings = run.Module<SettingsDebugModule>();
        Assert.Equal(["FPS metre: disabled", "Clear Preferences", "Clear Cache", "Create Test Pushes", "Restart logo"],
            settings.Items.OfType<DebugBaseButton>().Select(b => b.Label));
        Assert.Equal(["Debug Settings", "Monetization Type", "Work with cache", "Other"], settings.Items.OfType<DebugSeparatorLabel>().Select(s => s.Title));
        var prefs = run.Prefs();
        prefs.SetInt(PrefsKeys.UserAge, 7);
        prefs.SetInt(PrefsKeys.TermsofuseAnswered, 1);
        prefs.SetInt("Other", 1);
        settings.Button("Restart logo").Click();
        Assert.Equal((false, false, true), (prefs.HasKey(PrefsKeys.UserAge), prefs.HasKey(PrefsKeys.TermsofuseAnswered), prefs.HasKey("Other")));
        run.RunUntil(() => run.Scene.Name == nameof(LevelId.Logo), 3f);

        settings.Button(SettingsDebugModule.ClearPreferencesCaption).Click();
        Assert.Empty(prefs.Keys);
        Assert.Equal("Clear Preferences", SettingsDebugModule.ClearPreferencesCaption);
    }

    public static TheoryData<float, string> Metres => new()
    {
        { GameTime.FixedDelta, "16.7 ms (60 fps)" },
        { 0f, "0.0 ms (0 fps)" },
        { 0.05f, "50.0 ms (20 fps)" },
    };

    [Theory]
    [MemberData(nameof(Metres))]
    public void The_fps_metre_writes_the_smoothed_frame_time(float delta, string label) => Assert.Equal(label, FpsMetre.Format(delta));

    [Fact]
    public void The_fps_metre_switch_refreshes_every_tenth_of_game_time_and_a_stopped_clock_stops_only_the_label()
    {
        using var run = PanelRig.Start();
        var settings = run.Module<SettingsDebugModule>();
        var toggle = settings.Button("FPS metre: disabled");
        toggle.Click();
        Assert.Equal("FPS metre: enabled", toggle.Label);
        run.Step(120);
        var metre = settings.FpsMetre;
        Assert.Equal("16.7 ms (60 fps)", metre.Label);
        Assert.Contains("16.7 ms (60 fps)", run.World.Gui.DrawnTexts());

        run.World.Time.TimeScale = 0f;
        run.World.Time.ReportPresentInterval(0.05);
        run.Step(60);
        Assert.Equal("16.7 ms (60 fps)", metre.Label);
        Assert.True(metre.DeltaTime > 0.04f);
        run.World.Time.TimeScale = 1f;
    }

    [Fact]
    public void The_scenes_module_loads_a_scene_without_the_load_screen_and_closes_the_panel()
    {
        using var run = PanelRig.Start();
        var panel = run.Panel();
        panel.SetState(true);
        run.Module<ScenesDebugModule>().Button(nameof(LevelId.MaskPaintingDemo)).Click();
        Assert.False(panel.IsOpen);
        run.RunUntil(() => run.Scene.Name == nameof(LevelId.MaskPaintingDemo), 2f);
        Assert.False(run.Resolve<LoadscreenManager>().IsLoadScreenShowed);
        Assert.Equal(Enum.GetNames<LevelId>(), run.Module<ScenesDebugModule>().Items.OfType<DebugBaseButton>().Select(b => b.Label));
    }

    [Fact]
    public void The_popups_module_opens_a_popup_and_closes_the_panel()
    {
        using var run = PanelRig.Start();
        var panel = run.Panel();
        panel.SetState(true);
        run.Module<PopupsDebugModule>().Button(nameof(PopupId.Settings)).Click();
        Assert.False(panel.IsOpen);
        run.Step(30);
        Assert.True(run.Resolve<PizzaKitchen.Game.Ui.Popups.PopupManager>().IsAnyPopupsOpened);
    }

    [Fact]
    public void Choosing_a_friend_colours_it_blue_the_rest_grey_and_hides_the_view_after_a_fifth_of_a_second()
    {
        using var run = PanelRig.Start();
        var panel = run.Panel();
        panel.SetState(true);
        var characters = run.Module<CharactersDebugModule>();
        run.ButtonOf(characters).Click();
        var buttons = characters.Items.OfType<DebugBaseButton>().ToArray();
        Assert.Equal(9, buttons.Length);
        Assert.All(buttons, b => Assert.StartsWith("<color=#808080>", b.Label));

        buttons[(int)FriendId.Tiger].Click();
        Assert.Equal(FriendId.Tiger, run.Resolve<CycleController>().CurrentCycle.SelectedFriendId);
        Assert.Equal("<color=#0000FF>Tiger</color>", buttons[(int)FriendId.Tiger].Label);
        Assert.Single(buttons, b => b.Label!.StartsWith("<color=#0000FF>"));
        run.StepSeconds(0.1f);
        Assert.NotNull(panel.ModuleView.CurrentModule);
        run.StepSeconds(0.15f);
        Assert.Null(panel.ModuleView.CurrentModule);
        Assert.True(panel.IsOpen);
    }

    [Fact]
    public void The_pizzas_module_offers_the_sixteen_cycle_pizzas_and_the_example_counts_below_zero()
    {
        using var run = PanelRig.Start();
        var pizzas = run.Module<PizzasDebugModule>().Items.OfType<DebugBaseButton>().ToArray();
        Assert.Equal(16, pizzas.Length);
        Assert.DoesNotContain(pizzas, b => b.Label!.Contains(nameof(PizzaId.ChristmasTree)));
        pizzas[(int)PizzaId.BBQ].Click();
        Assert.Equal(PizzaId.BBQ, run.Resolve<CycleController>().CurrentCycle.SelectedPizzaId);

        var example = run.World.CreateObject("Example").AddComponent<CustomExampleModule>();
        run.Container.Inject(example);
        example.GameObject.Transform.SetParent(run.Panel().Transform, false);
        example.Init();
        example.DecValue();
        Assert.Equal((-1, "-1"), (example.Value, example.LabelText));
    }

    [Fact]
    public void The_flag_names_of_the_modules_are_their_captions()
    {
        using var run = PanelRig.Start();
        Assert.Equal(DeveloperTools.DebugPanelModules, run.Panel().ModuleList.Select(m => m.ModuleName));
    }
}
