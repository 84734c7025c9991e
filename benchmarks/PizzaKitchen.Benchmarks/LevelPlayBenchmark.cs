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
/// beside them the same figures of a level left alone, which show what the app's own
/// services cost in any scene.
/// </summary>
public static class LevelPlayBenchmark
{
    private const LevelId BaselineLevel = LevelId.ClientHunting;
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
            var probe = new TickProbe(host.World, BaselinePhase);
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
            Console.WriteLine($"for comparison, {BaselineLevel} left alone for {BaselineSeconds} s:");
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
}
