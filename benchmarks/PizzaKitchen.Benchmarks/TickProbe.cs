using System.Diagnostics;
using System.Globalization;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// Timestamps and allocation counts at each tick's hooks; the gap to the next one is that tick,
/// counted for the phase set at its start.
/// </summary>
internal sealed class TickProbe
{
    private readonly Dictionary<string, (List<double> Ms, List<long> Bytes)> _samples = new();
    private long _lastStamp, _lastBytes;
    private bool _armed;
    private string _lastPhase = "";
    private bool _measuring;
    private readonly string _baseline;

    /// <param name="baseline">The phase of an idle scene shown for comparison, left out of the whole play's figures.</param>
    public TickProbe(World world, string baseline)
    {
        _baseline = baseline;
        world.OnTick += OnTick;
    }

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
            if (phase != null ? key != phase : key == _baseline) continue;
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
