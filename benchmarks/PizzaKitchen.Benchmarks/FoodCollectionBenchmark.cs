using System.Diagnostics;
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The food collection level of the real game on the null backend, played by script (the tests'
/// player: each wanted item carried into the bucket), round after round (the level reloaded after
/// each end). Every tick of play builds the draw list. After a warm-up round it times the ticks of
/// play (scene loads and the end left out) and counts the bytes the main thread allocates in them.
/// </summary>
public static class FoodCollectionBenchmark
{
    private const float RoundSeconds = 90f;

    public static int Run(BenchmarkOptions options)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { DrawEveryTick = true, RandomSeed = 7 });
        var app = GameEntry.Start(host.World, new GameStartOptions { DataFolder = host.DataFolder, StartScene = nameof(LevelId.FoodCollection) });
        var changer = app.Container.Resolve<LevelChanger>();
        var player = new FoodCollectionPlayer(host);
        host.Step();

        var samples = new List<double>(options.Ticks);
        var bytes = new List<long>(options.Ticks);
        int rounds = 0;
        var watch = new Stopwatch();
        while (samples.Count < options.Ticks)
        {
            bool measured = rounds > 0;
            for (int t = 0; t < GameTime.SecondsToTicks(RoundSeconds) && !player.Level.IsFinished; t++)
            {
                player.FeedNextTick();
                long before = GC.GetAllocatedBytesForCurrentThread();
                watch.Restart();
                host.Step();
                double ms = watch.Elapsed.TotalMilliseconds;
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (!measured || samples.Count >= options.Ticks) continue;
                samples.Add(ms);
                bytes.Add(allocated);
            }
            if (!player.Level.IsFinished) throw new InvalidOperationException("The scripted play did not finish the level.");
            rounds++;
            changer.StartLoadLevel(LevelId.FoodCollection, withLoadScreen: false);
            host.RunUntil(() => !changer.IsLoadingStarted && host.World.Scenes.Active.First<Game.Gameplay.Gathering.FoodCollection.FoodCollectionController>()?.Set != null,
                10f, "the level loaded again");
        }
        if (host.World.Log.Errors.Count > 0) throw new InvalidOperationException("The game logged errors: " + host.World.Log.Errors[0].Message);

        var times = samples.ToArray();
        var sorted = bytes.Order().ToArray();
        int allocating = bytes.Count(b => b > 0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"food collection: rounds={rounds - 1} drops={player.Drops} ticks={times.Length} median={EngineTickBenchmark.Median(times):F4} ms " +
            $"p95={EngineTickBenchmark.Percentile(times, 0.95):F4} ms allocated={bytes.Average():F1} B/tick " +
            $"(median {sorted[sorted.Length / 2]} B; {allocating} of {bytes.Count} ticks allocate, largest {sorted[^1]} B)"));
        return 0;
    }
}
