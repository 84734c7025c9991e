using System.Diagnostics;
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// A kitchen level played by script on the headless host (null drawing and audio, the draw list
/// built every tick), the way the level's tests play it, phase by phase. One play warms up; the
/// next plays are measured tick by tick (from one tick's hooks to the next), and the median time and
/// the bytes the main thread allocates per tick are reported for each phase and for the whole play;
/// beside them the same figures of an idle placeholder level, which show what the app's own
/// services cost in any scene.
/// </summary>
public static class LevelPlayBenchmark
{
    private const LevelId BaselineLevel = LevelId.PizzaServing;
    private const float BaselineSeconds = 60f;
    private const string BaselinePhase = "Baseline";

    /// <summary>One phase of a play: its name and what the script does in it.</summary>
    public readonly record struct PlayPhase(string Name, Action Play);

    /// <param name="play">Makes the phases of one play on the loaded level (a new player each time).</param>
    /// <param name="pizza">The pizza the level is played for (else the first of the catalogue).</param>
    public static int Run(BenchmarkOptions options, LevelId level, string title, Func<HeadlessHost, IReadOnlyList<PlayPhase>> play,
        PizzaId? pizza = null)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DrawEveryTick = true });
        try
        {
            GameEntry.Start(host.World, new GameStartOptions { DataFolder = host.DataFolder, StartScene = level.ToString(), Pizza = pizza });
            host.Step();
            var probe = new TickProbe(host.World);
            var names = new List<string>();
            for (int run = 0; run <= options.Runs; run++)
            {
                if (run > 0) Load(host, level);
                probe.Measuring = run > 0;
                foreach (var phase in play(host))
                {
                    if (!names.Contains(phase.Name)) names.Add(phase.Name);
                    probe.Phase = phase.Name;
                    phase.Play();
                }
                probe.Measuring = false;
            }
            Load(host, BaselineLevel);
            host.StepSeconds(1f);
            probe.Phase = BaselinePhase;
            probe.Measuring = true;
            host.StepSeconds(BaselineSeconds);
            probe.Measuring = false;
            if (host.World.Log.Errors.Count > 0) throw new InvalidOperationException("The game logged errors: " + host.World.Log.Errors[0].Message);
            Console.WriteLine($"{title}, {options.Runs} scripted plays after one warm-up, null backend:");
            foreach (var name in names) Console.WriteLine(probe.Report(name));
            Console.WriteLine(probe.Report(null));
            Console.WriteLine($"for comparison, {BaselineLevel} (a placeholder) idle for {BaselineSeconds} s:");
            Console.WriteLine(probe.Report(BaselinePhase));
            return 0;
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>A service of the active scene's container.</summary>
    public static T Resolve<T>(HeadlessHost host) => ((Engine.Injection.DiContainer)host.World.Scenes.Active.Context!).Resolve<T>();

    private static void Load(HeadlessHost host, LevelId level)
    {
        var changer = Resolve<LevelChanger>(host);
        changer.StartLoadLevel(level, withLoadScreen: false);
        host.RunUntil(() => !changer.IsLoadingStarted && host.World.Scenes.Active.Name == level.ToString(), 5f, $"{level} loaded");
        host.Step();
    }

    /// <summary>Timestamps and allocation counts at each tick's hooks; the gap to the next one is that tick.</summary>
    private sealed class TickProbe
    {
        private readonly Dictionary<string, (List<double> Ms, List<long> Bytes)> _samples = new();
        private long _lastStamp, _lastBytes;
        private bool _armed;
        private string _lastPhase = "";
        private bool _measuring;

        public TickProbe(World world) => world.OnTick += OnTick;

        /// <summary>Turning it off also drops the tick under way, so what the script does next is not counted.</summary>
        public bool Measuring
        {
            get => _measuring;
            set
            {
                _measuring = value;
                if (!value) _armed = false;
            }
        }

        public string Phase { get; set; } = "";

        private void OnTick()
        {
            long stamp = Stopwatch.GetTimestamp(), bytes = GC.GetAllocatedBytesForCurrentThread();
            if (_armed)
            {
                var (ms, allocated) = Samples(_lastPhase);
                ms.Add(Stopwatch.GetElapsedTime(_lastStamp, stamp).TotalMilliseconds);
                allocated.Add(bytes - _lastBytes);
            }
            _armed = Measuring;
            _lastPhase = Phase;
            // Made before the stamps, so a new phase's lists are not counted in its first tick.
            Samples(Phase);
            _lastStamp = Stopwatch.GetTimestamp();
            _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        }

        private (List<double> Ms, List<long> Bytes) Samples(string phase)
        {
            if (!_samples.TryGetValue(phase, out var lists)) _samples[phase] = lists = (new List<double>(8192), new List<long>(8192));
            return lists;
        }

        public string Report(string? phase)
        {
            var ms = new List<double>();
            var bytes = new List<long>();
            foreach (var (key, (m, b)) in _samples)
            {
                if (phase != null ? key != phase : key == BaselinePhase) continue;
                ms.AddRange(m);
                bytes.AddRange(b);
            }
            if (ms.Count == 0) return $"{phase}: no ticks";
            var sorted = ms.ToArray();
            int quiet = bytes.Count(b => b == 0);
            return string.Create(CultureInfo.InvariantCulture,
                $"{phase ?? "whole play"}: ticks={ms.Count} median={EngineTickBenchmark.Median(sorted):F4} ms p95={EngineTickBenchmark.Percentile(sorted, 0.95):F4} ms " +
                $"allocated={bytes.Average():F1} B/tick (median {Median(bytes)} B, {quiet * 100.0 / bytes.Count:F0}% of ticks allocate nothing)");
        }

        private static long Median(List<long> values)
        {
            var sorted = values.Order().ToList();
            return sorted[sorted.Count / 2];
        }
    }
}
