namespace PizzaKitchen.Tools.ArtBaker;

/// <summary>Where a layer's SVG comes from: the emoji set's "modern" folder or our own folder.</summary>
public abstract record Source
{
    /// <summary>Text substituted in the SVG before parsing, so one drawing serves several colourings.</summary>
    public IReadOnlyDictionary<string, string> Tokens { get; init; } = Art.NoTokens;

    public abstract string Describe();
}

/// <summary>An emoji by its file name in the package ("pizza" is icons/modern/pizza.svg).</summary>
public sealed record EmojiSource(string Name) : Source
{
    public override string Describe() => "emoji:" + Name;
}

/// <summary>A drawing of ours in tools/art/svg ("bowl" is tools/art/svg/bowl.svg).</summary>
public sealed record OwnSource(string Name) : Source
{
    public override string Describe() => "svg:" + Name;
}

/// <summary>
/// A box in the sprite, in fractions of its size from the top-left corner. The SVG is fitted
/// inside it keeping its aspect ratio, centred.
/// </summary>
public readonly record struct Box(float X, float Y, float W, float H)
{
    public static readonly Box Full = new(0f, 0f, 1f, 1f);

    /// <summary>A square box of side <paramref name="size"/> centred on (cx, cy).</summary>
    public static Box Around(float cx, float cy, float size) => new(cx - size / 2f, cy - size / 2f, size, size);
}

/// <summary>One SVG drawn into a sprite; a sprite is its layers drawn back to front.</summary>
public sealed record Layer(Source Source, Box Box)
{
    public float RotationDegrees { get; init; }
    public bool FlipX { get; init; }
    public float Opacity { get; init; } = 1f;
    /// <summary>A 4x5 colour matrix (row-major, as SVG's feColorMatrix), or null for the colours as drawn.</summary>
    public float[]? ColorMatrix { get; init; }
}

/// <summary>One sprite: its resource name (a path under Sprites/&lt;set&gt;/), its 1x size in pixels and its layers.</summary>
public sealed record SpriteSpec(string Name, int Width, int Height, IReadOnlyList<Layer> Layers);
