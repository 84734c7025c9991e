using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The dough level played by script on the headless host (null drawing and audio, the draw list
/// built every tick), the way the level's tests play it: each ingredient dragged into the bowl,
/// then stirring in bursts to the end and the tip-out. One play warms up; the next plays are
/// measured tick by tick (from one tick's hooks to the next), and the median time and the bytes
/// the main thread allocates per tick are reported for the collecting, for the stirring (the
/// level's steady play) and for the whole play; beside them the same figures of an idle
/// placeholder level, which show what the app's own services cost in any scene.
/// </summary>
public static class DoughBenchmark
{
    /// <summary>Longer than the mix needs, so the stirring is one burst.</summary>
    private const float SteadyBurst = 30f;
    private const LevelId BaselineLevel = LevelId.PizzaServing;
    private const float BaselineSeconds = 60f;

    public static int Run(BenchmarkOptions options)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DrawEveryTick = true });
        try
        {
            GameEntry.Start(host.World, new GameStartOptions { DataFolder = host.DataFolder, StartScene = nameof(LevelId.DoughCooking) });
            host.Step();
            var changer = Resolve<LevelChanger>(host);
            var probe = new TickProbe<Phase>(host.World, Phase.Baseline);
            for (int play = 0; play <= options.Runs; play++)
            {
                if (play > 0)
                {
                    changer.StartLoadLevel(LevelId.DoughCooking, withLoadScreen: false);
                    host.RunUntil(() => !changer.IsLoadingStarted && host.World.Scenes.Active.Name == nameof(LevelId.DoughCooking), 5f, "the level again");
                    host.Step();
                }
                var player = new DoughPlayer(host);
                probe.Measuring = play > 0;
                probe.Phase = Phase.Collecting;
                player.CollectAll();
                probe.Phase = Phase.Stirring;
                // One long burst: the steady play of the level is a finger going round the bowl.
                player.StirToEnd(burst: SteadyBurst);
                probe.Phase = Phase.TipOut;
                host.RunUntil(() => player.Level.StagesEnded, 12f, "the tip-out ended");
                probe.Measuring = false;
            }
            changer.StartLoadLevel(BaselineLevel, withLoadScreen: false);
            host.RunUntil(() => !changer.IsLoadingStarted && host.World.Scenes.Active.Name == BaselineLevel.ToString(), 5f, "the placeholder level");
            host.StepSeconds(1f);
            probe.Phase = Phase.Baseline;
            probe.Measuring = true;
            host.StepSeconds(BaselineSeconds);
            probe.Measuring = false;
            if (host.World.Log.Errors.Count > 0) throw new InvalidOperationException("The game logged errors: " + host.World.Log.Errors[0].Message);
            Console.WriteLine($"dough level, {options.Runs} scripted plays after one warm-up, null backend:");
            foreach (var phase in Enum.GetValues<Phase>())
                if (phase != Phase.Baseline) Console.WriteLine(probe.Report(phase));
            Console.WriteLine(probe.Report(null));
            Console.WriteLine($"for comparison, {BaselineLevel} (a placeholder) idle for {BaselineSeconds} s:");
            Console.WriteLine(probe.Report(Phase.Baseline));
            return 0;
        }
        finally
        {
            host.Dispose();
        }
    }

    private static T Resolve<T>(HeadlessHost host) => ((Engine.Injection.DiContainer)host.World.Scenes.Active.Context!).Resolve<T>();

    private enum Phase { Collecting, Stirring, TipOut, Baseline }
}
