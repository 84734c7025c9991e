using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Text;

/// <summary>
/// The glyph table of a prebuilt atlas font ("Fonts/&lt;name&gt;.json" beside "&lt;name&gt;.png"): pixels
/// at <see cref="PixelSize"/>, which is the span from the face's ascender to its descender, as a
/// baked font file has it; offsets from the pen at the top of the line, y down.
/// </summary>
public sealed class AtlasFontTable
{
    public int PixelSize { get; set; }
    /// <summary>Line top to baseline, line to line, and the face's design em, in units of <see cref="PixelSize"/>.</summary>
    public float Ascent { get; set; }
    public float LineHeight { get; set; }
    public float EmSize { get; set; } = 1f;
    public List<AtlasGlyph> Glyphs { get; set; } = new();
}

/// <summary>One glyph of an atlas font, in pixels: advance, offset of its box from the pen, its box, and where the box is in the atlas.</summary>
public sealed class AtlasGlyph
{
    public int Codepoint { get; set; }
    public float Advance { get; set; }
    public float OffsetX { get; set; }
    public float OffsetY { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }
}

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

/// <summary>The metrics of a prebuilt atlas font: nothing is baked, the table and its atlas are all there is.</summary>
public sealed class AtlasFontMetrics(AtlasFontTable table, Texture? atlas)
    : GlyphTableMetrics(InEm(table), table.LineHeight, table.Ascent, atlas, table.EmSize > 0f ? table.EmSize : 1f)
{
    private static Dictionary<int, GlyphInfo> InEm(AtlasFontTable table)
    {
        float px = table.PixelSize > 0 ? table.PixelSize : throw new ArgumentException("An atlas font needs a pixel size.", nameof(table));
        var glyphs = new Dictionary<int, GlyphInfo>(table.Glyphs.Count);
        foreach (var g in table.Glyphs)
            glyphs[g.Codepoint] = new GlyphInfo(g.Codepoint, g.Advance / px, new Vector2(g.OffsetX, g.OffsetY) / px,
                new Vector2(g.Width, g.Height) / px, new Rect(g.X, g.Y, g.Width, g.Height));
        return glyphs;
    }
}
