using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PizzaKitchen.Engine.Serialization;
using PizzaKitchen.Game.Common.Utils.Files;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>
/// The JSON form of the remote documents: keys by name, enums by name with a name that is no
/// member read as the member 0, except the creative kind, which is read strictly. Documents come
/// from outside, so no type names are honoured.
/// </summary>
public static class VornJson
{
    public static readonly JsonSerializerSettings Settings = Create();

    /// <summary>The record, or null when the text is empty, not JSON or not of the record's shape.</summary>
    public static T? Deserialize<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Settings);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException or InvalidOperationException)
        {
            return null;
        }
    }

    public static string Serialize<T>(T data) => JsonConvert.SerializeObject(data, typeof(T), Formatting.Indented, Settings);

    private static JsonSerializerSettings Create()
    {
        var settings = JsonSettings.Create();
        settings.TypeNameHandling = TypeNameHandling.None;
        settings.Converters.Clear();
        settings.Converters.Add(new LenientEnumConverter());
        settings.Converters.Add(new StringEnumConverter { AllowIntegerValues = true });
        return settings;
    }

    // Every enum with a member 0 but the creative kind, whose unknown names spoil the document.
    private sealed class LenientEnumConverter : DefaultUnknownEnumConverter
    {
        public override bool CanConvert(Type objectType) =>
            (Nullable.GetUnderlyingType(objectType) ?? objectType) != typeof(CrosspromoAdContentType) && base.CanConvert(objectType);
    }
}
