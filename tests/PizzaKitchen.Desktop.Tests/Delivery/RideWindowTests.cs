/*
 * Plays the delivery ride and the client search in a real window and saves pictures at chosen
 * moments. A test sets the window shape, opens a MechanicsSession on a level, fixes the friend and
 * obstacle list through its options where the ride is played, and then steps frames until the game
 * reaches a wanted state. Frame limits turn a ride that gets stuck into a failed assertion with a
 * message. Obstacles are cleared either directly in code or, in the tap test, through the X
 * pointer, so only that test covers pointer input.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Mechanics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Delivery.Actions;
using PizzaKitchen.Game.Gameplay.Delivery.Hunting;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Ui.Dialogs;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Delivery;

/// <summary>
/// The delivery ride and client hunting in the real window: the ride for a summer, a waterside and a
/// winter friend at three window shapes, each action obstacle at play, the spyglass search, and a ride
/// tapped through with the X pointer to its win dialog. Pictures go to artifacts/ride/.
/// </summary>
[Collection(WindowCollection.Name)]
public class RideWindowTests(WindowFixture window, ITestOutputHelper output)
{
    /// <summary>
    /// Three friends at three shapes give nine cases: 16:9, 4:3 and a wide window of 2.17 to 1.
    /// </summary>
    [WindowTheory]
    [InlineData(FriendId.Wolfes, 1280, 720)]
    [InlineData(FriendId.Wolfes, 1024, 768)]
    [InlineData(FriendId.Wolfes, 1736, 800)]
    [InlineData(FriendId.LittleMermaid, 1280, 720)]
    [InlineData(FriendId.LittleMermaid, 1024, 768)]
    [InlineData(FriendId.LittleMermaid, 1736, 800)]
    [InlineData(FriendId.Penguin, 1280, 720)]
    [InlineData(FriendId.Penguin, 1024, 768)]
    [InlineData(FriendId.Penguin, 1736, 800)]
    public void The_ride_for_a_friend_shows_the_van_stopped_at_its_first_obstacle_and_then_in_the_friends_biome(FriendId friend, int width, int height)
    {
        window.Run(w => WindowShape.At(width, height, () =>
        {
            // Two obstacles give two places to stop. The stone is the one met first, and the log
            // is there to halt the van again once the biome has changed.
            using var s = new MechanicsSession(w, nameof(LevelId.VantoRacing), o => o with { Friend = friend, RideObstacles = [ObstacleId.Stone, ObstacleId.Log] });
            var level = Level(s);
            Assert.True(s.StepUntil(() => Stopped(level.PizzaVehicle), 1800), "the van never stopped at the stone");
            Save(s, $"{friend}-{width}x{height}-hills");
            Clear((SimpleObstacle)level.PizzaVehicle.NextObstacle!);
            // Just after the stone is cleared the van may still count as stopped there. Asking for
            // the activated transition as well keeps that moment from being taken for the stop at
            // the log.
            Assert.True(s.StepUntil(() => level.RacingRoad.ChunkManager.TransitionActivated && Stopped(level.PizzaVehicle), 1800), "never at the log");
            s.Step(60);
            Save(s, $"{friend}-{width}x{height}-biome");
            s.AssertNoErrors();
        }));
    }

    [WindowTheory]
    [InlineData(ObstacleId.ActionBees, FriendId.Wolfes)]
    [InlineData(ObstacleId.ActionSnowTree, FriendId.Penguin)]
    [InlineData(ObstacleId.ActionWheel, FriendId.Wolfes)]
    [InlineData(ObstacleId.ActionBridge, FriendId.LittleMermaid)]
    public void Each_action_obstacle_frames_the_van_and_offers_its_play(ObstacleId id, FriendId friend)
    {
        window.Run(w => WindowShape.At(1280, 720, () =>
        {
            using var s = new MechanicsSession(w, nameof(LevelId.VantoRacing), o => o with { Friend = friend, RideObstacles = [id] });
            var level = Level(s);
            Assert.True(s.StepUntil(() => level.PizzaVehicle.NextObstacle is ActionObstacle { IsActivated: true }, 1800), $"{id} never started");
            // Activation is only the start of an obstacle's play, so frames pass before the
            // picture is taken; the wheel gets 300, the others 200.
            s.Step(id == ObstacleId.ActionWheel ? 300 : 200);
            Save(s, $"{id}");
            s.AssertNoErrors();
        }));
    }

    [WindowFact]
    public void Client_hunting_shows_the_countryside_through_the_spyglass()
    {
        window.Run(w => WindowShape.At(1280, 720, () =>
        {
            using var s = new MechanicsSession(w, nameof(LevelId.ClientHunting));
            // The pattern is also false while the scene has no controller yet, so this one wait
            // covers both the loading and the time before the search begins.
            Assert.True(s.StepUntil(() => s.World.Scenes.Active.First<ClientHuntingController>() is { Searching: true }, 1200), "no search");
            s.Step(90);
            Save(s, "client-hunting-search");
            s.AssertNoErrors();
        }));
    }

    [WindowFact]
    public void A_ride_is_tapped_through_to_its_win_dialog_with_the_real_pointer()
    {
        window.Run(w => WindowShape.At(1280, 720, () =>
        {
            using var s = new MechanicsSession(w, nameof(LevelId.VantoRacing), o => o with { Friend = FriendId.Wolfes, RideObstacles = [ObstacleId.Rabbits, ObstacleId.ActionBees] });
            var level = Level(s);
            var van = level.PizzaVehicle;
            using var pointer = s.OpenPointer();
            Assert.True(s.StepUntil(() => Stopped(van), 1800), "never at the rabbits");
            Save(s, "tap-1-rabbits");
            var rabbits = (SimpleObstacle)van.NextObstacle!;
            // Stops at the first tap that clears the rabbits and gives up after six. The
            // collider's centre is read again for each tap, so the pointer follows it if it moves.
            for (int tap = 0; tap < 6 && !rabbits.IsCleared; tap++) Tap(s, pointer, rabbits.Collider!.WorldCenter);
            Assert.True(rabbits.IsCleared, "the taps did not clear the rabbits");
            s.Step(20);
            Save(s, "tap-2-rabbits-off");
            // An activated bees obstacle is not enough: its button takes taps only with an enabled
            // collider, so tapping before that would waste some of the ten tries below.
            Assert.True(s.StepUntil(() => van.NextObstacle is BeesActionObstacle { IsActivated: true } b && b.Button.Collider!.Enabled, 2400), "the bees' button never came");
            var bees = (BeesActionObstacle)van.NextObstacle!;
            Save(s, "tap-3-bees");
            for (int tap = 0; tap < 10 && !bees.IsEnded; tap++) Tap(s, pointer, bees.Button.Transform.Position);
            Assert.True(bees.IsEnded, "the slaps did not drive the bees off");
            // Ending the level and opening the dialog are waited for separately, so a failure
            // tells whether the van missed the home or the dialog did not come.
            Assert.True(s.StepUntil(() => level.Ended, 3000), "never at the home");
            Save(s, "tap-4-home");
            var dialogs = s.App.Container.Resolve<DialogManager>();
            Assert.True(s.StepUntil(() => dialogs.IsDialogActive, 400), "no win dialog");
            s.Step(60);
            Save(s, "tap-5-win");
            s.AssertNoErrors();
        }));
    }

    /// <summary>
    /// Waits up to 120 frames for the ride's controller to appear in the active scene. The
    /// condition stores what it finds, so the value is not null once the assertion has passed.
    /// </summary>
    private static PizzaRacingController Level(MechanicsSession s)
    {
        PizzaRacingController? level = null;
        Assert.True(s.StepUntil(() => (level = s.World.Scenes.Active.First<PizzaRacingController>()) != null, 120), "no ride");
        return level!;
    }

    /// <summary>
    /// Both parts are needed: a van in the Pause state that still rolls at 0.5 does not count as
    /// stopped.
    /// </summary>
    private static bool Stopped(PizzaVehicle van) => van.State == VehicleStateId.Pause && van.Speed < 0.01f;

    /// <summary>
    /// Applies damage directly until the obstacle reports itself cleared, with no frames stepped in
    /// between.
    /// </summary>
    private static void Clear(SimpleObstacle obstacle)
    {
        while (!obstacle.IsCleared) obstacle.Damage();
    }

    /// <summary>
    /// Holds the button for two frames so that a poll sees it down, then steps three more after the
    /// release so the game can react before the caller checks the result.
    /// </summary>
    private static void Tap(MechanicsSession s, XTestPointer pointer, Vector3 world)
    {
        s.MovePointer(pointer, world);
        pointer.Button(down: true);
        s.Step(2);
        pointer.Button(down: false);
        s.Step(3);
    }

    /// <summary>
    /// Creates the folder first, so a picture can be saved on a clean checkout.
    /// </summary>
    private void Save(MechanicsSession s, string name)
    {
        var shot = Path.Combine(Artifacts.Folder("ride"), name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
        output.WriteLine($"Saved {shot}");
    }
}
