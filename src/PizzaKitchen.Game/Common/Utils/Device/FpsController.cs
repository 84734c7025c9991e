namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>The frame-rate service.</summary>
public class FpsController;
