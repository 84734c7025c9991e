namespace PizzaKitchen.Game.Analytics;

/// <summary>The crash-report service.</summary>
public interface ICrashlyticsService
{
    void TestCrash();
}
