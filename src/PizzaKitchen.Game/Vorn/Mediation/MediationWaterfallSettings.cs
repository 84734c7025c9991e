namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>How one ad type's waterfall runs.</summary>
/// <param name="CachedZonesCount">The run stops once this many zones of the list are loaded.</param>
/// <param name="AutoCacheEnabled">The caching loop may start the waterfall.</param>
public sealed record MediationWaterfallSettings(int CachedZonesCount, bool AutoCacheEnabled);
