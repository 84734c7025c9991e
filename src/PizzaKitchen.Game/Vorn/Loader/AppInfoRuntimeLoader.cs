/*
 * Supplies the three paths of the app's info document; AbstractRuntimeLoader does the request, the
 * fallback and the saving with them.
 */
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>Loads the app's <see cref="AppInfoData"/>.</summary>
public class AppInfoRuntimeLoader : AbstractRuntimeLoader<AppInfoData>
{
    private readonly string _categoryId;
    private readonly string _bundleId;

    public AppInfoRuntimeLoader(Platform platform, Action<AppInfoData?> successLoadCallback, string categoryId, string bundleId)
        : base(platform, successLoadCallback)
    {
        _categoryId = categoryId;
        _bundleId = bundleId;
    }

    /// <summary>
    /// Null when either id is refused as a path segment; Load then asks no server and falls back to
    /// the cache file.
    /// </summary>
    protected override string? _url => LoadPaths.AppInfoLoadPath.GetUrl(Platform, _categoryId, _bundleId);
    protected override string _resourcesPath => LoadPaths.AppInfoLoadPath.GetResourcesPath(Platform, false);
    protected override string? _cachePath => LoadPaths.AppInfoLoadPath.GetCachePath();
}
