namespace PizzaKitchen.Game.Vorn.Crosspromo.Loading;

/// <summary>One download waiting in a queue.</summary>
public abstract class AbstractLoadOperation;
