/*
 * Measures the engine against a plain Raylib loop and prints both sides' figures with a ratio and
 * a verdict. Frame compares median frame times, while Cpu compares the processor time of two
 * equally long paced runs. Both open the window first, because the reference loads its texture
 * into it and both sides draw there, and both return 1 if it cannot open. A missed target only
 * changes the printed verdict, whereas errors in the world's log throw.
 */
using System.Diagnostics;
using System.Globalization;
using PizzaKitchen.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The tick benchmark's world drawn for real, read against <see cref="RaylibReference"/> (the same
/// sprites drawn by a plain Raylib-cs loop) in the same window and run. Vsync is off.
/// </summary>
public static class RaylibBenchmark
{
    /// <summary>
    /// Upper limits, inclusive, on engine time divided by reference time: 1.3 lets an engine frame
    /// take 30% longer than the plain one.
    /// </summary>
    public const double FrameTarget = 1.3, CpuTarget = 1.5;
    /// <summary>
    /// Used for both sides in place of the tick option; at 60 a second it makes about ten seconds
    /// each.
    /// </summary>
    private const int CpuTicks = 600;

    /// <summary>
    /// Median time of one frame (tick, draw, present) against the reference's frame. The two take
    /// turns in short rounds, so a machine whose load drifts during the run weighs on both alike.
    /// </summary>
    public static int Frame(BenchmarkOptions options)
    {
        using var window = Open();
        if (window == null) return 1;
        // Declared after the window, so disposal in reverse order unloads the texture while the
        // window is still open.
        using var plain = new RaylibReference(options.Objects);
        using var backend = new RaylibRenderBackend();
        var world = EngineTickBenchmark.BuildWorld(options.Objects, backend);
        world.Screen.Set(backend.Screen.Width, backend.Screen.Height);
        void Engine()
        {
            world.Tick(draw: true);
            backend.Present();
        }
        // A fixed step moves the sprites equally far each frame, however long the frame really
        // took.
        void Reference() => plain.Frame(1f / 60f);

        for (int i = 0; i < options.WarmupTicks; i++) { Reference(); Engine(); }
        const int Round = 100;
        var engine = new List<double>(options.Ticks);
        var reference = new List<double>(options.Ticks);
        long allocated = 0;
        var watch = new Stopwatch();
        // Only whole rounds run, so 250 requested ticks give 300 samples; the allocation average
        // therefore divides by the sample count.
        while (engine.Count < options.Ticks)
        {
            for (int i = 0; i < Round; i++)
            {
                watch.Restart();
                Reference();
                reference.Add(watch.Elapsed.TotalMilliseconds);
            }
            // Read after the reference's round, so only the engine's round is counted, and only on
            // this thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Round; i++)
            {
                watch.Restart();
                Engine();
                engine.Add(watch.Elapsed.TotalMilliseconds);
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        if (world.Log.Errors.Count > 0) throw new InvalidOperationException("The benchmark world logged errors: " + world.Log.Errors[0].Message);
        double e = EngineTickBenchmark.Median([.. engine]), r = EngineTickBenchmark.Median([.. reference]);
        Console.WriteLine(Line($"engine ({options.Objects} objects): median={e:F4} ms p95={EngineTickBenchmark.Percentile([.. engine], 0.95):F4} ms allocated={(double)allocated / engine.Count:F1} B/tick window={backend.WindowWidth}x{backend.WindowHeight}"));
        Console.WriteLine(Line($"reference (plain Raylib-cs, {options.Objects} sprites): median={r:F4} ms"));
        Console.WriteLine(Verdict("frame time", e / r, FrameTarget));
        return 0;
    }

    /// <summary>Process CPU time over a 600-tick run paced in real time: the desktop loop against the reference at 60 frames a second.</summary>
    public static int Cpu(BenchmarkOptions options)
    {
        using var window = Open();
        if (window == null) return 1;
        TimeSpan referenceCpu, referenceWall;
        using (var plain = new RaylibReference(options.Objects))
        {
            SetTargetFPS(60); // how a plain Raylib program paces itself
            (referenceCpu, referenceWall) = Measure(() =>
            {
                for (int i = 0; i < CpuTicks; i++) plain.Frame(1f / 60f);
            });
            // Lifts the frame cap, which would otherwise stay set for the desktop loop in the same
            // window.
            SetTargetFPS(0);
        }

        var data = Directory.CreateTempSubdirectory("pizza-kitchen-bench-").FullName;
        // The host and backend are disposed on leaving this block, before the finally deletes the
        // folder the host was given.
        try
        {
            var world = EngineTickBenchmark.BuildWorld(options.Objects);
            using var backend = new RaylibRenderBackend(world.Log);
            using var host = new DesktopHost(world, window, backend, data, new DesktopHostOptions { PauseWhenInactive = false, FullscreenKey = false });
            var (cpu, wall) = Measure(() => host.Run(CpuTicks));
            if (world.Log.Errors.Count > 0) throw new InvalidOperationException("The benchmark world logged errors: " + world.Log.Errors[0].Message);
            Console.WriteLine(Line($"desktop loop: {CpuTicks} ticks in {wall.TotalSeconds:F2} s, CPU {cpu.TotalMilliseconds:F0} ms, {host.Presents} frames shown"));
            Console.WriteLine(Line($"reference: {CpuTicks} frames in {referenceWall.TotalSeconds:F2} s, CPU {referenceCpu.TotalMilliseconds:F0} ms"));
            Console.WriteLine(Verdict("CPU", cpu / referenceCpu, CpuTarget));
        }
        finally { Directory.Delete(data, recursive: true); }
        return 0;
    }

    private static RaylibWindow? Open()
    {
        var window = RaylibWindow.Open(new WindowOptions { Title = "Pizza Kitchen benchmark", VSync = false, FitToMonitor = false }, out var error);
        if (window == null) Console.Error.WriteLine($"benchmark: {error}");
        return window;
    }

    private static (TimeSpan Cpu, TimeSpan Wall) Measure(Action run)
    {
        // Total processor time covers all the process's threads, not just this one; Refresh drops
        // cached values before each reading.
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        run();
        watch.Stop();
        process.Refresh();
        return (process.TotalProcessorTime - cpu, watch.Elapsed);
    }

    /// <summary>
    /// The unrounded ratio is compared, so 1.304 against 1.3 prints as 1.30 yet is not met.
    /// </summary>
    public static string Verdict(string what, double ratio, double target) =>
        Line($"{what} ratio = {ratio:F2} (target <= {target:F1}): {(ratio <= target ? "met" : "NOT met")}");

    /// <summary>
    /// Taking a FormattableString delays formatting until here; a string parameter would arrive
    /// already formatted in the current culture, perhaps with decimal commas.
    /// </summary>
    public static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
