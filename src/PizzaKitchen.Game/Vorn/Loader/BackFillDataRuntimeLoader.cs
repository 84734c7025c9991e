/*
 * Supplies the paths of the category's back-fill document to the inherited loading, which tries
 * servers, cache file and built-in copy in that order.
 */
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>Loads the category's <see cref="BackFillData"/>.</summary>
public class BackFillDataRuntimeLoader : AbstractRuntimeLoader<BackFillData>
{
    private readonly string _categoryId;

    public BackFillDataRuntimeLoader(Platform platform, Action<BackFillData?> successLoadCallback, string categoryId) : base(platform, successLoadCallback) =>
        _categoryId = categoryId;

    /// <summary>
    /// Needs no bundle id, so apps of the same platform and category request the same document.
    /// </summary>
    protected override string? _url => LoadPaths.CrosspromoBackFillLoadPath.GetUrl(Platform, _categoryId);
    protected override string _resourcesPath => LoadPaths.CrosspromoBackFillLoadPath.GetResourcesPath(Platform, false);
    protected override string? _cachePath => LoadPaths.CrosspromoBackFillLoadPath.GetCachePath();
}
