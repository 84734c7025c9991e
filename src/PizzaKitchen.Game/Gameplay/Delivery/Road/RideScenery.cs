using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Gameplay.Art;

namespace PizzaKitchen.Game.Gameplay.Delivery.Road;

/// <summary>
/// What stands along the road in each biome: things far off on the far layer and near ones on the
/// verge, each wholly inside its chunk so no edge cuts through one.
/// </summary>
public static class RideScenery
{
    public static void Far(GameObject art, BiomeId biome, int index) { }

    public static void Verge(GameObject art, BiomeId biome, int index) { }
}
