/*
 * Gathers the path parts from which the load paths build remote, built-in and cache locations, and
 * maps language codes to servers. The map matches whole codes: "pt-br" gives La but "pt" gives Eu,
 * and "EN" is not found.
 */
namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>Folder names and extensions of the remote layer, and the regional server of each raw language code.</summary>
public static class Consts
{
    /// <summary>
    /// First segment of the built-in and cache paths; after a change, cache files written by
    /// earlier runs are no longer found.
    /// </summary>
    public const string VornFolderName = "VORN";
    public const string AdaptersSettingsFolderName = "AdaptersSettings";
    public const string CrosspromoFolderName = "Crosspromo";
    public const string BackFillPreCacheFolderName = "BackFillPreCache";
    public const string JsonExtension = ".json";
    /// <summary>
    /// Ends the cache file names; the content is still the JSON text that
    /// AbstractRuntimeLoader.Save serializes.
    /// </summary>
    public const string DatExtension = ".dat";
    public const string PngExtension = ".png";
    public const string Mp4Extension = ".mp4";

    /// <summary>Raw language code (exact, case-sensitive) to its regional server.</summary>
    public static readonly IReadOnlyDictionary<string, ServerId> RegionsServer = new Dictionary<string, ServerId>(StringComparer.Ordinal)
    {
        ["ru"] = ServerId.Cis, ["uk"] = ServerId.Cis,
        ["tr"] = ServerId.Ar, ["ar"] = ServerId.Ar, ["fa-ir"] = ServerId.Ar,
        ["en"] = ServerId.Usa, ["es-mx"] = ServerId.Usa,
        ["pt-br"] = ServerId.La,
        ["fr"] = ServerId.Eu, ["es"] = ServerId.Eu, ["de"] = ServerId.Eu, ["pt"] = ServerId.Eu, ["it"] = ServerId.Eu, ["pl"] = ServerId.Eu,
        ["zh"] = ServerId.Id, ["zh-tw"] = ServerId.Id, ["ko"] = ServerId.Id, ["ja"] = ServerId.Id, ["vi"] = ServerId.Id,
        ["ms"] = ServerId.Id, ["hi"] = ServerId.Id, ["id"] = ServerId.Id, ["th"] = ServerId.Id,
    };
}
