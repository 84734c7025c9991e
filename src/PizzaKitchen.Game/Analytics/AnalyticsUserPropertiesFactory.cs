/*
 * Builds the full set of user properties for the registry, which calls GetProperties once from its
 * own initialize step. CreateProperty makes each one through the container and starts it, and the
 * result is filed under the id the property itself reports. Nothing is cached: a second call would
 * make new instances and run their Init again.
 */
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>Makes the user properties through the container (their fields injected), each started with its <c>Init</c>.</summary>
public class AnalyticsUserPropertiesFactory
{
    [Inject] private DiContainer _container = null!;

    /// <summary>The seven properties, made in this order.</summary>
    public IReadOnlyDictionary<AnalyticsUserPropertyId, AbstractAnalyticsUserProperty> GetProperties()
    {
        var properties = new Dictionary<AnalyticsUserPropertyId, AbstractAnalyticsUserProperty>();
        // The indexer overwrites, so if two properties shared an id only the later would stay in
        // the map, although both had been started.
        void Add(AbstractAnalyticsUserProperty property) => properties[property.Property] = property;
        Add(CreateProperty<LanguageProperty>());
        Add(CreateProperty<CycleNumberProperty>());
        Add(CreateProperty<MonetizationTypeProperty>());
        Add(CreateProperty<TrafficSourceProperty>());
        Add(CreateProperty<BannerCounterProperty>());
        Add(CreateProperty<InterstitialCounterProperty>());
        Add(CreateProperty<RewardCounterProperty>());
        return properties;
    }

    public T CreateProperty<T>() where T : AbstractAnalyticsUserProperty
    {
        var property = _container.Instantiate<T>();
        // Init reads injected fields, so it can only run after Instantiate has filled them.
        property.Init();
        return property;
    }
}
