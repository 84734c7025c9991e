/*
 * Gives the inherited loading its server, built-in and cache locations for one app's document, and
 * keeps the two ids that the server address needs.
 */
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>Loads the app's <see cref="MonetizationData"/>.</summary>
public class MonetizationDataRuntimeLoader : AbstractRuntimeLoader<MonetizationData>
{
    private readonly string _categoryId;
    private readonly string _bundleId;

    public MonetizationDataRuntimeLoader(Platform platform, Action<MonetizationData?> successLoadCallback, string categoryId, string bundleId)
        : base(platform, successLoadCallback)
    {
        _categoryId = categoryId;
        _bundleId = bundleId;
    }

    /// <summary>
    /// Both ids go into the URL only; the resource path varies with the platform alone and the
    /// cache path takes no argument at all.
    /// </summary>
    protected override string? _url => LoadPaths.MonetizationDataLoadPath.GetUrl(Platform, _categoryId, _bundleId);
    protected override string _resourcesPath => LoadPaths.MonetizationDataLoadPath.GetResourcesPath(Platform, false);
    protected override string? _cachePath => LoadPaths.MonetizationDataLoadPath.GetCachePath();
}
