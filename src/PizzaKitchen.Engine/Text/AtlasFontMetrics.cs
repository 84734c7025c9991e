using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Text;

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
