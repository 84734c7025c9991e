namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>An empty record kept beside the per-biome lists of <see cref="VehicleRidingData.ObstacleSettings"/>; nothing reads it.</summary>
public sealed record ObstacleSettings;
