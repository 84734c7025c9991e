using System.Buffers.Binary;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace PizzaKitchen.Tools.DevanagariAtlas;

/// <summary>One shaped glyph: its id, where it is drawn (pen plus offset, font units, y up) and its advance.</summary>
public readonly record struct PlacedGlyph(ushort Id, int X, int Y, int Advance);

/// <summary>HarfBuzz over the font file: shapes texts, names glyphs and reads the face's vertical metrics.</summary>
public sealed class Shaper : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;
    private readonly HbFont _font;

    public Shaper(string fontFile)
    {
        _blob = Blob.FromFile(fontFile);
        _face = new Face(_blob, 0);
        _font = new HbFont(_face);
        UnitsPerEm = _face.UnitsPerEm;
        using var hhea = _face.ReferenceTable(Tag.Parse("hhea"));
        var table = hhea.AsSpan();
        Ascender = BinaryPrimitives.ReadInt16BigEndian(table[4..]);
        Descender = BinaryPrimitives.ReadInt16BigEndian(table[6..]);
        LineGap = BinaryPrimitives.ReadInt16BigEndian(table[8..]);
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }
    public int GlyphCount => _face.GlyphCount;

    /// <summary>The visible glyphs of a shaped text, in drawing order, with pen positions from 0.</summary>
    public List<PlacedGlyph> Shape(string text)
    {
        using var buffer = new HbBuffer();
        buffer.AddUtf16(text);
        buffer.Direction = Direction.LeftToRight;
        buffer.Script = Script.Devanagari;
        buffer.Language = new Language("hi");
        _font.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        var run = new List<PlacedGlyph>(infos.Length);
        int pen = 0;
        for (int i = 0; i < infos.Length; i++)
        {
            var id = (ushort)infos[i].Codepoint;
            // Joiners shape to an empty glyph of no advance: nothing to draw or keep.
            if (positions[i].XAdvance != 0 || HasInk(id))
                run.Add(new PlacedGlyph(id, pen + positions[i].XOffset, positions[i].YOffset, positions[i].XAdvance));
            pen += positions[i].XAdvance;
        }
        return run;
    }

    /// <summary>The glyph the font maps a code point to, without shaping; none when it has none.</summary>
    public PlacedGlyph? Nominal(int codepoint) =>
        _font.TryGetNominalGlyph((uint)codepoint, out uint id) && id != 0
            ? new PlacedGlyph((ushort)id, 0, 0, _font.GetHorizontalGlyphAdvance(id))
            : null;

    public string NameOf(ushort id) => _font.TryGetGlyphName(id, out var name) ? name : $"#{id}";

    /// <summary>The glyph's ink width (its hook, for an i-matra).</summary>
    public int InkWidth(ushort id) => _font.TryGetGlyphExtents(id, out var e) ? e.Width : 0;

    public int Advance(ushort id) => _font.GetHorizontalGlyphAdvance(id);

    private bool HasInk(ushort id) => _font.TryGetGlyphExtents(id, out var e) && e.Width != 0 && e.Height != 0;

    public void Dispose()
    {
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}
