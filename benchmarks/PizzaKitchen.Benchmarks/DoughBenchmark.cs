using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The dough level played by script as its tests play it (<see cref="LevelPlayBenchmark"/>): each
/// ingredient dragged into the bowl, then stirring to the end and the tip-out.
/// </summary>
public static class DoughBenchmark
{
    /// <summary>Longer than the mix needs, so the stirring is one burst.</summary>
    private const float SteadyBurst = 30f;

    public static int Run(BenchmarkOptions options) => LevelPlayBenchmark.Run(options, LevelId.DoughCooking, "dough level", host =>
    {
        var player = new DoughPlayer(host);
        return
        [
            new("Collecting", player.CollectAll),
            // One long burst: the steady play of the level is a finger going round the bowl.
            new("Stirring", () => player.StirToEnd(burst: SteadyBurst)),
            new("TipOut", () => host.RunUntil(() => player.Level.StagesEnded, 12f, "the tip-out ended")),
        ];
    });
}
