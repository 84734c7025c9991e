/*
 * Checks the conversion of Unicode Hindi text into the codes of the glyph font, with a table of
 * known words, a repeat test and random texts. The table is written in hex: Codes turns a row into
 * text for the converter, and Hex turns the result back, so a failure shows readable code points.
 * The random test takes its list of allowed output characters from HindiTables, the converter's
 * own tables, so it finds stray characters and errors but not wrong spellings.
 */
using System.Globalization;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Game.Localization.Hindi;

namespace PizzaKitchen.Game.Tests.Localization.Hindi;

public class HindiConverterTests
{
    /// <summary>Code points written as hex, blank-separated; "_" is a blank of the text and "/" a line break.</summary>
    private static string Codes(string hex) => string.Concat(hex.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(h => h switch
    {
        "_" => " ",
        "/" => "\n",
        _ => ((char)int.Parse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToString(),
    }));

    /// <summary>
    /// The reverse of Codes, with the same marks for blank and line break: "0915 _ 0915" goes
    /// through both and comes back unchanged. Each UTF-16 unit is written as four hex digits.
    /// </summary>
    private static string Hex(string text) => string.Join(" ", text.Select(c => c switch { ' ' => "_", '\n' => "/", _ => ((int)c).ToString("X4") }));

    /// <summary>
    /// Each row holds a label for the failure message, the input and the expected output. In the
    /// first row the sign 093F follows ka (0915) in the input, but its glyph 0A52 stands before ka
    /// in the output. The sti row gives 0A5D for the same sign, because the hook's glyph depends on
    /// the width of the letters it spans.
    /// </summary>
    public static TheoryData<string, string, string> Words => new()
    {
        { "ki: the i-matra over one ka", "0915 093F", "0A52 0915" },
        { "ja + nukta + i: the nukta letter first, then its coefficient", "091C 093C 093F", "0A57 095B" },
        { "sti: over half-sa and ta, width 1.4", "0938 094D 0924 093F", "0A5D 09D3 0924" },
        { "k-ssa becomes the akhand", "0915 094D 0937", "09AF" },
        { "the akhand's half form before ma", "0915 094D 0937 094D 092E", "09AD 092E" },
        { "ta + halant + ra is one rakar glyph", "0924 094D 0930", "0A09" },
        { "the reph moves past ka, before ma", "0930 094D 0915 092E", "0915 09B1 092E" },
        { "the reph before the e-sign merges with it", "0930 094D 0915 0947", "0915 0A71" },
        { "a halant at the end of a word stays", "0915 094D", "0915 094D" },
        { "a precomposed nukta letter comes back whole", "0958", "0958" },
        { "a rakar glyph before halant + ya is copied in the second pass", "0915 094D 0930 094D 092F", "09FA 094D 092F" },
        { "a width over 2.3 takes the widest hook", "0938 094D 0938 094D 0938 094D 0924 093F", "0A66 09D3 09D3 09D3 0924" },
        { "a width under 0.1 takes the narrowest hook", "093C 093F", "0A50 093C" },
        { "pizza", "092A 093F 091C 093C 094D 091C 093C 093E", "0A52 092A 09E0 095B 093E" },
        { "tamatar, no sign to move", "091F 092E 093E 091F 0930", "091F 092E 093E 091F 0930" },
        { "lines and double blanks stay in place", "0915 093F _ _ 0915 / / 0915 093F", "0A52 0915 _ _ 0915 / / 0A52 0915" },
        { "two nukta letters in one word both come back whole", "0958 0958", "0958 0958" },
        { "two i-matras in a word each take their own width", "0915 093F 0924 093F", "0A52 0915 0A53 0924" },
        { "the reph goes past the i-matra's letter", "0930 094D 0915 093F", "0A52 0915 09B1" },
        { "an i-matra with no letter before it stays plain", "093F 0915 093F", "093F 0A52 0915" },
        { "an empty text", "", "" },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void Converts_to_the_glyph_codes_of_the_font(string what, string unicode, string glyphs)
    {
        // The log is handed in so that a conversion which gives the right text but logs an error
        // still fails.
        var log = new EngineLog();
        var converted = new HindiConverter(log).Convert(Codes(unicode));
        Assert.True(glyphs == Hex(converted), $"{what}: expected [{glyphs}], got [{Hex(converted)}]");
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void One_converter_gives_the_same_result_for_every_call()
    {
        var converter = new HindiConverter();
        var word = Codes("0930 094D 0915 092E _ 0938 094D 0924 093F");
        // Anything a call left behind in the converter would show here as a difference between two
        // calls, or below as a difference from a new instance.
        Assert.Equal(converter.Convert(word), converter.Convert(word));
        Assert.Equal(converter.Convert(word), new HindiConverter().Convert(word));
    }

    [Fact]
    public void Random_texts_never_throw_and_give_only_glyph_codes_or_their_own_characters()
    {
        var log = new EngineLog();
        var converter = new HindiConverter(log);
        // The glyph font's codes, and the letters the tables themselves write: the nukta forms and
        // half forms of plain Devanagari (U+0929 is na with its nukta), and the pair a precomposed letter splits into.
        var glyphs = HindiTables.GlyphCodes.Concat(HindiTables.ConsonantTables.SelectMany(t => t).SelectMany(e => e).Select(c => (int)c)).ToHashSet();
        // The 128 code points from U+0900 to U+097F, assigned or not, then the two zero-width
        // joiners, two blanks and a line break. The blank is listed twice, so it is drawn twice as
        // often as any other character and splits more texts into words.
        var alphabet = Enumerable.Range(0x0900, 0x80).Select(c => (char)c).Concat("\u200D\u200C  \n").ToArray();
        // The fixed seed repeats the same texts on each run, so a failure can be reproduced.
        var random = new Random(24);
        for (int n = 0; n < 10_000; n++)
        {
            var text = new string(Enumerable.Range(0, random.Next(1, 16)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray());
            var converted = converter.Convert(text);
            // A precomposed letter found at index i of AdditionalConsonants adds the pair at the
            // same index of the decomposition table, so the two tables must stay in step. Other
            // characters give index -1 and add nothing.
            var split = string.Concat(text.Select(c => Array.IndexOf(HindiTables.AdditionalConsonants, c.ToString()) is >= 0 and var i
                ? HindiTables.NuktaConsonantsForDecomposition[i] : ""));
            var strays = converted.Where(c => !glyphs.Contains(c) && !text.Contains(c) && !split.Contains(c)).ToArray();
            Assert.True(strays.Length == 0, $"[{Hex(text)}] gave [{Hex(converted)}] with {Hex(new string(strays))}");
            Assert.True(log.Errors.Count == 0, $"[{Hex(text)}]: {log.Errors.FirstOrDefault()}");
        }
    }
}
