/*
 * Drives the game through a GameRig, which starts at the logo when given no level name and on the
 * named level otherwise, and checks how taps, the back key and passing time change scenes, cycle
 * steps, popups, saves and sounds. Tests attach event handlers first, then tap, then step or run
 * until a condition holds, and assert last, since answers come ticks later. A RoadWalker carries
 * the longer walks, and the sound and soak tests borrow Walker and MenuAtRest. Cycle states read
 * as ten letters, from friend and pizza to ride and serving: C completed, S started, N none.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Localization;
using PizzaKitchen.Game.Logo;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Tests.Analytics;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Pages;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.App.Scenes;

/// <summary>The road of a cycle over the placeholder levels, walked on the real cycle by taps.</summary>
public class CycleRoadTests
{
    internal static RoadWalker Walker(GameRig run) => new(run.Host, run.Container);

    /// <summary>
    /// Needs a scene whose controllers object carries a PageControl, as the menu's does; elsewhere
    /// the null-forgiving operators let it throw.
    /// </summary>
    private static int MenuPage(GameRig run) => run.Scene.Find(SceneSkeleton.ControllersName)!.GetComponent<PageControl>()!.CurrentPage;

    /// <summary>Steps until the menu's page switch is over, so taps reach its buttons.</summary>
    internal static void MenuAtRest(GameRig run) =>
        run.RunUntil(() => run.Scene.Find(SceneSkeleton.ControllersName)!.GetComponent<PageControl>()!.UiInputLocker is not { ActiveSelf: true }, seconds: 3f);

    private static string Text(GameRig run, string name) => run.Find(name).GetComponent<TextLabel>()!.Text;

    [Fact]
    public void A_fresh_cycle_runs_from_the_logo_through_every_level_to_the_menu_with_the_next_pizza()
    {
        using var run = new GameRig();
        var walk = Walker(run);
        var cycle = run.Cycle();
        var started = new List<GameActionId>();
        // Attached before the walk begins, because the friend step starts as its page opens and
        // must be the first entry.
        cycle.OnActionStart += started.Add;
        walk.WaitFor(LevelId.MainMenu);
        Assert.Equal(MainMenuController.TitlePage, MenuPage(run));

        walk.ChooseOnMenu();
        // Both choices are completed but the food collection is still N: a level's step starts
        // with the level itself, and only then does the third letter turn to S.
        Assert.Equal("CCNNNNNNNN", cycle.CurrentCycle.States());
        walk.WaitFor(LevelId.FoodCollection, 6f);
        Assert.Equal((FriendId.Wolfes, PizzaId.Margarita), (cycle.CurrentCycle.SelectedFriendId, cycle.CurrentCycle.SelectedPizzaId));

        var waits = new List<int>();
        foreach (var level in RoadWalker.Levels)
        {
            walk.WaitFor(level);
            Assert.Equal(level != LevelId.FoodCollection, run.Scene.Find(CycleProgressBarTemplate.Name) != null);
            // A level that is built is ended as a developer ends it; the placeholders by their button.
            if (run.Scene.Find(SceneSkeleton.NextButtonName) == null)
            {
                walk.FinishLevel();
                continue;
            }
            // The frame is read before the tap, so the wait counts the tap's own two ticks as
            // well; the upper margin of three ticks allows for them.
            int tappedAt = run.Host.Frame;
            walk.Tap(SceneSkeleton.NextButtonName);
            // The step is completed by the tap itself, while the win dialog comes only after
            // EndDelay, so a completed step does not mean that the level has been left.
            Assert.Equal(GameActionStateId.Completed, cycle.CurrentCycle.GetState(GameCycleConfigIds(run).GetActionId(level)));
            // A level may go on without a win dialog, so the start of the next load ends the wait
            // too; otherwise such a level would run into the three-second limit.
            run.RunUntil(() => walk.Dialogs.IsDialogActive || run.Resolve<LevelChanger>().IsLoadingStarted, seconds: 3f);
            waits.Add(run.Host.Frame - tappedAt);
            if (walk.Dialogs.IsDialogActive) walk.AnswerWinDialog();
        }
        walk.WaitFor(LevelId.MainMenu);

        // Each win dialog came 2 s after its level ended (the tap is two ticks).
        Assert.All(waits, w => Assert.InRange(w, GameTime.SecondsToTicks(PlaceholderLevelController.EndDelay), GameTime.SecondsToTicks(PlaceholderLevelController.EndDelay) + 3));
        Assert.Equal(
            // The friend page opens again over the finished cycle and starts its step anew.
            [GameActionId.FriendSelection, GameActionId.PizzaSelection, .. RoadWalker.Levels.Select(l => GameCycleConfigIds(run).GetActionId(l)), GameActionId.FriendSelection],
            started);
        Assert.Equal(MainMenuController.FriendPage, MenuPage(run));
        // Finishing the Margarita cycle unlocks one pizza, counts one cycle and leaves 1 under the
        // completed pizza key, and neither save file may remain on disk.
        Assert.Equal([PizzaId.Mushroom], cycle.GameStateController.GetNewPizzaIds);
        Assert.Equal(1, cycle.CycleNumber);
        Assert.Equal(1, run.Prefs().GetInt(GameStateController.CompletedPizzaPrefsKey));
        Assert.False(File.Exists(CycleRig.SavePath(run.Host.DataFolder, CycleController.GAME_STATE_SAVE_FILE_NAME)));
        Assert.False(File.Exists(CycleRig.SavePath(run.Host.DataFolder, CycleController.CYCLE_SAVE_FILE_NAME)));
        // Each screen once in the cycle; for the next cycle number the friend page, not the menu: its title page was not shown.
        Assert.Equal(
            ["MainMenu_start", "FriendSelect_start", "PizzaSelect_start", "FoodCollection_start", "StuffHarvesting_start", "SauceCooking_start",
             "PizzaCooking_start", "ClientHunting_start", "VantoRacing_start", "PizzaServing_start", "FriendSelect_start"],
            Journal.Values(run.Host.DataFolder, "Funnels"));

        // The celebration makes the next cycle; its choice reveals the pizza just unlocked in the middle.
        walk.ChooseOnMenu();
        // The reveal takes time of its own, hence a limit of ten seconds where the first choice
        // was allowed six. Choosing the new pizza also empties the list of new ones.
        walk.WaitFor(LevelId.FoodCollection, 10f);
        Assert.Equal(PizzaId.Mushroom, cycle.CurrentCycle.SelectedPizzaId);
        Assert.Empty(cycle.GameStateController.GetNewPizzaIds);
    }

    private static GameCycleConfigManager GameCycleConfigIds(GameRig run) => run.Container.Resolve<GameCycleConfigManager>();

    [Fact]
    public void The_logo_moves_on_to_the_menu_by_itself_behind_the_load_screen()
    {
        using var run = new GameRig();
        var trace = new List<string>();
        // The three handlers write to one list, so the order of the events is tested too. Only the
        // show entry carries a frame number, because its moment is checked separately.
        run.Resolve<LevelChanger>().OnLoadScreenShow += () => trace.Add($"show {run.Host.Frame}");
        run.Resolve<LevelChanger>().OnStartLoad += l => trace.Add($"start {l}");
        run.Resolve<LevelChanger>().OnLoadScreenHide += () => trace.Add("hide");

        int ticks = run.Host.RunUntil(() => Walker(run).Settled(LevelId.MainMenu), seconds: 6f);

        Assert.Equal(3, trace.Count);
        Assert.Equal(["start MainMenu", "hide"], trace[1..]);
        // Cuts the word off, so "show 120" gives 120. The screen may come up to three ticks after
        // LogoShowTime but not before it.
        int shownAt = int.Parse(trace[0]["show ".Length..]);
        Assert.InRange(shownAt, GameTime.SecondsToTicks(LogoScene.LogoShowTime), GameTime.SecondsToTicks(LogoScene.LogoShowTime) + 3);
        // RunUntil gives back the ticks it ran. A fast load must not shorten the load screen, so
        // the whole way takes at least the logo's time plus MinLoadTime.
        Assert.True(ticks >= GameTime.SecondsToTicks(LogoScene.LogoShowTime + CustomLoadscreenManager.MinLoadTime));
    }

    [Fact]
    public void The_load_screen_takes_the_taps_while_it_is_up()
    {
        using var run = new GameRig(nameof(LevelId.PizzaCooking));
        var button = run.Find(SceneSkeleton.NextButtonName);
        int clicks = 0;
        // Counts clicks beside the button's normal action: the finishing tap makes one, and a tap
        // that got through the load screen would make it two.
        button.GetComponent<UniversalButton>()!.Actions.Add(() => clicks++);
        // The finish tap (and the win dialog's answer), then one more tap while the load screen is up.
        var walk = Walker(run);
        walk.FinishLevel();
        run.RunUntil(() => run.Resolve<LoadscreenManager>().IsLoadScreenShowed, seconds: 3f);

        run.Host.Tap(button);
        Assert.Equal(1, clicks);
        walk.WaitFor(LevelId.ClientHunting);
    }

    [Fact]
    public void A_press_that_slides_off_the_button_does_not_click()
    {
        using var run = new GameRig(nameof(LevelId.PizzaCooking));
        var button = run.Find(SceneSkeleton.NextButtonName);
        var from = run.Host.ScreenPointOf(button);
        // Screen Y grows downwards, so the finger is pressed on the button and lifted 300 units
        // below it.
        run.Host.Drag(from, from + new System.Numerics.Vector2(0f, 300f));
        // A click would start the load only after EndDelay, so the test waits half a second longer
        // before it checks that nothing happened.
        run.StepSeconds(PlaceholderLevelController.EndDelay + 0.5f);
        Assert.False(run.Scene.First<PlaceholderLevelController>()!.IsFinished);
        Assert.False(run.Resolve<LevelChanger>().IsLoadingStarted);
    }

    [Fact]
    public void Every_level_has_its_title_and_a_button_and_the_cycle_levels_their_corner_controls()
    {
        // The logo, the main menu, the mask painting demonstration and the built levels are scenes of their own, with tests of their own.
        foreach (var level in Enum.GetValues<LevelId>().Where(l => l is not (LevelId.Logo or LevelId.MainMenu or LevelId.MaskPaintingDemo or LevelId.FoodCollection or LevelId.DoughCooking or LevelId.SauceCooking
            or LevelId.ClientHunting or LevelId.VantoRacing)))
        {
            using var run = new GameRig(level.ToString());
            Assert.Equal(level.ToString(), run.Scene.Name);
            Assert.Equal(level, run.Resolve<LevelChanger>().CurrentLevel);
            Assert.NotNull(run.Find(SceneSkeleton.NextButtonName).GetComponent<UniversalButton>());
            var title = run.Find(SceneSkeleton.TitleName).GetComponent<LocalizationLabel>()!;
            Assert.Equal(level == LevelId.MainMenu ? "Common.AppName" : LevelScene.TitleKeyPrefix + level, title.Key);
            Assert.NotEqual("", Text(run, SceneSkeleton.TitleName));
            bool cycleLevel = LevelScene.IsCycleLevel(level);
            // Compared with IsCycleLevel both ways: a cycle level must have the control and a
            // level outside the cycle must not. A missing object counts as no control, as the
            // null-conditional call then gives null.
            Assert.Equal(cycleLevel, run.Scene.Find(SceneSkeleton.BackButtonName)?.GetComponent<BackButton>() != null);
            Assert.Equal(cycleLevel, run.Scene.Find(SceneSkeleton.MusicButtonName)?.GetComponent<SwitchSoundGroupButton>() != null);
        }
    }

    /// <summary>
    /// Taken from the enum through IsCycleLevel, so a level added to the cycle is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<LevelId> CycleLevels => new(Enum.GetValues<LevelId>().Where(LevelScene.IsCycleLevel));

    [Theory]
    [MemberData(nameof(CycleLevels))]
    public void Every_cycle_level_has_the_back_arrow_upper_left_the_music_switch_upper_right_and_the_cycle_strip_after_the_first(LevelId level)
    {
        using var run = new GameRig(level.ToString());
        run.StepSeconds(0.5f);
        var screen = run.World.Screen;
        var back = run.Host.ScreenPointOf(run.Find(SceneSkeleton.BackButtonName));
        var music = run.Host.ScreenPointOf(run.Find(SceneSkeleton.MusicButtonName));
        Assert.NotNull(run.Find(SceneSkeleton.BackButtonName).GetComponent<AbstractButton>());
        Assert.NotNull(run.Find(SceneSkeleton.MusicButtonName).GetComponent<SwitchSoundGroupButton>());
        // Corners are measured in quarters with Y growing downwards: on a screen 1200 wide and 800
        // high the arrow must lie left of 300 and the switch right of 900, both above 200.
        Assert.True(back.X < screen.Width / 4f && back.Y < screen.Height / 4f, $"the back arrow at {back}");
        Assert.True(music.X > screen.Width * 3f / 4f && music.Y < screen.Height / 4f, $"the music switch at {music}");
        // The food collection, the first level, shows no strip.
        if (level == LevelId.FoodCollection)
        {
            Assert.Empty(run.Scene.All<CycleProgressBar>());
            return;
        }
        var strip = Assert.Single(run.Scene.All<CycleProgressBar>());
        // Filled up to the level's own step, whose bubble is lit.
        var own = level == LevelId.DoughCooking ? GameActionId.PizzaCooking : run.Scene.First<ActionController>()!.CurrentActionId;
        // The bubble looked up is that of the running step, except on the dough level, which
        // lights the PizzaCooking one.
        Assert.True(strip.Bubbles[own].ActiveSpr.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(LevelId.StuffHarvesting, 2)]
    [InlineData(LevelId.PizzaServing, 7)]
    public void A_level_slides_its_strip_in_filled_to_its_step_with_the_friend(LevelId level, int done)
    {
        // The expected count is the number of steps before the level, less the two menu choices:
        // the serving is the tenth step, so nine come before it and seven remain.
        using var run = new GameRig(level.ToString());
        run.StepSeconds(CycleProgressBar.ShowTime + 0.1f);
        var strip = run.Scene.First<CycleProgressBar>()!;
        Assert.Equal(-CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 3);
        Assert.True(strip.FriendsIcons[FriendId.Wolfes].ActiveInHierarchy);
        Assert.Single(strip.FriendsIcons.Values, icon => icon.ActiveInHierarchy);

        // A bar's fill is the X scale of its mask, 1 for full and 0 for empty. The checks rely on
        // Bars and Bubbles giving their values in step order: with done at 2, bars 0 and 1 are
        // full and the later ones empty.
        var bars = strip.Bars.Values.Select(b => b.Mask.LocalScale.X).ToList();
        Assert.Equal(Enumerable.Repeat(1f, done), bars.Take(done));
        Assert.All(bars.Skip(done), x => Assert.Equal(0f, x));
        var bubbles = strip.Bubbles.Values.ToList();
        Assert.All(bubbles.Take(done), b => Assert.True(b.CompletedSprs.All(s => s.GameObject.ActiveInHierarchy) && b.ActiveSpr.GameObject.ActiveInHierarchy));
        // The level's own bubble is lit but not marked completed. That tells it from the finished
        // ones before it, which are both, and from the later ones, which are not lit; with done at
        // 2 it is bubble 2.
        Assert.True(bubbles[done].ActiveSpr.GameObject.ActiveInHierarchy);
        Assert.False(bubbles[done].CompletedSprs[0].GameObject.ActiveInHierarchy);
        Assert.All(bubbles.Skip(done + 1), b => Assert.False(b.ActiveSpr.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void The_first_level_back_arrow_abandons_the_cycle_and_goes_back_to_the_menu()
    {
        using var run = new GameRig(nameof(LevelId.FoodCollection));
        var cycle = run.Cycle();
        var broken = new List<GameActionId>();
        cycle.OnActionBreak += broken.Add;
        Assert.Equal("CCSNNNNNNN", cycle.CurrentCycle.States());

        run.Tap(SceneSkeleton.BackButtonName);
        Walker(run).WaitFor(LevelId.MainMenu);

        Assert.Equal([GameActionId.FoodCollection], broken);
        // Back at the pizza page, whose opening starts its step again.
        Assert.Equal(MainMenuController.PizzaPage, MenuPage(run));
        // Leaving changes two letters: the food collection falls from S to N and the pizza choice
        // from C to S, while the friend stays chosen.
        Assert.Equal("CSNNNNNNNN", cycle.CurrentCycle.States());
    }

    [Theory]
    [InlineData(GameCheckpoint.FoodCollection, LevelId.FoodCollection)]
    [InlineData(GameCheckpoint.VantoRacing, LevelId.VantoRacing)]
    public void Play_over_a_checkpoint_loads_its_level_at_once(GameCheckpoint checkpoint, LevelId level)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        run.Cycle().GameStateController.CheckpointReached(checkpoint);
        // An input locker that is missing counts as at rest, just like an inactive one; a Play tap
        // sent during the page switch would be lost.
        MenuAtRest(run);
        run.Tap(MainMenuScene.PlayButtonName);
        // With a checkpoint set, Play skips the friend and pizza pages, so the title page is still
        // the visible one after the tap.
        Assert.True(run.Find(MainMenuScene.TitlePageName).ActiveInHierarchy);
        Walker(run).WaitFor(level);
    }

    [Fact]
    public void The_back_key_follows_the_back_arrow_on_the_levels_and_asks_to_quit_on_the_menu()
    {
        // Three rigs in turn, the first two disposed before the next one opens, cover the three
        // answers: leave at once on the first level, ask by popup on a later one, and ask through
        // the system dialog on the menu.
        using (var level = new GameRig(nameof(LevelId.FoodCollection)))
        {
            level.Host.PressBack();
            Walker(level).WaitFor(LevelId.MainMenu);
            // Back at the pizza page, whose opening starts its step again.
            Assert.Equal("CSNNNNNNNN", level.Cycle().CurrentCycle.States());
        }
        using (var later = new GameRig(nameof(LevelId.ClientHunting)))
        {
            later.Host.PressBack();
            later.Step(2);
            Assert.Equal(PopupId.ExitConfirm, later.Resolve<PopupManager>().LastPopupId);
        }
        using var menu = new GameRig(nameof(LevelId.MainMenu));
        menu.Host.PressBack();
        menu.Step(2);
        Assert.True(((AndroidSystemDialogService)menu.Resolve<ISystemDialogService>()).IsShowing);
    }

    [Fact]
    public void The_menu_s_gear_opens_the_settings()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        MenuAtRest(run);
        run.Tap(MainMenuScene.SettingsButtonName);
        run.Step(2);
        Assert.Equal(PopupId.Settings, run.Resolve<PopupManager>().LastPopupId);
    }

    [Fact]
    public void A_later_level_s_back_arrow_asks_before_leaving()
    {
        using var run = new GameRig(nameof(LevelId.PizzaCooking));
        var popups = run.Resolve<PopupManager>();
        var shown = new List<PopupId>();
        popups.OnPopupShow += shown.Add;
        run.Tap(SceneSkeleton.BackButtonName);
        run.Step(2);
        // Until the popup is answered the level goes on: no load has started and its step is still
        // the started one.
        Assert.False(run.Resolve<LevelChanger>().IsLoadingStarted);
        Assert.Equal(GameActionStateId.Started, run.Cycle().CurrentCycle.GetState(GameActionId.PizzaCooking));
        Assert.Equal([PopupId.ExitConfirm], shown);
    }

    [Fact]
    public void The_ride_saves_its_checkpoint_and_after_a_restart_play_resumes_there()
    {
        // Declared ahead of the rigs, so it is disposed last: both work on this one folder, and
        // the first is closed before the second reads it.
        using var folder = new TempFolder();
        using (var run = new GameRig(nameof(LevelId.MainMenu), folder.Path))
        {
            // The focus is stored as the enum's number and has to be in place before the pages
            // open. A pair other than Wolfes and Margarita, which a fresh cycle picks, shows that
            // the choice itself was restored.
            run.Prefs().SetInt(GameStateController.FocusedFriendPrefsKey, (int)FriendId.Tiger);
            run.Prefs().SetInt(GameStateController.FocusedPizzaPrefsKey, (int)PizzaId.Hawaiian);
            // The tours have been seen, so the pages open on the focused cards.
            run.Prefs().SetInt(Game.Gameplay.MainMenu.Selection.FriendSelector.StartupAnimationFriendShowedSaveKey, 1);
            run.Prefs().SetInt(Game.Gameplay.MainMenu.Selection.PizzaSelector.StartupAnimationPizzaShowedSaveKey, 1);
            var walk = Walker(run);
            walk.PlayFromMenu();
            foreach (var level in RoadWalker.Levels.TakeWhile(l => l != LevelId.VantoRacing))
            {
                walk.WaitFor(level);
                walk.FinishLevel();
            }
            walk.WaitFor(LevelId.VantoRacing);
            Assert.Equal(GameCheckpoint.VantoRacing, run.Cycle().GameStateController.Checkpoint);
        }

        // Given no level name, this start goes through the logo like a real restart and has only
        // the folder to learn the cycle from.
        using var again = new GameRig(dataFolder: folder.Path);
        var resumed = Walker(again);
        resumed.WaitFor(LevelId.MainMenu);
        Assert.Equal("CCCCCCCCSN", again.Cycle().CurrentCycle.States());
        resumed.ChooseOnMenu();
        resumed.WaitFor(LevelId.VantoRacing);
        Assert.Equal((FriendId.Tiger, PizzaId.Hawaiian), (again.Cycle().CurrentCycle.SelectedFriendId, again.Cycle().CurrentCycle.SelectedPizzaId));
        Assert.True(again.Scene.First<CycleProgressBar>()!.FriendsIcons[FriendId.Tiger].ActiveInHierarchy);
    }
}

public class PlaceholderSoundTests
{
    [Fact]
    public void The_menu_plays_its_music_and_the_play_button_clicks()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var sounds = run.App.Container.Resolve<SoundManager>();
        run.Host.Step(2);
        Assert.True(sounds.IsPlayed(MusicController.MainMenuTrack));

        CycleRoadTests.MenuAtRest(run);
        run.Tap(MainMenuScene.PlayButtonName);
        Assert.True(sounds.IsPlayed(AbstractButton.ClickSound));
    }

    [Fact]
    public void The_music_switch_mutes_and_unmutes_the_music()
    {
        using var run = new GameRig(nameof(LevelId.PizzaCooking));
        var sounds = run.App.Container.Resolve<SoundManager>();
        // The switch shows its state by this object, active while the music group is on and hidden
        // while it is off.
        var on = run.Find("On");
        run.Tap(SceneSkeleton.MusicButtonName);
        Assert.False(sounds.GetSoundGroupState(SoundGroup.Music));
        Assert.False(on.ActiveInHierarchy);
        run.Tap(SceneSkeleton.MusicButtonName);
        Assert.True(sounds.GetSoundGroupState(SoundGroup.Music));
        Assert.True(on.ActiveInHierarchy);
    }
}

public class RoadSoakTests
{
    /// <summary>
    /// Sound players are summed over those in use and those free, so one going back to the pool
    /// changes nothing: 3 and 5 give 8, and so do 2 and 6.
    /// </summary>
    private static (int Persistent, int Renderers, int Colliders, int Tweens, int Routines, int Sounds) Census(GameRig run)
    {
        var world = run.World;
        var sounds = run.App.Container.Resolve<SoundManager>();
        // The food collection's ingredient set differs from pizza to pizza (new ones sparkle): it is left out.
        var set = run.Scene.Find(FoodCollectionScene.SetParentName)?.Transform;
        // Where the scene has no ingredient set, nothing is left out; where it has one, its whole
        // subtree is skipped.
        int renderers = world.Rendering.Renderers.Count(r => set == null || !r.Transform.IsChildOf(set));
        int colliders = world.Physics.Colliders.Count(c => set == null || !c.Transform.IsChildOf(set));
        return (world.Scenes.Persistent.Roots.Count, renderers, colliders,
            world.Tweens.PlayingCount, world.Scheduler.RunningCount, sounds.PlayersInUse.Count + sounds.FreePlayersCount);
    }

    [Fact]
    public void Walking_the_road_again_and_again_leaves_nothing_behind()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var walk = CycleRoadTests.Walker(run);
        walk.WaitFor(LevelId.MainMenu);
        var before = default((int, int, int, int, int, int));

        // Counted at the first level of each lap: the menu before it shows a different pizza each time.
        // From the second lap on: the sound pool keeps the players of the most sounds heard at once
        // (the ride's engine, brakes and voices), so it is full-grown only after a whole lap.
        for (int lap = 0; lap < 3; lap++)
        {
            walk.PlayFromMenu();
            run.Host.Step(5);
            // Lap 0 is not counted, lap 1 gives the baseline and lap 2 is compared with it. Tuples
            // compare field by field, so a leak in one count is enough to fail.
            if (lap == 1) before = Census(run);
            else if (lap > 1) Assert.Equal(before, Census(run));
            walk.WalkLevels();
        }
        Assert.Equal(3, run.Cycle().CycleNumber);
    }
}
