using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>The delivery ride's configuration "Configs/VehicleRidingConfig".</summary>
public class VehicleRidingConfig : Component;
