using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

/// <summary>
/// Kills a child that walks cycles to the ride's checkpoint and past their end, at random moments,
/// and starts the game on what it left: the saves always decode, and a start resumes the ride with
/// the saved friend or begins a fresh cycle, never a ride without its cycle.
/// </summary>
public class CycleCrashTests
{
    private const int Rounds = 12;

    [Fact]
    public void A_run_killed_anywhere_resumes_its_ride_or_starts_a_fresh_cycle()
    {
        using var folder = new TempFolder();
        int seed = Environment.TickCount;
        var random = new Random(seed);

        for (int round = 0; round < Rounds; round++)
        {
            KilledChild.RunAndKill("PizzaKitchen.Game.CrashChild.dll", ["cycle", folder.Path], killAfterMs: random.Next(0, 60));

            using var run = new GameRig(nameof(LevelId.MainMenu), folder.Path);
            var cycle = run.Cycle();
            var state = cycle.GameStateController;
            if (state.Checkpoint == GameCheckpoint.VantoRacing)
            {
                Assert.Equal("CCCCCCCCSN", cycle.CurrentCycle.States());
                Assert.True(state.FriendForComplete == cycle.CurrentCycle.SelectedFriendId, $"round {round} (seed {seed}): a ride with another cycle's friend");
            }
            else
            {
                Assert.Equal(GameCheckpoint.None, state.Checkpoint);
                Assert.Equal("NNNNNNNNNN", cycle.CurrentCycle.States());
            }
            var saves = Path.Combine(folder.Path, "AppCache", "Saves");
            Assert.Empty(Directory.Exists(saves) ? Directory.GetFiles(saves, "*.bad") : []);
        }
    }
}
