using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Benchmarks;

/// <summary>
/// The serving level played by script as its tests play it (<see cref="LevelPlayBenchmark"/>): the
/// two cuts, a slice given to each character of the friend's group, then the gift box opened to
/// the end of the level.
/// </summary>
public static class ServingBenchmark
{
    public static int Run(BenchmarkOptions options) => LevelPlayBenchmark.Run(options, LevelId.PizzaServing, "serving level", host =>
    {
        var player = new ServingPlayer(host);
        return
        [
            new("Cutting", player.Cut),
            new("Serving", player.ServeAll),
            new("Gift", () =>
            {
                player.OpenGift();
                host.RunUntil(() => player.Level.StagesEnded, Game.Gameplay.Kitchen.Serving.GiftBox.AnimationTime + ServingPlayer.StepSeconds, "the gift opened");
            }),
        ];
    });
}
