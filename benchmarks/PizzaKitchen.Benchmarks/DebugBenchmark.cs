using System.Diagnostics;
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The developer tools on the headless host (null drawing, the draw list and the GUI's passes built
/// every tick) in an idle placeholder level: the panel switched off, then switched on and closed
/// (what it costs a player's game: nothing), then open on the logs module over 10,000 lines with
/// one more logged every tick. Each reports the median and 95th percentile of the tick and the
/// bytes the main thread allocates per tick.
/// </summary>
public static class DebugBenchmark
{
    private const LevelId Level = LevelId.PizzaServing;
    public const int LogLines = 10_000;
    private static readonly string[] Tags = ["BENCH1", "BENCH2", "BENCH3", "BENCH4", "BENCH5"];

    public static int Run(BenchmarkOptions options)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DrawEveryTick = true });
        try
        {
            var app = GameEntry.Start(host.World, new GameStartOptions { DataFolder = host.DataFolder, StartScene = Level.ToString() });
            host.StepSeconds(2f);
            var panel = app.Container.Resolve<DebugPanel>();
            var debug = app.Container.Resolve<IDebugService>();
            int ticks = options.Ticks;

            // Both states warm up before either is measured, so neither carries the compiler's first work.
            panel.SetState(true);
            host.Step(options.WarmupTicks);
            panel.SetState(false);
            host.Step(options.WarmupTicks);
            panel.SetEnabled(false);
            host.Step(options.WarmupTicks);
            var off = Measure(host, ticks, null);
            panel.SetEnabled(true);
            panel.SetState(false);
            host.Step(options.WarmupTicks);
            var closed = Measure(host, ticks, null);

            foreach (var tag in Tags)
            {
                for (int i = 0; i < LogLines / Tags.Length; i++) debug.Log(tag, string.Create(CultureInfo.InvariantCulture, $"bench line {i} of {tag}"));
                debug.GetTags().First(t => t.Tag == tag).Enabled = true;
            }
            panel.SetState(true);
            var logs = panel.ModuleList.OfType<LogsDebugModule>().Single();
            panel.ModuleView.Show(logs);
            int n = 0;
            void OneMore() => debug.Log(Tags[n % Tags.Length], string.Create(CultureInfo.InvariantCulture, $"one more line {n++}"));
            host.Step(options.WarmupTicks);
            var lines = panel.CurrentPanelView.LogsPanelData.DebugLogView.Lines.Count;
            var open = Measure(host, ticks, OneMore);
            if (host.World.Log.Errors.Count > 0) throw new InvalidOperationException("The game logged errors: " + host.World.Log.Errors[0].Message);

            Console.WriteLine($"debug panel in {Level} (a placeholder), {ticks} ticks each after {options.WarmupTicks} of warm-up, null backend:");
            Console.WriteLine(Report("panel switched off", off));
            Console.WriteLine(Report("panel on and closed", closed));
            Console.WriteLine(Report($"logs view open over {lines} lines, one more a tick", open));
            return 0;
        }
        finally
        {
            host.Dispose();
        }
    }

    private static (double[] Ms, long[] Bytes) Measure(HeadlessHost host, int ticks, Action? beforeTick)
    {
        var ms = new double[ticks];
        var bytes = new long[ticks];
        for (int i = 0; i < ticks; i++)
        {
            beforeTick?.Invoke();
            long b0 = GC.GetAllocatedBytesForCurrentThread(), t0 = Stopwatch.GetTimestamp();
            host.Step();
            ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
        }
        return (ms, bytes);
    }

    private static string Report(string what, (double[] Ms, long[] Bytes) run)
    {
        var sorted = run.Bytes.Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"{what}: ticks={run.Ms.Length} median={EngineTickBenchmark.Median(run.Ms):F4} ms p95={EngineTickBenchmark.Percentile(run.Ms, 0.95):F4} ms " +
            $"allocated={run.Bytes.Average():F1} B/tick (median {sorted[sorted.Length / 2]} B, {run.Bytes.Count(b => b == 0) * 100.0 / run.Bytes.Length:F0}% of ticks allocate nothing)");
    }
}
