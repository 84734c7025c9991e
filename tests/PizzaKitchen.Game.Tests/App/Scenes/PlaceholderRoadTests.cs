/*
 * Walks the levels as placeholder scenes, each with a title and a next button, and checks their
 * order, the load screen, the button, the sounds and the object counts. Tests alternate a tap on
 * Button's object with a run until Settled, since a tap made behind the load screen is swallowed;
 * the main menu is passed by MenuChoice instead. A rig given no level name starts at the logo, a
 * named one on that level. The soak test shares Settled and follows PlaceholderRoad.Next around
 * the loop.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.App.Scenes;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Logo;
using PizzaKitchen.Game.Ui;

namespace PizzaKitchen.Game.Tests.App.Scenes;

public class PlaceholderRoadTests
{
    /// <summary>
    /// The order matters: neighbours are used as the level left and the level reached, so ten
    /// entries make nine loads.
    /// </summary>
    private static readonly LevelId[] Road =
    [
        LevelId.Logo, LevelId.MainMenu, LevelId.FoodCollection, LevelId.DoughCooking, LevelId.StuffHarvesting,
        LevelId.SauceCooking, LevelId.PizzaCooking, LevelId.ClientHunting, LevelId.VantoRacing, LevelId.PizzaServing,
    ];

    /// <summary>
    /// The scene's name alone is not enough: it can already match while the load screen is up and
    /// would still take the next tap.
    /// </summary>
    internal static bool Settled(GameRig run, LevelId level) =>
        run.Scene.Name == level.ToString() && !run.Resolve<LevelChanger>().IsLoadingStarted && !run.Resolve<LoadscreenManager>().IsLoadScreenShowed;

    private static GameObject Button(GameRig run) => run.Scene.Find(PlaceholderScene.NextButtonName)!;

    [Fact]
    public void The_whole_road_is_walked_by_taps_from_the_logo_to_the_serving()
    {
        using var run = new GameRig();
        var ends = new List<LevelId>();
        run.Resolve<LevelChanger>().OnEndLoad += ends.Add;

        // Starts at 1 because the rig is already on the logo, Road[0]; each pass leaves Road[i -
        // 1] and arrives at Road[i].
        for (int i = 1; i < Road.Length; i++)
        {
            // The menu is the real one: Play and the choice of a friend and a pizza.
            if (Road[i - 1] == LevelId.MainMenu) MenuChoice.Choose(run.Host, run.Resolve<LevelChanger>());
            else run.Host.Tap(Button(run));
            run.Host.RunUntil(() => Settled(run, Road[i]), seconds: 5f);
            Assert.Equal(Road[i - 1], run.Resolve<LevelChanger>().PreviousScene);
        }
        Assert.Equal(Road[1..], ends);
        Assert.Equal("Pizza Serving", run.Scene.Find(PlaceholderScene.TitleName)!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void The_logo_moves_on_to_the_menu_by_itself_behind_the_load_screen()
    {
        using var run = new GameRig();
        var trace = new List<string>();
        run.Resolve<LevelChanger>().OnLoadScreenShow += () => trace.Add($"show {run.Host.Frame}");
        run.Resolve<LevelChanger>().OnStartLoad += l => trace.Add($"start {l}");
        run.Resolve<LevelChanger>().OnLoadScreenHide += () => trace.Add("hide");

        int ticks = run.Host.RunUntil(() => Settled(run, LevelId.MainMenu), seconds: 6f);

        Assert.Equal(3, trace.Count);
        Assert.Equal(["start MainMenu", "hide"], trace[1..]);
        // Drops the leading word and keeps the frame, so "show 120" gives 120, which may lie up to
        // three ticks past the logo's time.
        int shownAt = int.Parse(trace[0]["show ".Length..]);
        Assert.InRange(shownAt, GameTime.SecondsToTicks(LogoController.LogoShowTime), GameTime.SecondsToTicks(LogoController.LogoShowTime) + 3);
        Assert.True(ticks >= GameTime.SecondsToTicks(LogoController.LogoShowTime + CustomLoadscreenManager.MinLoadTime));
    }

    [Fact]
    public void The_load_screen_takes_the_taps_while_it_is_up()
    {
        using var run = new GameRig(nameof(LevelId.DoughCooking));
        var button = Button(run);
        var next = button.GetComponent<PlaceholderNextButton>()!;
        run.Host.Tap(button);
        Assert.Equal(1, next.Clicks);
        // The load screen is up as soon as the tap is done, so the second tap needs no wait before
        // it and must leave the count at 1.
        Assert.True(run.Resolve<LoadscreenManager>().IsLoadScreenShowed);

        run.Host.Tap(button);
        Assert.Equal(1, next.Clicks);
        run.Host.RunUntil(() => Settled(run, LevelId.StuffHarvesting), seconds: 5f);
    }

    [Fact]
    public void A_press_that_slides_off_the_button_does_not_click()
    {
        using var run = new GameRig(nameof(LevelId.SauceCooking));
        var button = Button(run);
        var from = run.Host.ScreenPointOf(button);
        run.Host.Drag(from, from + new System.Numerics.Vector2(0f, 300f));
        Assert.Equal(0, button.GetComponent<PlaceholderNextButton>()!.Clicks);
        Assert.False(run.Resolve<LevelChanger>().IsLoadingStarted);
    }

    /// <summary>
    /// The serving leads back to the menu, which closes the road into a loop; the mask painting
    /// demonstration lies outside the loop and returns to the menu too.
    /// </summary>
    [Theory]
    [InlineData(LevelId.Logo, LevelId.MainMenu)]
    [InlineData(LevelId.MainMenu, LevelId.FoodCollection)]
    [InlineData(LevelId.VantoRacing, LevelId.PizzaServing)]
    [InlineData(LevelId.PizzaServing, LevelId.MainMenu)]
    [InlineData(LevelId.MaskPaintingDemo, LevelId.MainMenu)]
    public void The_road_goes_on_from_each_level(LevelId level, LevelId next) => Assert.Equal(next, PlaceholderRoad.Next(level));

    [Fact]
    public void Every_level_has_a_titled_scene_with_a_next_button()
    {
        // The main menu is a scene of its own, with tests of its own.
        foreach (var level in Enum.GetValues<LevelId>().Where(l => l != LevelId.MainMenu))
        {
            using var run = new GameRig(level.ToString());
            Assert.Equal(level.ToString(), run.Scene.Name);
            Assert.Equal(level, run.Resolve<LevelChanger>().CurrentLevel);
            Assert.NotNull(Button(run));
            var title = run.Scene.Find(PlaceholderScene.TitleName)!.GetComponent<TextLabel>()!.Text;
            // The title is the enum's name split into words, so PizzaServing gives "Pizza
            // Serving"; the logo shows the game's name instead.
            Assert.Equal(level == LevelId.Logo ? "Pizza Kitchen" : PlaceholderScene.SplitWords(level.ToString()), title);
        }
    }
}

public class PlaceholderSoundTests
{
    [Fact]
    public void The_menu_plays_its_music_and_the_play_button_clicks()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var sounds = run.App.Container.Resolve<PizzaKitchen.Game.Common.Sounds.SoundManager>();
        run.Host.Step(2);
        Assert.True(sounds.IsPlayed(PizzaKitchen.Game.Common.Sounds.MusicController.MainMenuTrack));

        run.Tap(PizzaKitchen.Game.Gameplay.MainMenu.MainMenuScene.PlayButtonName);
        Assert.True(sounds.IsPlayed(AbstractButton.ClickSound));
    }
}

public class RoadSoakTests
{
    private static (int Persistent, int Renderers, int Colliders, int Tweens, int Routines, int Sounds) Census(GameRig run)
    {
        var world = run.World;
        var sounds = run.App.Container.Resolve<PizzaKitchen.Game.Common.Sounds.SoundManager>();
        // Free and used sound players are added up, so a sound that ends between two counts does
        // not change the total.
        return (world.Scenes.Persistent.Roots.Count, world.Rendering.Renderers.Count, world.Physics.Colliders.Count,
            world.Tweens.PlayingCount, world.Scheduler.RunningCount, sounds.PlayersInUse.Count + sounds.FreePlayersCount);
    }

    [Fact]
    public void Walking_the_road_again_and_again_leaves_nothing_behind()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var before = default((int, int, int, int, int, int));

        // Counted at the first level of each lap: the menu's pages open differently each time.
        for (int lap = 0; lap < 3; lap++)
        {
            MenuChoice.Choose(run.Host, run.Resolve<LevelChanger>());
            run.RunUntil(() => PlaceholderRoadTests.Settled(run, LevelId.FoodCollection), seconds: 6f);
            // Past the menu's fading music and voices.
            run.Host.StepSeconds(3f);
            // Lap 0 gives the baseline, and laps 1 and 2 must match it in all six counts.
            if (lap == 0) before = Census(run);
            else Assert.Equal(before, Census(run));
            do
            {
                // Read before the tap, because the tap starts the load and the level to wait for
                // is worked out from the one being left. A lap takes eight taps, from the food
                // collection through the serving, and ends back on the menu, where the next lap's
                // choice begins.
                var level = run.Resolve<LevelChanger>().CurrentLevel;
                run.Tap(PlaceholderScene.NextButtonName);
                var next = PlaceholderRoad.Next(level);
                run.RunUntil(() => PlaceholderRoadTests.Settled(run, next), seconds: 6f);
            }
            while (run.Resolve<LevelChanger>().CurrentLevel != LevelId.MainMenu);
        }
    }
}
