/*
 * Checks the life of a game cycle: its first state, the order of events between steps, its end
 * with the pizza reward, and what survives a restart. CycleController is driven directly inside a
 * GameRig, mostly without playing any level, and the state of the steps is written and read as a
 * string with one letter per step in cycle order. Tests about saves use a temporary folder, either
 * shared by two games run one after the other or filled beforehand by CycleRig. The last tests
 * start a level directly, with and without a saved cycle.
 */
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

public class CycleControllerTests
{
    [Fact]
    public void A_new_cycle_lists_every_configured_step_as_none_with_margarita_and_wolfes()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var cycle = run.Cycle().CurrentCycle;
        // Compares the order as well as the content, and the state strings used throughout rely on
        // that order.
        Assert.Equal(run.App.Container.Resolve<GameCycleConfigManager>().GetActionIds(), cycle.Actions.Keys);
        Assert.Equal("NNNNNNNNNN", cycle.States());
        Assert.Equal((FriendId.Wolfes, PizzaId.Margarita), (cycle.SelectedFriendId, cycle.SelectedPizzaId));
    }

    /// <summary>
    /// The first letter is the friend's step and does not count, whatever it is. An S or N in
    /// another place leaves the cycle unfinished.
    /// </summary>
    [Theory]
    [InlineData("CCCCCCCCCC", true)]
    [InlineData("SCCCCCCCCC", true)]   // the friend page restarts its step over a finished cycle
    [InlineData("NCCCCCCCCC", true)]
    [InlineData("CCCCCCCCCS", false)]
    [InlineData("CSCCCCCCCC", false)]
    [InlineData("CCCCNCCCCC", false)]
    public void A_cycle_is_completed_when_every_step_but_the_friend_s_is(string states, bool completed)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        run.Cycle().CurrentCycle.SetStates(states);
        Assert.Equal(completed, run.Cycle().CycleCompleted);
    }

    [Fact]
    public void Going_to_the_food_collection_plays_the_new_pizza_and_announces_the_step_before_the_load()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var cycle = run.Cycle();
        cycle.GameStateController.AddNewPizzaId(PizzaId.Hawaiian, true);
        // The chosen pizza is the one just added as new, so going to the collection has something
        // to take off the new list.
        cycle.CurrentCycle.SelectedPizzaId = PizzaId.Hawaiian;
        // With the first two steps completed, the next one is the third, FoodCollection.
        cycle.CurrentCycle.SetStates("CCNNNNNNNN");
        var trace = new List<string>();
        // The count is read inside the handler, so "new=0" proves that the pizza left the new list
        // before the step was announced, not merely by the end.
        cycle.OnActionStart += id => trace.Add($"start {id} new={cycle.GameStateController.GetNewPizzaIds.Count}");
        run.Resolve<LevelChanger>().OnLoadScreenShow += () => trace.Add("load");

        cycle.GotoNextAction();

        Assert.Equal(["start FoodCollection new=0", "load"], trace);
        // Follows the load to its end, to see that the announced step really leads to its scene.
        run.Host.RunUntil(() => run.Scene.Name == nameof(LevelId.FoodCollection) && !run.Resolve<LevelChanger>().IsLoadingStarted, seconds: 5f);
    }

    [Fact]
    public void Completing_the_last_step_counts_the_cycle_each_time_and_reports_it()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var cycle = run.Cycle();
        var seen = new List<string>();
        // Reads the state while the event is raised, which is before the step is marked completed.
        // The first PizzaServing is therefore seen as None and the second as Completed.
        cycle.OnActionComplete += id => seen.Add($"{id} {cycle.CurrentCycle.GetState(id)}");

        cycle.ComleteAction(GameActionId.VantoRacing);
        // VantoRacing is not the last step, so completing it leaves the count alone.
        Assert.Equal(0, cycle.CycleNumber);
        cycle.ComleteAction(GameActionId.PizzaServing);
        cycle.ComleteAction(GameActionId.PizzaServing);

        // Completing PizzaServing again counts again; there is no check that the step was already
        // completed.
        Assert.Equal(2, cycle.CycleNumber);
        Assert.Equal("2", run.UserProperties().Values[AnalyticsUserPropertyId.CycleNumber]);
        Assert.Equal(["VantoRacing None", "PizzaServing None", "PizzaServing Completed"], seen);
    }

    /// <summary>
    /// The first number is the count of cycles before this one, and it decides the reward: Mushroom
    /// after none, Vegetarian after four. With nine the pizza is left open (null): any single one
    /// but ChristmasTree will do, and it is not marked for the animation.
    /// </summary>
    [Theory]
    [InlineData(0, PizzaId.Mushroom, true)]
    [InlineData(4, PizzaId.Vegetarian, true)]
    [InlineData(9, null, false)]
    public void The_end_of_a_cycle_unlocks_a_pizza_deletes_the_saves_and_returns_to_the_menu(int countBefore, PizzaId? unlocked, bool animated)
    {
        using var folder = new TempFolder();
        using (var run = new GameRig(nameof(LevelId.PizzaServing), folder.Path))
        {
            var cycle = run.Cycle();
            cycle.CycleNumber = countBefore;
            cycle.CurrentCycle.SelectedFriendId = FriendId.SheGrolm;
            cycle.CheckpointReached(GameCheckpoint.VantoRacing);
            // The ids are copied to a list first, so completing steps cannot disturb the
            // enumeration. PizzaServing is among them once, which raises the count by exactly one.
            foreach (var id in cycle.CurrentCycle.Actions.Keys.ToList()) cycle.ComleteAction(id);

            cycle.GotoNextAction();

            Assert.Equal(countBefore + 1, cycle.CycleNumber);
            var state = cycle.GameStateController;
            var pizza = Assert.Single(state.GetNewPizzaIds);
            if (unlocked != null) Assert.Equal(unlocked, pizza);
            Assert.NotEqual(PizzaId.ChristmasTree, pizza);
            Assert.Equal(pizza, state.PizzaForUnlock);
            Assert.Equal(animated, state.PizzaCompleted);
            Assert.Equal((FriendId.SheGrolm, true), (state.FriendForComplete, state.FriendCompleted));
            // Both save files must be gone as soon as GotoNextAction returns, before the menu has
            // loaded.
            Assert.False(File.Exists(CycleRig.SavePath(folder.Path, CycleController.GAME_STATE_SAVE_FILE_NAME)));
            Assert.False(File.Exists(CycleRig.SavePath(folder.Path, CycleController.CYCLE_SAVE_FILE_NAME)));
            run.Host.RunUntil(() => run.Scene.Name == nameof(LevelId.MainMenu) && !run.Resolve<LevelChanger>().IsLoadingStarted, seconds: 5f);
        }

        // A second game on the same folder, opened after the first is disposed, shows what
        // outlives the deleted saves: the cycle is new, while the count and the completed pizza's
        // mark remain.
        using var next = new GameRig(nameof(LevelId.MainMenu), folder.Path);
        Assert.Equal("NNNNNNNNNN", next.Cycle().CurrentCycle.States());
        Assert.Equal(countBefore + 1, next.Cycle().CycleNumber);
        Assert.Equal(animated ? 1 : 0, next.Prefs().GetInt(GameStateController.CompletedPizzaPrefsKey));
    }

    /// <summary>
    /// With several steps started only the first in cycle order is announced: "CCSS" gives
    /// FoodCollection alone. With none started there is no event, and the joined text is empty.
    /// </summary>
    [Theory]
    [InlineData("CCNNNNNNNN", "")]
    [InlineData("CCSSNNNNNN", "FoodCollection")]
    [InlineData("SSNNNNNNNN", "FriendSelection")]
    public void Breaking_announces_the_first_started_step_if_any(string states, string expected)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var broken = new List<GameActionId>();
        run.Cycle().OnActionBreak += broken.Add;
        run.Cycle().CurrentCycle.SetStates(states);
        run.Cycle().BreakActionCrutchInvoker();
        Assert.Equal(expected, string.Join(" ", broken));
    }

    [Fact]
    public void Resetting_deletes_the_saves_and_starts_over_but_keeps_the_chosen_friend()
    {
        using var folder = new TempFolder();
        // Begins with a saved game on the road, so the empty states and obstacles below are the
        // result of the reset.
        CycleRig.SaveAtTheRide(folder.Path);
        using var run = new GameRig(nameof(LevelId.MainMenu), folder.Path);
        var cycle = run.Cycle();
        // Chosen before the reset, because this is the one choice that has to come through it.
        cycle.SelectedFriend = FriendId.Tiger;

        cycle.ResetGameplay();

        Assert.Equal(GameCheckpoint.None, cycle.GameStateController.Checkpoint);
        Assert.Empty(cycle.GameStateController.ActionObstacleIds);
        Assert.Equal("NNNNNNNNNN", cycle.CurrentCycle.States());
        Assert.Equal(FriendId.Tiger, cycle.SelectedFriend);
        Assert.False(File.Exists(CycleRig.SavePath(folder.Path, CycleController.CYCLE_SAVE_FILE_NAME)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void Starting_after_a_cycle_activates_the_banner_once(int count, bool activated)
    {
        using var folder = new TempFolder();
        using (var first = new GameRig(nameof(LevelId.MainMenu), folder.Path))
        {
            first.Cycle().CycleNumber = count;
            // Stored as false by the first game, so the true found at the end must have been set
            // by the second start.
            first.Cycle().IsActiveTimerAds = false;
        }
        // The second game is started by hand instead of through GameRig, so that the banner
        // handler can be attached before the host's first step.
        using var host = new HeadlessHost();
        var app = GameEntry.Start(host.World, new GameStartOptions { DataFolder = folder.Path, StartScene = nameof(LevelId.MainMenu) });
        var cycle = app.Container.Resolve<CycleController>();
        int raised = 0;
        cycle.OnBannerActivated += () => raised++;
        // Three frames are run, so that an event raised once per frame would be counted three
        // times and fail.
        host.Step(3);

        Assert.Equal(activated ? 1 : 0, raised);
        Assert.Equal(activated, cycle.BannedActivated);
        Assert.True(cycle.IsActiveTimerAds);
    }

    [Fact]
    public void A_level_started_directly_without_a_saved_cycle_plays_as_on_the_road()
    {
        using var run = new GameRig(nameof(LevelId.SauceCooking));
        var cycle = run.Cycle().CurrentCycle;
        // SauceCooking is the sixth step: the five before it are taken as completed, its own is
        // started and the rest stay none.
        Assert.Equal("CCCCCSNNNN", cycle.States());
        Assert.Equal((FriendId.Wolfes, PizzaId.Margarita), (cycle.SelectedFriendId, cycle.SelectedPizzaId));
        // The filled-in road is not taken for real progress: no checkpoint is recorded.
        Assert.Equal(GameCheckpoint.None, run.Cycle().GameStateController.Checkpoint);
    }

    [Fact]
    public void A_level_started_directly_over_a_saved_cycle_uses_that_cycle()
    {
        using var folder = new TempFolder();
        CycleRig.SaveAtTheRide(folder.Path);
        using var run = new GameRig(nameof(LevelId.SauceCooking), folder.Path);
        var cycle = run.Cycle().CurrentCycle;
        // The level starts its own step over the saved states.
        Assert.Equal("CCCCCSCCSN", cycle.States());
        Assert.Equal((FriendId.Tiger, PizzaId.Hawaiian), (cycle.SelectedFriendId, cycle.SelectedPizzaId));
    }

    /// <summary>
    /// The pizza asked for is used only when the scene belongs to a step of the road, where a cycle
    /// is filled in for it. The main menu ignores it and keeps Margarita.
    /// </summary>
    [Theory]
    [InlineData(nameof(LevelId.SauceCooking), PizzaId.ChristmasTree, "CCCCCSNNNN", PizzaId.ChristmasTree)]
    [InlineData(nameof(LevelId.PizzaCooking), PizzaId.Fishy, "CCCCCCSNNN", PizzaId.Fishy)]
    [InlineData(nameof(LevelId.MainMenu), PizzaId.Fishy, "NNNNNNNNNN", PizzaId.Margarita)] // no step of the road: a plain new cycle
    public void A_level_started_directly_plays_the_pizza_asked_for(string scene, PizzaId asked, string states, PizzaId played)
    {
        using var run = new GameRig(scene, options: o => o with { Pizza = asked });
        var cycle = run.Cycle().CurrentCycle;
        Assert.Equal(states, cycle.States());
        Assert.Equal(played, cycle.SelectedPizzaId);
    }

    [Fact]
    public void A_saved_cycle_keeps_its_pizza_whatever_pizza_is_asked_for()
    {
        using var folder = new TempFolder();
        CycleRig.SaveAtTheRide(folder.Path);
        // Asks for ChristmasTree over a save that holds Hawaiian, two different pizzas, so the
        // result shows which of them wins.
        using var run = new GameRig(nameof(LevelId.SauceCooking), folder.Path, options: o => o with { Pizza = PizzaId.ChristmasTree });
        Assert.Equal(PizzaId.Hawaiian, run.Cycle().CurrentCycle.SelectedPizzaId);
    }
}
