using Newtonsoft.Json;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>One entry of the sound catalogue "Sounds/SoundsConfig.json".</summary>
public sealed class SoundItem
{
    [JsonProperty("_scenes")]
    private List<LevelId> _scenes = new();

    public SoundItem()
    {
    }

    public SoundItem(string soundId) => SoundId = soundId;

    /// <summary>The key the sound is played by.</summary>
    public string SoundId { get; set; } = "";

    /// <summary>Base volume 0..1; every player volume is a factor of it.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Resource path of the clip without extension; a "/ru/" folder is replaced by the current language.</summary>
    public string ClipResourcesPath { get; set; } = "";

    /// <summary>Path in a downloaded bundle; used only when <see cref="ClipResourcesPath"/> is empty.</summary>
    public string? ClipAssetBundlePath { get; set; }

    /// <summary>The scenes whose clips are preloaded and kept while that scene runs (a copy).</summary>
    [JsonIgnore]
    public List<LevelId> Scenes => new(_scenes ?? []);

    internal bool IsListedFor(LevelId level) => _scenes != null && _scenes.Contains(level);

    internal void SetScenes(IEnumerable<LevelId> scenes) => _scenes = scenes.ToList();

    public override string ToString() => $"SoundItem({SoundId})";
}

/// <summary>Reads the sound catalogue.</summary>
public static class SoundConfigLoader
{
    public const string SoundsConfigFilePath = "Sounds/SoundsConfig.json";

    /// <summary>The catalogue in file order; an empty list when the resource is missing or unreadable.</summary>
    public static List<SoundItem> LoadConfig(FileManager fileManager)
    {
        // Scene names this build does not know read as the default scene instead of losing the whole file.
        var settings = fileManager.DefaultSerializerSettings;
        var withUnknownEnums = new JsonSerializerSettings
        {
            ContractResolver = settings.ContractResolver,
            TypeNameHandling = settings.TypeNameHandling,
            SerializationBinder = settings.SerializationBinder,
            ObjectCreationHandling = settings.ObjectCreationHandling,
            DateParseHandling = settings.DateParseHandling,
            MissingMemberHandling = settings.MissingMemberHandling,
            MaxDepth = settings.MaxDepth,
        };
        withUnknownEnums.Converters.Add(new DefaultUnknownEnumConverter());
        foreach (var converter in settings.Converters) withUnknownEnums.Converters.Add(converter);

        var list = fileManager.LoadFromResources<List<SoundItem?>>(SoundsConfigFilePath, withUnknownEnums);
        if (list == null) return new List<SoundItem>();
        var items = new List<SoundItem>(list.Count);
        foreach (var item in list)
        {
            if (item == null) continue;
            item.SoundId ??= "";
            item.ClipResourcesPath ??= "";
            items.Add(item);
        }
        return items;
    }
}
