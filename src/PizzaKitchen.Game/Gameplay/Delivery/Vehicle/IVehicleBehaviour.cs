namespace PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

/// <summary>The behaviour of one vehicle state: entered, ticked while current, left.</summary>
public interface IVehicleBehaviour
{
    void InitState(PizzaVehicle vehicle, VehicleRidingData data);
    void Update(PizzaVehicle vehicle, VehicleRidingData data);
    void DeInitState(PizzaVehicle vehicle);
}
