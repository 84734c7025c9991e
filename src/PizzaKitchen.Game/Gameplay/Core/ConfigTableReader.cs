using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Resources;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// Reads the game's own tables strictly: they ship with the build, so a fault is a broken build and
/// stops start-up instead of being patched over with defaults. Every value must be present; an
/// enumeration value is a member name, or a number only when it names a member. Keys a table does
/// not use are ignored. Each fault throws a <see cref="GameDataException"/> with one line.
/// </summary>
public static class ConfigTableReader
{
    /// <summary>The entries of a table that is a JSON array of objects.</summary>
    public static List<JObject> ReadEntries(ResourceStore resources, string resource)
    {
        var root = ParseJson(resource, resources.LoadText(resource), "table");
        if (root is not JArray array) throw new GameDataException($"{resource}: expected an array of entries, found {root.Type}.");
        var entries = new List<JObject>(array.Count);
        for (int i = 0; i < array.Count; i++)
            entries.Add(array[i] as JObject ?? throw new GameDataException($"{resource}: entry {i}: expected an object, found {array[i].Type}."));
        return entries;
    }

    /// <summary>The JSON of a shipped file; its absence or a syntax fault throws one line naming the file (a "table" or a "file").</summary>
    public static JToken ParseJson(string resource, string? text, string what)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new GameDataException($"{resource}: the {what} is missing or empty.");
        try { return JToken.Parse(text); }
        catch (JsonException e) { throw new GameDataException($"{resource}: not readable JSON ({OneLine(e.Message)})."); }
    }

    /// <summary>A JSON whole number that fits 32 bits (a fraction or a string does not).</summary>
    public static bool TryInt(JToken token, out int n)
    {
        n = 0;
        return token.Type == JTokenType.Integer && int.TryParse(token.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out n);
    }

    /// <summary>A value as it stands in the file, on one line, for a fault's message.</summary>
    public static string Show(JToken token) => OneLine(token.ToString(Formatting.None));

    public static T ReadEnum<T>(string resource, int entry, JObject item, string key) where T : struct, Enum =>
        ToEnum<T>(resource, entry, key, Value(resource, entry, item, key));

    public static List<T> ReadEnumList<T>(string resource, int entry, JObject item, string key) where T : struct, Enum =>
        Array(resource, entry, item, key).Select(token => ToEnum<T>(resource, entry, key, token)).ToList();

    public static List<JObject> ReadObjectList(string resource, int entry, JObject item, string key) =>
        Array(resource, entry, item, key)
            .Select(token => token as JObject ?? throw Fault(resource, entry, key, $"expected objects, found {Show(token)}"))
            .ToList();

    public static int ReadInt(string resource, int entry, JObject item, string key)
    {
        var token = Value(resource, entry, item, key);
        if (TryInt(token, out var n)) return n;
        throw Fault(resource, entry, key, $"{Show(token)} is not a 32-bit whole number");
    }

    public static GameDataException Fault(string resource, int entry, string key, string problem) =>
        new($"{resource}: entry {entry} \"{key}\": {problem}.");

    private static JToken Value(string resource, int entry, JObject item, string key) =>
        item.TryGetValue(key, StringComparison.Ordinal, out var token) && token.Type != JTokenType.Null
            ? token
            : throw Fault(resource, entry, key, "missing");

    private static JArray Array(string resource, int entry, JObject item, string key) =>
        Value(resource, entry, item, key) as JArray ?? throw Fault(resource, entry, key, "expected an array");

    private static T ToEnum<T>(string resource, int entry, string key, JToken token) where T : struct, Enum
    {
        if (token.Type == JTokenType.String)
        {
            if (EnumNames.TryParseExact<T>(token.Value<string>(), out var named)) return named;
        }
        else if (token.Type == JTokenType.Integer && long.TryParse(token.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            foreach (var member in Enum.GetValues<T>())
                if (Convert.ToInt64(member, CultureInfo.InvariantCulture) == number) return member;
        }
        throw Fault(resource, entry, key, $"{Show(token)} is not a member of {typeof(T).Name}");
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
