/*
 * Supplies the paths of the app's asset bundle list, while the inherited Load, Save and
 * LoadingBreak decide which source is used.
 */
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>Loads the app's <see cref="AssetBundlesData"/>.</summary>
public class AssetBundlesDataRuntimeLoader : AbstractRuntimeLoader<AssetBundlesData>
{
    private readonly string _categoryId;
    private readonly string _bundleId;

    public AssetBundlesDataRuntimeLoader(Platform platform, Action<AssetBundlesData?> successLoadCallback, string categoryId, string bundleId)
        : base(platform, successLoadCallback)
    {
        _categoryId = categoryId;
        _bundleId = bundleId;
    }

    /// <summary>
    /// The ids are the second and fourth segments:
    /// platform/category/AppsInfo/bundle/Resources/AssetBundles/AssetBundlesData.json.
    /// </summary>
    protected override string? _url => LoadPaths.AssetBundlesDataLoadPath.GetUrl(Platform, _categoryId, _bundleId);
    protected override string _resourcesPath => LoadPaths.AssetBundlesDataLoadPath.GetResourcesPath(Platform, false);
    /// <summary>
    /// Carries neither id, so a loader made with other ids uses the same file.
    /// </summary>
    protected override string? _cachePath => LoadPaths.AssetBundlesDataLoadPath.GetCachePath();
}
