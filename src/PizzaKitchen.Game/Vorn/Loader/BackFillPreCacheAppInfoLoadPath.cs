/*
 * Locates the back-fill's main app document: the remote path is the inherited one, while the local
 * copies get a folder and name of their own.
 */
namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>The back-fill's main app document, with its built-in copy and cache file under "BackFillPreCache".</summary>
public sealed class BackFillPreCacheAppInfoLoadPath : AbstractAppLoadPath
{
    protected override string _fileName => "AppInfo";
    protected override string _resourcesPathFormat => "{0}/{1}/{2}/{3}/Main{4}{5}";
    protected override string _cachePathFormat => "{0}/{1}/{2}/Main{3}{4}";

    public override string GetResourcesPath(Platform platform, bool withExtension) =>
        Format(_resourcesPathFormat, Consts.VornFolderName, platform, Consts.CrosspromoFolderName, Consts.BackFillPreCacheFolderName, _fileName, GetExtension(withExtension));

    /// <summary>
    /// Gives VORN/Crosspromo/BackFillPreCache/MainAppInfo.dat, so it does not overwrite
    /// VORN/AppInfo.dat, the cache of AppInfoLoadPath, which has the same file name.
    /// </summary>
    public override string GetCachePath() =>
        Format(_cachePathFormat, Consts.VornFolderName, Consts.CrosspromoFolderName, Consts.BackFillPreCacheFolderName, _fileName, Consts.DatExtension);
}
