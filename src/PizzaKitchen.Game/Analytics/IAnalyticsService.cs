namespace PizzaKitchen.Game.Analytics;

/// <summary>The analytics back-end: events and user properties. Calls made before it has started wait for it.</summary>
public interface IAnalyticsService
{
    bool IsInitialized { get; }

    void LogEvent(string message);

    void LogEvent(string message, IReadOnlyList<string> parameters);

    /// <summary>Parameter values are texts, 64-bit integers or doubles.</summary>
    void LogEvent(string message, IReadOnlyDictionary<string, object?> parameters);

    void SetUserProperty(AnalyticsUserPropertyId property, string value);
}
