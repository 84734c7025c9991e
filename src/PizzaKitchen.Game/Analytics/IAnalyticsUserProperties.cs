namespace PizzaKitchen.Game.Analytics;

/// <summary>The analytics user properties: set one by id (an id without a property is ignored).</summary>
public interface IAnalyticsUserProperties
{
    event Action<AnalyticsUserPropertyId> OnUserPropertyUpdated;

    void SetPropertyValue(AnalyticsUserPropertyId property, string value);
}
