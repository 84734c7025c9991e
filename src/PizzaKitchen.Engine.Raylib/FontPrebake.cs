using Raylib_cs;
using static Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// The CPU half of a font bake, done on a worker: the file read, the glyphs rasterised and packed
/// into an atlas image, and the face's vertical metrics, as Raylib's own font loading does them
/// (rasteriser, default glyph padding, default packing). <see cref="Finish"/> then only uploads the
/// atlas on the window's thread, so the first frame's fonts cost it one texture each.
/// </summary>
internal sealed unsafe class FontPrebake
{
    // Raylib's padding around each glyph in a TrueType atlas.
    private const int GlyphPadding = 4;

    private RlFont _font;
    private Image _atlas;

    private FontPrebake(int[] codepoints) => Codepoints = codepoints;

    /// <summary>The code points baked, sorted.</summary>
    public int[] Codepoints { get; }
    public float AscentEm { get; private set; }
    public float LineHeightEm { get; private set; }
    public float EmSize { get; private set; }

    /// <summary>Bakes on the thread pool; the task's result is null when the file gives no glyphs (the plain load then reports it).</summary>
    public static Task<FontPrebake?> Start(string filePath, int bakeSize, int[] codepoints) => Task.Run(() => Bake(filePath, bakeSize, codepoints));

    private static FontPrebake? Bake(string filePath, int bakeSize, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(filePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var bake = new FontPrebake(codepoints);
        TrueTypeMetrics.TryRead(data, out float ascent, out float lineHeight, out float em);
        (bake.AscentEm, bake.LineHeightEm, bake.EmSize) = (ascent, lineHeight, em);
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            glyphs = LoadFontData(file, data.Length, bakeSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, bakeSize, GlyphPadding, 0);
        // The glyph images become cut-outs of the atlas, as Raylib keeps them.
        for (int i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = ImageFromImage(atlas, recs[i]);
        }
        bake._font = new RlFont { BaseSize = bakeSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Recs = recs, Glyphs = glyphs };
        bake._atlas = atlas;
        return bake;
    }

    /// <summary>The loaded font, its atlas uploaded now; window thread only.</summary>
    public RlFont Finish()
    {
        var font = _font;
        font.Texture = LoadTextureFromImage(_atlas);
        UnloadImage(_atlas);
        _atlas = default;
        _font = default;
        return font;
    }

    /// <summary>Frees a bake that is not wanted after all (the font asked for more code points meanwhile).</summary>
    public void Discard()
    {
        if (_font.Glyphs == null) return;
        UnloadImage(_atlas);
        UnloadFontData(_font.Glyphs, _font.GlyphCount);
        MemFree(_font.Recs);
        _font = default;
        _atlas = default;
    }
}
