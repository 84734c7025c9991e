/*
 * Plays rides from start to finish, once straight through and once across a simulated kill. The
 * second story rides until the checkpoint is on disk, copies the data folder while the game is
 * still running, and starts a new game on the copy. From the main menu a road walker leads that
 * game back into the ride, which a new ride player completes.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Tests.Content;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Tests.Gameplay.Delivery;

public class RideStoryTests
{
    [Fact]
    public void A_whole_ride_reaches_the_win_dialog_four_seconds_after_the_homes_zoom()
    {
        using var rig = new RideRig();
        rig.Player.PlayToEnd();
        var dialogs = rig.Run.Container.Resolve<DialogManager>();
        Assert.False(dialogs.IsDialogActive);
        // Stops 0.1 s before the end delay is over, then passes it by 0.1 s, which pins the
        // dialog's moment to a narrow window.
        rig.Host.StepSeconds(PizzaRacingController.EndDelay - 0.1f);
        Assert.False(dialogs.IsDialogActive);
        rig.Host.StepSeconds(0.2f);
        Assert.True(dialogs.IsDialogActive);
        Assert.Equal(6, rig.Player.Cleared.Count + 1);
        Assert.True(rig.Warnings.Count == 0, string.Join("\n", rig.Warnings.Distinct()));
    }
}

public class RideCheckpointTests
{
    /// <summary>
    /// Folders are created first because File.Copy does not make them. Paths are mapped by text
    /// replacement, so the source path should occur just once in each; the target root must already
    /// exist.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, to), overwrite: true);
    }

    [Fact]
    public void The_ride_saves_the_checkpoint_with_its_action_obstacle_and_a_run_killed_there_resumes_the_ride()
    {
        using var folder = new TempFolder();
        using var killed = new TempFolder();
        ObstacleId action;
        using (var rig = new RideRig(friend: FriendId.Tiger, dataFolder: folder.Path))
        {
            rig.Run.RunUntil(() => File.Exists(CycleRig.SavePath(folder.Path, "Saves/Gameplay")), 1f, "the checkpoint written");
            var row = rig.Player.Level.RacingRoad.Obstacles.Select(o => o.ObstacleId).ToList();
            action = row.Single(Game.Gameplay.Delivery.Road.ObstacleFactory.IsAction);
            var state = Newtonsoft.Json.Linq.JObject.Parse(CycleRig.DecodeSave(folder.Path, "Saves/Gameplay"));
            Assert.Equal("VantoRacing", state["_checkpoint"]!.ToString());
            // One ride enters its action obstacle twice, and both entries must survive in the
            // save, since the next choice is made from this list.
            Assert.Equal([action.ToString(), action.ToString()], state["_actionObstacleIds"]!.Select(t => t.ToString()));
            // The copy is taken inside the using block, so anything written when the rig is
            // disposed does not reach the folder of the killed run.
            rig.Host.StepSeconds(5f);
            // What a kill mid-ride leaves on disk: the files as they are now.
            CopyFolder(folder.Path, killed.Path);
        }
        // This game starts at the menu, not at the ride, so the checkpoint has to come from the
        // copied save.
        using var resumed = new GameRig(nameof(LevelId.MainMenu), killed.Path);
        var cycle = resumed.Cycle();
        Assert.Equal(GameCheckpoint.VantoRacing, cycle.GameStateController.Checkpoint);
        Assert.Equal([action, action], cycle.GameStateController.ActionObstacleIds);
        Assert.Equal(FriendId.Tiger, cycle.CurrentCycle.SelectedFriendId);
        var walker = new RoadWalker(resumed.Host, resumed.Container);
        walker.WaitFor(LevelId.MainMenu);
        walker.ChooseOnMenu();
        walker.WaitFor(LevelId.VantoRacing, 10f);
        var player = new RidePlayer(resumed.Host);
        player.PlayToEnd();
        Assert.Equal(GameActionStateId.Completed, cycle.CurrentCycle.GetState(GameActionId.VantoRacing));
        // The resumed ride rotates its action obstacle: the one of the killed ride is not chosen again at once.
        Assert.DoesNotContain(action, player.Cleared);
    }
}
