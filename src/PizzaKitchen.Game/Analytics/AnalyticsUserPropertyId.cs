namespace PizzaKitchen.Game.Analytics;

/// <summary>The analytics user properties; the member name is the property's name. No other number carries one.</summary>
public enum AnalyticsUserPropertyId
{
    Language = 0,
    CycleNumber = 1,
    MonetizationType = 3,
    TrafficSource = 4,
    BannersPerUser = 10,
    InterstitialsPerUser = 11,
    RewardsPerUser = 12,
}
