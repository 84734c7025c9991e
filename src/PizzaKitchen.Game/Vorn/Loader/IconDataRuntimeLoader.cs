/*
 * Tells the inherited loading where the icon document lives on the server, among the built-in
 * resources and in the cache, using one shared path object.
 */
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>Loads the category's <see cref="IconData"/>.</summary>
public class IconDataRuntimeLoader : AbstractRuntimeLoader<IconData>
{
    private readonly string _categoryId;

    public IconDataRuntimeLoader(Platform platform, Action<IconData?> successLoadCallback, string categoryId) : base(platform, successLoadCallback) =>
        _categoryId = categoryId;

    /// <summary>
    /// The category shapes the URL only; the two local paths below are the same for every category.
    /// </summary>
    protected override string? _url => LoadPaths.CrosspromoIconLoadPath.GetUrl(Platform, _categoryId);
    protected override string _resourcesPath => LoadPaths.CrosspromoIconLoadPath.GetResourcesPath(Platform, false);
    protected override string? _cachePath => LoadPaths.CrosspromoIconLoadPath.GetCachePath();
}
