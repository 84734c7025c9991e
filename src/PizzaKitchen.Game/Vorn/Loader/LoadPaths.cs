using System.Globalization;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>
/// One load path per document kind, and the paths of the cross-promotion's files. Every function
/// that takes an id from a document answers null when the id is no safe segment (<see cref="PathSegment"/>).
/// </summary>
public static class LoadPaths
{
    public static readonly PlatformDataLoadPath PlatformDataLoadPath = new();
    public static readonly AppInfoLoadPath AppInfoLoadPath = new();
    public static readonly MediationDataLoadPath MediationDataLoadPath = new();
    public static readonly MonetizationDataLoadPath MonetizationDataLoadPath = new();
    public static readonly CrosspromoBackFillLoadPath CrosspromoBackFillLoadPath = new();
    public static readonly CrosspromoFeaturedLoadPath CrosspromoFeaturedLoadPath = new();
    public static readonly CrosspromoIconLoadPath CrosspromoIconLoadPath = new();
    public static readonly BackFillPreCacheAppInfoLoadPath BackFillPreCacheAppInfoLoadPath = new();
    public static readonly AssetBundlesDataLoadPath AssetBundlesDataLoadPath = new();

    /// <summary>Another app's document in the cache: VORN/Crosspromo/{bundle}/AppInfo.dat.</summary>
    public static string? GetCrosspromoAppInfoCachePath(string? bundleId) =>
        PathSegment.IsSafe(bundleId) ? Format("{0}/{1}/{2}/AppInfo{3}", Consts.VornFolderName, Consts.CrosspromoFolderName, bundleId!, Consts.DatExtension) : null;

    /// <summary>A creative on the server, as in Banner/Banner_en.png.</summary>
    public static string? GetCrosspromoResourceUrl(Platform platform, string? categoryId, string? bundleId, AdType adType, string? languageCode, string extension)
    {
        var category = PathSegment.ForUrl(categoryId);
        var bundle = PathSegment.ForUrl(bundleId);
        var language = PathSegment.ForUrl(languageCode);
        if (category == null || bundle == null || language == null) return null;
        return Format("{0}/{1}/AppsInfo/{2}/Resources/{3}/{3}_{4}{5}", platform, category, bundle, adType, language, extension);
    }

    public static string? GetCrosspromoImageCachePath(string? bundleId, AdType adType, string? languageCode) =>
        CreativeCachePath(bundleId, adType, languageCode, Consts.PngExtension);

    public static string? GetCrosspromoVideoCachePath(string? bundleId, AdType adType, string? languageCode) =>
        CreativeCachePath(bundleId, adType, languageCode, Consts.Mp4Extension);

    /// <summary>A built-in creative of the back-fill's main app (a resource path, used without extension).</summary>
    public static string GetCrosspromoResourcePreCachePath(Platform platform, AdType adType, string extension) =>
        Format("{0}/{1}/{2}/{3}/{4}{5}", Consts.VornFolderName, platform, Consts.CrosspromoFolderName, Consts.BackFillPreCacheFolderName, adType, extension);

    /// <summary>An icon on the server: "IconSmall" for small icons, "IconBig" for every other kind.</summary>
    public static string? GetCrosspromoIconUrl(Platform platform, string? categoryId, string? bundleId, CrosspromoIconType iconType)
    {
        var category = PathSegment.ForUrl(categoryId);
        var bundle = PathSegment.ForUrl(bundleId);
        if (category == null || bundle == null) return null;
        return Format("{0}/{1}/AppsInfo/{2}/Resources/{3}{4}", platform, category, bundle,
            iconType == CrosspromoIconType.Small ? "IconSmall" : "IconBig", Consts.PngExtension);
    }

    /// <summary>An icon in the cache; the win-popup icon shares the big one's file.</summary>
    public static string? GetCrosspromoIconCachePath(string? bundleId, CrosspromoIconType iconType) =>
        PathSegment.IsSafe(bundleId)
            ? Format("{0}/{1}/{2}/Icon_{3}{4}", Consts.VornFolderName, Consts.CrosspromoFolderName, bundleId!,
                iconType == CrosspromoIconType.WinPopup ? CrosspromoIconType.Big : iconType, Consts.PngExtension)
            : null;

    public static string GetCrosspromoIconPreCachePath(Platform platform, string extension) =>
        Format("{0}/{1}/{2}/{3}/{4}{5}", Consts.VornFolderName, platform, Consts.CrosspromoFolderName, Consts.BackFillPreCacheFolderName, "Icon", extension);

    private static string? CreativeCachePath(string? bundleId, AdType adType, string? languageCode, string extension) =>
        PathSegment.IsSafe(bundleId) && PathSegment.IsSafe(languageCode)
            ? Format("{0}/{1}/{2}/{3}/{4}{5}", Consts.VornFolderName, Consts.CrosspromoFolderName, bundleId!, languageCode!, adType, extension)
            : null;

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
