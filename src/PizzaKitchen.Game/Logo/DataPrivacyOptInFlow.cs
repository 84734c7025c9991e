namespace PizzaKitchen.Game.Logo;

/// <summary>Switches the engine's own analytics and device statistics off.</summary>
public static class DataPrivacyOptInFlow
{
    /// <summary>Our engine collects none, so there is nothing to switch off; kept as the one place that would.</summary>
    public static void DisableAnalyticsCompletely() { }
}
