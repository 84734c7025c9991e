/*
 * Speeds the van toward the home, which starts 1000 units further off until a road chunk carries
 * it, then hands over to the pause state.
 */
namespace PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

/// <summary>After the last obstacle: the fast engine, twice the cruising speed, the turbo; stops at the home.</summary>
public sealed class VehicleRidingHomeBehaviour : VehicleBehaviour
{
    public const float StopFactor = 1.5f;

    public override void InitState(PizzaVehicle vehicle, VehicleRidingData data)
    {
        // Played in the vehicle group, so the pause state's group stop silences this loop.
        vehicle.SoundManager.PlaySfx(PizzaVehicle.VehicleSpeedUpSfxKey, PizzaVehicle.VehicleSfxGroup, isLoop: true);
        vehicle.VehicleBody.StartInclineLoop();
        SpeedTo(vehicle, 2f * data.MaxSpeed, data.AccelerationTime, data.AccelerationEase);
        vehicle.FireTurbo();
    }

    public override void Update(PizzaVehicle vehicle, VehicleRidingData data)
    {
        if (vehicle.NextObstacle == null) return;
        float d = vehicle.DistanceToNextObstacle;
        // The smaller limit wins: with a stop distance of 4 and an alert distance of 10, braking
        // starts below 6.
        if (d < data.AlertDistance && d < StopFactor * data.StopDistanceBeforeObstacle) vehicle.SetState(VehicleStateId.Pause);
    }
}
