namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>
/// The initialize order of the services that need one, in one place so the order reads top to bottom.
/// Lower runs first; everything else runs at 0, in binding order.
/// </summary>
public static class ExecutionOrders
{
    /// <summary>The saves load before anything reads them.</summary>
    public const int Saves = -101;
    /// <summary>The session is decided right after the saves load, before every other service.</summary>
    public const int Session = -100;
    public const int AdvertismentBanner = -40;
    public const int DebugPanel = -20;
    /// <summary>The remote configuration starts after the services it configures.</summary>
    public const int Vorn = 10;
}
