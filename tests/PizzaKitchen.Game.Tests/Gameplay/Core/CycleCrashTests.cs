using Newtonsoft.Json.Linq;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

/// <summary>
/// Kills a child that walks the road cycle after cycle (by taps, as a player would) at random
/// moments, and starts the game on what it left: the saves always decode, and Play resumes the
/// ride with the saved friend and pizza or begins a fresh cycle, never a ride without its cycle.
/// </summary>
public class CycleCrashTests
{
    private const int Rounds = 12;
    /// <summary>A cycle of the child takes some tens of milliseconds, so this spans several.</summary>
    private const int MaxKillMs = 300;
    /// <summary>Every other round is killed right after the ride's checkpoint, while its files most likely stand.</summary>
    private const int EarlyKillMs = 8;

    [Fact]
    public void A_run_killed_anywhere_resumes_its_ride_or_starts_a_fresh_cycle()
    {
        using var folder = new TempFolder();
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int rides = 0;

        for (int round = 0; round < Rounds; round++)
        {
            KilledChild.RunAndKill("PizzaKitchen.Game.CrashChild.dll", ["cycle", folder.Path], killAfterMs: random.Next(0, round % 2 == 0 ? EarlyKillMs : MaxKillMs));
            string where = $"round {round} (seed {seed})";
            var state = Decoded(folder.Path, CycleController.GAME_STATE_SAVE_FILE_NAME, where);
            var saved = Decoded(folder.Path, CycleController.CYCLE_SAVE_FILE_NAME, where);

            // The check runs on a copy, so the child goes on from exactly what it left.
            using var copy = new TempFolder();
            CopyFolder(folder.Path, copy.Path);
            using var run = new GameRig(dataFolder: copy.Path);
            var walk = new RoadWalker(run.Host, run.Container);
            walk.WaitFor(LevelId.MainMenu);
            var cycle = run.Cycle();
            if (cycle.GameStateController.Checkpoint == GameCheckpoint.VantoRacing)
            {
                rides++;
                Assert.True(state != null && saved != null, where);
                Assert.Equal("CCCCCCCCSN", cycle.CurrentCycle.States());
                // Both files of one checkpoint: the friend the choice took from the focus written beside it.
                Assert.True((string?)state!["FocusedFriendId"] == cycle.CurrentCycle.SelectedFriendId.ToString(), $"{where}: a ride with another round's friend");
                Assert.Contains(cycle.CurrentCycle.SelectedPizzaId.ToString(), new[] { (string?)state["FocusedPizzaId"], (string?)state["PizzaForUnlock"] });
                var (friend, pizza) = (cycle.CurrentCycle.SelectedFriendId, cycle.CurrentCycle.SelectedPizzaId);
                walk.ChooseOnMenu();
                walk.WaitFor(LevelId.VantoRacing);
                Assert.Equal((friend, pizza), (cycle.CurrentCycle.SelectedFriendId, cycle.CurrentCycle.SelectedPizzaId));
            }
            else
            {
                Assert.Equal(GameCheckpoint.None, cycle.GameStateController.Checkpoint);
                Assert.Equal("NNNNNNNNNN", cycle.CurrentCycle.States());
            }
            var saves = Path.Combine(folder.Path, "AppCache", "Saves");
            Assert.Empty(Directory.Exists(saves) ? Directory.GetFiles(saves, "*.bad") : []);
        }
        Assert.True(rides > 0, $"no kill left a ride behind in {Rounds} rounds (seed {seed})");
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }

    /// <summary>The save file as JSON, or null when there is none; a file that does not decode fails the test.</summary>
    private static JObject? Decoded(string dataFolder, string file, string where)
    {
        if (!File.Exists(CycleRig.SavePath(dataFolder, file))) return null;
        try
        {
            return JObject.Parse(CycleRig.DecodeSave(dataFolder, file));
        }
        catch (Exception e) when (e is FormatException or Newtonsoft.Json.JsonException)
        {
            Assert.Fail($"{where}: {file} does not decode: {e.Message}");
            return null;
        }
    }
}
