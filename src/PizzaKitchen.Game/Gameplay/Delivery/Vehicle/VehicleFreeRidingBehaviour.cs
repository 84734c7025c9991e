namespace PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

/// <summary>Cruising: the engine loop, the rocking body, up to the cruising speed; slows down near an obstacle, stops in front of it.</summary>
public sealed class VehicleFreeRidingBehaviour : VehicleBehaviour
{
    public override void InitState(PizzaVehicle vehicle, VehicleRidingData data)
    {
        vehicle.SoundManager.PlaySfx(PizzaVehicle.VehicleRideSfxKey, PizzaVehicle.VehicleSfxGroup, isLoop: true);
        vehicle.VehicleBody.StartInclineLoop();
        SpeedTo(vehicle, data.MaxSpeed, data.AccelerationTime, data.AccelerationEase);
    }

    public override void Update(PizzaVehicle vehicle, VehicleRidingData data)
    {
        if (vehicle.NextObstacle == null) return;
        float d = vehicle.DistanceToNextObstacle;
        if (d < data.StopDistanceBeforeObstacle) vehicle.SetState(VehicleStateId.Pause);
        else if (d < data.AlertDistance && !vehicle.NextIsHome) vehicle.SetState(VehicleStateId.Alert);
    }
}
