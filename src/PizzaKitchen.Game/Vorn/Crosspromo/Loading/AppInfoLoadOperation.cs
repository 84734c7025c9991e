namespace PizzaKitchen.Game.Vorn.Crosspromo.Loading;

/// <summary>Another app's document, by bundle id.</summary>
public sealed class AppInfoLoadOperation(string bundleId) : AbstractLoadOperation
{
    public string BundleId { get; } = bundleId;
}
