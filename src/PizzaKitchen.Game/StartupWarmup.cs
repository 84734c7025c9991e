using System.ComponentModel;
using System.Data;
using System.Data.SqlTypes;
using System.Dynamic;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using System.Xml;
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
/// Work the start-up would otherwise do on first use, done early on workers beside it: the JSON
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

    /// <summary>
    /// Code the JSON library's first contract loads, for its built-in converters (XML, data sets,
    /// expressions, regular expressions, type descriptors) and its emitted creators: each part is
    /// begun on a thread of its own, so that first contract finds them loaded.
    /// </summary>
    private static readonly Action[] LibraryParts =
    [
        () => _ = (typeof(XmlNode).TypeHandle, typeof(DataSet).TypeHandle, typeof(SqlBinary).TypeHandle),
        () => _ = (typeof(ExpandoObject).TypeHandle, typeof(Regex).TypeHandle, TypeDescriptor.GetConverter(typeof(Guid))),
        () =>
        {
            var il = new DynamicMethod("warm-up", typeof(object), Type.EmptyTypes, typeof(StartupWarmup).Module, skipVisibility: true).GetILGenerator();
            il.Emit(OpCodes.Ldnull);
            il.Emit(OpCodes.Ret);
        },
    ];

    /// <summary>Starts the warm-up on background threads; a fault in it is dropped (the real reads report their own).</summary>
    public static void Begin()
    {
        foreach (var part in LibraryParts) Start(part);
        Start(Run);
    }

    private static void Start(Action work) => new Thread(() =>
    {
        try { work(); }
        catch (Exception) { /* only ever an optimisation */ }
    }) { IsBackground = true, Name = "JSON warm-up" }.Start();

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
