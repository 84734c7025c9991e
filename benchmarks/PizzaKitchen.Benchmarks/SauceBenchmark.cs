using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The sauce level played by script as its tests play it (<see cref="LevelPlayBenchmark"/>): each
/// ingredient of the tomato set put into the pan (the jar opened, the tomato squeezed), then the
/// stirring over the fire to the end and the pour into the bowl.
/// </summary>
public static class SauceBenchmark
{
    private const float SteadyBurst = 30f;

    public static int Run(BenchmarkOptions options) => LevelPlayBenchmark.Run(options, LevelId.SauceCooking, "sauce level", host =>
    {
        var player = new SaucePlayer(host);
        return
        [
            new("Collecting", player.CollectAll),
            new("Stirring", () => player.StirToEnd(burst: SteadyBurst)),
            new("Pouring", () => host.RunUntil(() => player.Level.StagesEnded, 12f, "the pour ended")),
        ];
    });
}
