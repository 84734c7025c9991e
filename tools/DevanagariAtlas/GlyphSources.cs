using PizzaKitchen.Game.Localization.Hindi;
using static PizzaKitchen.Game.Localization.Hindi.HindiTables;

namespace PizzaKitchen.Tools.DevanagariAtlas;

/// <summary>
/// What each code of the glyph font stands for: a Unicode text to shape, and for a sign drawn on
/// the letter before it, that letter (<see cref="Base"/>), which is shaped with it and then taken away.
/// </summary>
public sealed record GlyphSource(int Code, string Text, string? Base = null);

public static class GlyphSources
{
    public const string Halant = "\u094D";
    public const string Nukta = "\u093C";
    public const string Zwj = "\u200D";
    public const string Ra = "\u0930";
    public const string Ka = "\u0915";
    public const string Reph = Ra + Halant;
    public const char IMatra = '\u093F';
    public const char WordJoiner = '\u2060';
    public const int DevanagariFirst = 0x0900, DevanagariLast = 0x097F;

    private static readonly string[] AkhandTexts = ["\u0915\u094D\u0937", "\u091C\u094D\u091E"];

    /// <summary>The sources of every glyph code the converter's tables name (the i-matra widths and the word joiner are made apart).</summary>
    public static Dictionary<int, GlyphSource> TableCodes()
    {
        var sources = new Dictionary<int, GlyphSource>();
        void Add(string entry, string text, string? baseText = null)
        {
            if (entry.Length == 1 && IsGlyphCode(entry[0])) sources.TryAdd(entry[0], new GlyphSource(entry[0], text, baseText));
        }
        for (int r = 0; r < ConsonantCount; r++)
        {
            var c = ConsonantList[r];
            Add(HalfConsonants[r], c + Halant + Zwj);
            Add(PremutatedSideBottomRafar[r], c + Halant + Ra);
            Add(NuktaConsonants[r], c + Nukta);
            Add(NuktaHalfConsonants[r], c + Nukta + Halant + Zwj);
            Add(NuktaSideBottom[r], c + Nukta + Halant + Ra);
        }
        for (int a = 0; a < AkhandTexts.Length; a++)
        {
            var k = AkhandTexts[a];
            Add(Akhands[a], k);
            Add(HalfAkhands[a], k + Halant + Zwj);
            Add(SideBottomAkhands[a], k + Halant + Ra);
            Add(NuktaAkhands[a], k + Nukta);
            Add(NuktaHalfAkhands[a], k + Nukta + Halant + Zwj);
            Add(NuktaBottomAkhands[a], k + Nukta + Halant + Ra);
        }
        Add("\u09B1", Reph + Ka, Ka);
        for (int i = 0; i < CombinedTopSymbols.Length; i++)
            Add(CombinedTopSymbols[i], TopSigns(RawTopSymbols[i][0], RawTopSymbolsSecond[i]), Ka);
        for (int i = 0; i < TwiceCombinedTopSymbols.Length; i++)
        {
            int row = Array.IndexOf(CombinedTopSymbols, RawCombinedTopSymbols[i]);
            Add(TwiceCombinedTopSymbols[i], TopSigns(RawTopSymbols[row][0], RawTopSymbolsSecond[row]) + SecondIterationTopSymbols[i], Ka);
        }
        return sources;
    }

    /// <summary>Plain Devanagari: a letter alone, a sign on ka (the i-matra, which stands before its letter, alone too).</summary>
    public static GlyphSource Plain(int codepoint)
    {
        var text = ((char)codepoint).ToString();
        var category = char.GetUnicodeCategory((char)codepoint);
        bool sign = category is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.SpacingCombiningMark;
        return sign && codepoint != IMatra ? new GlyphSource(codepoint, Ka + text, Ka) : new GlyphSource(codepoint, text);
    }

    private static string TopSigns(char first, string second) => (first == '\u09B1' ? Reph + Ka : Ka + first) + second;

    private static bool IsGlyphCode(char c) => c < DevanagariFirst || c > DevanagariLast;
}
