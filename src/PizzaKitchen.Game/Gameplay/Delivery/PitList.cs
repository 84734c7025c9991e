using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>Per biome, the bridge obstacle's pit object (scene data).</summary>
public sealed class PitList : Dictionary<BiomeId, GameObject>;
