using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Game.CrashChild;

/// <summary>
/// Cycles for the crash tests on the real road, as a player walks it: from the logo to the menu,
/// then round after round Play, the choice (each round focuses a random friend and pizza) or the
/// resumed ride, and every level to the menu again, until the process is killed. A resumed ride
/// keeps the focus on its own friend and pizza, so every state file names the friend of the cycle
/// file written with it.
/// </summary>
public static class CycleRounds
{
    public static int Run(string dataFolder)
    {
        using var host = new HeadlessHost();
        StartWindows.Answer(dataFolder);
        var app = GameEntry.Start(host.World, new GameStartOptions { DataFolder = dataFolder });
        host.Step();
        var walk = new RoadWalker(host, app.Container);
        var state = () => walk.Cycle.GameStateController;
        walk.WaitFor(LevelId.MainMenu, RoadWalker.LoadSeconds + Logo.LogoScene.LogoShowTime);
        bool ready = false;
        int friends = Enum.GetValues<FriendId>().Length, pizzas = Enum.GetValues<PizzaId>().Length;
        while (true)
        {
            var cycle = walk.Cycle.CurrentCycle;
            bool resumes = state().Checkpoint == GameCheckpoint.VantoRacing;
            state().SaveCheckedFriend(resumes ? cycle.SelectedFriendId : (FriendId)Random.Shared.Next(friends));
            state().SaveChechedPizza(resumes ? cycle.SelectedPizzaId : (PizzaId)Random.Shared.Next(pizzas));
            walk.PlayToMenu(level =>
            {
                if (ready || level != LevelId.VantoRacing) return;
                // The ride has written its checkpoint: the first complete pair of files is on disk.
                ready = true;
                Console.Out.WriteLine("ready");
                Console.Out.Flush();
            });
        }
    }
}
