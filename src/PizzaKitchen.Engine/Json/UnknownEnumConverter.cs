using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Engine.Serialization;

/// <summary>
/// Enums as names, numbers accepted on read, and a name or number this build does not know
/// (written by a newer version, or hand-edited) read as the default instead of failing the whole
/// file: the enum's zero value (JSON null stays null for a nullable member). Use it on one member with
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
            return Checked(base.ReadJson(reader, objectType, existingValue, serializer), reader, enumType);
        try
        {
            return Checked(base.ReadJson(reader, objectType, existingValue, serializer), reader, enumType);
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

    // A number is taken as it stands by the base, so one that names no member is caught here.
    private object? Checked(object? value, JsonReader reader, Type enumType)
    {
        if (value == null || IsMember(enumType, value)) return value;
        var text = Convert.ToString(reader.Value, CultureInfo.InvariantCulture);
        Log?.Warning($"{enumType.Name} value {text} at {reader.Path} names no member; using the default.");
        return UnknownValue(enumType, text);
    }

    // For a flags enum, any combination of the members' bits is a member.
    private static bool IsMember(Type enumType, object value)
    {
        if (Enum.IsDefined(enumType, value)) return true;
        if (!enumType.IsDefined(typeof(FlagsAttribute), inherit: false)) return false;
        ulong all = 0;
        foreach (var member in Enum.GetValuesAsUnderlyingType(enumType)) all |= Bits(member);
        return (Bits(value) & ~all) == 0;
    }

    // An enum's type code is its underlying type's.
    private static ulong Bits(object value) => Type.GetTypeCode(value.GetType()) == TypeCode.UInt64
        ? Convert.ToUInt64(value, CultureInfo.InvariantCulture)
        : unchecked((ulong)Convert.ToInt64(value, CultureInfo.InvariantCulture));
}
