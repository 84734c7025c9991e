using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The harvesting level played by script on the headless host (null drawing and audio, the draw
/// list built every tick), the way its tests play it (tests/Shared/HarvestPlayer.cs), once for each
/// of four pizzas that between them run every kind of step. One round warms up; the next rounds
/// are measured tick by tick and reported per kind of step, for the ticks between the steps
/// (choosing, dropping, the end) and for the whole play.
/// </summary>
public static class HarvestBenchmark
{
    private static readonly PizzaId[] Pizzas = [PizzaId.Margarita, PizzaId.Hawaiian, PizzaId.BurrataBerry, PizzaId.Marinara];

    private enum Phase { Tearing, Chopping, Grating, Strawberry, Tapping, FruitSlicing, Between, Baseline }

    public static int Run(BenchmarkOptions options)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { DrawEveryTick = true });
        try
        {
            GameEntry.Start(host.World, new GameStartOptions { DataFolder = host.DataFolder, StartScene = nameof(LevelId.StuffHarvesting) });
            host.Step();
            StuffHarvestingController? level = null;
            var steps = new List<(CookingIngridient Topping, BaseHarvestingGamePlay[] Steps)>();
            // Set before the probe's hook, so each tick counts for the step running at its start.
            Phase current = Phase.Between;
            host.World.OnTick += () => current = level?.CookingSet is { } set ? PhaseOf(set, steps) : Phase.Between;
            var names = Enum.GetNames<Phase>();
            var probe = new TickProbe(host.World, nameof(Phase.Baseline));
            host.World.OnTick += () => probe.Phase = names[(int)current];
            for (int round = 0; round <= options.Runs; round++)
            {
                foreach (var pizza in Pizzas)
                {
                    var changer = Resolve<LevelChanger>(host);
                    Resolve<CycleController>(host).CurrentCycle.SelectedPizzaId = pizza;
                    var old = host.World.Scenes.Active.First<StuffHarvestingController>();
                    changer.StartLoadLevel(LevelId.StuffHarvesting, withLoadScreen: false);
                    host.RunUntil(() => host.World.Scenes.Active.First<StuffHarvestingController>() is { CookingSet: not null } l && l != old, 5f, $"the level for {pizza}");
                    host.Step();
                    var player = new HarvestPlayer(host);
                    level = player.Level;
                    steps.Clear();
                    foreach (var topping in level.CookingSet!.Ingridients)
                        steps.Add((topping, topping.GetComponentsInChildren<BaseHarvestingGamePlay>(includeInactive: true).ToArray()));
                    probe.Measuring = round > 0;
                    player.Play();
                    probe.Measuring = false;
                    level = null;
                }
            }
            if (host.World.Log.Errors.Count > 0) throw new InvalidOperationException("The game logged errors: " + host.World.Log.Errors[0].Message);
            Console.WriteLine($"harvesting level, {string.Join(", ", Pizzas)}: {options.Runs} scripted rounds after one warm-up, null backend:");
            foreach (var name in names)
                if (name != nameof(Phase.Baseline)) Console.WriteLine(probe.Report(name));
            Console.WriteLine(probe.Report(null));
            return 0;
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>The kind of the step now running: the last one started (given its tool set) of the first topping still in the set that has started one.</summary>
    private static Phase PhaseOf(CookingSet set, List<(CookingIngridient Topping, BaseHarvestingGamePlay[] Steps)> steps)
    {
        foreach (var (topping, chain) in steps)
        {
            if (!set.Ingridients.Contains(topping)) continue;
            for (int i = chain.Length - 1; i >= 0; i--)
                if (chain[i].Toolset != null) return KindOf(chain[i]);
        }
        return Phase.Between;
    }

    private static Phase KindOf(BaseHarvestingGamePlay step) => step switch
    {
        HarvestingGameplay => Phase.Tearing,
        ChoppingGameplay => Phase.Chopping,
        RaspingGameplay => Phase.Grating,
        StrawberryGameplay => Phase.Strawberry,
        TapsGameplay => Phase.Tapping,
        _ => Phase.FruitSlicing,
    };

    private static T Resolve<T>(HeadlessHost host) => ((Engine.Injection.DiContainer)host.World.Scenes.Active.Context!).Resolve<T>();
}
