using Newtonsoft.Json;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>
/// Asks for the voice bundle of a language (named by the remote bundle document) and for the HD
/// graphics bundle (named by the built-in dictionary for this machine's platform); answers go to the cache.
/// </summary>
public class AssetBundlesLoader : IInitializable
{
    [Inject] private VornDataHolder _vornDataHolder = null!;
    [Inject] private IAssetBundleSource _source = null!;
    [Inject] private World _world = null!;
    private AssetBundleData? _currentHdGraphicsAssetBundleData;

    public AssetBundleData? CurrentHdGraphicsAssetBundleData => _currentHdGraphicsAssetBundleData;

    /// <summary>The HD record is the last one listed for this platform; none without the resource or an entry.</summary>
    public void Initialize()
    {
        // No dictionary is shipped with this game: its absence is the normal case, not a missing resource.
        var name = Consts.HdGraphicsAssetBundlesDictionaryName;
        Initialize(_world.Resources.ExistsText(name) ? _world.Resources.LoadText(name) : null);
    }

    /// <summary>Takes the HD record from the dictionary's text (none when there is no text).</summary>
    internal void Initialize(string? dictionaryText)
    {
        var records = ReadDictionary(dictionaryText);
        _currentHdGraphicsAssetBundleData = records != null && records.TryGetValue(AssetBundlesUtils.CurrentRuntimePlatform, out var list)
            ? list?.LastOrDefault()
            : null;
    }

    public void LoadVoiceBundle(AssetBundleCache cache)
    {
        var category = _vornDataHolder.CategoryId;
        if (string.IsNullOrEmpty(category) || _vornDataHolder.AssetBundlesData is not { } document) return;
        var record = document.VoicesBundles?.FirstOrDefault(r => r != null && string.Equals(r.Name, cache.Name, StringComparison.Ordinal));
        if (record == null) return;
        Request(AssetBundlesUtils.GetVoiceBundleUrl(_vornDataHolder.Platform, category, record.Name!), record, cache);
    }

    /// <summary>With the built-in record's hash and CRC, not the remote document's.</summary>
    public void LoadHdGraphicsBundle(AssetBundleCache cache)
    {
        var category = _vornDataHolder.CategoryId;
        if (string.IsNullOrEmpty(category) || _currentHdGraphicsAssetBundleData is not { } record) return;
        Request(AssetBundlesUtils.GetHdGraphicsBundleUrl(_vornDataHolder.Platform, category, record.Name ?? "", record.Version), record, cache);
    }

    /// <summary>Asks for the bundle, its answer going to the cache; a name that made no address is logged and skipped.</summary>
    private void Request(string? url, AssetBundleData record, AssetBundleCache cache)
    {
        if (url == null)
        {
            _world.Log.Warning($"Bundle name is not a safe path segment; {cache.Name} not requested: {record.Name}");
            return;
        }
        _source.Load(url, record, cache.SuccessLoadCallback, cache.FailLoadCallback);
    }

    /// <summary>The dictionary, or null (logged) when the text is no such map.</summary>
    private Dictionary<string, List<AssetBundleData>?>? ReadDictionary(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, List<AssetBundleData>?>>(text);
        }
        catch (JsonException e)
        {
            _world.Log.Warning($"{Consts.HdGraphicsAssetBundlesDictionaryName} is not a map of bundle records: {e.Message}");
            return null;
        }
    }
}
