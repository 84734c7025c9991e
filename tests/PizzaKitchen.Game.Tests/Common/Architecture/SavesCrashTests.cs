using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.CrashChild;

namespace PizzaKitchen.Game.Tests.Common.Architecture;

/// <summary>
/// Kills a child process that keeps saving the record through the saves service, at random
/// moments, and starts the app on what it left: "Saves.dat" must always decode to a complete
/// record of the last round or a newer one, never a torn one, and nothing is moved aside.
/// </summary>
public class SavesCrashTests : IDisposable
{
    private const int Rounds = 15;
    private readonly AppFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_save_killed_half_way_leaves_the_previous_complete_record()
    {
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int last = 0;

        for (int round = 0; round < Rounds; round++)
        {
            RunAndKill(killAfterMs: random.Next(0, 40));

            using var run = _folder.Run();
            Assert.Empty(run.Problems);
            int seq = SavesRounds.Check(run.Saves.SavesData);
            // "ready" comes after a complete save, so every round must have moved the record on.
            Assert.True(seq > last, $"round {round} (seed {seed}): round {seq} after {last}");
            last = seq;
            Assert.False(run.Session.IsFirstLaunch);
            var left = Directory.GetFiles(Path.GetDirectoryName(_folder.CacheFile(SavesService.SaveFileName))!);
            Assert.Equal([SavesService.SaveFileName], left.Select(Path.GetFileName)); // no .bad, no stale .tmp
        }
    }

    private void RunAndKill(int killAfterMs) =>
        KilledChild.RunAndKill("PizzaKitchen.Game.CrashChild.dll", ["saves", _folder.Data.Root], killAfterMs);
}
