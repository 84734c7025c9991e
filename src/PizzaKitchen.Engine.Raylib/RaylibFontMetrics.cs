using System.Buffers.Binary;
using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// Glyph metrics of one Raylib bake, in em (divided by the bake size). Raylib already measures a
/// glyph's offset from the top of the line, which is what the engine's layout wants. Its em size
/// is units per em over the baked span (ascender - descender): a bake is that span high, not an em.
/// </summary>
internal sealed class RaylibFontMetrics(Dictionary<int, GlyphInfo> glyphs, float lineHeight, float ascent, Texture atlas, float emSize = 1f)
    : GlyphTableMetrics(glyphs, lineHeight, ascent, atlas, emSize)
{

    /// <summary>Reads the glyphs of a loaded Raylib font; glyphs the file lacks (no box, no advance) are left out,
    /// so layout falls back for them instead of drawing nothing.</summary>
    public static unsafe RaylibFontMetrics From(Raylib_cs.Font font, float bakeSize, float lineHeight, float ascent, Texture atlas,
        float extraAdvancePixels = 0f, float emSize = 1f)
    {
        var glyphs = new Dictionary<int, GlyphInfo>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            // The built-in font leaves the advance at zero and means the box width.
            float advance = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            if (advance <= 0f && r.Width <= 0f && r.Height <= 0f) continue;
            advance += extraAdvancePixels;
            glyphs[g.Value] = new GlyphInfo(g.Value, advance / bakeSize, new Vector2(g.OffsetX, g.OffsetY) / bakeSize,
                new Vector2(r.Width, r.Height) / bakeSize, new Rect(r.X, r.Y, r.Width, r.Height));
        }
        return new RaylibFontMetrics(glyphs, lineHeight, ascent, atlas, emSize);
    }
}

/// <summary>
/// The vertical metrics Raylib's rasteriser scales a font by (the "hhea" table): a bake of N pixels
/// spans ascender - descender, so the baseline sits ascender / (ascender - descender) em below the line top,
/// and the face's design em ("head" units per em) is unitsPerEm / (ascender - descender) of it.
/// </summary>
internal static class TrueTypeMetrics
{
    public static bool TryRead(string path, out float ascentEm, out float lineHeightEm, out float emSize)
    {
        ascentEm = 0.8f;
        lineHeightEm = 1.2f;
        emSize = 1f;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
        return TryRead(data, out ascentEm, out lineHeightEm, out emSize);
    }

    public static bool TryRead(ReadOnlySpan<byte> data, out float ascentEm, out float lineHeightEm) => TryRead(data, out ascentEm, out lineHeightEm, out _);

    public static bool TryRead(ReadOnlySpan<byte> data, out float ascentEm, out float lineHeightEm, out float emSize)
    {
        ascentEm = 0.8f;
        lineHeightEm = 1.2f;
        emSize = 1f;
        if (data.Length < 12) return false;
        int font = 0;
        if (data[..4].SequenceEqual("ttcf"u8))
        {
            // A collection: Raylib bakes its first face.
            if (data.Length < 16) return false;
            font = (int)BinaryPrimitives.ReadUInt32BigEndian(data[12..]);
            if (font < 0 || font + 12 > data.Length) return false;
        }
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(font + 4)..]);
        int hhea = -1, head = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = font + 12 + i * 16;
            if (record + 16 > data.Length) return false;
            var tag = data.Slice(record, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 8)..]);
            if (tag.SequenceEqual("hhea"u8)) hhea = offset;
            else if (tag.SequenceEqual("head"u8)) head = offset;
        }
        if (hhea < 0 || hhea + 10 > data.Length) return false;
        short ascender = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 4)..]);
        short descender = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 6)..]);
        short lineGap = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 8)..]);
        float span = ascender - descender;
        if (span <= 0f) return false;
        ascentEm = ascender / span;
        lineHeightEm = (span + Math.Max((short)0, lineGap)) / span;
        if (head >= 0 && head + 20 <= data.Length && BinaryPrimitives.ReadUInt16BigEndian(data[(head + 18)..]) is > 0 and var unitsPerEm)
            emSize = unitsPerEm / span;
        return true;
    }
}
