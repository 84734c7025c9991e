using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Text;

/// <summary>Font metrics held as a table of glyphs in em, with the atlas they are drawn from.</summary>
public class GlyphTableMetrics(Dictionary<int, GlyphInfo> glyphs, float lineHeight, float ascent, Texture? atlas, float emSize = 1f) : IFontMetrics
{
    public float LineHeight { get; } = lineHeight;
    public float Ascent { get; } = ascent;
    /// <summary>The face's design em in these metrics' units (see <see cref="IFontMetrics.EmSize"/>).</summary>
    public float EmSize { get; } = emSize;
    public Texture? Atlas { get; } = atlas;
    public int GlyphCount => glyphs.Count;

    public bool TryGetGlyph(int codepoint, out GlyphInfo glyph) => glyphs.TryGetValue(codepoint, out glyph);
}
