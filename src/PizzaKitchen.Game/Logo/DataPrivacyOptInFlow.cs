namespace PizzaKitchen.Game.Logo;

/// <summary>
/// The switches of the engine's own analytics. Our engine collects nothing, so each switch only
/// records what was asked; the common installer calls <see cref="DisableAnalyticsCompletely"/>, the
/// rest have no caller.
/// </summary>
public static class DataPrivacyOptInFlow
{
    public static bool AnalyticsEnabled { get; private set; }
    public static bool DeviceStatsEnabled { get; private set; }
    public static bool PerformanceReportingEnabled { get; private set; }
    public static bool LimitUserTracking { get; private set; }

    /// <summary>The engine's analytics do not start with the app.</summary>
    public static void InitStepOne() => AnalyticsEnabled = false;

    public static void DisableAnalyticsCompletely()
    {
        AnalyticsEnabled = false;
        DeviceStatsEnabled = false;
        PerformanceReportingEnabled = false;
    }

    public static void EnableAnonymizingData() => LimitUserTracking = true;

    public static void UserHasOptedIntoDataCollection_LetsResumeAnalyticsInitialization() => AnalyticsEnabled = true;

    public static void UserHasOptedIntoLimitedDataCollection_LetsResumeAnalyticsInitialization()
    {
        LimitUserTracking = true;
        AnalyticsEnabled = true;
    }

    public static void UserHasOptedOutOfAllDataCollection() => DisableAnalyticsCompletely();
}
