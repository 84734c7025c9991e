using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using PizzaKitchen.Engine.Serialization;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Localization;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game;

/// <summary>
/// Work the start-up would otherwise do on first use, done early on a worker beside it: the JSON
/// library's set-up and the contracts of the documents the composition reads. Nothing here
/// changes what the game does; it only makes those first reads find their answers ready.
/// </summary>
public static class StartupWarmup
{
    /// <summary>The documents read while the game is composed, roots of their contract trees.</summary>
    private static readonly Type[] Documents =
    [
        typeof(LocalizationLanguagesSettingsData), typeof(LocalizationLanguage), typeof(List<SoundItem?>), typeof(SavesData),
        typeof(List<LogTagHolder>), typeof(MonetizationData), typeof(PlatformData), typeof(AppInfoData), typeof(MediationData),
        typeof(BackFillData), typeof(FeaturedData), typeof(IconData), typeof(Dictionary<string, string>), typeof(List<PopupData>),
        typeof(DragSettings),
    ];

    /// <summary>Starts the warm-up on the thread pool; a fault in it is dropped (the real reads report their own).</summary>
    public static Task Begin() => Task.Run(() =>
    {
        try { Run(); }
        catch (Exception) { /* only ever an optimisation */ }
    });

    private static void Run()
    {
        var resolver = JsonSettings.Shared.ContractResolver!;
        var seen = new HashSet<Type>();
        foreach (var type in Documents) Walk(resolver, type, seen);
        JsonConvert.DeserializeObject<Dictionary<string, List<string>>>("{\"a\":[\"b\"]}", JsonSettings.Shared);
    }

    private static void Walk(IContractResolver resolver, Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type)) return;
        switch (resolver.ResolveContract(type))
        {
            case JsonObjectContract obj:
                foreach (var property in obj.Properties)
                    if (property.PropertyType != null) Walk(resolver, property.PropertyType, seen);
                break;
            case JsonArrayContract array when array.CollectionItemType != null:
                Walk(resolver, array.CollectionItemType, seen);
                break;
            case JsonDictionaryContract dictionary:
                if (dictionary.DictionaryKeyType != null) Walk(resolver, dictionary.DictionaryKeyType, seen);
                if (dictionary.DictionaryValueType != null) Walk(resolver, dictionary.DictionaryValueType, seen);
                break;
        }
    }
}
