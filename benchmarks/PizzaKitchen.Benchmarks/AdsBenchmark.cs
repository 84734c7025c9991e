using System.Diagnostics;
using System.Globalization;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The main menu idle on the headless host (null drawing and audio, the draw list built every
/// tick) with the simulated networks filling (the mediation started, the banner rotating, the
/// caching loop running) against the same menu with ads off. Each run measures its ticks (from one
/// tick's hooks to the next); the ads run also reports, apart, the ticks in which no ad event
/// reached the facade: the mediation's steady cost, which should allocate nothing.
/// </summary>
public static class AdsBenchmark
{
    private const float WarmupSeconds = 5f;
    private const float MeasuredSeconds = 120f;

    public static int Run(BenchmarkOptions options)
    {
        Measure(AdsSimulationMode.Off); // warms the code both runs share
        var off = Measure(AdsSimulationMode.Off);
        var fill = Measure(AdsSimulationMode.Fill);
        Console.WriteLine($"main menu idle for {MeasuredSeconds} s after {WarmupSeconds} s, null backend:");
        Console.WriteLine(Report("ads off", off.All));
        Console.WriteLine(Report("--ads-sim fill", fill.All));
        Console.WriteLine(Report("--ads-sim fill, ticks without ad events", fill.Quiet));
        Console.WriteLine($"ad events in the fill run: {fill.Events}");
        return 0;
    }

    private sealed record Samples(List<(double Ms, long Bytes)> All, List<(double Ms, long Bytes)> Quiet, int Events);

    private static Samples Measure(AdsSimulationMode mode)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DrawEveryTick = true });
        try
        {
            var app = GameEntry.Start(host.World, new GameStartOptions { DataFolder = host.DataFolder, StartScene = nameof(LevelId.MainMenu), AdsSimulation = mode });
            host.Step();
            var container = app.Container;
            if (mode != AdsSimulationMode.Off)
            {
                container.Resolve<MediationController>().Init();
                container.Resolve<AdvertismentBannerController>().Show();
            }
            int events = 0, eventsAtTick = 0;
            var ads = container.Resolve<AdvertismentController>();
            ads.OnLoaded += (_, _) => events++;
            ads.OnFailedLoad += (_, _) => events++;
            ads.OnShowed += (_, _, _) => events++;
            ads.OnClosed += (_, _) => events++;
            host.StepSeconds(WarmupSeconds);
            var all = new List<(double, long)>(8192);
            var quiet = new List<(double, long)>(8192);
            long stamp = 0, bytes = 0;
            bool armed = false;
            host.World.OnTick += () =>
            {
                long now = Stopwatch.GetTimestamp(), allocated = GC.GetAllocatedBytesForCurrentThread();
                if (armed)
                {
                    var sample = (Stopwatch.GetElapsedTime(stamp, now).TotalMilliseconds, allocated - bytes);
                    all.Add(sample);
                    if (events == eventsAtTick) quiet.Add(sample);
                }
                armed = true;
                eventsAtTick = events;
                stamp = Stopwatch.GetTimestamp();
                bytes = GC.GetAllocatedBytesForCurrentThread();
            };
            int before = events;
            host.StepSeconds(MeasuredSeconds);
            if (host.World.Log.Errors.Count > 0) throw new InvalidOperationException("The game logged errors: " + host.World.Log.Errors[0].Message);
            return new Samples(all, quiet, events - before);
        }
        finally
        {
            host.Dispose();
        }
    }

    private static string Report(string what, List<(double Ms, long Bytes)> samples)
    {
        if (samples.Count == 0) return $"{what}: no ticks";
        var ms = samples.Select(s => s.Ms).Order().ToArray();
        var bytes = samples.Select(s => s.Bytes).Order().ToArray();
        int quiet = bytes.Count(b => b == 0);
        return string.Create(CultureInfo.InvariantCulture,
            $"{what}: ticks={ms.Length} median={EngineTickBenchmark.Median(ms):F4} ms p95={EngineTickBenchmark.Percentile(ms, 0.95):F4} ms " +
            $"allocated={bytes.Average():F1} B/tick (median {bytes[bytes.Length / 2]} B, {quiet * 100.0 / bytes.Length:F0}% of ticks allocate nothing)");
    }
}
