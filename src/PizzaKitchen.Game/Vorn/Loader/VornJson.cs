using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Serialization;
using PizzaKitchen.Game.Common.Utils.Files;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>
/// The JSON form of the remote documents: keys by name, enums by name with a name or number that
/// is no member read as the member 0, except the creative kind, which is read strictly. Documents
/// come from outside, so no type names are honoured.
/// </summary>
public static class VornJson
{
    public static readonly JsonSerializerSettings Settings = Create(null);

    // One settings object per log, so the enum fall-backs are reported where the document is read.
    private static readonly ConditionalWeakTable<EngineLog, JsonSerializerSettings> SettingsByLog = new();

    /// <summary>
    /// The record, or null when the text is empty, not JSON, not of the record's shape, or carries
    /// none of the record's own keys (another document, an error page's JSON): such a text is no
    /// record, so it never replaces a good copy. Enum values read as the default are warned of in <paramref name="log"/>.
    /// </summary>
    public static T? Deserialize<T>(string? text, EngineLog? log = null) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var settings = log == null ? Settings : SettingsByLog.GetValue(log, Create);
        try
        {
            var data = JsonConvert.DeserializeObject<T>(text, settings);
            return data != null && HasOwnKey(text, typeof(T)) ? data : null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException or InvalidOperationException)
        {
            return null;
        }
    }

    public static string Serialize<T>(T data) => JsonConvert.SerializeObject(data, typeof(T), Formatting.Indented, Settings);

    // Whether the top-level object has a key of the record with a value; keys are matched as the reader matches them.
    private static bool HasOwnKey(string text, Type type)
    {
        if (Settings.ContractResolver!.ResolveContract(type) is not JsonObjectContract contract) return true;
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = Settings.MaxDepth };
        if (!ReadToken(reader) || reader.TokenType != JsonToken.StartObject) return false;
        while (ReadToken(reader) && reader.TokenType == JsonToken.PropertyName)
        {
            var property = contract.Properties.GetClosestMatchProperty((string)reader.Value!);
            if (!ReadToken(reader)) return false;
            if (property is { Ignored: false, Writable: true } && reader.TokenType != JsonToken.Null) return true;
            reader.Skip();
        }
        return false;
    }

    private static bool ReadToken(JsonReader reader)
    {
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment) return true;
        return false;
    }

    private static JsonSerializerSettings Create(EngineLog? log)
    {
        var settings = JsonSettings.Create();
        settings.TypeNameHandling = TypeNameHandling.None;
        settings.Converters.Clear();
        settings.Converters.Add(new LenientEnumConverter(log));
        settings.Converters.Add(new StringEnumConverter { AllowIntegerValues = true });
        return settings;
    }

    // Every enum with a member 0 but the creative kind, whose unknown names spoil the document.
    private sealed class LenientEnumConverter(EngineLog? log) : DefaultUnknownEnumConverter(0, log)
    {
        public override bool CanConvert(Type objectType) =>
            (Nullable.GetUnderlyingType(objectType) ?? objectType) != typeof(CrosspromoAdContentType) && base.CanConvert(objectType);
    }
}
