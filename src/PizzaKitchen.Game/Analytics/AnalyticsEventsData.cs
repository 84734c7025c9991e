namespace PizzaKitchen.Game.Analytics;

/// <summary>The analytics event tables.</summary>
public class AnalyticsEventsData;
