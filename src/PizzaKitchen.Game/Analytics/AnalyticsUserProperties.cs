namespace PizzaKitchen.Game.Analytics;

/// <summary>Stores the registered user properties and reports them.</summary>
public class AnalyticsUserProperties : IAnalyticsUserProperties
{
    private readonly Dictionary<AnalyticsUserPropertyId, string> _values = new();

    public event Action<AnalyticsUserPropertyId>? OnUserPropertyUpdated;

    public IReadOnlyDictionary<AnalyticsUserPropertyId, string> Values => _values;

    public void SetPropertyValue(AnalyticsUserPropertyId property, string value)
    {
        if (!Enum.IsDefined(property)) return;
        _values[property] = value;
        OnUserPropertyUpdated?.Invoke(property);
    }
}
