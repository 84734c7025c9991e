using Newtonsoft.Json;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Serialization;

namespace PizzaKitchen.Game.Common.Utils.Files;

/// <summary>
/// Enums by name for records that come from outside (remote configuration): a name this build does
/// not know, a number that names no member, or any value that cannot be read, becomes the member
/// numbered <c>_defaultValue</c> (0 unless given), with a warning when a log is given. It applies
/// only to enum types that have such a member; on the others it stands aside and the value is read
/// the ordinary way, so an unknown name there is still an error.
/// </summary>
public class DefaultUnknownEnumConverter : UnknownEnumConverter
{
    private readonly int _defaultValue;

    public DefaultUnknownEnumConverter() : this(0)
    {
    }

    public DefaultUnknownEnumConverter(int defaultValue, EngineLog? log = null)
    {
        _defaultValue = defaultValue;
        Log = log;
    }

    public override bool CanConvert(Type objectType) =>
        base.CanConvert(objectType) && objectType.IsEnum && IsDefined(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        try
        {
            return base.ReadJson(reader, objectType, existingValue, serializer);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or OverflowException)
        {
            Log?.Warning($"Unreadable {(Nullable.GetUnderlyingType(objectType) ?? objectType).Name} value at {reader.Path}; using the default.");
            // An object or array in place of the value: step over it so the rest of the record reads on.
            if (reader.TokenType is JsonToken.StartObject or JsonToken.StartArray) reader.Skip();
            return DefaultOf(objectType);
        }
    }

    protected override object? UnknownValue(Type enumType, string? text) => DefaultOf(enumType);

    private object DefaultOf(Type objectType) => Enum.ToObject(Nullable.GetUnderlyingType(objectType) ?? objectType, _defaultValue);

    // Compared by number, whatever the underlying type (Enum.IsDefined wants that exact type).
    private bool IsDefined(Type enumType)
    {
        foreach (var value in Enum.GetValuesAsUnderlyingType(enumType))
            if (Convert.ToDecimal(value, System.Globalization.CultureInfo.InvariantCulture) == _defaultValue) return true;
        return false;
    }
}
