using System.Text;
using PizzaKitchen.Engine.Diagnostics;
using static PizzaKitchen.Game.Localization.Hindi.HindiTables;

namespace PizzaKitchen.Game.Localization.Hindi;

/// <summary>
/// Unicode Devanagari to the glyph codes of the game's Devanagari font, word by word: precomposed
/// nukta letters split, conjuncts and half forms found (two scanner passes), akhand and nukta forms
/// put in place, each i-matra moved before its cluster with a hook as wide as the letters it spans,
/// each reph moved to the end of its syllable, and top signs merged. Never throws: a fault returns
/// the text as given, logged. One converter a caller, on the main thread.
/// </summary>
public sealed partial class HindiConverter
{
    private const char Halant = '\u094D';
    private const char Nukta = '\u093C';
    private const char IMatra = '\u093F';
    private const char Rafar = '\u0930';
    private const char RafarWithNukta = '\u0931';
    private const char LigatureSeparator = '\u2060';
    private const char TopRafarCode = '\u09B1';
    private const char ZeroWidthJoiner = '\u200D';
    private const char ZeroWidthNonJoiner = '\u200C';
    private const char AaSign = '\u093E';
    // What the scanner reads past the end of a word.
    private const char PastTheEnd = '0';
    private const char None = '\0';

    private static readonly Dictionary<char, int> ConsonantIndexOf = IndexConsonants();

    private readonly EngineLog? _log;
    private readonly List<int> _topRafarsIndexes = new();
    private int _consonantIndex;

    /// <param name="log">Where a fault of a conversion is written; none writes nothing.</param>
    public HindiConverter(EngineLog? log = null) => _log = log;

    /// <summary>The glyph-code text of a Unicode text; lines and blanks stay where they are.</summary>
    public string Convert(string str)
    {
        if (string.IsNullOrEmpty(str)) return str ?? "";
        try
        {
            _topRafarsIndexes.Clear();
            return SymbolPermutation(str);
        }
        catch (Exception e)
        {
            _log?.Exception(e, $"{nameof(HindiConverter)}: '{str}' is shown unconverted");
            return str;
        }
    }

    /// <summary>Writes the items to the log, each followed by "; ".</summary>
    public void PrintCollection<T>(IEnumerable<T> collection) =>
        _log?.Info(string.Concat(collection.Select(item => $"{item}; ")));

    private string SymbolPermutation(string input)
    {
        var lines = input.Split('\n');
        for (int l = 0; l < lines.Length; l++)
        {
            var words = lines[l].Split(' ');
            for (int w = 0; w < words.Length; w++) words[w] = ConvertWord(words[w]);
            lines[l] = string.Join(' ', words);
        }
        return string.Join('\n', lines);
    }

    private string ConvertWord(string word)
    {
        if (word.Length == 0) return word;
        word = DecompositionAdditionalConsonants(word);
        word = TransformationString(word);
        word = TransformationString(word);
        word = AkhandTransformation(word);
        word = NuktaTransformation(word);
        word = MatraPermutation(word);
        word = RemoveAllEntries(word, LigatureSeparator);
        word = RemoveAllEntries(word, ZeroWidthJoiner);
        word = word.Replace(ZeroWidthNonJoiner, LigatureSeparator);
        word = TopSymbolReplacement(word);
        return TopSymbolReplacement(word);
    }

    private static string DecompositionAdditionalConsonants(string word)
    {
        for (int i = 0; i < AdditionalConsonants.Length; i++)
            word = word.Replace(AdditionalConsonants[i], NuktaConsonantsForDecomposition[i], StringComparison.Ordinal);
        return word;
    }

    /// <summary>The conjunct scanner: one pass over the word, the first matching rule at each position.</summary>
    private string TransformationString(string s)
    {
        var o = new StringBuilder(s.Length);
        int i = 0;
        while (i < s.Length)
        {
            char c0 = s[i], c1 = At(s, i + 1), c2 = At(s, i + 2), c3 = At(s, i + 3);
            bool consonant = IsConsonant(c0, false);
            bool akhand = false;
            if (c0 == Akhands[0][0]) { _consonantIndex = 0; akhand = true; }
            else if (c0 == Akhands[1][0]) { _consonantIndex = 1; akhand = true; }
            int r = _consonantIndex;
            // A glyph of the second pass has no row of its own in the 37-row tables: it is copied.
            bool c = consonant && r < ConsonantCount;
            bool a = akhand;
            bool cons3 = IsConsonant(c3) && c3 != Rafar;

            if (c && c1 == Nukta && c2 == Halant && cons3) Take(3, HalfConsonants[r], c1);
            else if (c && c1 == Halant && c2 == Nukta && cons3) Take(4, HalfConsonants[r], c2, c3);
            else if (a && c1 == Halant && IsAkhand(c2)) Take(3, HalfAkhands[r], c2);
            else if (a && c1 == Nukta && c2 == Halant && cons3) Take(4, HalfAkhands[r], c1, c3);
            else if (a && c1 == Halant && c2 == Nukta && cons3) Take(4, HalfAkhands[r], c2, c3);
            else if (a && c1 == Halant && IsConsonant(c2) && c3 == Nukta) Take(4, HalfAkhands[r], c2, Nukta);
            else if (c && c1 == Halant && IsConsonant(c2) && c2 != Rafar && c0 != Rafar)
            {
                if (c0 == '\u0915' && c2 == '\u0937') s = s.Replace("\u0915\u094D\u0937", Akhands[0], StringComparison.Ordinal);
                else if (c0 == '\u091C' && c2 == '\u091E') s = s.Replace("\u091C\u094D\u091E", Akhands[1], StringComparison.Ordinal);
                else if (HalfConsonants[r][^1] == Halant) Take(2, HalfConsonants[r]);
                else Take(3, HalfConsonants[r], c2);
            }
            else if (c && c0 != Rafar && c1 == Halant && IsConsonant(c2) && c3 == Nukta) Take(4, HalfConsonants[r], c2, Nukta);
            else if (a && c1 == Halant && IsConsonant(c2) && c2 != Rafar) Take(3, HalfAkhands[r], c2);
            else if (a && c1 == Halant && c2 == Rafar) Take(3, SideBottomAkhands[r]);
            else if (a && c1 == Nukta && c2 == Halant && c3 == Rafar) Take(4, SideBottomAkhands[r], Nukta);
            else if (c && c1 == Halant && Contains(Akhands, c2) && c2 != Rafar) Take(3, HalfConsonants[r], c2);
            else if (c && c1 == Halant && c2 == Rafar) Take(3, PremutatedSideBottomRafar[r]);
            else if (c && c1 == Nukta && c2 == Halant && c3 == Rafar) Take(4, PremutatedSideBottomRafar[r], Nukta);
            else if (c0 == Rafar && c1 == Halant && IsConsonant(c2)) Take(2, "", TopRafarCode);
            else
            {
                o.Append(c0);
                i++;
            }
        }
        return o.ToString();

        // Appends an entry and up to two characters read, then moves on.
        void Take(int advance, string entry, char x = None, char y = None)
        {
            o.Append(entry);
            if (x != None) o.Append(x);
            if (y != None) o.Append(y);
            i += advance;
        }
    }

    private static char At(string s, int i) => i < s.Length ? s[i] : PastTheEnd;

    /// <summary>The character is one of the 222 entries of the consonant tables; its position there becomes the current row.</summary>
    private bool IsConsonant(char c, bool b)
    {
        if (!ConsonantIndexOf.TryGetValue(c, out int index)) return false;
        _consonantIndex = index;
        return true;
    }

    private static bool IsConsonant(char c) => ConsonantIndexOf.ContainsKey(c);

    private static bool IsAkhand(char c) => Contains(Akhands, c) || Contains(SideBottomAkhands, c) || Contains(HalfAkhands, c);

    private static bool Contains(string[] table, char c)
    {
        foreach (var entry in table)
            if (entry.Length == 1 && entry[0] == c) return true;
        return false;
    }

    /// <summary>Merges each pair of top signs into its glyph, then each merged glyph with a following nasal mark.</summary>
    private static string TopSymbolReplacement(string word)
    {
        for (int p = 0; p < word.Length - 1; p++)
        {
            for (int row = 0; row < RawTopSymbols.Length && p < word.Length - 1; row++)
                if (word[p] == RawTopSymbols[row][0] && word[p + 1] == RawTopSymbolsSecond[row][0])
                    word = word[..p] + CombinedTopSymbols[row] + word[(p + 2)..];
            for (int row = 0; row < RawCombinedTopSymbols.Length && p < word.Length - 1; row++)
                if (word[p] == RawCombinedTopSymbols[row][0] && word[p + 1] == SecondIterationTopSymbols[row][0])
                    word = word[..p] + TwiceCombinedTopSymbols[row] + word[(p + 2)..];
        }
        return word;
    }

    /// <summary>One forward pass: each <paramref name="ch"/> goes, and the character moving into its place is not looked at.</summary>
    private static string RemoveAllEntries(string str, char ch)
    {
        var o = new StringBuilder(str.Length);
        for (int i = 0; i < str.Length; i++)
        {
            if (str[i] != ch) o.Append(str[i]);
            else if (i + 1 < str.Length) o.Append(str[++i]);
        }
        return o.ToString();
    }

    private static Dictionary<char, int> IndexConsonants()
    {
        var index = new Dictionary<char, int>();
        int position = 0;
        foreach (var table in ConsonantTables)
            foreach (var entry in table)
            {
                if (entry.Length == 1) index.TryAdd(entry[0], position);
                position++;
            }
        return index;
    }
}
