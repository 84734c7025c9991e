using System.Text;

namespace PizzaKitchen.Game.Common.Utils.Extensions;

/// <summary>
/// Arabic letter shaping for labels that draw left to right. <see cref="Shape"/> drops the
/// diacritics, writes digits as Western ones, turns each letter into its joined presentation form
/// (isolated, initial, medial or final, from presentation forms B and, for the Persian letters, A;
/// lam with alef as one ligature) and returns the text in
/// left-to-right display order: reversed, with Latin and digit runs kept in reading order and
/// brackets mirrored. Rich-text tags keep their inner text in reading order between their brackets,
/// unmirrored, and line feeds reverse with the rest, so the whole text reads as one visual run.
/// </summary>
public static class ArabicShaper
{
    private const char Lam = '\u0644';
    private const char Tatweel = '\u0640';

    /// <summary>Joining letters: isolated form in presentation forms B and whether the letter also joins the next one.</summary>
    private static readonly Dictionary<char, (char Isolated, bool Dual)> Letters = BuildLetters();

    private static Dictionary<char, (char, bool)> BuildLetters()
    {
        // In presentation forms B a right-joining letter has two forms (isolated, final) and a
        // dual-joining letter four (isolated, final, initial, medial), in the letters' order.
        var table = new Dictionary<char, (char, bool)>();
        const string rightJoining = "\u0622\u0623\u0624\u0625\u0627\u0629\u062F\u0630\u0631\u0632\u0648\u0649";
        char form = '\uFE81';
        for (char c = '\u0622'; c <= '\u064A'; c++)
        {
            if (c is >= '\u063B' and <= '\u0640') continue; // no forms (tatweel joins but stays itself)
            bool dual = !rightJoining.Contains(c);
            table[c] = (form, dual);
            form += (char)(dual ? 4 : 2);
        }
        table['\u0621'] = ('\uFE80', false); // hamza: one form, joins nothing
        // Persian letters (the "fa-ir" texts) have theirs in presentation forms A, in the same order.
        table['\u067E'] = ('\uFB56', true);  // peh
        table['\u0686'] = ('\uFB7A', true);  // tcheh
        table['\u0698'] = ('\uFB8A', false); // jeh
        table['\u06A9'] = ('\uFB8E', true);  // keheh
        table['\u06AF'] = ('\uFB92', true);  // gaf
        table['\u06CC'] = ('\uFBFC', true);  // farsi yeh
        return table;
    }

    /// <summary>The shaped text in display order (see the class summary); null or empty comes back as it is.</summary>
    public static string Shape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var logical = JoinLetters(Normalize(text));
        return VisualOrder(logical);
    }

    // --- Letters -----------------------------------------------------------------------------

    private static bool IsDiacritic(char c) =>
        c is >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u06D6' and <= '\u06DC' or >= '\u06DF' and <= '\u06E4'
            or '\u06E7' or '\u06E8' or >= '\u06EA' and <= '\u06ED';

    private static string Normalize(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (IsDiacritic(c)) continue;
            if (c is >= '\u0660' and <= '\u0669') sb.Append((char)('0' + (c - '\u0660')));
            else if (c is >= '\u06F0' and <= '\u06F9') sb.Append((char)('0' + (c - '\u06F0')));
            else sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>The letter takes a joint on its left (from the letter after it in reading order).</summary>
    private static bool JoinsNext(char c) => c == Tatweel || Letters.TryGetValue(c, out var l) && l.Dual;

    private static bool Joins(char c) => c == Tatweel || Letters.ContainsKey(c);

    private static char LamAlef(char alef) => alef switch
    {
        '\u0622' => '\uFEF5',
        '\u0623' => '\uFEF7',
        '\u0625' => '\uFEF9',
        '\u0627' => '\uFEFB',
        _ => '\0',
    };

    private static string JoinLetters(string text)
    {
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!Letters.TryGetValue(c, out var letter))
            {
                sb.Append(c);
                continue;
            }
            bool fromPrevious = i > 0 && JoinsNext(text[i - 1]);
            if (c == Lam && i + 1 < text.Length && LamAlef(text[i + 1]) is var ligature and not '\0')
            {
                sb.Append(fromPrevious ? (char)(ligature + 1) : ligature);
                i++; // the alef is part of the ligature, which joins nothing after it
                continue;
            }
            bool toNext = letter.Dual && i + 1 < text.Length && Joins(text[i + 1]);
            int offset = (fromPrevious, toNext) switch
            {
                (true, true) => 3,
                (false, true) => 2,
                (true, false) => 1,
                _ => 0,
            };
            sb.Append((char)(letter.Isolated + offset));
        }
        return sb.ToString();
    }

    // --- Order -------------------------------------------------------------------------------

    private enum Kind { RightToLeft, LeftToRight, Digit, Separator, Neutral, LineBreak }

    private static bool IsRightToLeft(char c) =>
        c is >= '\u0590' and <= '\u08FF' and not '\u060C' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    private static Kind KindOf(char c)
    {
        if (c == '\n') return Kind.LineBreak;
        if (c is >= '0' and <= '9') return Kind.Digit;
        if (IsRightToLeft(c)) return Kind.RightToLeft;
        if (c is '.' or ',' or ':' or '/' or '%') return Kind.Separator;
        if (char.IsLetter(c) || char.IsSurrogate(c) || char.IsSymbol(c) && c > '\u00FF') return Kind.LeftToRight;
        return Kind.Neutral;
    }

    private static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{',
        '«' => '»', '»' => '«', '‹' => '›', '›' => '‹',
        _ => c,
    };

    /// <summary>End (exclusive) of the tag starting at <paramref name="i"/>, or -1 when '&lt;' opens none.</summary>
    private static int TagEnd(string text, int i)
    {
        if (text[i] != '<') return -1;
        int close = text.IndexOf('>', i + 1);
        if (close < 0) return -1;
        int reopen = text.IndexOf('<', i + 1, close - i - 1);
        return reopen < 0 ? close + 1 : -1;
    }

    /// <summary>
    /// End of the left-to-right run starting at <paramref name="i"/>: letters and digits, with the
    /// separators and spaces between them, never across a tag, a line feed or right-to-left text.
    /// A run opened by a digit takes only digits and the separators between them.
    /// </summary>
    private static int RunEnd(string text, int i)
    {
        bool number = KindOf(text[i]) == Kind.Digit;
        int end = i + 1, j = i + 1;
        while (j < text.Length)
        {
            var kind = KindOf(text[j]);
            if (kind == Kind.LeftToRight && !number || kind == Kind.Digit)
            {
                end = ++j;
                continue;
            }
            bool canBridge = number ? kind == Kind.Separator : kind is Kind.Separator or Kind.Neutral;
            if (!canBridge || TagEnd(text, j) >= 0) break;
            j++;
        }
        // A percent sign closes a number it follows directly.
        if (number && end < text.Length && text[end] == '%') end++;
        return end;
    }

    private static string VisualOrder(string text)
    {
        var sb = new StringBuilder(text.Length);
        // Units are found front to back and written back to front: collect their starts first.
        var units = new List<(int Start, int End, bool Run, bool Tag)>();
        for (int p = 0; p < text.Length;)
        {
            int tagEnd = TagEnd(text, p);
            if (tagEnd > 0)
            {
                units.Add((p, tagEnd, false, true));
                p = tagEnd;
                continue;
            }
            var kind = KindOf(text[p]);
            if (kind is Kind.LeftToRight or Kind.Digit)
            {
                int end = RunEnd(text, p);
                units.Add((p, end, true, false));
                p = end;
                continue;
            }
            units.Add((p, p + 1, false, false));
            p++;
        }
        for (int u = units.Count - 1; u >= 0; u--)
        {
            var (start, end, run, tag) = units[u];
            if (run) sb.Append(text, start, end - start);
            else if (tag) sb.Append('>').Append(text, start + 1, end - start - 2).Append('<');
            else sb.Append(Mirror(text[start]));
        }
        return sb.ToString();
    }
}
