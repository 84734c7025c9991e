using System.Globalization;

namespace PizzaKitchen.Game.Localization.Hindi;

/// <summary>
/// The code points of the game's Devanagari glyph font: each conjunct, half form, rakar form, reph,
/// nukta form and combined vowel sign is a glyph of its own, at a code point of the Bengali,
/// Gurmukhi or Gujarati block (or of the private use area).
/// </summary>
public static class HindiTables
{
    /// <summary>Rows of the consonant tables: consonant, half form, rakar form, nukta form, nukta half form, nukta rakar form, then the i-matra length and coefficient. '+' joins the code points of one entry.</summary>
    private static readonly string[] ConsonantRows =
    [
        "0915|09B3|09FA|0958|09D9|0A21|1.2|0.3",
        "0916|09B4|09FB|0959|09DA|0A22|1.2|1",
        "0917|09B5|09FC|095A|09DB|0A23|0.8|0.5",
        "0918|09B6|09FD|0980|09DC|0A24|0.8|0.4",
        "0919|0919+094D|09FE|0981|0981|0A25|0.9|0.3",
        "091A|09B8|09FF|0982|09DE|0A26|0.9|0.7",
        "091B|09B9|0A00|0983|09DF|0A27|1.1|0.7",
        "091C|09BA|0A01|095B|09E0|0A28|1|0.8",
        "091D|09BB|0A02|0984|09E1|0A29|1.1|0.9",
        "091E|09BC|0A03|0985|09E2|0A2A|1|0.7",
        "091F|091F+094D|0A04|0986|0986|0A2B|0.7|0.3",
        "0920|0920+094D|0A05|0987|0987|0A2C|0.9|0.2",
        "0921|0921+094D|0A06|095C|095C|0A2D|0.6|0.3",
        "0922|0922+094D|0A07|095D|095D|0A2E|0.8|0.4",
        "0923|09C1|0A08|0988|09E7|0A2F|1.1|0.8",
        "0924|09C2|0A09|0989|09E8|0A30|0.8|0.4",
        "0925|09C3|0A0A|098A|09E9|0A31|0.9|0.5",
        "0926|0926+094D|0A0B|098B|098B|0A32|0.7|0.3",
        "0927|09C5|0A0C|098C|09EB|0A33|0.9|0.5",
        "0928|09C6|0A0D|0929|09EC|0A34|0.7|0.4",
        "0929|09EC|0A34|F00F|0929|0929|0.7|0.4",
        "092A|09C7|0A0E|098F|09ED|0A35|0.7|0.3",
        "092B|09C8|0A0F|095E|09EE|0A36|1.3|0.3",
        "092C|09C9|0A10|0990|09EF|0A37|0.8|0.4",
        "092D|09CA|0A11|0991|09F0|0A38|0.9|0.6",
        "092E|09CB|0A12|0992|09F1|0A39|0.8|0.4",
        "092F|09CC|0A13|095F|09F2|0A3A|0.8|0.4",
        "0930|0930+094D|0930+09B1|0931|0930|0A3B|0|0.1",
        "0931|0931+094D|0931+094D+0930|0931+093C|0931|0931|0|0.1",
        "0932|09CE|0A15|0993|09F3|0A3C|1|0.8",
        "0933|09CF|0A16|0934|09F4|0A3D|1.2|0.7",
        "0934|09F4|0A3D|F00B|0934|0934|1.2|0.7",
        "0935|09D0|0A17|0994|09F5|0A3E|0.7|0.4",
        "0936|09D1|0A18|0995|09F6|0A3F|1|0.7",
        "0937|09D2|0A19|0996|09F7|0A40|0.7|0.4",
        "0938|09D3|0A1A|0997|09F8|0A41|1|0.8",
        "0939|09D4|0A1B|0998|09F9|0A42|0.7|0.3",
    ];

    public const int ConsonantCount = 37;

    public static readonly string[] ConsonantList = Column(0);
    public static readonly string[] HalfConsonants = Column(1);
    public static readonly string[] PremutatedSideBottomRafar = Column(2);
    public static readonly string[] NuktaConsonants = Column(3);
    public static readonly string[] NuktaHalfConsonants = Column(4);
    public static readonly string[] NuktaSideBottom = Column(5);
    /// <summary>Widths in tenths of a consonant's width: the letters an i-matra spans, and the last one's share.</summary>
    public static readonly int[] ConsonantLength = Tenths(6);
    public static readonly int[] IMatraLengthCoefficient = Tenths(7);

    /// <summary>The six consonant tables in column order: 222 entries, the plain consonants first.</summary>
    public static readonly string[][] ConsonantTables =
        [ConsonantList, HalfConsonants, PremutatedSideBottomRafar, NuktaConsonants, NuktaHalfConsonants, NuktaSideBottom];

    // Row 0 is k-ssa, row 1 j-nya.
    public static readonly string[] Akhands = ["\u09AF", "\u09B0"];
    public static readonly string[] HalfAkhands = ["\u09AD", "\u09AE"];
    public static readonly string[] SideBottomAkhands = ["\u09A7", "\u09A8"];
    public static readonly string[] NuktaAkhands = ["\u09A9", "\u09AA"];
    public static readonly string[] NuktaHalfAkhands = ["\u09AB", "\u09AC"];
    public static readonly string[] NuktaBottomAkhands = ["\u09A5", "\u09A6"];
    public static readonly int[] AkhandIMatraLengthCoefficient = [8, 8];

    /// <summary>The precomposed nukta letters and their consonant + nukta pairs.</summary>
    public static readonly string[] AdditionalConsonants = Codes("0958 0959 095A 095B 095C 095D 095E 095F");
    public static readonly string[] NuktaConsonantsForDecomposition =
        Codes("0915+093C 0916+093C 0917+093C 091C+093C 0921+093C 0922+093C 092B+093C 092F+093C");

    /// <summary>Pairs of top signs (the reph, vowel signs, nasal marks) and the one glyph each pair becomes.</summary>
    public static readonly string[] RawTopSymbols = Codes("09B1 09B1 09B1 09B1 09B1 09B1 09B1 0947 0948 094B 094C 0940 0947 0948 094B 094C 0940 0949");
    public static readonly string[] RawTopSymbolsSecond = Codes("0902 0901 0947 0948 094B 094C 0940 0902 0902 0902 0902 0902 0901 0901 0901 0901 0901 0902");
    public static readonly string[] CombinedTopSymbols = Codes("0A70 0A76 0A71 0A72 0A73 0A74 0A75 0A80 0A81 0A82 0A83 0A84 0A85 0A86 0A87 0A88 0A89 0A8A");
    public static readonly string[] RawCombinedTopSymbols = Codes("0A71 0A72 0A73 0A74 0A75 0A71 0A72 0A73 0A74 0A75");
    public static readonly string[] SecondIterationTopSymbols = Codes("0902 0902 0902 0902 0902 0901 0901 0901 0901 0901");
    public static readonly string[] TwiceCombinedTopSymbols = Codes("0A90 0A91 0A92 0A93 0A94 0A95 0A96 0A97 0A98 0A99");

    public static readonly string DependentVowels = "\u0940\u093E\u094B\u094A\u0949\u094C";

    /// <summary>The i-matra glyphs whose hooks span 0.1 to 2.3 consonant widths.</summary>
    public const int MinIMatraTenths = 1;
    public const int MaxIMatraTenths = 23;
    private const int IMatraGlyphBase = 0x0A4F;

    /// <summary>The i-matra glyph for a width in tenths (1 to 23).</summary>
    public static char IMatraGlyph(int tenths) => (char)(IMatraGlyphBase + tenths);

    public static bool IsIMatraGlyph(char c) => c >= IMatraGlyph(MinIMatraTenths) && c <= IMatraGlyph(MaxIMatraTenths);

    /// <summary>Every code point a conversion can make that is not plain Unicode Devanagari: what the glyph font must draw.</summary>
    public static IReadOnlyList<int> GlyphCodes { get; } = CollectGlyphCodes();

    private static string[] Column(int column) => ConsonantRows.Select(r => Entry(r.Split('|')[column])).ToArray();

    private static int[] Tenths(int column) =>
        ConsonantRows.Select(r => (int)Math.Round(decimal.Parse(r.Split('|')[column], CultureInfo.InvariantCulture) * 10)).ToArray();

    private static string[] Codes(string entries) => entries.Split(' ').Select(Entry).ToArray();

    private static string Entry(string codes) =>
        string.Concat(codes.Split('+').Select(h => (char)int.Parse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture)));

    private static List<int> CollectGlyphCodes()
    {
        IEnumerable<string> all = ConsonantTables.SelectMany(t => t)
            .Concat(Akhands).Concat(HalfAkhands).Concat(SideBottomAkhands).Concat(NuktaAkhands).Concat(NuktaHalfAkhands).Concat(NuktaBottomAkhands)
            .Concat(CombinedTopSymbols).Concat(TwiceCombinedTopSymbols)
            .Concat(Enumerable.Range(MinIMatraTenths, MaxIMatraTenths).Select(t => IMatraGlyph(t).ToString()))
            .Append("\u09B1").Append("\u2060");
        return all.SelectMany(e => e).Where(c => c < 0x0900 || c > 0x097F).Select(c => (int)c).Distinct().Order().ToList();
    }
}
