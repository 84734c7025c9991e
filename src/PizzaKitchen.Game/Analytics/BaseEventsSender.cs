namespace PizzaKitchen.Game.Analytics;

/// <summary>Owns the analytics event groups.</summary>
public class BaseEventsSender;
