using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>Per biome, the serving level's background object (scene data).</summary>
public sealed class BgBiomList : Dictionary<BiomeId, GameObject>;
