namespace PizzaKitchen.Game.Analytics;

/// <summary>The analytics user properties.</summary>
public enum AnalyticsUserPropertyId
{
    Language = 0,
    CycleNumber = 1,
}
