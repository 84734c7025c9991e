using System.Globalization;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>The bundles' addresses, and the folders the bundle build writes (nothing in the game asks for those).</summary>
public static class AssetBundlesUtils
{
    /// <summary>The voice bundle of a language; null (nothing to ask) when the code is not one safe path segment.</summary>
    public static string? GetVoiceBundleUrl(Platform platform, string category, string languageCode) =>
        PathSegment.IsSafe(languageCode)
            ? string.Format(CultureInfo.InvariantCulture, Consts.VoiceAssetBundleUrlFormat, platform, category, Utils.AppBundleId,
                Consts.VoiceFolderName.ToLowerInvariant(), languageCode)
            : null;

    /// <summary>A version of the HD graphics bundle; null when the name is not one safe path segment.</summary>
    public static string? GetHdGraphicsBundleUrl(Platform platform, string category, string bundleName, int version) =>
        PathSegment.IsSafe(bundleName)
            ? string.Format(CultureInfo.InvariantCulture, Consts.HdGraphicsAssetBundleUrlFormat, platform, category, Utils.AppBundleId,
                string.Format(CultureInfo.InvariantCulture, "{0}_{1}", bundleName, version))
            : null;

    /// <summary>The bundle build's output folder: beside the project's asset folder (<paramref name="dataPath"/> less its last 7 characters).</summary>
    public static string GetAssetBundlesBuildFolderPath(string dataPath) =>
        Path.Combine(dataPath[..Math.Max(0, dataPath.Length - 7)], Consts.AssetBundlesFolderName);

    public static string GetVoiceContentFolderPath() => Path.Combine(Consts.AssetBundlesFolderName, Consts.ContentFolderName, Consts.VoiceFolderName);

    public static string GetGraphicPlatformsContentFolderPath() =>
        Path.Combine(Consts.AssetBundlesFolderName, Consts.ContentFolderName, Consts.GraphicPlatformsFolderName);

    public static string GetHdGraphicsAssetBundlesDictionaryPath(string dataPath) =>
        Path.Combine(dataPath, Consts.AssetBundlesFolderName, "Resources", Consts.HdGraphicsAssetBundlesDictionaryName + ".json");

    /// <summary>Where an HD bundle keeps its atlases; <see cref="HdGraphicsAssetBundle"/> reads them from there.</summary>
    public static string GetHdGraphicsContentFolderPath() =>
        Path.Combine("Assets", Consts.AssetBundlesFolderName, Consts.ContentFolderName, Consts.GraphicPlatformsFolderName);

    /// <summary>The key of this machine's records in the HD graphics dictionary.</summary>
    public static string CurrentRuntimePlatform =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Unknown";
}
