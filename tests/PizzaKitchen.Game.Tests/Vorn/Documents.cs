/*
 * Builds the JSON documents the game's cross-promotion and ad data are read from, and the paths
 * they are found under. Each kind carries its marker in a different field: the category's
 * description, the app's name or the AdMob app id. A Kind bundles a path, a cache file, a writer
 * and two marker readers, one for raw text and one for the data holder, so a single test body can
 * run over several kinds.
 */
using Newtonsoft.Json;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Tests.Vorn;

/// <summary>Test documents carrying a marker text, so a test can tell which copy the game holds.</summary>
public static class Documents
{
    public const string Category = "Kitchen";
    /// <summary>
    /// Static fields are set from top to bottom, so this must stay above the paths built from it,
    /// and those above the kinds that use them; otherwise they would pick up null.
    /// </summary>
    public static readonly string App = Utils.AppBundleId;

    public const string PlatformPath = "Android/PlatformData.json";
    public static readonly string AppInfoPath = $"Android/{Category}/AppsInfo/{App}/AppInfo.json";
    public static readonly string MediationPath = $"Android/{Category}/AppsInfo/{App}/MediationData.json";
    public static readonly string MonetizationPath = $"Android/{Category}/AppsInfo/{App}/MonetizationData.json";
    public static string CrosspromoPath(string name) => $"Android/{Category}/Crosspromo/{name}.json";

    /// <summary>
    /// Without a bundle the list names the running app; passing another id gives a document that
    /// leaves this app out.
    /// </summary>
    public static string Platform(string marker, string category = Category, string? bundle = null) => Json(new
    {
        Platform = "Android",
        CategoriesData = new[] { new { Description = marker, CategoryId = category, AppsList = new[] { new { BundleId = bundle ?? App } } } },
    });

    public static string AppInfo(string marker, string bannerType = "Video") => Json(new
    {
        CommonInfo = new { AppName = marker },
        AppLocalizationData = new { Default = new { LanguageCode = "en", BannerType = bannerType } },
    });

    /// <summary>
    /// Holds one ad type with a single zone, z1, which is enough to tell documents apart by mode,
    /// type or network.
    /// </summary>
    public static string Mediation(string marker, string mode = "IronSource", string adType = "Rewarded", string network = "AdMob") => Json(new
    {
        MediationMode = mode,
        AdaptersData = new { AdMobAdapterData = new { AppId = marker } },
        AdTypesData = new[] { new { AdType = adType, ZonesData = new[] { new { Network = network, ZoneId = "z1" } } } },
    });

    /// <summary>A monetization document; an empty default type leaves the default out.</summary>
    public static string Monetization(string defaultType, params (string Code, string Type)[] entries) => Json(new
    {
        Default = defaultType == "" ? null : new { LanguageCode = "xx", MonetizationType = defaultType },
        List = entries.Select(e => new { LanguageCode = e.Code, MonetizationType = e.Type }).ToArray(),
    });

    private static string Json(object value) => JsonConvert.SerializeObject(value);

    /// <summary>One kind of document as the table tests drive it.</summary>
    public sealed record Kind(string Name, string Path, string CacheFile, Func<string, string> Body, Func<VornDataHolder, object?> Record,
        Func<string, string?> MarkerOfText, Func<VornDataHolder, string?> MarkerOfHolder, string? BuiltInMarker);

    /// <summary>
    /// The writer is wrapped in a lambda because a method with optional parameters does not convert
    /// to a one-argument delegate.
    /// </summary>
    public static readonly Kind PlatformKind = new("PlatformData", PlatformPath, "VORN/PlatformData.dat", m => Platform(m), h => h.PlatformData,
        t => VornJson.Deserialize<PlatformData>(t)?.CategoriesData?[0].Description, h => h.PlatformData?.CategoriesData?[0].Description, "Kitchen games");

    public static readonly Kind AppInfoKind = new("AppInfoData", AppInfoPath, "VORN/AppInfo.dat", m => AppInfo(m), h => h.AppInfoData,
        t => VornJson.Deserialize<AppInfoData>(t)?.CommonInfo?.AppName, h => h.AppInfoData?.CommonInfo?.AppName, "Pizza Kitchen");

    /// <summary>
    /// The last argument is null because no built-in marker is given for this kind, unlike the two
    /// above.
    /// </summary>
    public static readonly Kind MediationKind = new("MediationData", MediationPath, "VORN/MediationData.dat", m => Mediation(m), h => h.MediationData,
        t => VornJson.Deserialize<MediationData>(t)?.AdaptersData?.AdMobAdapterData?.AppId, h => h.MediationData?.AdaptersData?.AdMobAdapterData?.AppId, null);

    /// <summary>
    /// Attributes accept only constants, so a table test can pass a kind's name and look the record
    /// up here; an unknown name throws.
    /// </summary>
    public static Kind KindOf(string name) => name switch
    {
        "PlatformData" => PlatformKind,
        "AppInfoData" => AppInfoKind,
        "MediationData" => MediationKind,
        _ => throw new ArgumentException(name),
    };
}
