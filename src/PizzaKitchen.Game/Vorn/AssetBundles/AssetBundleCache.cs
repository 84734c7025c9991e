using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>
/// One requested bundle: empty until its download succeeds. Unloading it disables it, so a late
/// answer for a bundle that was replaced meanwhile is dropped.
/// </summary>
public class AssetBundleCache
{
    private readonly IAssetBundleHolder _holder;
    private IAssetBundle? _assetBundle;
    private bool _enabled = true;

    public AssetBundleCache(string name, IAssetBundleHolder holder)
    {
        Name = name;
        _holder = holder;
    }

    /// <summary>The language code of a voice bundle, or <see cref="Consts.HdGraphicsAssetBundleName"/>.</summary>
    public string Name { get; }

    public bool IsEnabled => _enabled;
    public bool IsLoaded => _assetBundle != null;

    public T? LoadAsset<T>(string path) where T : class => _assetBundle?.LoadAsset<T>(path);

    public void SuccessLoadCallback(IAssetBundle assetBundle)
    {
        if (!_enabled) return;
        _assetBundle = assetBundle;
        _holder.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Bundle load success {0}", Name));
    }

    public void FailLoadCallback()
    {
        if (!_enabled) return;
        _holder.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Bundle load fail {0}", Name));
    }

    public void Unload(bool unloadAllLoadedObjects)
    {
        _enabled = false;
        _assetBundle?.Unload(unloadAllLoadedObjects);
        _assetBundle = null;
    }
}
