using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Gameplay.Delivery.Road;

/// <summary>Per biome, the weather particles of the ride (scene data).</summary>
public sealed class RoadParticlesList : Dictionary<BiomeId, ParticleEmitter>;
