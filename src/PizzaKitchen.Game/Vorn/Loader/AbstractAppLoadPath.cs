namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>A document of one app, fetched under its category and bundle id.</summary>
public abstract class AbstractAppLoadPath : AbstractLoadPath
{
    protected override string _urlFormat => "{0}/{1}/AppsInfo/{2}/{3}{4}";

    /// <summary>The remote path, or null when the category or the bundle id is no safe segment.</summary>
    public string? GetUrl(Platform platform, string? categoryId, string? bundleId)
    {
        var category = PathSegment.ForUrl(categoryId);
        var bundle = PathSegment.ForUrl(bundleId);
        return category == null || bundle == null ? null : Format(_urlFormat, platform, category, bundle, _fileName, Consts.JsonExtension);
    }
}
