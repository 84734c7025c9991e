namespace PizzaKitchen.Game.Vorn;

/// <summary>The loaded remote configuration.</summary>
public class VornDataHolder;
