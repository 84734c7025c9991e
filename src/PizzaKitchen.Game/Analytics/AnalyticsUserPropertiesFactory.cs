namespace PizzaKitchen.Game.Analytics;

/// <summary>Makes the registered user properties.</summary>
public class AnalyticsUserPropertiesFactory;
