namespace PizzaKitchen.Game.Analytics;

/// <summary>Constants of the analytics events.</summary>
public static class Consts
{
    /// <summary>The one event name; the sending group's title is its only parameter.</summary>
    public const string AnalyticsRoot = "ZANDRIX_ANALYTICS";
}
