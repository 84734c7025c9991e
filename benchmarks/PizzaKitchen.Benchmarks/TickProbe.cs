using System.Diagnostics;
using System.Globalization;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// Timestamps and allocation counts at each tick's hooks; the gap to the next one is that tick,
/// counted for the phase set at its start. The baseline phase (an idle scene for comparison) stays
/// out of the whole play's figures.
/// </summary>
internal sealed class TickProbe<TPhase> where TPhase : struct, Enum
{
    private readonly Dictionary<TPhase, (List<double> Ms, List<long> Bytes)> _samples = new();
    private readonly TPhase _baseline;
    private long _lastStamp, _lastBytes;
    private bool _armed;
    private TPhase _lastPhase;
    private bool _measuring;

    public TickProbe(World world, TPhase baseline)
    {
        _baseline = baseline;
        foreach (var phase in Enum.GetValues<TPhase>()) _samples[phase] = (new List<double>(8192), new List<long>(8192));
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

    public TPhase Phase { get; set; }

    private void OnTick()
    {
        long stamp = Stopwatch.GetTimestamp(), bytes = GC.GetAllocatedBytesForCurrentThread();
        if (_armed)
        {
            var (ms, allocated) = _samples[_lastPhase];
            ms.Add(Stopwatch.GetElapsedTime(_lastStamp, stamp).TotalMilliseconds);
            allocated.Add(bytes - _lastBytes);
        }
        _armed = Measuring;
        _lastPhase = Phase;
        _lastStamp = Stopwatch.GetTimestamp();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The line of one phase, or of the whole play (every phase but the baseline) for null.</summary>
    public string Report(TPhase? phase)
    {
        var ms = new List<double>();
        var bytes = new List<long>();
        foreach (var (key, (m, b)) in _samples)
        {
            if (phase is { } only ? !key.Equals(only) : key.Equals(_baseline)) continue;
            ms.AddRange(m);
            bytes.AddRange(b);
        }
        if (ms.Count == 0) return $"{phase}: no ticks";
        var sorted = ms.ToArray();
        int quiet = bytes.Count(b => b == 0);
        return string.Create(CultureInfo.InvariantCulture,
            $"{phase?.ToString() ?? "whole play"}: ticks={ms.Count} median={EngineTickBenchmark.Median(sorted):F4} ms p95={EngineTickBenchmark.Percentile(sorted, 0.95):F4} ms " +
            $"allocated={bytes.Average():F1} B/tick (median {Median(bytes)} B, {quiet * 100.0 / bytes.Count:F0}% of ticks allocate nothing)");
    }

    private static long Median(List<long> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
