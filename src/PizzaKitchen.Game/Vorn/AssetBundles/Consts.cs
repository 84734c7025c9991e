/*
 * Holds the names and composite format strings that AssetBundlesUtils fills in to build bundle
 * addresses and folder paths.
 */
namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>Folder, file and address patterns of the downloadable bundles.</summary>
public static class Consts
{
    public const string AssetBundlesFolderName = "AssetBundles";
    public const string AssetBundlesConfigName = "AssetBundlesData";
    public const string ContentFolderName = "Content";
    public const string VoiceFolderName = "Voice";
    public const string GraphicPlatformsFolderName = "GraphicPlatforms";
    public const string AssetBundleManifestExtension = ".manifest";
    /// <summary>
    /// Filled in order with platform, category, app bundle id, lower-cased voice folder and
    /// language code, so the path ends in "voice/en" for "en".
    /// </summary>
    public const string VoiceAssetBundleUrlFormat = "{0}/{1}/AppsInfo/{2}/Resources/AssetBundles/{3}/{4}";
    public const string HdGraphicsAssetBundleName = "hd-graphics";
    /// <summary>
    /// The last slot takes name and version joined by an underscore, such as "hd-graphics_3".
    /// </summary>
    public const string HdGraphicsAssetBundleUrlFormat = "{0}/{1}/AppsInfo/{2}/Resources/AssetBundles/graphics/{3}";
    public const string HdGraphicsAssetBundlesDictionaryName = "HdGraphicsAssetBundlesDictionary";
}
