using System.Diagnostics;
using System.Globalization;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The delivery ride on the headless host (null drawing and audio, the draw list built every tick):
/// the ride's player clears its one stone, and from the tick the scenery starts fading to the
/// friend's biome the van cruises home with nothing ahead (the home is kept out of reach) for the
/// measured ticks. Each tick is timed from one tick's hooks to the next and its main-thread
/// allocations counted; the road's chunk wraps are counted too.
/// </summary>
public static class RideBenchmark
{
    public const int DefaultTicks = 10_000;
    /// <summary>The home is pushed this far on whenever the van comes within the margin of it.</summary>
    private const float HomePush = 1000f, HomeMargin = 100f;

    public static int Run(BenchmarkOptions options)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DrawEveryTick = true });
        try
        {
            GameEntry.Start(host.World, new GameStartOptions
            {
                DataFolder = host.DataFolder, StartScene = nameof(LevelId.VantoRacing), Friend = FriendId.Penguin, RideObstacles = [ObstacleId.Stone],
            });
            host.Step();
            var player = new RidePlayer(host);
            var vehicle = player.Vehicle;
            var manager = player.Level.RacingRoad.ChunkManager;
            bool faded = false;
            int wraps = 0;
            manager.OnTransition += () => faded = true;
            manager.OnSpawnNextChunk += (_, layer) => { if (layer == 1) wraps++; };
            host.RunUntil(() => player.Stopped, 60f, "the van at the stone");
            var stone = (SimpleObstacle)vehicle.NextObstacle!;
            player.TapSimple(stone);
            var home = vehicle.NextObstacle as FinallyObstacle ?? throw new InvalidOperationException("the home is not next");
            // The script's own step: keep the home ahead (no allocation).
            void KeepHomeAhead()
            {
                if (home.Transform.Position.X - vehicle.Transform.Position.X < HomeMargin)
                    home.Transform.Position = home.Transform.Position with { X = home.Transform.Position.X + HomePush };
            }
            for (int guard = 0; !faded; guard++)
            {
                if (guard > 600) throw new InvalidOperationException("the fade never started");
                KeepHomeAhead();
                host.Step();
            }
            wraps = 0;

            var ms = new double[options.Ticks];
            var bytes = new long[options.Ticks];
            for (int i = 0; i < options.Ticks; i++)
            {
                KeepHomeAhead();
                long before = GC.GetAllocatedBytesForCurrentThread();
                long stamp = Stopwatch.GetTimestamp();
                host.Step();
                ms[i] = Stopwatch.GetElapsedTime(stamp).TotalMilliseconds;
                bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            if (host.World.Log.Errors.Count > 0) throw new InvalidOperationException("The game logged errors: " + host.World.Log.Errors[0].Message);
            if (player.Stopped) throw new InvalidOperationException("The van stopped during the measured ticks");
            var sorted = ms.ToArray();
            Console.WriteLine($"delivery ride, {options.Ticks} ticks cruising with the fade running, null backend, draw list every tick:");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"median={EngineTickBenchmark.Median(sorted):F4} ms p95={EngineTickBenchmark.Percentile(sorted, 0.95):F4} ms allocated={bytes.Average():F1} B/tick wraps={wraps}"));
            var allocating = Enumerable.Range(0, bytes.Length).Where(i => bytes[i] > 0).ToList();
            Console.WriteLine($"ticks that allocate: {allocating.Count} of {options.Ticks} (median {bytes.Order().ElementAt(bytes.Length / 2)} B): " +
                string.Join(", ", allocating.Take(12).Select(i => $"tick {i} {bytes[i]} B")));
            return 0;
        }
        finally
        {
            host.Dispose();
        }
    }
}
