using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Text;

/// <summary>
/// One drawn character: a quad centred at <see cref="Center"/> in the label's local units (y up,
/// origin at the centre of the label's rectangle). Layout effects may change position, scale,
/// rotation and colour; the label draws what they leave until the text lays out again.
/// </summary>
public struct CharacterQuad
{
    /// <summary>The code point a sprite tag prints as.</summary>
    public const int SpriteCodepoint = 0xFFFC;

    /// <summary>Index among the printed characters in reading order (spaces and sprites count, tags and line breaks do not).</summary>
    public int CharacterIndex;
    /// <summary>Index of the character in the source string (tags included).</summary>
    public int SourceIndex;
    public int Codepoint;
    /// <summary>Line as drawn, from the top.</summary>
    public int Line;
    public Vector2 Center;
    public Vector2 Size;
    /// <summary>Degrees counter-clockwise about the centre.</summary>
    public float Rotation;
    public float Scale;
    /// <summary>Glyph pixels in its font's atlas, or the sprite's pixels in its texture.</summary>
    public Rect AtlasRect;
    /// <summary>Which font of the chain the glyph came from: 0 the label's font, then its fallbacks in order.</summary>
    public int FontIndex;
    /// <summary>The sprite of a sprite tag (drawn untinted); null for a glyph.</summary>
    public Sprite? Sprite;
    public Color Color;
    /// <summary>False past <see cref="TextLayoutSettings.MaxVisibleCharacters"/>.</summary>
    public bool Visible;
    /// <summary>The colour came from a colour tag rather than the label.</summary>
    public bool HasTagColor;
    /// <summary>The tag's colour (when <see cref="HasTagColor"/>); the label's alpha multiplies it.</summary>
    public Color TagColor;
    public bool Bold;

    /// <summary>The colour the quad takes from a label colour: sprites only fade, tagged glyphs keep their hue.</summary>
    public readonly Color ColorFor(Color label) =>
        Sprite != null ? Color.White.WithAlpha(label.A)
        : HasTagColor ? TagColor.WithAlpha(TagColor.A * label.A)
        : label;
}
