/*
 * Loads a font file and collects the code points it covers, so a test can ask for one character or
 * count those in a range. Read finds the 'cmap' table through the table directory, then passes
 * each subtable of format 4 or 12 to its reader and skips the rest. Both readers add to one set,
 * so the answers are the union of the subtables.
 */
using System.Buffers.Binary;

namespace PizzaKitchen.Game.Tests.Content;

/// <summary>
/// The code points a TrueType/OpenType font maps to glyphs, read from its 'cmap' table (formats 4
/// and 12, the Unicode ones every current font has). Enough to check a font covers a script.
/// </summary>
public sealed class TrueTypeCmap
{
    private readonly HashSet<int> _codepoints = new();

    private TrueTypeCmap() { }

    public bool Has(int codepoint) => _codepoints.Contains(codepoint);

    public int CountIn(int first, int last) => _codepoints.Count(c => c >= first && c <= last);

    public static TrueTypeCmap Read(string file)
    {
        var data = File.ReadAllBytes(file);
        var cmap = new TrueTypeCmap();
        int tables = U16(data, 4);
        int cmapAt = -1;
        for (int i = 0; i < tables; i++)
        {
            // The directory follows a 12-byte header, 16 bytes a record with the tag first and the
            // offset at +8; record 2 starts at 12 + 32 = 44.
            int record = 12 + i * 16;
            if (data[record] == 'c' && data[record + 1] == 'm' && data[record + 2] == 'a' && data[record + 3] == 'p')
                cmapAt = (int)U32(data, record + 8);
        }
        if (cmapAt < 0) throw new InvalidDataException($"{file} has no cmap table");
        int subtables = U16(data, cmapAt + 2);
        for (int i = 0; i < subtables; i++)
        {
            // The 8-byte entries start 4 bytes into the table and hold two ids, then an offset
            // counted from the start of 'cmap', not of the file.
            int at = cmapAt + (int)U32(data, cmapAt + 4 + i * 8 + 4);
            switch (U16(data, at))
            {
                case 4: cmap.ReadFormat4(data, at); break;
                case 12: cmap.ReadFormat12(data, at); break;
            }
        }
        return cmap;
    }

    private void ReadFormat4(byte[] d, int at)
    {
        int segments = U16(d, at + 6) / 2;
        // Four parallel arrays of 2-byte entries, with a padding word after the ends. Three
        // segments put starts at +22, deltas at +28 and offsets at +34.
        int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(d, ends + s * 2), start = U16(d, starts + s * 2);
            short delta = (short)U16(d, deltas + s * 2);
            int rangeOffset = U16(d, offsets + s * 2);
            // 0xFFFF closes the segment list and is not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own entry in the offsets array, so
                    // that entry's position is part of the sum.
                    int g = U16(d, offsets + s * 2 + rangeOffset + (c - start) * 2);
                    // Glyph 0 means missing and must stay 0; adding the delta would make it look
                    // mapped.
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph != 0) _codepoints.Add(c);
            }
        }
    }

    private void ReadFormat12(byte[] d, int at)
    {
        long groups = U32(d, at + 12);
        for (long g = 0; g < groups; g++)
        {
            int rec = at + 16 + (int)g * 12;
            long start = U32(d, rec), end = U32(d, rec + 4), glyph = U32(d, rec + 8);
            for (long c = start; c <= end; c++)
                if (glyph + (c - start) != 0) _codepoints.Add((int)c);
        }
    }

    private static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));
    private static long U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}
