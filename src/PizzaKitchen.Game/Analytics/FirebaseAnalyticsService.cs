namespace PizzaKitchen.Game.Analytics;

/// <summary>The analytics back end.</summary>
public class FirebaseAnalyticsService;
