namespace PizzaKitchen.Game.Analytics;

/// <summary>The analytics user properties.</summary>
public interface IAnalyticsUserProperties
{
    void SetPropertyValue(AnalyticsUserPropertyId property, string value);
}
