namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>
/// A downloaded bundle of assets, as far as the game reads one. The engine has no bundle format of
/// its own, so nothing in this build ever makes one; the bundle logic is written against this.
/// </summary>
public interface IAssetBundle
{
    /// <summary>The asset at the path, or null when the bundle has none of that type.</summary>
    T? LoadAsset<T>(string path) where T : class;

    void Unload(bool unloadAllLoadedObjects);
}
