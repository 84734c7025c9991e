/*
 * Plugs into Newtonsoft.Json to store a Vector2 as a small object, with reading made lenient by
 * one lookup used for both axes.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>Writes a 2-float value as <c>{"x":..,"y":..}</c> and reads it back; a missing axis reads as 0.</summary>
internal sealed class XyVectorConverter : JsonConverter<Vector2>
{
    public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(value.X);
        writer.WritePropertyName("y");
        writer.WriteValue(value.Y);
        writer.WriteEndObject();
    }

    public override Vector2 ReadJson(JsonReader reader, Type objectType, Vector2 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // JObject.Load throws on a null token, so null becomes (0, 0) first.
        if (reader.TokenType == JsonToken.Null) return default;
        var o = JObject.Load(reader);
        return new Vector2(Axis(o, "x"), Axis(o, "y"));
    }

    /// <summary>
    /// Key case is ignored and a non-numeric value counts as 0: {"X":2,"y":"1.5"} reads as (2, 0).
    /// </summary>
    private static float Axis(JObject o, string name) =>
        o.GetValue(name, StringComparison.OrdinalIgnoreCase) is { Type: JTokenType.Float or JTokenType.Integer } t ? t.Value<float>() : 0f;
}
