/*
 * Measures the cost of one engine tick over a world full of sprites, colliders and looping tweens.
 * Run builds the world, lets the caller adjust it, ticks it unmeasured, then times each further
 * tick and spreads the bytes allocated on this thread over them. The result carries the settings,
 * so it can format its own report line. Median and Percentile also serve the other benchmarks
 * here.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// N objects, each with a sprite, a collider and a running tween, ticked and turned into the draw
/// list every tick. Reports the median time per tick and the bytes allocated per tick after warm-up.
/// </summary>
public static class EngineTickBenchmark
{
    /// <summary>
    /// Half the grid's width: 40 columns start from x = -8 (column 0) to 7.6 (column 39).
    /// </summary>
    private const float Spread = 8f;
    public const float SpriteScale = 0.3f;

    /// <summary>Where object <paramref name="i"/> starts (world units); it swings one unit to the right and back.</summary>
    public static Vector2 StartOf(int i) => new((i % 40) / 40f * Spread * 2f - Spread, (i / 40) / 25f * 8f - 4f);

    /// <summary>Seconds of one swing of object <paramref name="i"/>.</summary>
    public static float SecondsOf(int i) => 1f + (i % 5) * 0.25f;

    public static World BuildWorld(int objects, IRenderBackend? backend = null)
    {
        var world = new World(new WorldOptions { RandomSeed = 7 });
        if (backend != null) world.Rendering.Backend = backend;
        var camera = world.CreateObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        var sprite = world.Rendering.Placeholder("Item");
        for (int i = 0; i < objects; i++)
        {
            var go = world.CreateObject($"Item{i}");
            var (x, y) = (StartOf(i).X, StartOf(i).Y);
            // Depths cycle through 0 to 6, all in front of the camera at z = -10.
            go.Transform.LocalPosition = new Vector3(x, y, i % 7);
            go.Transform.LocalScale = new Vector3(SpriteScale, SpriteScale, 1f);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            go.AddComponent<BoxCollider>().Size = Vector2.One;
            // Endless yoyo loops keep each tween running however many ticks are asked for.
            go.Transform.MoveX(x + 1f, SecondsOf(i)).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        return world;
    }

    /// <summary>
    /// The afterTick callback runs inside the timed span, so its time and its allocations on this
    /// thread count towards the tick.
    /// </summary>
    public static BenchmarkResult Run(BenchmarkOptions options, IRenderBackend? backend = null, Action? afterTick = null,
        Action<World>? configure = null)
    {
        var world = BuildWorld(options.Objects, backend);
        configure?.Invoke(world);
        for (int i = 0; i < options.WarmupTicks; i++) { world.Tick(draw: true); afterTick?.Invoke(); }

        var samples = new double[options.Ticks];
        // Read after the samples array is created, which keeps that array out of the bytes per
        // tick.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (int i = 0; i < options.Ticks; i++)
        {
            watch.Restart();
            world.Tick(draw: true);
            afterTick?.Invoke();
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Logged errors void the run, so no figures are returned for a world that failed while
        // ticking.
        if (world.Log.Errors.Count > 0) throw new InvalidOperationException("The benchmark world logged errors: " + world.Log.Errors[0].Message);
        return new BenchmarkResult(options, Median(samples), Percentile(samples, 0.95), (double)allocated / options.Ticks,
            world.Rendering.DrawList.Commands.Length);
    }

    public static double Median(double[] samples) => Percentile(samples, 0.5);

    /// <summary>
    /// Picks the sample nearest the rank without interpolating: for 2000 samples and p = 0.95, 0.95
    /// * 1999 = 1899.05 gives index 1899. Sorting a copy leaves the caller's order intact. An empty
    /// array throws, because Clamp gets a maximum of -1.
    /// </summary>
    public static double Percentile(double[] samples, double p)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Round(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }
}

public sealed record BenchmarkResult(BenchmarkOptions Options, double MedianMs, double P95Ms, double BytesPerTick, int DrawCommands)
{
    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"objects={Options.Objects} ticks={Options.Ticks} median={MedianMs:F4} ms p95={P95Ms:F4} ms allocated={BytesPerTick:F1} B/tick draw-commands={DrawCommands}");
}
