using System.Text.RegularExpressions;
using PizzaKitchen.Game.Localization.Hindi;
using static PizzaKitchen.Game.Localization.Hindi.HindiTables;

namespace PizzaKitchen.Tools.DevanagariAtlas;

/// <summary>
/// Picks, for each of the converter's 23 i-matra widths, one of the font's own i-matra variants by
/// the width of its hook: the font's shaping of many clusters shows which hook it gives a cluster
/// of a known converter width; a straight line through those pairs gives the hook each width wants.
/// </summary>
public static partial class IMatraWidths
{
    [GeneratedRegex("^ivowelsign(\\d\\d)?deva$")]
    private static partial Regex VariantName();

    public static Dictionary<int, ushort> Choose(Shaper shaper, TextWriter report)
    {
        var variants = Enumerable.Range(0, shaper.GlyphCount).Select(g => (ushort)g)
            .Where(g => VariantName().IsMatch(shaper.NameOf(g)))
            // The numbered variants first: the plain i-matra has the hook of one of them.
            .OrderBy(g => VariantName().Match(shaper.NameOf(g)).Groups[1].Success ? 0 : 1).ToList();
        if (variants.Count == 0) throw new InvalidOperationException("The font has no i-matra variants.");

        var converter = new HindiConverter();
        var points = new List<(int Tenths, int Hook)>();
        foreach (var cluster in Clusters())
        {
            var converted = converter.Convert(cluster + GlyphSources.IMatra);
            var shaped = shaper.Shape(cluster + GlyphSources.IMatra);
            if (converted.Length == 0 || !IsIMatraGlyph(converted[0]) || shaped.Count == 0 || !variants.Contains(shaped[0].Id)) continue;
            points.Add((converted[0] - IMatraGlyph(0), shaper.InkWidth(shaped[0].Id)));
        }
        if (points.Count < 2) throw new InvalidOperationException("Too few shaped clusters to measure the i-matra hooks by.");

        // Least squares: hook = a + b * tenths.
        double n = points.Count, sx = points.Sum(p => p.Tenths), sy = points.Sum(p => p.Hook);
        double sxx = points.Sum(p => (double)p.Tenths * p.Tenths), sxy = points.Sum(p => (double)p.Tenths * p.Hook);
        double b = (n * sxy - sx * sy) / (n * sxx - sx * sx), a = (sy - b * sx) / n;
        report.WriteLine($"i-matra hooks: {points.Count} clusters, hook = {a:0} + {b:0.0} per tenth");

        var chosen = new Dictionary<int, ushort>();
        for (int t = MinIMatraTenths; t <= MaxIMatraTenths; t++)
        {
            double want = a + b * t;
            chosen[t] = variants.MinBy(v => Math.Abs(shaper.InkWidth(v) - want));
            report.WriteLine($"  {t / 10.0:0.0} -> {shaper.NameOf(chosen[t])} (hook {shaper.InkWidth(chosen[t])}, wanted {want:0})");
        }
        return chosen;
    }

    /// <summary>Every consonant alone, and every half form before a few letters of different widths.</summary>
    private static IEnumerable<string> Clusters()
    {
        foreach (var c in ConsonantList) yield return c;
        string[] after = ["\u0915", "\u0924", "\u092E", "\u092F", "\u0935"];
        foreach (var c in ConsonantList)
            foreach (var next in after)
                yield return c + GlyphSources.Halant + next;
    }
}
