namespace PizzaKitchen.Game.Vorn;

/// <summary>Loads mediated ads on request.</summary>
public class MediationManualLoader;
