namespace PizzaKitchen.Tools.DevanagariAtlas;

/// <summary>
/// One glyph of the atlas font before packing: the shaped glyphs that draw it (font units, relative
/// to the pen where it starts) and its advance. A sign's pen starts where the letter before it ends.
/// </summary>
public sealed record Glyph(int Code, List<PlacedGlyph> Run, int Advance);

public static class Glyphs
{
    /// <summary>
    /// Shapes a source. A sign is shaped on its letter and the letter's glyph taken away; when the
    /// font merged the two into one glyph, the sign's own glyph is taken as it is.
    /// </summary>
    public static Glyph? Make(Shaper shaper, GlyphSource source)
    {
        var run = shaper.Shape(source.Text);
        if (source.Base == null) return run.Count == 0 ? null : new Glyph(source.Code, run, run.Sum(g => g.Advance));
        var baseRun = shaper.Shape(source.Base);
        if (baseRun.Count == 1)
        {
            int at = run.FindIndex(g => g.Id == baseRun[0].Id);
            if (at >= 0)
            {
                int baseEnd = PenOf(run, at) + run[at].Advance;
                var signs = run.Where((_, i) => i != at).Select(g => g with { X = g.X - baseEnd }).ToList();
                if (signs.Count > 0) return new Glyph(source.Code, signs, run.Sum(g => g.Advance) - baseRun[0].Advance);
            }
        }
        var nominal = shaper.Nominal(source.Code);
        return nominal is { } g0 ? new Glyph(source.Code, [g0], g0.Advance) : null;
    }

    // The pen before a glyph: X holds pen + offset, so the pen is the sum of the advances before it.
    private static int PenOf(List<PlacedGlyph> run, int index) => run.Take(index).Sum(g => g.Advance);
}
