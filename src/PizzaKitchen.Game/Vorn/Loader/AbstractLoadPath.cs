using System.Globalization;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>Where one kind of document lives: its remote path, built-in resource and cache file.</summary>
public abstract class AbstractLoadPath
{
    /// <summary>The document's file name without extension.</summary>
    protected abstract string _fileName { get; }
    /// <summary>The remote path format.</summary>
    protected abstract string _urlFormat { get; }
    /// <summary>The built-in resource path format: folder, platform, file name, extension.</summary>
    protected virtual string _resourcesPathFormat => "{0}/{1}/{2}{3}";
    /// <summary>The cache file format: folder, file name, extension.</summary>
    protected virtual string _cachePathFormat => "{0}/{1}{2}";

    /// <summary>The built-in copy's resource path (asked for without the extension).</summary>
    public virtual string GetResourcesPath(Platform platform, bool withExtension) =>
        Format(_resourcesPathFormat, Consts.VornFolderName, platform, _fileName, GetExtension(withExtension));

    /// <summary>The cache file, relative to the file folder.</summary>
    public virtual string GetCachePath() => Format(_cachePathFormat, Consts.VornFolderName, _fileName, Consts.DatExtension);

    public string GetExtension(bool withExtension) => withExtension ? Consts.JsonExtension : "";

    protected static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
