using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>The tuning of the delivery ride, read from "Configs/VehicleRidingConfig" (keys are the field names).</summary>
public sealed class VehicleRidingData
{
    /// <summary>Cruising speed, units per second; riding home goes twice as fast.</summary>
    public float MaxSpeed;
    public float AlertSpeed;
    public float AccelerationTime;
    public Ease AccelerationEase;
    /// <summary>Degrees a wheel turns per tick per unit of speed.</summary>
    public float AngularVelocityMultipiler;
    public float BodyRideInclinationAmplitude;
    public float BodyRideInclinationTime;
    /// <summary>Gap between two obstacles: from the minimum (inclusive) to the maximum (exclusive).</summary>
    public int ObstacleMaxDistance;
    public int ObstacleMinDistance;
    public int StopDistanceBeforeObstacle;
    public int AlertDistance;
    public Ease AlertEaseType;
    public float SpeedToAlertTime;
    /// <summary>Obstacles of a ride, the home not counted.</summary>
    public int ObstaclesCount;
    public int ChunkWidth;
    public int ChunkVariantCount;
    public float TransitionTime;
    /// <summary>Per biome, its candidate obstacles in order.</summary>
    public Dictionary<BiomeId, List<ObstacleId>> ObstacleSettings = new();
}
