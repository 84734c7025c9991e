namespace PizzaKitchen.Game.Common.Architecture;

public sealed class AnalyticsData
{
    /// <summary>Screen id to the last game cycle in which its funnel event was reported.</summary>
    public Dictionary<string, int>? FunnelsData { get; set; } = new(StringComparer.Ordinal);
}
