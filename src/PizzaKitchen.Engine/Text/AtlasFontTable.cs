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
