using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Engine.Serialization;

/// <summary>
/// Enums as names, numbers accepted on read, and a name this build does not know (written by a
/// newer version, or hand-edited) read as the default instead of failing the whole file: the
/// enum's zero value (JSON null stays null for a nullable member). Use it on one member with
/// <c>[JsonConverter(typeof(UnknownEnumConverter))]</c> or for everything through
/// <see cref="JsonSettings.Create"/>. Override <see cref="UnknownValue"/> to pick another fallback.
/// </summary>
public class UnknownEnumConverter : StringEnumConverter
{
    public UnknownEnumConverter() => AllowIntegerValues = true;

    public UnknownEnumConverter(EngineLog? log) : this() => Log = log;

    /// <summary>Where unknown names are reported; none when used from an attribute.</summary>
    public EngineLog? Log { get; set; }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var underlying = Nullable.GetUnderlyingType(objectType);
        var enumType = underlying ?? objectType;
        if (reader.TokenType == JsonToken.Null)
            return underlying != null ? null : UnknownValue(enumType, null);
        if (reader.TokenType != JsonToken.String)
            return base.ReadJson(reader, objectType, existingValue, serializer);
        try
        {
            return base.ReadJson(reader, objectType, existingValue, serializer);
        }
        catch (JsonSerializationException)
        {
            var text = reader.Value as string;
            Log?.Warning($"Unknown {enumType.Name} value '{text}' at {reader.Path}; using the default.");
            return underlying != null && string.IsNullOrEmpty(text) ? null : UnknownValue(enumType, text);
        }
    }

    /// <summary>The value used for a name that is not a member of <paramref name="enumType"/>.</summary>
    protected virtual object? UnknownValue(Type enumType, string? text) => Activator.CreateInstance(enumType);
}
