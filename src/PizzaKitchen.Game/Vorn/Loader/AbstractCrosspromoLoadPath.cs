/*
 * Builds the paths of a category's cross-promotion documents: a subclass supplies the file name,
 * and the formats here add the "Crosspromo" folder.
 */
namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>A cross-promotion document of one category, under "Crosspromo".</summary>
public abstract class AbstractCrosspromoLoadPath : AbstractLoadPath
{
    protected override string _urlFormat => "{0}/{1}/{2}/{3}{4}";
    /// <summary>
    /// Takes five arguments where the base format takes four, so GetResourcesPath must be
    /// overridden with it.
    /// </summary>
    protected override string _resourcesPathFormat => "{0}/{1}/{2}/{3}{4}";
    protected override string _cachePathFormat => "{0}/{1}/{2}{3}";

    public override string GetResourcesPath(Platform platform, bool withExtension) =>
        Format(_resourcesPathFormat, Consts.VornFolderName, platform, Consts.CrosspromoFolderName, _fileName, GetExtension(withExtension));

    /// <summary>
    /// Leaves out the category: file name "X" gives VORN/Crosspromo/X.dat for each category.
    /// </summary>
    public override string GetCachePath() => Format(_cachePathFormat, Consts.VornFolderName, Consts.CrosspromoFolderName, _fileName, Consts.DatExtension);

    /// <summary>The remote path, or null when the category is no safe segment.</summary>
    public string? GetUrl(Platform platform, string? categoryId) =>
        PathSegment.ForUrl(categoryId) is { } category ? Format(_urlFormat, platform, category, Consts.CrosspromoFolderName, _fileName, Consts.JsonExtension) : null;
}
