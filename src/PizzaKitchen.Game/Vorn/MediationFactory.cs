namespace PizzaKitchen.Game.Vorn;

/// <summary>Makes the mediation adapters.</summary>
public class MediationFactory;
