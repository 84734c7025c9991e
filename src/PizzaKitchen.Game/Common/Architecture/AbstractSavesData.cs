namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>
/// The app's own small saved record ("Saves.dat"). JSON keys are the property names, written in
/// this order; empty members are written as null, unknown members are skipped on read and missing
/// ones keep their defaults.
/// </summary>
public abstract class AbstractSavesData
{
    /// <summary>Filled at load when missing.</summary>
    public UserSettingsData? UserSettingsData { get; set; }

    /// <summary>Made at first use.</summary>
    public AnalyticsData? AnalyticsData { get; set; }

    /// <summary>The app has been started before.</summary>
    public bool AppStarted { get; set; }

    /// <summary>The traffic source of the analytics user property; null and empty mean none.</summary>
    public string? TrafficSource { get; set; }
}
