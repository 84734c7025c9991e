using System.Diagnostics;
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// Peak resident memory, each side in a fresh process of its own: the plain Raylib-cs program
/// drawing the benchmark's sprites (<see cref="RaylibReference"/>), and the game in a window going
/// through every scene in turn the way a player moves between them (levels through the level
/// changer and its load screen). The kernel's high-water mark is reset as each scene is asked for,
/// so a scene's peak counts its load and what the scenes before it left behind.
/// </summary>
public static class MemoryBenchmark
{
    public const string ReferenceChild = "memory-reference", ScenesChild = "memory-scenes";
    public const double TargetMiB = 150;
    public const int DefaultTicks = 600;
    private const int SettleTicks = 60;
    private const string PeakLine = "peak:";

    public static int Run(BenchmarkOptions options)
    {
        var ticks = options.Ticks.ToString(CultureInfo.InvariantCulture);
        var reference = Child(ReferenceChild, ticks);
        var scenes = Child(ScenesChild, ticks);
        Console.Write(reference);
        Console.Write(scenes);
        double referencePeak = PeaksOf(reference).Single().MiB;
        var peaks = PeaksOf(scenes);
        var worst = peaks.MaxBy(p => p.MiB);
        Console.WriteLine(RaylibBenchmark.Line($"highest scene peak: {worst.MiB:F0} MiB ({worst.Name}), {worst.MiB / referencePeak:F2} x the plain program's {referencePeak:F0} MiB"));
        Console.WriteLine(RaylibBenchmark.Line($"every scene at most {TargetMiB:F0} MiB: {(worst.MiB <= TargetMiB ? "met" : "NOT met")}"));
        return 0;
    }

    /// <summary>The child mode: the plain program's sprites for the given frames, then its peak.</summary>
    public static int Reference(BenchmarkOptions options)
    {
        using var window = Open();
        using (var plain = new RaylibReference(options.Objects))
        {
            for (int i = 0; i < options.Ticks; i++) plain.Frame(1f / 60f);
        }
        Console.WriteLine(Report($"plain Raylib-cs, {options.Objects} sprites", options.Ticks));
        return 0;
    }

    /// <summary>The child mode: the game in a window, every scene for the given ticks, each scene's peak.</summary>
    public static int Scenes(BenchmarkOptions options)
    {
        var data = Directory.CreateTempSubdirectory("pizza-kitchen-memory-").FullName;
        try
        {
            using var window = Open();
            var world = new World(new WorldOptions { Screen = new ScreenInfo(), RandomSeed = 1 });
            using var backend = new RaylibRenderBackend(world.Log);
            backend.DefaultFontFile = world.Resources.ResolveFile("Fonts/" + FontNames.Rounded, RenderSystem.FontExtensions);
            using var host = new DesktopHost(world, window, backend, data, new DesktopHostOptions { PauseWhenInactive = false, FullscreenKey = false });
            var app = GameEntry.Start(world, new GameStartOptions { DataFolder = data, Language = "en" });
            var changer = app.Container.Resolve<LevelChanger>();
            var screen = app.Container.Resolve<LoadscreenManager>();

            var oneTick = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60 + 1);
            bool first = true;
            // The first scene is where the game starts; the menu comes again at the end, after every other.
            foreach (var scene in GameEntry.SceneNames.Append(nameof(LevelId.MainMenu)))
            {
                ResetPeak();
                if (!first)
                {
                    if (LevelIds.TryParseSceneName(scene, out var level)) changer.StartLoadLevel(level, withLoadScreen: true);
                    else world.Scenes.LoadScene(scene);
                }
                first = false;
                // The switch: until the scene is in and its load screen has gone, then a second more.
                int ticks = 0;
                for (; ticks < options.Ticks && (world.Scenes.IsLoading || changer.IsLoadingStarted || screen.IsLoadScreenShowed); ticks++) host.RunIteration(oneTick);
                for (int i = 0; i < SettleTicks && ticks < options.Ticks; i++, ticks++) host.RunIteration(oneTick);
                long switchPeak = StatusKiB("VmHWM");
                ResetPeak();
                for (; ticks < options.Ticks; ticks++) host.RunIteration(oneTick);
                if (world.Scenes.Active.Name != scene) Console.WriteLine($"  ({scene} asked for; {world.Scenes.Active.Name} showing)");
                Console.WriteLine(Report(scene, switchPeak, options.Ticks, backend));
            }
            if (world.Log.Errors.Count > 0) throw new InvalidOperationException("The game logged errors: " + world.Log.Errors[0].Message);
        }
        finally { Directory.Delete(data, recursive: true); }
        return 0;
    }

    private static RaylibWindow Open() =>
        RaylibWindow.Open(new WindowOptions { Title = "Pizza Kitchen memory", VSync = false, FitToMonitor = false }, out var error)
        ?? throw new InvalidOperationException($"benchmark: {error}");

    /// <summary>Starts the kernel's peak (VmHWM) again from what is resident now.</summary>
    private static void ResetPeak() => File.WriteAllText("/proc/self/clear_refs", "5");

    private static string Report(string what, int ticks)
    {
        long peak = StatusKiB("VmHWM"), now = StatusKiB("VmRSS");
        return RaylibBenchmark.Line($"{what}: {PeakLine} {peak / 1024.0:F0} MiB, resident after {ticks} ticks {now / 1024.0:F0} MiB");
    }

    private static string Report(string scene, long switchPeakKiB, int ticks, RaylibRenderBackend backend)
    {
        long peak = Math.Max(switchPeakKiB, StatusKiB("VmHWM")), now = StatusKiB("VmRSS");
        return RaylibBenchmark.Line($"{scene}: {PeakLine} {peak / 1024.0:F0} MiB (switching in {switchPeakKiB / 1024.0:F0}, in the scene {StatusKiB("VmHWM") / 1024.0:F0}), resident after {ticks} ticks {now / 1024.0:F0} MiB, managed heap {GC.GetTotalMemory(false) / 1048576.0:F0} MiB ({Committed()}), {backend.TextureCount} textures ({backend.TextureBytes / 1048576.0:F1} MiB), {backend.FontBakeCount} font bakes ({backend.FontAtlasBytes / 1048576.0:F1} MiB)");
    }

    /// <summary>What the managed heap had taken from the system at its last collection.</summary>
    private static string Committed() => GC.GetGCMemoryInfo() is { Index: > 0 } gc
        ? $"{gc.TotalCommittedBytes / 1048576.0:F0} MiB committed at the last collection, a {gc.Generation} collection pausing {gc.PauseDurations[0].TotalMilliseconds:F1} ms"
        : "no collection yet";

    private static long StatusKiB(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(field + ":", StringComparison.Ordinal))
                return long.Parse(line[(field.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        throw new InvalidOperationException($"/proc/self/status has no {field}");
    }

    private static List<(string Name, double MiB)> PeaksOf(string output) =>
        output.Split('\n').Select(l => l.Trim()).Where(l => l.Contains(PeakLine, StringComparison.Ordinal))
            .Select(l => (l[..l.IndexOf(':')], double.Parse(l.Split(PeakLine)[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture)))
            .ToList();

    private static string Child(string mode, string ticks)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { typeof(MemoryBenchmark).Assembly.Location, "--mode", mode, "--ticks", ticks }) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var err = p.StandardError.ReadToEndAsync();
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"'{mode}' failed ({p.ExitCode}):\n{text}{err.Result}");
        return text;
    }
}
