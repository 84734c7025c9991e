using PizzaKitchen.CrashChild;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Engine.Tests.Storage;

/// <summary>
/// Kills a child process that keeps rewriting a self-checking file, at random moments, and checks
/// that the file on disk is always a complete version: the last one or a newer one, never torn.
/// </summary>
public class CrashTests
{
    private const int Rounds = 15;

    [Theory]
    [InlineData("prefs")]
    [InlineData("bytes")]
    public void Killed_writer_never_leaves_a_torn_file(string mode)
    {
        using var temp = new TempFolder();
        var path = temp.File(mode == "prefs" ? "prefs.json" : "data.bin");
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int last = 0;

        for (int round = 0; round < Rounds; round++)
        {
            RunAndKill(mode, path, killAfterMs: random.Next(0, 40));

            int seq = mode == "prefs" ? LoadPrefs(path) : LoadBytes(path);
            // "ready" comes after a complete write, so every round must have moved the file on.
            Assert.True(seq > last, $"round {round} (seed {seed}): version {seq} after {last}");
            last = seq;
            Assert.DoesNotContain(temp.FileNames(), n => n.EndsWith(".bad", StringComparison.Ordinal));
        }
    }

    private static int LoadPrefs(string path)
    {
        var world = new World();
        var problems = new List<string>();
        world.Log.OnEntry += e => { if (e.Level >= LogLevel.Warning) problems.Add(e.Message); };
        var store = new PreferencesStore(world, path);
        Assert.Empty(problems);
        int seq = store.GetInt("seq", -1);
        Assert.Equal(Payloads.Check(seq, store.GetString("payload")), store.GetString("check"));
        Assert.Equal(seq / 10f, store.GetFloat("tenth", float.NaN));
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(path)!), f => f.EndsWith(".tmp", StringComparison.Ordinal));
        return seq;
    }

    private static int LoadBytes(string path)
    {
        int seq = Payloads.ReadBytesSeq(path);
        Assert.True(seq > 0, "the data file failed its check");
        AtomicFile.CleanStaleTemps(path);
        return seq;
    }

    private static void RunAndKill(string mode, string path, int killAfterMs) =>
        KilledChild.RunAndKill("PizzaKitchen.CrashChild.dll", [mode, path], killAfterMs);
}
