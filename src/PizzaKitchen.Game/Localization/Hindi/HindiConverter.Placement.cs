using System.Text;
using static PizzaKitchen.Game.Localization.Hindi.HindiTables;

namespace PizzaKitchen.Game.Localization.Hindi;

// The later stages of a word: its class string, the akhand and nukta rewrites, the i-matra's move
// and width, and the reph's move.
public sealed partial class HindiConverter
{
    private static readonly Dictionary<char, char> ClassLetters = BuildClassLetters();
    private static readonly (string From, string To)[] ClassRewrites = [("CHR", "k"), ("CHC", "pC"), ("CNHC", "pNC"), ("CHp", "pp")];

    // The i-matra hook's widths in tenths: what each letter it passes adds, and what the letter it ends on adds.
    // Built once and only read, so every converter shares them.
    private static readonly List<Dictionary<string, int>> LengthDictionaries = IMatraDictionaries(ConsonantLength, AkhandIMatraLengthCoefficient);
    private static readonly List<Dictionary<string, int>> CoefficientDictionaries = IMatraDictionaries(IMatraLengthCoefficient, AkhandIMatraLengthCoefficient);

    /// <summary>One letter a character naming its kind, then the rewrites that fold conjunct patterns.</summary>
    private static string ConvertToCharCode(string str)
    {
        var code = new StringBuilder(str.Length);
        foreach (var c in str) code.Append(ClassLetters.TryGetValue(c, out var letter) ? letter : 'O');
        var s = code.ToString();
        foreach (var (from, to) in ClassRewrites)
            while (s.Contains(from, StringComparison.Ordinal)) s = s.Replace(from, to, StringComparison.Ordinal);
        return s;
    }

    /// <summary>A "p" that stands for a consonant + halant becomes "CH" again; the count is of true half glyphs before a halant.</summary>
    private static string DeconstructHalfsCharCode(string word, string charCode, out int deconstructedHalfs)
    {
        deconstructedHalfs = 0;
        var code = new StringBuilder(charCode);
        for (int j = 0; j < code.Length; j++)
        {
            if (code[j] != 'p' || j + 1 >= word.Length || word[j + 1] != Halant) continue;
            if (!IsStandaloneHalf(word[j]))
            {
                code[j] = 'C';
                code.Insert(j + 1, 'H');
            }
            else deconstructedHalfs++;
        }
        return code.ToString();
    }

    private static string DeconstructHalfsCharCode(string word, string charCode) => DeconstructHalfsCharCode(word, charCode, out _);

    private static bool IsStandaloneHalf(char c) => Contains(HalfConsonants, c) || Contains(NuktaHalfConsonants, c);

    /// <summary>
    /// At each place the class string shows <paramref name="pattern"/>, the letter there is looked up in
    /// <paramref name="starterRef"/> and the pattern's characters become that row of <paramref name="replaceRef"/>.
    /// Places come from the class string as given, shifted by what earlier replacements added or took
    /// away, so a second nukta letter in a word is read where it now is; the first place without a
    /// replacement ends the rewrite.
    /// </summary>
    private static string ReplacePattern(string word, string charCode, string pattern, string[] starterRef, string[] replaceRef)
    {
        if (!charCode.Contains(pattern, StringComparison.Ordinal)) return word;
        int n = pattern switch { "AHR" => 3, "ANHR" => 4, _ => 2 };
        int halantAt = pattern.IndexOf('H');
        int shift = 0;
        for (int found = charCode.IndexOf(pattern, StringComparison.Ordinal); found >= 0; found = charCode.IndexOf(pattern, found + 1, StringComparison.Ordinal))
        {
            int q = found + shift;
            if (q < 0 || q >= word.Length) break;
            int before = word.Length;
            char x = word[q];
            string replacement;
            if (x == Akhands[0][0]) replacement = replaceRef[0];
            else if (x == Akhands[1][0]) replacement = replaceRef[1];
            else
            {
                if (starterRef == Akhands) break;
                replacement = "";
                for (int i = 0; i < starterRef.Length; i++)
                {
                    if (starterRef[i][0] != x) continue;
                    // These two letters carry their nukta already.
                    if (i is 20 or 31)
                    {
                        replacement = "";
                        break;
                    }
                    replacement = replaceRef[i];
                    if (halantAt >= 0)
                    {
                        replacement = replacement.Insert(Math.Min(halantAt, replacement.Length), Halant.ToString());
                        int nukta = word.IndexOf(Nukta);
                        if (nukta >= 0) word = word.Remove(nukta, 1);
                    }
                }
                if (replacement.Length == 0) break;
            }
            if (q >= word.Length) break;
            word = word[..q] + replacement + word[Math.Min(q + n, word.Length)..];
            shift += word.Length - before;
        }
        return word;
    }

    private static string AkhandTransformation(string word)
    {
        var code = ConvertToCharCode(word);
        word = ReplacePattern(word, code, "AHR", Akhands, SideBottomAkhands);
        word = ReplacePattern(word, code, "ANHR", NuktaAkhands, NuktaBottomAkhands);
        word = ReplacePattern(word, code, "AHC", Akhands, HalfAkhands);
        word = ReplacePattern(word, code, "AHp", Akhands, HalfAkhands);
        return ReplacePattern(word, code, "AHk", Akhands, HalfAkhands);
    }

    private static string NuktaTransformation(string word)
    {
        var code = DeconstructHalfsCharCode(word, ConvertToCharCode(word));
        word = ReplacePattern(word, code, "CHN", HalfConsonants, NuktaHalfConsonants);
        word = ReplacePattern(word, code, "CN", ConsonantList, NuktaConsonants);
        word = ReplacePattern(word, code, "pN", HalfConsonants, NuktaHalfConsonants);
        word = ReplacePattern(word, code, "kN", PremutatedSideBottomRafar, NuktaSideBottom);
        word = ReplacePattern(word, code, "AN", Akhands, NuktaAkhands);
        word = ReplacePattern(word, code, "aN", HalfAkhands, NuktaHalfAkhands);
        return ReplacePattern(word, code, "kN", SideBottomAkhands, NuktaBottomAkhands);
    }

    /// <summary>Each i-matra goes before the cluster it follows in writing, then takes its width glyph; then the rephs move.</summary>
    private string MatraPermutation(string word)
    {
        var s = DeconstructHalfsCharCode(word, ConvertToCharCode(word), out int b);
        var positions = IMatraPositions(word);
        var starts = new List<int>(positions);
        for (int k = 0; k < positions.Count; k++)
        {
            int x = positions[k];
            // An i-matra with nothing before it has no letter to move over: it stays, and the next ones still move.
            if (x <= 0 || x > word.Length) continue;
            int m = x - b;
            if (m > 0) word = MoveIMatra(word, s, x, m);
            s = DeconstructHalfsCharCode(word, ConvertToCharCode(word));
            positions = IMatraPositions(word);
        }
        var charCode = ConvertToCharCode(word);
        return TopRafarPermutation(CheckMatraLength(word, starts), charCode);
    }

    private static string MoveIMatra(string word, string s, int x, int m)
    {
        if (IsIMatraAt(word, x) && m - 1 < s.Length && s[m - 1] == 't' && x >= 2) word = Move(word, x, x - 2);
        else if (x >= 2 && IsIMatraAt(word, x))
        {
            if (m >= 2 && Slice(s, m - 2, 2) == "CN") word = Move(word, x, x - 2);
            else if (m >= 3 && Slice(s, m - 3, 3) == "pNC") word = Move(word, x, x - 3).Insert(x - 2, Nukta.ToString());
        }
        if (m - 1 >= s.Length || "CRkAN".IndexOf(s[m - 1]) < 0 || !IsIMatraAt(word, x)) return word;

        var t = s.Replace('a', 'p');
        int j = Math.Max(m - 2, 0);
        int c, pos;
        if (At(t, j) == 'p' && At(t, j + 1) != 'k')
        {
            c = 2;
            pos = m - 2 < 1 ? 0 : j;
        }
        else
        {
            c = 1;
            pos = j + 1;
        }
        while (pos >= 1 && (At(t, pos - 1) == 'p' || (pos < t.Length - 1 && t[pos] == 'H' && t[pos - 1] == 'C' && t[pos + 1] == 'C')))
        {
            c++;
            pos--;
        }
        if (At(t, pos) is 'O' or 'd')
        {
            c--;
            pos++;
        }
        return Move(word, x, pos == 0 ? 0 : Math.Max(x - c, 0));
    }

    /// <summary>
    /// Each moved i-matra becomes the glyph whose hook spans the letters it moved over: the last
    /// one's coefficient plus the others' widths, in tenths, clamped to the glyphs there are.
    /// </summary>
    private string CheckMatraLength(string word, List<int> matraIndexes)
    {
        var chars = word.ToCharArray();
        var now = IMatraPositions(word);
        for (int k = 0; k < now.Count && k < matraIndexes.Count; k++)
        {
            int p = now[k], q = matraIndexes[k];
            int end = Math.Min(q + 1, chars.Length);
            if (end <= p + 1) continue;
            var span = new string(chars, p + 1, end - p - 1).Replace(TopRafarCode.ToString(), "", StringComparison.Ordinal);
            int tenths = 0;
            if (span.Length > 0)
            {
                tenths = ValueOf(CoefficientDictionaries, span[^1]);
                for (int i = 0; i < span.Length - 1; i++) tenths += ValueOf(LengthDictionaries, span[i]);
            }
            // The glyph replaces this i-matra itself: one that stayed in place keeps its plain form.
            chars[p] = IMatraGlyph(Math.Clamp(tenths, MinIMatraTenths, MaxIMatraTenths));
        }
        return new string(chars);
    }

    /// <summary>Each reph glyph leaves its place and goes to the end of its syllable, before a top sign it then merges with.</summary>
    private string TopRafarPermutation(string word, string charCode)
    {
        _topRafarsIndexes.Clear();
        var stripped = new StringBuilder(word.Length);
        for (int i = 0; i < word.Length; i++)
        {
            if (word[i] == TopRafarCode) _topRafarsIndexes.Add(i);
            else stripped.Append(word[i]);
        }
        var code = charCode + LigatureSeparator;
        var w = stripped.ToString() + LigatureSeparator;
        for (int i = 0; i < _topRafarsIndexes.Count; i++)
        {
            int p = _topRafarsIndexes[i] + i;
            if (code.IndexOfAny(['C', 'A', 'p', 'R']) < 0) w = w.Insert(Math.Min(p, w.Length), TopRafarCode.ToString());
            else w = PlaceReph(w, code, p);
            code = ConvertToCharCode(w);
        }
        return w;
    }

    private static string PlaceReph(string w, string code, int p)
    {
        var code2 = p < code.Length ? code.Remove(p, 1) : code;
        char ch = At(code2, p);
        int q = ch == 'f' ? p + 1 : p;
        bool move = ch != 'f';
        if (q - 1 < 0)
        {
            move = false;
            q++;
        }
        else if (At(code2, q - 1) == 'R')
        {
            q--;
            if (q <= 0)
            {
                q = 1;
                move = false;
            }
        }
        var s2 = DeconstructHalfsCharCode(w, code2);
        while (true)
        {
            if (!move && (q >= code2.Length || "CARk".IndexOf(At(code2, q - 1)) >= 0)) break;
            if (At(s2, q) == 'H' && At(s2, q + 1) != 'R') break;
            move = false;
            q++;
        }
        int pos = q;
        if (pos < w.Length && w[pos] == AaSign) pos++;
        if (pos >= 1 && pos - 1 < w.Length && IsRawTopSymbol(w[pos - 1])) pos--;
        w = w.Insert(Math.Min(pos, w.Length), TopRafarCode.ToString());
        return RemoveAllEntries(RemoveAllEntries(w, LigatureSeparator), '\r');
    }

    private static bool IsRawTopSymbol(char c) => Contains(RawTopSymbols, c) || Contains(RawCombinedTopSymbols, c) || Contains(RawTopSymbolsSecond, c);

    private static List<Dictionary<string, int>> IMatraDictionaries(int[] consonantTenths, int[] akhandTenths)
    {
        var dictionaries = new List<Dictionary<string, int>>();
        foreach (var table in ConsonantTables) dictionaries.Add(Pair(table, consonantTenths));
        foreach (var table in new[] { Akhands, SideBottomAkhands, HalfAkhands }) dictionaries.Add(Pair(table, akhandTenths));
        return dictionaries;
    }

    private static Dictionary<string, int> Pair(string[] table, int[] tenths)
    {
        var pairs = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < table.Length; i++) pairs.TryAdd(table[i], tenths[i]);
        return pairs;
    }

    private static int ValueOf(List<Dictionary<string, int>> dictionaries, char c)
    {
        var key = c.ToString();
        foreach (var d in dictionaries)
            if (d.TryGetValue(key, out int tenths)) return tenths;
        return 0;
    }

    private static List<int> IMatraPositions(string word)
    {
        var positions = new List<int>();
        for (int i = 0; i < word.Length; i++)
            if (word[i] == IMatra) positions.Add(i);
        return positions;
    }

    private static bool IsIMatraAt(string word, int x) => x < word.Length && word[x] == IMatra;

    private static string Move(string word, int from, int to) => word.Remove(from, 1).Insert(Math.Clamp(to, 0, word.Length - 1), IMatra.ToString());

    private static string Slice(string s, int start, int length) => start >= 0 && start + length <= s.Length ? s.Substring(start, length) : "";

    private static Dictionary<char, char> BuildClassLetters()
    {
        var letters = new Dictionary<char, char>();
        void Add(char letter, IEnumerable<string> entries)
        {
            foreach (var e in entries)
                if (e.Length == 1) letters.TryAdd(e[0], letter);
        }
        Add('R', [Rafar.ToString(), RafarWithNukta.ToString()]);
        Add('C', ConsonantList.Concat(NuktaConsonants));
        Add('p', HalfConsonants.Concat(NuktaHalfConsonants));
        Add('k', PremutatedSideBottomRafar.Concat(NuktaSideBottom).Concat(SideBottomAkhands));
        Add('a', HalfAkhands.Concat(NuktaHalfAkhands));
        Add('H', [Halant.ToString()]);
        Add('f', [IMatra.ToString()]);
        Add('N', [Nukta.ToString()]);
        Add(' ', [" "]);
        Add('A', Akhands.Concat(NuktaAkhands));
        Add('t', [TopRafarCode.ToString()]);
        Add('d', DependentVowels.Select(v => v.ToString()));
        Add('\n', ["\n"]);
        Add('f', Enumerable.Range(MinIMatraTenths, MaxIMatraTenths).Select(t => IMatraGlyph(t).ToString()));
        return letters;
    }
}
