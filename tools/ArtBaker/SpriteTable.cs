using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Kitchen;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

/// <summary>
/// Every sprite the game ships: name, 1x size and the SVG layers it is drawn from. Names come from
/// the game's <see cref="SpriteNames"/>, so a sprite the game asks for and one baked here cannot be
/// spelled two ways; <see cref="Check"/> finds names on one side only.
/// </summary>
public static partial class SpriteTable
{
    public const int Icon = 128, Large = 256;

    public static IEnumerable<SpriteSpec> All()
    {
        foreach (var id in Enum.GetValues<IngridientId>()) yield return Ingridient(id);
        foreach (var id in Enum.GetValues<PizzaId>()) yield return Pizza(id);
        foreach (var id in Enum.GetValues<FriendId>()) yield return Friend(id);
        foreach (var s in Characters()) yield return s;
        foreach (var s in Kitchen()) yield return s;
        foreach (var s in PizzaCooking()) yield return s;
        foreach (var s in Harvesting()) yield return s;
        foreach (var s in Delivery()) yield return s;
        foreach (var s in Ride()) yield return s;
        foreach (var s in Ui()) yield return s;
        foreach (var s in Menu()) yield return s;
        foreach (var s in Games()) yield return s;
        foreach (var s in Services()) yield return s;
        foreach (var s in StoreLinks()) yield return s;
        foreach (var s in Wardrobe()) yield return s;
        foreach (var s in Ads()) yield return s;
        foreach (var s in Serving()) yield return s;
    }

    /// <summary>Names baked twice, and names the game knows that the table lacks (or the other way round).</summary>
    public static List<string> Check(IEnumerable<SpriteSpec> specs)
    {
        var problems = new List<string>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in specs)
        {
            if (!names.Add(s.Name)) problems.Add($"{s.Name} is in the table twice");
            if (s.Width <= 0 || s.Height <= 0) problems.Add($"{s.Name} has no size");
            if (s.Layers.Count == 0) problems.Add($"{s.Name} has no layers");
        }
        foreach (var n in GameplaySprites.All)
            if (!names.Contains(n)) problems.Add($"{n} is in SpriteNames but not in the table");
        var known = new HashSet<string>(GameplaySprites.All, StringComparer.Ordinal);
        foreach (var n in names)
            if (!known.Contains(n)) problems.Add($"{n} is in the table but not in SpriteNames");
        return problems;
    }

    private static SpriteSpec Sprite(string name, int size, params Layer[] layers) => new(name, size, size, layers);
    private static SpriteSpec Sprite(string name, int width, int height, params Layer[] layers) => new(name, width, height, layers);
}

/// <summary>Short helpers for writing the table.</summary>
public static class Art
{
    /// <summary>An emoji filling the sprite, with a small margin so soft edges are not cut.</summary>
    public static readonly Box Padded = new(0.04f, 0.04f, 0.92f, 0.92f);

    public static readonly IReadOnlyDictionary<string, string> NoTokens = Tokens();

    public static Layer Emoji(string name, Box? box = null) => new(new EmojiSource(name), box ?? Padded);

    public static Layer Own(string name, Box? box = null, params (string Token, string Value)[] tokens) =>
        new(new OwnSource(name) { Tokens = Tokens(tokens) }, box ?? Box.Full);

    public static IReadOnlyDictionary<string, string> Tokens(params (string Token, string Value)[] tokens)
    {
        var d = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (t, v) in tokens) d["{{" + t + "}}"] = v;
        return new TokenMap(d);
    }

    /// <summary>
    /// A token map with value equality, so the same SVG with the same tokens is parsed once
    /// (records compare dictionaries by reference otherwise).
    /// </summary>
    private sealed class TokenMap(SortedDictionary<string, string> map) : IReadOnlyDictionary<string, string>
    {
        public string this[string key] => map[key];
        public IEnumerable<string> Keys => map.Keys;
        public IEnumerable<string> Values => map.Values;
        public int Count => map.Count;
        public bool ContainsKey(string key) => map.ContainsKey(key);
        public bool TryGetValue(string key, out string value) => map.TryGetValue(key, out value!);
        public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => map.GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
        public override bool Equals(object? obj) => obj is TokenMap o && map.SequenceEqual(o.Map);
        public override int GetHashCode() => map.Aggregate(17, (h, kv) => HashCode.Combine(h, kv.Key, kv.Value));
        private SortedDictionary<string, string> Map => map;
    }
}
