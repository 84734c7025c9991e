namespace PizzaKitchen.Game.Analytics;

/// <summary>A bucket of durations: from its low border (included) to its high one (excluded).</summary>
public sealed record AnalyticsTimeRange(int LowBorder, int HighBorder);
