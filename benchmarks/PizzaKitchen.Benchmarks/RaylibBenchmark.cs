using System.Diagnostics;
using System.Globalization;
using PizzaKitchen.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The tick benchmark drawn for real: every tick builds the draw list, draws it with the Raylib
/// backend and presents it. The same run first times empty Raylib frames (clear and present) in the
/// same window, so the figure can be read against what the machine's GL costs anyway. Vsync is off.
/// </summary>
public static class RaylibBenchmark
{
    public static int Run(BenchmarkOptions options)
    {
        using var window = RaylibWindow.Open(new WindowOptions { Title = "Pizza Kitchen benchmark", VSync = false }, out var error);
        if (window == null)
        {
            Console.Error.WriteLine($"raylib backend: {error}");
            return 1;
        }
        double empty = EmptyFrameMedian(options);
        using var backend = new RaylibRenderBackend();
        var result = EngineTickBenchmark.Run(options, backend, backend.Present,
            world => world.Screen.Set(backend.Screen.Width, backend.Screen.Height));
        Console.WriteLine(result.Report() + $" backend=raylib window={backend.WindowWidth}x{backend.WindowHeight}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"empty-frame median={empty:F4} ms; tick+draw+present / empty frame = {result.MedianMs / empty:F2}"));
        return 0;
    }

    private static double EmptyFrameMedian(BenchmarkOptions options)
    {
        var clear = new Raylib_cs.Color(48, 77, 120, 255);
        for (int i = 0; i < options.WarmupTicks; i++) EmptyFrame(clear);
        var samples = new double[options.Ticks];
        var watch = new Stopwatch();
        for (int i = 0; i < samples.Length; i++)
        {
            watch.Restart();
            EmptyFrame(clear);
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }
        return EngineTickBenchmark.Median(samples);
    }

    private static void EmptyFrame(Raylib_cs.Color clear)
    {
        BeginDrawing();
        ClearBackground(clear);
        EndDrawing();
    }
}
