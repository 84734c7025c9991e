using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Text;

/// <summary>
/// One glyph of a font, in em (multiply by the font size in world units). <see cref="Offset"/> is
/// from the pen at the top of the line (y down), so a backend can hand over baked glyph boxes as
/// they are; <see cref="AtlasRect"/> is in pixels of the font's atlas texture.
/// </summary>
public readonly record struct GlyphInfo(int Codepoint, float Advance, Vector2 Offset, Vector2 Size, Rect AtlasRect);

/// <summary>What text layout needs from a font; the real backend's baked font or <see cref="HeadlessFont"/>.</summary>
public interface IFontMetrics
{
    /// <summary>Distance between baselines of consecutive lines, in em.</summary>
    float LineHeight { get; }
    /// <summary>Distance from the top of the line to the baseline, in em.</summary>
    float Ascent { get; }
    /// <summary>The atlas the glyphs' <see cref="GlyphInfo.AtlasRect"/> refer to; null when nothing can be drawn.</summary>
    Texture? Atlas { get; }
    bool TryGetGlyph(int codepoint, out GlyphInfo glyph);

    /// <summary>
    /// The typeface's design em in these metrics' units (1 when unknown). Faces bake to different
    /// em sizes at one pixel size, so a fallback's glyphs are scaled by the primary's value over
    /// theirs and every script of a label shares one em.
    /// </summary>
    float EmSize => 1f;
}

/// <summary>
/// A fixed-advance font so layout runs without a backend: every glyph advances 0.6 em, lines are
/// 1.2 em apart, and glyph boxes fill the em (0.8 above the baseline, 0.2 below).
/// </summary>
public sealed class HeadlessFont : IFontMetrics
{
    public const float AdvanceEm = 0.6f;

    public float LineHeight => 1.2f;
    public float Ascent => 0.8f;
    public Texture? Atlas => null;

    public bool TryGetGlyph(int codepoint, out GlyphInfo glyph)
    {
        bool blank = codepoint == ' ' || codepoint == '\t' || codepoint == 0xA0;
        glyph = new GlyphInfo(codepoint, AdvanceEm, Vector2.Zero, blank ? Vector2.Zero : new Vector2(AdvanceEm, 1f), default);
        return true;
    }
}

/// <summary>
/// A font handle. Its metrics start headless and are replaced when the backend bakes the file.
/// The backend bakes only the code points it is given, so labels report their texts through
/// <see cref="RequestCodepoints"/> (to every font of their chain: a font lacking a code point bakes
/// nothing for it) and the render system re-bakes before the next drawn frame.
/// </summary>
public sealed class Font
{
    public const int DefaultBakeSize = 64;

    private readonly HashSet<int> _codepoints = new();

    public Font(string name, IFontMetrics? metrics = null, string? filePath = null, int bakeSize = DefaultBakeSize)
    {
        Name = name;
        FilePath = filePath;
        BakeSize = Math.Max(8, bakeSize);
        Metrics = metrics ?? new HeadlessFont();
        // Printable ASCII is baked up front: digits and punctuation turn up everywhere.
        for (int c = 32; c < 127; c++) _codepoints.Add(c);
        NeedsBake = true;
    }

    /// <summary>A font whose glyphs come prebuilt with their atlas: it is never baked and its metrics never change.</summary>
    public static Font Prebuilt(string name, IFontMetrics metrics)
    {
        var font = new Font(name, metrics) { IsPrebuilt = true };
        font.NeedsBake = false;
        return font;
    }

    public string Name { get; }
    /// <summary>The glyphs came with an atlas of their own (<see cref="Prebuilt"/>).</summary>
    public bool IsPrebuilt { get; private init; }
    /// <summary>The font file, or null for the backend's built-in font.</summary>
    public string? FilePath { get; }
    /// <summary>Pixel size the backend bakes glyphs at.</summary>
    public int BakeSize { get; }
    public IFontMetrics Metrics { get; private set; }
    /// <summary>Bumped whenever <see cref="Metrics"/> is replaced, so labels lay out again.</summary>
    public int MetricsVersion { get; private set; }
    public IReadOnlyCollection<int> Codepoints => _codepoints;
    /// <summary>True when code points were requested since the last bake.</summary>
    public bool NeedsBake { get; private set; }

    public float LineHeight => Metrics.LineHeight;

    /// <summary>
    /// Fonts a label of this font takes a glyph from, in order, when this one lacks it (other
    /// scripts). Lines keep this font's height and baseline. Their own fallbacks are not followed.
    /// </summary>
    public IReadOnlyList<Font> Fallbacks { get; private set; } = Array.Empty<Font>();

    /// <summary>Replaces <see cref="Fallbacks"/>; this font itself and repeats are left out.</summary>
    public void SetFallbacks(params Font[] fonts) =>
        Fallbacks = fonts.Where(f => f != null && !ReferenceEquals(f, this)).Distinct().ToArray();

    /// <summary>Adds the code points of a text (tags included; they are plain ASCII); true when any was new.</summary>
    public bool RequestCodepoints(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        bool added = false;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            if (cp < 32 || (cp <= 0xFFFF && char.IsSurrogate((char)cp))) continue; // controls and lone halves
            if (_codepoints.Add(cp)) added = true;
        }
        if (added && !IsPrebuilt) NeedsBake = true;
        return added;
    }

    /// <summary>Marks the font for baking again (for example after the backend changed).</summary>
    public void Invalidate() => NeedsBake = !IsPrebuilt;

    /// <summary>Called after a bake; null metrics keep the current ones (the headless backend bakes nothing).</summary>
    public void SetBaked(IFontMetrics? metrics)
    {
        NeedsBake = false;
        if (metrics == null || ReferenceEquals(metrics, Metrics)) return;
        Metrics = metrics;
        MetricsVersion++;
    }

    public override string ToString() => $"Font({Name})";
}
