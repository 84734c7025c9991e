namespace PizzaKitchen.Engine.Animation;

/// <summary>
/// A named set of attachments for the parts of an animated model: each part (by its path below the
/// model's root) shows a sprite, or nothing. Skins merge in order, the later one winning a part.
/// </summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<string, string?> _attachments = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    public string Name { get; } = name;

    /// <summary>Each part's attachment in the order first set: a sprite name, or null for a hidden part.</summary>
    public IEnumerable<(string Part, string? Sprite)> Attachments => _order.Select(p => (p, _attachments[p]));

    public int Count => _order.Count;

    /// <summary>The part shows the sprite (by resource name); a later call for the same part wins.</summary>
    public Skin Attach(string part, string sprite) => Set(part, sprite);

    /// <summary>The part shows nothing while this skin is on.</summary>
    public Skin Hide(string part) => Set(part, null);

    public bool TryGetAttachment(string part, out string? sprite) => _attachments.TryGetValue(part, out sprite);

    /// <summary>Adds every attachment of <paramref name="other"/>, replacing this skin's for the same parts.</summary>
    public void Merge(Skin other)
    {
        foreach (var (part, sprite) in other.Attachments) Set(part, sprite);
    }

    private Skin Set(string part, string? sprite)
    {
        if (!_attachments.ContainsKey(part)) _order.Add(part);
        _attachments[part] = sprite;
        return this;
    }

    public override string ToString() => $"Skin({Name})";
}
