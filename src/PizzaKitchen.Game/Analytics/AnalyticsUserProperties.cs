using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>The registry of the user properties: made by the factory at the initialize step, each keeping itself up to date.</summary>
public class AnalyticsUserProperties : IAnalyticsUserProperties, IInitializable
{
    [Inject] private AnalyticsUserPropertiesFactory _factory = null!;
    private IReadOnlyDictionary<AnalyticsUserPropertyId, AbstractAnalyticsUserProperty> _availableProperties =
        new Dictionary<AnalyticsUserPropertyId, AbstractAnalyticsUserProperty>();

    public event Action<AnalyticsUserPropertyId> OnUserPropertyUpdated = delegate { };

    /// <summary>The last value each property sent.</summary>
    public IReadOnlyDictionary<AnalyticsUserPropertyId, string> Values =>
        _availableProperties.Where(p => p.Value.Value != null).ToDictionary(p => p.Key, p => p.Value.Value!);

    public void Initialize() => _availableProperties = _factory.GetProperties();

    public void SetPropertyValue(AnalyticsUserPropertyId property, string value)
    {
        if (!_availableProperties.TryGetValue(property, out var item)) return;
        item.SetValue(value);
        OnUserPropertyUpdated(property);
    }
}
