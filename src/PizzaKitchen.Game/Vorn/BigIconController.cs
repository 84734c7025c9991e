namespace PizzaKitchen.Game.Vorn;

/// <summary>The big cross-promotion icon.</summary>
public class BigIconController;
