namespace PizzaKitchen.Game.Vorn;

/// <summary>Makes the loaders of the ad zones.</summary>
public class VornLoadersFactory;
