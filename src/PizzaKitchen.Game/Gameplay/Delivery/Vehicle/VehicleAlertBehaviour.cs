namespace PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

/// <summary>Near an obstacle: down to the alert speed; stops in front of it.</summary>
public sealed class VehicleAlertBehaviour : VehicleBehaviour
{
    public override void InitState(PizzaVehicle vehicle, VehicleRidingData data)
    {
        vehicle.VehicleBody.StartInclineLoop();
        SpeedTo(vehicle, data.AlertSpeed, data.SpeedToAlertTime, data.AlertEaseType);
        vehicle.RaiseAlert();
    }

    public override void Update(PizzaVehicle vehicle, VehicleRidingData data)
    {
        if (vehicle.NextObstacle != null && vehicle.DistanceToNextObstacle < data.StopDistanceBeforeObstacle) vehicle.SetState(VehicleStateId.Pause);
    }
}
