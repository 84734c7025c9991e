using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Engine.Serialization;

/// <summary>
/// Reading and writing JSON with <see cref="JsonSettings"/>. Reading is an edge where outside
/// data comes in, so <see cref="TryDeserialize{T}"/> never throws: bad text gives false, the
/// default and a log line.
/// </summary>
public static class Json
{
    public static string Serialize(object? value, JsonSerializerSettings? settings = null) =>
        JsonConvert.SerializeObject(value, settings ?? JsonSettings.Shared);

    /// <summary>Writes with a declared root type, so the root gets a <c>$type</c> when it is a subtype.</summary>
    public static string Serialize(object? value, Type declaredType, JsonSerializerSettings? settings = null) =>
        JsonConvert.SerializeObject(value, declaredType, settings ?? JsonSettings.Shared);

    /// <summary>
    /// Reads <paramref name="text"/> as a <typeparamref name="T"/>. False (and a warning naming
    /// <paramref name="what"/>) when the text is empty, JSON null, malformed, of the wrong shape or
    /// names a refused type.
    /// </summary>
    public static bool TryDeserialize<T>(string? text, [MaybeNullWhen(false)] out T value, EngineLog? log = null,
        JsonSerializerSettings? settings = null, string? what = null)
    {
        value = default;
        var subject = what ?? typeof(T).Name;
        if (string.IsNullOrWhiteSpace(text))
        {
            log?.Warning($"No JSON for {subject}; using the default.");
            return false;
        }
        try
        {
            var result = JsonConvert.DeserializeObject<T>(text, settings ?? JsonSettings.Shared);
            if (result == null)
            {
                log?.Warning($"JSON for {subject} is null; using the default.");
                return false;
            }
            value = result;
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException or InvalidOperationException)
        {
            // Newtonsoft wraps the binder's refusal; the inner message says what was refused.
            var reason = e.InnerException is { } inner ? $"{e.Message} {inner.Message}" : e.Message;
            log?.Warning($"JSON for {subject} not read ({e.GetType().Name}: {reason}); using the default.");
            return false;
        }
    }

    /// <summary><see cref="TryDeserialize{T}"/> with a fallback value.</summary>
    public static T DeserializeOrDefault<T>(string? text, T fallback, EngineLog? log = null, JsonSerializerSettings? settings = null, string? what = null) =>
        TryDeserialize<T>(text, out var value, log, settings, what) ? value : fallback;
}
