/*
 * Turns a string and its settings into positioned character quads and line records in a
 * TextLayoutResult. Layout drives the steps in a fixed order: Parse makes items from the text,
 * Shape gives each item a glyph measured in em, FitSize may search for a font size, BreakLines
 * records line ranges and Emit writes the quads. The steps hand data on through the instance's own
 * arrays, where _items[i] and _shaped[i] describe the same item, so one instance handles one
 * layout at a time. Parsing is skipped while the text, rich-text flag and sprite lookup stay the
 * same; the later steps run again on every call.
 */
using System.Globalization;
using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Text;

/// <summary>
/// Lays text out from font metrics: rich-text tags, line breaks, word wrap, alignment, auto-size,
/// right-to-left runs, font fallback and per-character quads. Pure: no engine state, so it runs
/// the same on the real and the headless font. Supported tags: &lt;color=#RRGGBB[AA]&gt;,
/// &lt;size=N&gt; or &lt;size=N%&gt;, &lt;voffset=N&gt; or &lt;voffset=Nem&gt; (up, in font-size
/// units or em), &lt;b&gt;, &lt;i&gt; (kept as flags), their closing tags, and
/// &lt;sprite name="..."&gt; (one printed character, a line high), &lt;nobr&gt; (no line break at its
/// spaces); anything else stays as text.
/// Once warm (same tags, arrays grown, sprites looked up) a layout allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private struct Item
    {
        /// <summary>
        /// Source is an index into the text: the first half of a surrogate pair, or the '&lt;' of a
        /// sprite tag. CharIndex counts printed characters, spaces included, and is -1 for a line
        /// feed; in "a b" the letters get 0 and 2.
        /// </summary>
        public int Codepoint, Source, CharIndex;
        public float AbsoluteSize; // 0 = relative to the base size
        public float RelativeSize;
        public float VOffset;
        public bool VOffsetInEm;
        public Color Color;
        public bool HasColor, Bold, NoBreak;
        public Sprite? Sprite;
    }

    /// <summary>An item's glyph for the current fonts, looked up once per layout.</summary>
    private struct Shaped
    {
        public GlyphInfo Glyph;
        /// <summary>
        /// 0 is the primary font, n is Fallbacks[n - 1].
        /// </summary>
        public int Font;
        /// <summary>
        /// In the primary font's em, like the glyph's own measures.
        /// </summary>
        public float Ascent;
    }

    private Item[] _items = new Item[64];
    private Shaped[] _shaped = new Shaped[64];
    /// <summary>
    /// Entries past this count are leftovers of longer texts, because the arrays are reused and
    /// only the count is reset.
    /// </summary>
    private int _itemCount;
    private readonly List<Color> _colorStack = new();
    private readonly List<(float Abs, float Rel)> _sizeStack = new();
    /// <summary>
    /// Start is inclusive and End exclusive. A range leaves out the line feed or the space its line
    /// was broken at, but Width is the only member that ignores other trailing spaces.
    /// </summary>
    private (int Start, int End, float Width, bool EndsParagraph)[] _lineRanges = new (int, int, float, bool)[8];
    private int _lineRangeCount;
    private string? _parsedText;
    private bool _parsedRich;
    private Func<string, Sprite>? _parsedSprites;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    /// <summary>
    /// Finds a sprite by a slice of the text, so a name already seen needs no new string.
    /// </summary>
    private readonly Dictionary<string, Sprite>.AlternateLookup<ReadOnlySpan<char>> _spritesByName;

    public TextLayout() => _spritesByName = _sprites.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Lays out into a fresh result; for tests and one-off measuring.</summary>
    public static TextLayoutResult Run(string text, in TextLayoutSettings settings)
    {
        var result = new TextLayoutResult();
        new TextLayout().Layout(text, settings, result);
        return result;
    }

    /// <summary>Forgets looked-up sprites (the sprite set changed); the next layout parses again.</summary>
    public void ClearSprites()
    {
        _sprites.Clear();
        // The items hold the old sprites too, so they must be rebuilt. Layout turns a null text
        // into "", so null here can never match and forces the parse.
        _parsedText = null;
    }

    public void Layout(string? text, in TextLayoutSettings s, TextLayoutResult result)
    {
        text ??= "";
        // Compares the reference, not the characters: cheap for an unchanged string, while an
        // equal string in another object is simply parsed again.
        if (!ReferenceEquals(text, _parsedText) || _parsedRich != s.RichText || _parsedSprites != s.Sprites)
        {
            Parse(text, s.RichText, s.Sprites);
            _parsedText = text;
            _parsedRich = s.RichText;
            _parsedSprites = s.Sprites;
        }
        // Glyphs depend on the fonts, which may differ between calls with the same text, so this
        // is not skipped with the parse. They are in em, so FitSize can try many sizes without
        // shaping again.
        Shape(s);
        float size = s.FontSize;
        if (s.AutoSize) size = FitSize(s);
        // Needed even after FitSize, whose last trial may have left the line ranges of a size that
        // did not fit.
        BreakLines(s, size, out var overflow, out float maxWidth);
        Emit(s, size, result, maxWidth);
        // Must follow Emit, which sets ContentSize. A word broken in the middle counts as overflow
        // even when the height fits.
        result.Overflows = overflow || result.ContentSize.Y > s.RectSize.Y + 1e-4f;
    }

    // --- Parsing -----------------------------------------------------------------------------

    private void Parse(string text, bool rich, Func<string, Sprite>? sprites)
    {
        _itemCount = 0;
        _colorStack.Clear();
        _sizeStack.Clear();
        var state = new TagState();
        int charIndex = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (rich && ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                // A tag that TryTag refuses, such as "<>" or one with a bad value, falls through:
                // its '<' becomes an ordinary character and the rest is read one by one.
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), ref state, sprites, out var sprite))
                {
                    // Only a sprite tag yields an item; the other tags just change the state that
                    // later items copy.
                    if (sprite != null) AddItem(CharacterQuad.SpriteCodepoint, i, charIndex++, state, sprite);
                    i = close;
                    continue;
                }
            }
            int cp = ch;
            int source = i;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(ch, text[++i]);
            // Dropped without an item or index, so "\r\n" gives one line break.
            if (cp == '\r') continue;
            AddItem(cp, source, cp == '\n' ? -1 : charIndex++, state, null);
        }
    }

    private void AddItem(int cp, int source, int charIndex, in TagState state, Sprite? sprite)
    {
        // Only the top of the stack counts, so nested sizes do not multiply: 50% inside 50% is
        // still 0.5 of the base size, not 0.25. A closing tag brings back the enclosing one.
        var (abs, rel) = _sizeStack.Count > 0 ? _sizeStack[^1] : (0f, 1f);
        DrawList.Grow(ref _items, _itemCount + 1);
        _items[_itemCount++] = new Item
        {
            Codepoint = cp, Source = source, CharIndex = charIndex, AbsoluteSize = abs, RelativeSize = rel,
            VOffset = state.VOffset, VOffsetInEm = state.VOffsetInEm,
            HasColor = _colorStack.Count > 0, Color = _colorStack.Count > 0 ? _colorStack[^1] : default, Bold = state.Bold, NoBreak = state.NoBreak,
            Sprite = sprite,
        };
    }

    /// <summary>
    /// State without nesting: one closing tag ends it, however many opening tags came before.
    /// Colours and sizes use stacks instead.
    /// </summary>
    private struct TagState
    {
        public bool Bold, NoBreak;
        public float VOffset;
        public bool VOffsetInEm;
    }

    /// <summary>
    /// Returns true when the tag is consumed and false when it should be printed as text. A closing
    /// tag with nothing open is still consumed, so it never shows up in the label.
    /// </summary>
    private bool TryTag(ReadOnlySpan<char> tag, ref TagState state, Func<string, Sprite>? sprites, out Sprite? sprite)
    {
        sprite = null;
        // No spaces are tolerated around a tag name: "a < b > c" is prose, not a bold tag.
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { state.Bold = true; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { state.Bold = false; return true; }
        if (tag.Equals("nobr", StringComparison.OrdinalIgnoreCase)) { state.NoBreak = true; return true; }
        if (tag.Equals("/nobr", StringComparison.OrdinalIgnoreCase)) { state.NoBreak = false; return true; }
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase)) return true;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (_colorStack.Count > 0) _colorStack.RemoveAt(_colorStack.Count - 1);
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (_sizeStack.Count > 0) _sizeStack.RemoveAt(_sizeStack.Count - 1);
            return true;
        }
        if (tag.Equals("/voffset", StringComparison.OrdinalIgnoreCase))
        {
            state.VOffset = 0f;
            state.VOffsetInEm = false;
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[6..]);
            if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value, out var color)) return false;
            _colorStack.Add(color);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[5..]);
            bool percent = value.EndsWith("%");
            if (percent) value = value[..^1];
            // Rejecting zero and negative sizes lets AbsoluteSize use 0 to mean "relative".
            if (!TryNumber(value, out float n) || n <= 0f) return false;
            // "50%" becomes (0, 0.5) and follows auto-size; "30" becomes (30, 1) and stays 30
            // whatever the base size is.
            _sizeStack.Add(percent ? (0f, n / 100f) : (n, 1f));
            return true;
        }
        if (tag.StartsWith("voffset=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[8..]);
            bool em = value.EndsWith("em", StringComparison.OrdinalIgnoreCase);
            if (em) value = value[..^2];
            if (!TryNumber(value, out float n)) return false;
            state.VOffset = n;
            state.VOffsetInEm = em;
            return true;
        }
        if (sprites != null && tag.StartsWith("sprite name=", StringComparison.OrdinalIgnoreCase))
        {
            var name = Unquote(tag[12..]);
            if (name.IsEmpty) return false;
            sprite = LookUpSprite(name, sprites);
            return true;
        }
        return false;
    }

    private Sprite LookUpSprite(ReadOnlySpan<char> name, Func<string, Sprite> sprites)
    {
        if (_spritesByName.TryGetValue(name, out var sprite)) return sprite;
        var key = name.ToString();
        sprite = sprites(key);
        _sprites[key] = sprite;
        return sprite;
    }

    /// <summary>
    /// The invariant culture makes "1.5" read alike on every machine. The finite check stops NaN,
    /// which would pass the caller's n &lt;= 0 test and spoil every position after it.
    /// </summary>
    private static bool TryNumber(ReadOnlySpan<char> value, out float n) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out n) && float.IsFinite(n);

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        // Strips quotes only when both ends have the same one. The length check keeps a lone quote
        // character from being sliced with its start past its end.
        return v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;
    }

    // --- Glyphs ------------------------------------------------------------------------------

    /// <summary>Each item's glyph from the first font of the chain that has it (scaled to the primary's em); the primary's '?' when none has it.</summary>
    private void Shape(in TextLayoutSettings s)
    {
        DrawList.Grow(ref _shaped, _itemCount);
        var fallbacks = s.Fallbacks.Span;
        for (int i = 0; i < _itemCount; i++)
        {
            ref var it = ref _items[i];
            ref var sh = ref _shaped[i];
            sh.Font = 0;
            sh.Ascent = s.Font.Ascent;
            if (it.Sprite is { } sprite)
            {
                // A line high, as wide as the sprite's proportions make it.
                var px = sprite.SourceRect;
                // With a line height of 1.2, a 64 by 32 sprite is 1.2 em high and 2.4 em wide. A
                // rect without a positive height gives a square.
                float h = s.Font.LineHeight, w = px.Height > 0f ? h * MathF.Abs(px.Width / px.Height) : h;
                sh.Glyph = new GlyphInfo(it.Codepoint, w, Vector2.Zero, new Vector2(w, h), px);
                continue;
            }
            if (s.Font.TryGetGlyph(it.Codepoint, out sh.Glyph)) continue;
            bool found = false;
            for (int f = 0; f < fallbacks.Length && !found; f++)
            {
                var fallback = fallbacks[f];
                if (!fallback.TryGetGlyph(it.Codepoint, out var g)) continue;
                // Brings the fallback into the primary's units: with a primary EmSize of 1 and a
                // fallback EmSize of 2, k is 0.5 and an advance of 1.2 becomes 0.6. The atlas rect
                // is not scaled, since it addresses the texture.
                float k = fallback.EmSize > 0f && s.Font.EmSize > 0f ? s.Font.EmSize / fallback.EmSize : 1f;
                sh.Glyph = g with { Advance = g.Advance * k, Offset = g.Offset * k, Size = g.Size * k };
                sh.Font = f + 1;
                sh.Ascent = fallback.Ascent * k;
                found = true;
            }
            if (found) continue;
            // The replacement keeps the missing codepoint, so later steps still see what the text
            // holds. Without a '?' the item becomes a blank half an em wide, which gets no quad.
            sh.Glyph = s.Font.TryGetGlyph('?', out var q) ? q with { Codepoint = it.Codepoint }
                : new GlyphInfo(it.Codepoint, 0.5f, Vector2.Zero, Vector2.Zero, default);
        }
    }

    // --- Line breaking -----------------------------------------------------------------------

    private float EmOf(in Item item, float baseSize, float unitsPerSize) =>
        (item.AbsoluteSize > 0f ? item.AbsoluteSize : baseSize * item.RelativeSize) * unitsPerSize;

    /// <summary>
    /// Spaces allow a wrap, are ignored at a line's end and never get a quad. 0x3000 is the
    /// ideographic space.
    /// </summary>
    private static bool IsSpace(int cp) => cp == ' ' || cp == '\t' || cp == 0x3000;

    private float Advance(int i, in TextLayoutSettings s, float size) =>
        (_shaped[i].Glyph.Advance + s.CharacterSpacing) * EmOf(_items[i], size, s.UnitsPerFontSize);

    /// <summary>Splits the items into lines; trailing spaces do not count towards a line's width.</summary>
    private void BreakLines(in TextLayoutSettings s, float size, out bool brokeWord, out float maxWidth)
    {
        _lineRangeCount = 0;
        brokeWord = false;
        maxWidth = 0f;
        // The small margin keeps rounding from wrapping a line that fits exactly.
        float limit = s.RectSize.X + 1e-4f;
        int lineStart = 0, lastSpace = -1, i = 0;
        float x = 0f;
        while (i < _itemCount)
        {
            ref var it = ref _items[i];
            if (it.Codepoint == '\n')
            {
                AddLine(lineStart, i, true, s, size, ref maxWidth);
                lineStart = i + 1; lastSpace = -1; x = 0f; i++;
                continue;
            }
            float adv = Advance(i, s, size);
            bool space = IsSpace(it.Codepoint);
            // Spaces never start a wrap; they may hang past the edge. Requiring i > lineStart
            // gives each wrapped line at least one item, so the loop moves on even when a single
            // character is wider than the rectangle.
            if (s.WordWrap && !space && i > lineStart && x + adv > limit)
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(lineStart, lastSpace, false, s, size, ref maxWidth);
                    // Goes back to the item after the space and measures again from there. With a
                    // limit of 5 and advances of 1, "ab cd ef" overflows at 'e', closes "ab cd"
                    // and restarts at 'e'.
                    lineStart = i = lastSpace + 1;
                }
                else
                {
                    brokeWord = true;
                    AddLine(lineStart, i, false, s, size, ref maxWidth);
                    lineStart = i;
                }
                lastSpace = -1; x = 0f;
                continue;
            }
            // Spaces under nobr are not remembered, so the phrase moves to the next line whole and
            // is split only when it is too wide by itself.
            if (space && !it.NoBreak) lastSpace = i;
            x += adv;
            i++;
        }
        // The last line is added even when empty, so empty text gives one line and "a\n" gives
        // two.
        AddLine(lineStart, _itemCount, true, s, size, ref maxWidth);
    }

    private void AddLine(int start, int end, bool endsParagraph, in TextLayoutSettings s, float size, ref float maxWidth)
    {
        int last = end;
        while (last > start && IsSpace(_items[last - 1].Codepoint)) last--;
        float width = 0f;
        for (int i = start; i < last; i++) width += Advance(i, s, size);
        // Spacing belongs between characters, so the last one's share is removed: three advances
        // of 1 with spacing 0.1, at an em of 1, make 3.2 rather than 3.3.
        if (last > start) width -= s.CharacterSpacing * EmOf(_items[last - 1], size, s.UnitsPerFontSize);
        DrawList.Grow(ref _lineRanges, _lineRangeCount + 1);
        _lineRanges[_lineRangeCount++] = (start, end, width, endsParagraph);
        maxWidth = MathF.Max(maxWidth, width);
    }

    private float TotalHeight(in TextLayoutSettings s, float size)
    {
        float h = 0f;
        for (int l = 0; l < _lineRangeCount; l++) h += LineMetrics(l, s, size).Height;
        return h;
    }

    private (float Height, float Ascent) LineMetrics(int line, in TextLayoutSettings s, float size)
    {
        var (start, end, _, _) = _lineRanges[line];
        float baseEm = size * s.UnitsPerFontSize;
        // An empty line has no items to measure and takes the base em, so blank lines keep their
        // height.
        float em = start < end ? 0f : baseEm;
        for (int i = start; i < end; i++) em = MathF.Max(em, EmOf(_items[i], size, s.UnitsPerFontSize));
        // The largest item sets the line's height, while the extra spacing follows the base size.
        // With a base em of 0.5, line height 1.2 and spacing 0.1, a plain line is 0.6 + 0.05 =
        // 0.65 high.
        return (em * s.Font.LineHeight + s.LineSpacing * baseEm, em * s.Font.Ascent);
    }

    /// <summary>
    /// Overwrites _lineRanges with the breaks for this trial size.
    /// </summary>
    private bool Fits(in TextLayoutSettings s, float size)
    {
        BreakLines(s, size, out bool broke, out float width);
        if (broke) return false;
        // Without wrapping nothing has held the lines to the rectangle, so the widest is checked
        // here.
        if (!s.WordWrap && width > s.RectSize.X + 1e-4f) return false;
        return TotalHeight(s, size) <= s.RectSize.Y + 1e-4f;
    }

    /// <summary>The largest size in [min, max] that fits, to a hundredth; the minimum when none does.</summary>
    private float FitSize(in TextLayoutSettings s)
    {
        float lo = MathF.Min(s.MinFontSize, s.MaxFontSize), hi = MathF.Max(s.MinFontSize, s.MaxFontSize);
        if (Fits(s, hi)) return hi;
        if (!Fits(s, lo)) return lo;
        // Halves the range while lo always fits and hi never does, relying on smaller sizes
        // fitting whenever a larger one does. From 10 to 42 takes 12 trials, as 32 / 4096 is the
        // first step below 0.01.
        while (hi - lo > 0.01f)
        {
            float mid = (lo + hi) * 0.5f;
            if (Fits(s, mid)) lo = mid; else hi = mid;
        }
        return lo;
    }

    // --- Quads -------------------------------------------------------------------------------

    private void Emit(in TextLayoutSettings s, float size, TextLayoutResult result, float maxWidth)
    {
        result.FontSize = size;
        result.QuadCount = 0;
        result.LineCount = 0;
        float total = TotalHeight(s, size);
        // The origin is the rectangle's centre and y points up, so this is the upper edge of the
        // first line drawn: 1 for Top in a rectangle 2 high.
        float top = s.Vertical switch
        {
            VerticalAlignment.Top => s.RectSize.Y * 0.5f,
            VerticalAlignment.Bottom => -s.RectSize.Y * 0.5f + total,
            _ => total * 0.5f,
        };
        float y = top;
        if (!s.RightToLeft)
        {
            for (int l = 0; l < _lineRangeCount; l++) EmitLine(l, s, size, result, ref y);
        }
        else
        {
            // Paragraphs bottom-up, each paragraph's wrapped lines still top-down.
            int last = _lineRangeCount - 1;
            // Lines A1 and A2 of one wrapped paragraph followed by paragraph B are drawn as B, A1,
            // A2. The result's lines and quads are stored in that drawn order.
            while (last >= 0)
            {
                int first = last;
                while (first > 0 && !_lineRanges[first - 1].EndsParagraph) first--;
                for (int l = first; l <= last; l++) EmitLine(l, s, size, result, ref y);
                last = first - 1;
            }
        }
        int printed = 0;
        for (int i = 0; i < _itemCount; i++)
            if (_items[i].CharIndex >= 0) printed++;
        result.CharacterCount = printed;
        result.ContentSize = new Vector2(maxWidth, total);
    }

    private void EmitLine(int l, in TextLayoutSettings s, float size, TextLayoutResult result, ref float y)
    {
        var (start, end, width, _) = _lineRanges[l];
        var (height, ascent) = LineMetrics(l, s, size);
        float baseline = y - ascent;
        var rect = s.RectSize;
        float left = s.Horizontal switch
        {
            HorizontalAlignment.Left => -rect.X * 0.5f,
            HorizontalAlignment.Right => rect.X * 0.5f - width,
            _ => -width * 0.5f,
        };
        int line = result.LineCount;
        int firstQuad = result.QuadCount;
        float pen = 0f;
        for (int i = start; i < end; i++)
        {
            ref var it = ref _items[i];
            if (it.Codepoint == '\n') continue;
            ref var sh = ref _shaped[i];
            var g = sh.Glyph;
            // For three advances of 1, width 3 and left -1.5, the right-to-left cells start at
            // 0.5, -0.5 and -1.5.
            float em = EmOf(it, size, s.UnitsPerFontSize);
            // Right to left the pen walks from the line's right end; the glyph box keeps its shape.
            float cell = s.RightToLeft ? left + width - pen - g.Advance * em : left + pen;
            if (g.Size.X > 0f && g.Size.Y > 0f && !IsSpace(it.Codepoint))
            {
                // An em offset grows with the item's own size, a plain one does not. Neither
                // changes the line's height.
                float raise = it.VOffsetInEm ? it.VOffset * em : it.VOffset * s.UnitsPerFontSize;
                // The glyph box hangs from the top of its own font's line box, whose baseline the line shares.
                float glyphTop = baseline + sh.Ascent * em - g.Offset.Y * em + raise;
                DrawList.Grow(ref result.QuadArray, result.QuadCount + 1);
                // Taken after Grow, which may replace the array and leave an earlier reference
                // pointing into the old one.
                ref var q = ref result.QuadArray[result.QuadCount++];
                q = new CharacterQuad
                {
                    CharacterIndex = it.CharIndex, SourceIndex = it.Source, Codepoint = it.Codepoint, Line = line,
                    Center = new Vector2(cell + (g.Offset.X + g.Size.X * 0.5f) * em, glyphTop - g.Size.Y * 0.5f * em),
                    Size = g.Size * em, Scale = 1f, AtlasRect = g.AtlasRect, FontIndex = sh.Font, Sprite = it.Sprite,
                    HasTagColor = it.HasColor && it.Sprite == null, TagColor = it.Color, Bold = it.Bold,
                    Visible = it.CharIndex < s.MaxVisibleCharacters,
                };
                q.Color = q.ColorFor(s.Color);
            }
            // Runs for items without a quad as well, so spaces and blanks still take up room.
            pen += (g.Advance + s.CharacterSpacing) * em;
        }
        DrawList.Grow(ref result.LineArray, result.LineCount + 1);
        // y is still the line's top here; it moves down only afterwards, ready for the next line.
        result.LineArray[result.LineCount++] = new TextLine(firstQuad, result.QuadCount - firstQuad, width, y, height, baseline);
        y -= height;
    }
}
