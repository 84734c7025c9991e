namespace PizzaKitchen.Game.Analytics;

/// <summary>The crash-report service over the SDK (its installer is not called: crashes are the log's).</summary>
public class FirebaseCrashlyticsService : AbstractFirebaseAppService, ICrashlyticsService
{
    public void TestCrash() => throw new InvalidOperationException("Test exception please ignore");
}
