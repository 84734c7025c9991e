/*
 * Points the inherited loading at the three places of one document: server, built-in copy and
 * cache, all worked out by the shared path object in LoadPaths.
 */
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>Loads the category's <see cref="FeaturedData"/>.</summary>
public class FeaturedDataRuntimeLoader : AbstractRuntimeLoader<FeaturedData>
{
    private readonly string _categoryId;

    public FeaturedDataRuntimeLoader(Platform platform, Action<FeaturedData?> successLoadCallback, string categoryId) : base(platform, successLoadCallback) =>
        _categoryId = categoryId;

    /// <summary>
    /// The category goes into the URL alone; the resource and cache paths are asked for without it.
    /// </summary>
    protected override string? _url => LoadPaths.CrosspromoFeaturedLoadPath.GetUrl(Platform, _categoryId);
    protected override string _resourcesPath => LoadPaths.CrosspromoFeaturedLoadPath.GetResourcesPath(Platform, false);
    protected override string? _cachePath => LoadPaths.CrosspromoFeaturedLoadPath.GetCachePath();
}
