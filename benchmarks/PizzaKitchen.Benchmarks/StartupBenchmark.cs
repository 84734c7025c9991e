/*
 * Measures how long the game takes to show its first frame, as a ratio to a bare window. Run
 * starts two child processes per round through Child, first the benchmark itself in the
 * EmptyWindowChild mode, whose work is EmptyWindow, then the game. Each child prints one line with
 * its own elapsed milliseconds, and Child finds that line by its text in the captured output. Run
 * then compares the medians of the two lists.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using PizzaKitchen.Desktop;
using static Raylib_cs.Raylib;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// Start-up to the first shown frame, each run a fresh process, measured from the process's own
/// start time: the game (`pizza-kitchen --frames 1`, which reports the moment in its verbose log)
/// against an empty Raylib-cs window that clears and shows one frame. Runs alternate; medians compare.
/// </summary>
public static partial class StartupBenchmark
{
    public const string EmptyWindowChild = "startup-empty";
    public const double Target = 1.5;
    /// <summary>
    /// Shared by both sides: EmptyWindow prints this text and Child searches for it, followed by a
    /// space, digits and " ms".
    /// </summary>
    private const string EmptyLine = "empty window: first frame shown";

    public static int Run(BenchmarkOptions options)
    {
        var game = new List<double>();
        var empty = new List<double>();
        for (int i = 0; i < options.Runs; i++)
        {
            empty.Add(Child([typeof(StartupBenchmark).Assembly.Location, "--mode", EmptyWindowChild], EmptyLine));
            // A new folder for each run, so no saves or preferences carry over from the run
            // before.
            var data = Directory.CreateTempSubdirectory("pizza-kitchen-startup-").FullName;
            try
            {
                // The game's dll is looked up beside the benchmark's own. Without --verbose its
                // info lines stay off the console, where Child reads them.
                game.Add(Child([Path.Combine(AppContext.BaseDirectory, "pizza-kitchen.dll"), "--data-dir", data, "--frames", "1", "--verbose"],
                    DesktopProgram.FirstFrameLine));
            }
            finally { Directory.Delete(data, recursive: true); }
        }
        double g = Median(game), e = Median(empty);
        Console.WriteLine(RaylibBenchmark.Line($"game: first frame after {g:F0} ms (median of {options.Runs}: {string.Join(", ", game.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)))})"));
        Console.WriteLine(RaylibBenchmark.Line($"empty Raylib-cs window: {e:F0} ms (median of {options.Runs}: {string.Join(", ", empty.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)))})"));
        // With medians of 450 ms and 300 ms the ratio is 1.5, which equals Target.
        Console.WriteLine(RaylibBenchmark.Verdict("start-up", g / e, Target));
        return 0;
    }

    /// <summary>The child mode: open a plain window, show one cleared frame, report when.</summary>
    public static int EmptyWindow()
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(1280, 720, "empty");
        BeginDrawing();
        ClearBackground(new Raylib_cs.Color(48, 77, 120, 255));
        EndDrawing();
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine(RaylibBenchmark.Line($"{EmptyLine} {ms:F0} ms after the process started"));
        CloseWindow();
        return 0;
    }

    private static double Child(string[] args, string line)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end;
        // otherwise a child filling the error pipe could block and never finish.
        var err = p.StandardError.ReadToEndAsync();
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var m = Regex.Match(text, Regex.Escape(line) + @" (\d+) ms");
        if (!m.Success) throw new InvalidOperationException($"'{string.Join(' ', args)}' did not report its first frame:\n{text}{err.Result}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static double Median(List<double> values)
    {
        // An even count takes the upper of the two middle values: of four, the third smallest. The
        // list must not be empty.
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
