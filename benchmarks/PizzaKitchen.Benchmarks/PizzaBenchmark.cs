using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The pizza level played by script as its tests play it (<see cref="LevelPlayBenchmark"/>), for
/// Hawaiian (its pineapple comes in a can): the dough rolled, the sauce spread by a tap, the
/// toppings put on, the baking watched and the boxing.
/// </summary>
public static class PizzaBenchmark
{
    public static int Run(BenchmarkOptions options) => LevelPlayBenchmark.Run(options, LevelId.PizzaCooking, "pizza level (Hawaiian)", host =>
    {
        var player = new PizzaPlayer(host);
        return
        [
            new("Rolling", player.Roll),
            new("Sauce", player.SpreadSauceByTap),
            new("Toppings", player.FillAll),
            new("Baking", () => Bake(host, player)),
        ];
    }, PizzaId.Hawaiian);

    private static void Bake(HeadlessHost host, PizzaPlayer player)
    {
        player.WaitForOven();
        host.RunUntil(() => player.Level.StagesEnded, OvenBaker.BakingMaxTime + 8f, "the pizza baked and boxed");
    }
}
