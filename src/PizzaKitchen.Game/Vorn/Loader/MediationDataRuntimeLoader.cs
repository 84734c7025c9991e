/*
 * Gives the inherited loading the server, built-in and cache locations of one app's document, all
 * taken from the same shared path object in LoadPaths.
 */
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>Loads the app's <see cref="MediationData"/>.</summary>
public class MediationDataRuntimeLoader : AbstractRuntimeLoader<MediationData>
{
    private readonly string _categoryId;
    private readonly string _bundleId;

    public MediationDataRuntimeLoader(Platform platform, Action<MediationData?> successLoadCallback, string categoryId, string bundleId)
        : base(platform, successLoadCallback)
    {
        _categoryId = categoryId;
        _bundleId = bundleId;
    }

    /// <summary>
    /// Category and bundle id together pick the app on the server; the two local paths below take
    /// neither, so they don't vary with the app.
    /// </summary>
    protected override string? _url => LoadPaths.MediationDataLoadPath.GetUrl(Platform, _categoryId, _bundleId);
    protected override string _resourcesPath => LoadPaths.MediationDataLoadPath.GetResourcesPath(Platform, false);
    protected override string? _cachePath => LoadPaths.MediationDataLoadPath.GetCachePath();
}
