namespace PizzaKitchen.Game.Analytics;

/// <summary>The key of a second analytics back-end; nothing reads it, and this product has none.</summary>
public static class CountlySettings
{
    public const string AppKey = "";
}
