using System.Diagnostics;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The paint mask's hot path: one brush stroke per tick over an N x N mask (radius 48 texels, 64 texels
/// a tick, row after row so the sweep covers it all) and a coverage query each tick, overall and of a
/// registered rectangle. Reports the median and 95th-percentile time per tick and the bytes allocated
/// per tick. With <c>--upload</c> it also opens a Raylib window and times the upload of each tick's
/// dirty rectangle to the mask's GPU copy (what a drawn frame pays on top).
/// </summary>
public static class MaskBenchmark
{
    public const float Radius = 48f, StepTexels = 64f;
    public const int WarmupTicks = 300, Ticks = 3000;

    public static int Run(string[] args)
    {
        if (args.Length == 0 || !int.TryParse(args[0], out int size) || size < 128)
        {
            Console.Error.WriteLine("benchmark: --mask needs a size of at least 128 (for example --mask 1024)");
            return 2;
        }
        bool upload = args.Contains("--upload");
        var mask = new PaintMask(size, size, new Rect(0f, 0f, size, size));
        int region = mask.RegisterRegion(new Rect(size * 0.25f, size * 0.25f, size * 0.5f, size * 0.5f));
        var brush = new Sweep(size);

        double sink = 0;
        for (int i = 0; i < WarmupTicks; i++) sink += Tick(mask, region, brush);
        var samples = new double[Ticks];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Ticks; i++)
        {
            long start = Stopwatch.GetTimestamp();
            sink += Tick(mask, region, brush);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine(RaylibBenchmark.Line(
            $"mask={size}x{size} radius={Radius} step={StepTexels} ticks={Ticks} median={EngineTickBenchmark.Median(samples):F4} ms p95={EngineTickBenchmark.Percentile(samples, 0.95):F4} ms allocated={(double)allocated / Ticks:F1} B/tick coverage={mask.Coverage:F3} (checksum {sink:F0})"));
        return upload ? Upload(size) : 0;
    }

    private static double Tick(PaintMask mask, int region, Sweep brush)
    {
        var (from, to) = brush.Next();
        mask.Stroke(from, to, Radius);
        return mask.Coverage + mask.RegionCoverage(region);
    }

    /// <summary>Strokes into a mask shown in a window, timing the backend's upload of each tick's dirty rectangle.</summary>
    private static int Upload(int size)
    {
        using var window = RaylibWindow.Open(new WindowOptions { Title = "Pizza Kitchen mask benchmark", VSync = false, FitToMonitor = false }, out var error);
        if (window == null)
        {
            Console.Error.WriteLine($"benchmark: {error}");
            return 1;
        }
        var world = new World(new WorldOptions { RandomSeed = 1 });
        using var backend = new RaylibRenderBackend(world.Log);
        world.Rendering.Backend = backend;
        var mask = new PaintMask(size, size, new Rect(0f, 0f, size, size));
        var texture = mask.CreateTexture(world.Rendering);
        var brush = new Sweep(size);
        var samples = new double[600];
        for (int i = -60; i < samples.Length; i++)
        {
            var (from, to) = brush.Next();
            mask.Stroke(from, to, Radius);
            var before = backend.UploadTime;
            backend.UpdateTexture(texture, texture.TakePendingUpload());
            if (i >= 0) samples[i] = (backend.UploadTime - before).TotalMilliseconds;
        }
        Console.WriteLine(RaylibBenchmark.Line(
            $"upload of a tick's dirty rectangle: median={EngineTickBenchmark.Median(samples):F4} ms p95={EngineTickBenchmark.Percentile(samples, 0.95):F4} ms ({backend.UploadedBytes / (samples.Length + 60)} B/tick)"));
        return 0;
    }

    /// <summary>The brush moving 64 texels a tick along rows 48 texels apart, back to the top at the end.</summary>
    private sealed class Sweep(int size)
    {
        private Vector2 _at = new(0f, Radius);

        public (Vector2 From, Vector2 To) Next()
        {
            var from = _at;
            var to = from + new Vector2(StepTexels, 0f);
            if (to.X > size)
            {
                float y = from.Y + Radius > size ? Radius : from.Y + Radius;
                from = new Vector2(0f, y);
                to = from + new Vector2(StepTexels, 0f);
            }
            _at = to;
            return (from, to);
        }
    }
}
