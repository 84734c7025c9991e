namespace PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

/// <summary>The vehicle's states; <see cref="None"/> and <see cref="Finished"/> have no behaviour.</summary>
public enum VehicleStateId
{
    None = 0,
    FreeRiding = 1,
    Alert = 2,
    Pause = 3,
    Finished = 4,
    RidingHome = 5,
}
