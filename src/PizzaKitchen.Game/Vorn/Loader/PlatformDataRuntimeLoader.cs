/*
 * Points the inherited loading at the platform document's server, built-in and cache locations;
 * with no category or bundle id to keep, it holds no state of its own.
 */
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>Loads the <see cref="PlatformData"/>.</summary>
public class PlatformDataRuntimeLoader : AbstractRuntimeLoader<PlatformData>
{
    public PlatformDataRuntimeLoader(Platform platform, Action<PlatformData?> successLoadCallback) : base(platform, successLoadCallback)
    {
    }

    /// <summary>
    /// The platform is all that the address needs.
    /// </summary>
    protected override string? _url => LoadPaths.PlatformDataLoadPath.GetUrl(Platform);
    protected override string _resourcesPath => LoadPaths.PlatformDataLoadPath.GetResourcesPath(Platform, false);
    protected override string? _cachePath => LoadPaths.PlatformDataLoadPath.GetCachePath();
}
