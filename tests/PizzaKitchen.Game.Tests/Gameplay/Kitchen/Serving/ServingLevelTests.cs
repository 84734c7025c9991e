/*
 * Exercises the serving level as a whole and the parts around its stages. Timings are measured by
 * running the headless game tick by tick and comparing positions or elapsed ticks with the
 * controller's own constants. Most cases load the level through ServingRig on cycle 9, where no
 * gift comes, so the stages end right after the serving. The last case starts from cycle 0 with a
 * save folder of its own and follows the game through the win dialog to the main menu.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Kitchen.Serving;
using PizzaKitchen.Game.Tests.App.Scenes;
using PizzaKitchen.Game.Tests.Gameplay.Core;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Serving;

/// <summary>The serving level's controller: the bar, the biome, the groups of every size, the tree's own cuts, the end of the cycle.</summary>
public class ServingLevelTests
{
    private const float Tick = 1f / 60f;

    [Fact]
    public void The_bar_slides_away_after_two_seconds_comes_back_after_the_last_stage_and_the_win_dialog_follows_four_seconds_later()
    {
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Margarita, cycleNumber: 9);
        var strip = rig.Level.CycleProgressBar!;
        Assert.Equal(-CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);
        Assert.True(strip.Bubbles.ContainsKey(GameActionId.PizzaServing));
        // Stops two ticks short of the delay, where the bar must still be in place. The next wait
        // adds those two ticks back to the slide's own time, so it ends with the bar fully hidden.
        rig.Host.StepSeconds(ServingGameController2.DelayBeforeHideProgressBar - 2 * Tick);
        Assert.Equal(-CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);
        rig.Host.StepSeconds(CycleProgressBar.ShowTime + 2 * Tick);
        Assert.Equal(CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);
        Assert.True(rig.Level.BgList[BiomeId.Forest].ActiveSelf);
        // Together with the line above, this proves that the forest is the one background shown.
        Assert.Single(rig.Level.BgList.Values, b => b.ActiveSelf);

        rig.CutAndServe();
        rig.Host.RunUntil(() => rig.Level.StagesEnded, 2f, "the stages ended");
        Assert.Equal(GameActionStateId.Completed, rig.Cycle.CurrentCycle.GetState(GameActionId.PizzaServing));
        var dialogs = rig.Run.Resolve<Game.Ui.Dialogs.DialogManager>();
        // The end-of-game delay starts with the end of the stages and covers the bar's return,
        // which is why the bar is already back before the dialog opens.
        rig.Host.StepSeconds(CycleProgressBar.ShowTime);
        Assert.Equal(-CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);
        int toDialog = rig.Host.RunUntil(() => dialogs.IsDialogActive, ServingGameController2.EndGameDelay, "the win dialog");
        // The slide time was stepped through before the counting began, so it is added to the
        // counted ticks to give the full delay.
        Assert.InRange(CycleProgressBar.ShowTime + toDialog * Tick, ServingGameController2.EndGameDelay - 0.05f, ServingGameController2.EndGameDelay + 0.05f);
    }

    [Fact]
    public void A_friend_whose_biome_has_no_background_is_served_with_none_shown()
    {
        // The forest is this friend's biome. Its background is removed after the scene is built
        // but before it starts, so the controller looks for an entry that is not there.
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Margarita, cycleNumber: 9,
            afterBuild: root => root.Scene.First<ServingGameController2>()!.BgList.Remove(BiomeId.Forest));
        Assert.DoesNotContain(rig.Level.BgList.Values, b => b.ActiveSelf);
        rig.CutAndServe();
        rig.Host.RunUntil(() => rig.Level.StagesEnded, 2f, "the stages ended");
        rig.Host.AssertNoErrors();
    }

    /// <summary>
    /// A pizza gives four slices, so groups of one, two and four leave three, two and none.
    /// </summary>
    [Theory]
    [InlineData(FriendId.HimalayanGrolm, 1)]
    [InlineData(FriendId.Penguin, 2)]
    [InlineData(FriendId.ZurlaEskimo, 4)]
    public void Groups_of_every_size_are_served_one_slice_each_and_the_slices_left_vanish(FriendId friend, int size)
    {
        using var rig = new ServingRig(friend, PizzaId.Margarita, cycleNumber: 9);
        Assert.Equal(size, rig.Player.Getters.Count);
        Assert.Equal(size, rig.Player.Delivery.Targets.Count);
        rig.Player.Cut();
        rig.Player.ServeAll();
        Assert.All(rig.Player.Getters, g => Assert.True(g.HasEaten));
        var sliced = rig.Player.Delivery.PizzaBlank;
        Assert.Equal(4 - size, sliced.DragSlices.Count);
        // With a group of four the list is empty and this check passes by itself; the count above
        // is what covers that case.
        Assert.All(sliced.DragSlices, s => Assert.Equal(0f, s.Transform.LocalScale.X, 0.01f));
        Assert.Equal(size, rig.Player.Delivery.PicesCounter);
        rig.Host.AssertNoErrors();
    }

    /// <summary>
    /// Both pizzas go through the same steps. Only the set of scars and the distances the cutter
    /// travels differ.
    /// </summary>
    [Theory]
    [InlineData(PizzaId.ChristmasTree, ServingCuttingStage.TreeVerticalCutDistance, ServingCuttingStage.TreeHorisontalCutDistance)]
    [InlineData(PizzaId.Pepperoni, ServingCuttingStage.DefaultCutDistance, ServingCuttingStage.DefaultCutDistance)]
    public void The_tree_pizza_is_cut_along_its_own_marks_and_every_other_along_the_round_ones(PizzaId pizza, float down, float across)
    {
        using var rig = new ServingRig(FriendId.Panda, pizza, cycleNumber: 9);
        var cutting = rig.Player.Cutting;
        var knife = cutting.ServingToolSet!.RollingKnife.Transform;
        // The scars are compared only once the swipe is asked for, when the stage has chosen its
        // set and the cutter is in its starting place.
        rig.Host.RunUntil(() => ServingPlayer.Asks(cutting.VerticalButton), ServingPlayer.StepSeconds, "the vertical swipe asked for");
        Assert.Same(pizza == PizzaId.ChristmasTree ? cutting.OrtoScarsChristmasTree : cutting.OrtoScars, cutting.Scars);
        var start = knife.Position;
        Assert.Equal(cutting.Scars.VerticalScar.Position.Y - 0.6f, start.Y, 0.01f);
        rig.Player.Swype(down: true);
        var rolling = cutting.ServingToolSet.RollingKnife;
        // One step is needed for the swipe to set the cutter rolling. Without it IsRolling could
        // still be false and the wait below would end at once.
        rig.Host.Step();
        rig.Host.RunUntil(() => !rolling.IsRolling, 2f, "the cutter down the pizza");
        // The downward cut is measured from the scar's position, not from where the cutter
        // started, while the cut across is measured from the cutter's own position before the
        // swipe.
        Assert.Equal(cutting.Scars.VerticalScar.Position.Y - down, knife.Position.Y, 0.01f);
        rig.Host.RunUntil(() => ServingPlayer.Asks(cutting.HorisontalButton), 3f, "the horizontal swipe asked for");
        // Read only after the second swipe is asked for, because the cutter is moved and turned
        // between the two cuts.
        var turned = knife.Position;
        rig.Player.Swype(down: false);
        rig.Host.Step();
        rig.Host.RunUntil(() => !rolling.IsRolling, 2f, "the cutter across the pizza");
        Assert.Equal(turned.X + across, knife.Position.X, 0.01f);
        rig.Host.RunUntil(() => cutting.IsCompleted, 3f, "the cutting completed");
    }

    [Fact]
    public void A_friend_without_a_group_of_its_own_gets_the_default_group_and_a_group_over_four_keeps_its_first_four()
    {
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Margarita, cycleNumber: 9);
        var parent = rig.Run.Scene.Find(PizzaServingScene.GetterFriendWpName)!.Transform;
        // No group is registered for the value 42, so the factory falls back to the default one.
        var fallback = GetterFriendFactory.GetGetterFriend((FriendId)42, parent)!;
        Assert.Equal(GetterFriendFactory.DefaultName, fallback.GameObject.Name);
        Assert.Equal(GetterFriendTemplates.DefaultCompanions.Length + 1, fallback.Getters.Count);

        var warnings = new List<string>();
        rig.Run.World.Log.OnEntry += e => warnings.Add(e.Message);
        var big = (FriendId)43;
        // Registers a group of six, each character taken from a fresh copy of the default group.
        // With a limit of four, the last two must be left out and a warning logged.
        rig.Run.World.Templates.Register(GetterFriendFactory.PathOf(big), root =>
        {
            var group = root.AddComponent<PizzaGetterFriend>();
            for (int i = 0; i < 6; i++) group.GettersList.Add(rig.Run.World.Instantiate(rig.Run.World.Templates.Get(GetterFriendFactory.DefaultPath)!, root.Transform)
                .GetComponent<PizzaGetterFriend>()!.Getters[0]);
        });
        var trimmed = GetterFriendFactory.GetGetterFriend(big, parent)!;
        Assert.Equal(PizzaGetterFriend.MaxGetters, trimmed.Getters.Count);
        Assert.Contains(warnings, w => w.Contains("only the first 4"));
    }

    [Fact]
    public void After_the_win_dialog_the_cycle_ends_at_the_menu_counted_with_the_next_pizza_unlocked_and_both_saves_gone()
    {
        using var folder = new TempFolder();
        using var run = ServingRig.EmptyScene(folder.Path);
        // Reaching a checkpoint writes the cycle's save. Its presence is checked first, so that
        // its absence at the end means it was deleted and not that it was never written.
        run.Cycle().CheckpointReached(GameCheckpoint.VantoRacing);
        Assert.True(File.Exists(CycleRig.SavePath(folder.Path, CycleController.CYCLE_SAVE_FILE_NAME)));
        // The same game is passed on, so the rig plays in the folder that holds the save instead
        // of starting a game of its own.
        using var rig = new ServingRig(FriendId.Wolfes, PizzaId.Margarita, cycleNumber: 0, run: run);
        rig.Player.Play();
        var walk = CycleRoadTests.Walker(run);
        run.RunUntil(() => walk.Dialogs.IsDialogActive, ServingGameController2.EndGameDelay + 1f, "the win dialog");
        walk.AnswerWinDialog();
        walk.WaitFor(LevelId.MainMenu, RoadWalker.LoadSeconds);
        // Finishing cycle 0 raises the count to 1 and makes the mushroom pizza the one to unlock.
        Assert.Equal(1, rig.Cycle.CycleNumber);
        Assert.Equal(PizzaId.Mushroom, rig.Cycle.GameStateController.PizzaForUnlock);
        Assert.False(File.Exists(CycleRig.SavePath(folder.Path, CycleController.CYCLE_SAVE_FILE_NAME)));
        Assert.False(File.Exists(CycleRig.SavePath(folder.Path, CycleController.GAME_STATE_SAVE_FILE_NAME)));
    }
}
