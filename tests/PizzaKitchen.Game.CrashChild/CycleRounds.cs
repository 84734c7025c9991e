using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.CrashChild;

/// <summary>
/// Cycles for the crash tests, on the game composed as it starts: each round picks a friend, reaches
/// the ride's checkpoint with a state that names that friend, then finishes the cycle (both saves
/// deleted) and starts a new one, until the process is killed.
/// </summary>
public static class CycleRounds
{
    public static int Run(string dataFolder)
    {
        using var host = new HeadlessHost();
        var app = GameEntry.Start(host.World, new GameStartOptions { DataFolder = dataFolder, StartScene = nameof(LevelId.MainMenu) });
        host.Step();
        var cycle = app.Container.Resolve<CycleController>();
        for (long round = 0; ; round++)
        {
            var friend = (FriendId)(round % Enum.GetValues<FriendId>().Length);
            cycle.CurrentCycle.SelectedFriendId = friend;
            foreach (var id in cycle.CurrentCycle.Actions.Keys.ToList())
                cycle.CurrentCycle.SetState(id, id < GameActionId.VantoRacing ? GameActionStateId.Completed : GameActionStateId.None);
            cycle.CurrentCycle.SetState(GameActionId.VantoRacing, GameActionStateId.Started);
            cycle.GameStateController.SaveLastFriend(friend);
            cycle.CheckpointReached(GameCheckpoint.VantoRacing);
            if (round == 0)
            {
                Console.Out.WriteLine("ready");
                Console.Out.Flush();
            }
            cycle.ComleteAction(GameActionId.VantoRacing);
            cycle.ComleteAction(GameActionId.PizzaServing);
            cycle.GotoNextAction();
            cycle.CreateNewCycle();
        }
    }
}
