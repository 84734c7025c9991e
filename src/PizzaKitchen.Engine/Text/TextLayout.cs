using System.Globalization;
using System.Numerics;

namespace PizzaKitchen.Engine.Text;

public enum HorizontalAlignment { Left, Center, Right }
public enum VerticalAlignment { Top, Middle, Bottom }

/// <summary>
/// One drawn character: a quad centred at <see cref="Center"/> in the label's local units (y up,
/// origin at the centre of the label's rectangle). Layout effects may change position, scale,
/// rotation and colour; the label draws what they leave until the text lays out again.
/// </summary>
public struct CharacterQuad
{
    /// <summary>Index among the printed characters (spaces count, tags and line breaks do not).</summary>
    public int CharacterIndex;
    /// <summary>Index of the character in the source string (tags included).</summary>
    public int SourceIndex;
    public int Codepoint;
    public int Line;
    public Vector2 Center;
    public Vector2 Size;
    /// <summary>Degrees counter-clockwise about the centre.</summary>
    public float Rotation;
    public float Scale;
    /// <summary>Glyph pixels in the font's atlas.</summary>
    public Rect AtlasRect;
    public Color Color;
    /// <summary>False past <see cref="TextLayoutSettings.MaxVisibleCharacters"/>.</summary>
    public bool Visible;
    /// <summary>The colour came from a colour tag rather than the label.</summary>
    public bool HasTagColor;
    /// <summary>The tag's colour (when <see cref="HasTagColor"/>); the label's alpha multiplies it.</summary>
    public Color TagColor;
    public bool Bold;
}

public readonly record struct TextLine(int FirstQuad, int QuadCount, float Width, float Top, float Height, float Baseline);

/// <summary>Everything layout needs besides the text. Sizes are in "font size" units; <see cref="UnitsPerFontSize"/> converts them.</summary>
public struct TextLayoutSettings
{
    public TextLayoutSettings() { }

    public IFontMetrics Font = new HeadlessFont();
    public float FontSize = 36f;
    /// <summary>World units of one font-size unit; labels use 0.01 (font size in pixels at 100 pixels per unit).</summary>
    public float UnitsPerFontSize = 0.01f;
    /// <summary>Rectangle the text is placed in (world units); its width wraps lines when <see cref="WordWrap"/> is on.</summary>
    public Vector2 RectSize = new(4f, 1f);
    public bool WordWrap = true;
    public HorizontalAlignment Horizontal = HorizontalAlignment.Center;
    public VerticalAlignment Vertical = VerticalAlignment.Middle;
    /// <summary>Shrinks (or grows) the font between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> to the largest size that fits.</summary>
    public bool AutoSize = false;
    public float MinFontSize = 10f;
    public float MaxFontSize = 72f;
    /// <summary>Extra advance after each character, in em.</summary>
    public float CharacterSpacing = 0f;
    /// <summary>Extra space between lines, in em of the base size.</summary>
    public float LineSpacing = 0f;
    public int MaxVisibleCharacters = int.MaxValue;
    public bool RichText = true;
    public Color Color = Engine.Color.White;
}

/// <summary>The result of a layout, reused between layouts so that relaying out allocates nothing once warm.</summary>
public sealed class TextLayoutResult
{
    internal CharacterQuad[] QuadArray = new CharacterQuad[16];
    internal TextLine[] LineArray = new TextLine[4];
    internal int QuadCount, LineCount;

    public Span<CharacterQuad> Quads => QuadArray.AsSpan(0, QuadCount);
    public ReadOnlySpan<TextLine> Lines => LineArray.AsSpan(0, LineCount);
    /// <summary>The font size used (after auto-size).</summary>
    public float FontSize { get; internal set; }
    /// <summary>Printed characters, spaces included.</summary>
    public int CharacterCount { get; internal set; }
    /// <summary>Size of the laid-out text in world units.</summary>
    public Vector2 ContentSize { get; internal set; }
    /// <summary>The text did not fit its rectangle (too tall, too wide, or a word had to be broken).</summary>
    public bool Overflows { get; internal set; }
}

/// <summary>
/// Lays text out from font metrics: rich-text tags, line breaks, word wrap, alignment, auto-size and
/// per-character quads. Pure: no engine state, so it runs the same on the real and the headless font.
/// Supported tags: &lt;color=#RRGGBB[AA]&gt;, &lt;size=N&gt; or &lt;size=N%&gt;, &lt;b&gt;, &lt;i&gt; (kept as flags)
/// and their closing tags; anything else stays as text.
/// </summary>
public sealed class TextLayout
{
    private struct Item
    {
        public int Codepoint, Source;
        public float AbsoluteSize; // 0 = relative to the base size
        public float RelativeSize;
        public Color Color;
        public bool HasColor, Bold;
    }

    private Item[] _items = new Item[64];
    private int _itemCount;
    private readonly List<Color> _colorStack = new();
    private readonly List<(float Abs, float Rel)> _sizeStack = new();
    private (int Start, int End, float Width)[] _lineRanges = new (int, int, float)[8];
    private int _lineRangeCount;
    private string? _parsedText;
    private bool _parsedRich;

    /// <summary>Lays out into a fresh result; for tests and one-off measuring.</summary>
    public static TextLayoutResult Run(string text, in TextLayoutSettings settings)
    {
        var result = new TextLayoutResult();
        new TextLayout().Layout(text, settings, result);
        return result;
    }

    public void Layout(string? text, in TextLayoutSettings s, TextLayoutResult result)
    {
        text ??= "";
        if (!ReferenceEquals(text, _parsedText) || _parsedRich != s.RichText)
        {
            Parse(text, s.RichText);
            _parsedText = text;
            _parsedRich = s.RichText;
        }
        float size = s.FontSize;
        if (s.AutoSize) size = FitSize(s);
        BreakLines(s, size, out var overflow, out float maxWidth);
        Emit(s, size, result, maxWidth);
        result.Overflows = overflow || result.ContentSize.Y > s.RectSize.Y + 1e-4f;
    }

    // --- Parsing -----------------------------------------------------------------------------

    private void Parse(string text, bool rich)
    {
        _itemCount = 0;
        _colorStack.Clear();
        _sizeStack.Clear();
        bool bold = false;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (rich && ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), ref bold))
                {
                    i = close;
                    continue;
                }
            }
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(ch, text[++i]);
            if (cp == '\r') continue;
            var (abs, rel) = _sizeStack.Count > 0 ? _sizeStack[^1] : (0f, 1f);
            DrawListGrow(ref _items, _itemCount + 1);
            _items[_itemCount++] = new Item
            {
                Codepoint = cp, Source = cp > 0xFFFF ? i - 1 : i, AbsoluteSize = abs, RelativeSize = rel,
                HasColor = _colorStack.Count > 0, Color = _colorStack.Count > 0 ? _colorStack[^1] : default, Bold = bold,
            };
        }
    }

    private bool TryTag(ReadOnlySpan<char> tag, ref bool bold)
    {
        // No spaces are tolerated around a tag name: "a < b > c" is prose, not a bold tag.
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { bold = true; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { bold = false; return true; }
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
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[6..]);
            if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value.ToString(), out var color)) return false;
            _colorStack.Add(color);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[5..]);
            bool percent = value.EndsWith("%");
            if (percent) value = value[..^1];
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) || n <= 0f) return false;
            _sizeStack.Add(percent ? (0f, n / 100f) : (n, 1f));
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        return v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;
    }

    // --- Line breaking -----------------------------------------------------------------------

    private float EmOf(in Item item, float baseSize, float unitsPerSize) =>
        (item.AbsoluteSize > 0f ? item.AbsoluteSize : baseSize * item.RelativeSize) * unitsPerSize;

    private static bool IsSpace(int cp) => cp == ' ' || cp == '\t' || cp == 0x3000;

    private float Advance(in Item item, in TextLayoutSettings s, float em)
    {
        var glyph = Glyph(s.Font, item.Codepoint);
        return (glyph.Advance + s.CharacterSpacing) * em;
    }

    private static GlyphInfo Glyph(IFontMetrics font, int cp)
    {
        if (font.TryGetGlyph(cp, out var g)) return g;
        if (font.TryGetGlyph('?', out g)) return g with { Codepoint = cp };
        return new GlyphInfo(cp, 0.5f, Vector2.Zero, Vector2.Zero, default);
    }

    /// <summary>Splits the items into lines; trailing spaces do not count towards a line's width.</summary>
    private void BreakLines(in TextLayoutSettings s, float size, out bool brokeWord, out float maxWidth)
    {
        _lineRangeCount = 0;
        brokeWord = false;
        maxWidth = 0f;
        float limit = s.RectSize.X + 1e-4f;
        int lineStart = 0, lastSpace = -1, i = 0;
        float x = 0f;
        while (i < _itemCount)
        {
            ref var it = ref _items[i];
            if (it.Codepoint == '\n')
            {
                AddLine(lineStart, i, s, size, ref maxWidth);
                lineStart = i + 1; lastSpace = -1; x = 0f; i++;
                continue;
            }
            float em = EmOf(it, size, s.UnitsPerFontSize);
            float adv = Advance(it, s, em);
            bool space = IsSpace(it.Codepoint);
            if (s.WordWrap && !space && i > lineStart && x + adv > limit)
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(lineStart, lastSpace, s, size, ref maxWidth);
                    lineStart = i = lastSpace + 1;
                }
                else
                {
                    brokeWord = true;
                    AddLine(lineStart, i, s, size, ref maxWidth);
                    lineStart = i;
                }
                lastSpace = -1; x = 0f;
                continue;
            }
            if (space) lastSpace = i;
            x += adv;
            i++;
        }
        AddLine(lineStart, _itemCount, s, size, ref maxWidth);
    }

    private void AddLine(int start, int end, in TextLayoutSettings s, float size, ref float maxWidth)
    {
        int last = end;
        while (last > start && IsSpace(_items[last - 1].Codepoint)) last--;
        float width = 0f;
        for (int i = start; i < last; i++) width += Advance(_items[i], s, EmOf(_items[i], size, s.UnitsPerFontSize));
        if (last > start) width -= s.CharacterSpacing * EmOf(_items[last - 1], size, s.UnitsPerFontSize);
        DrawListGrow(ref _lineRanges, _lineRangeCount + 1);
        _lineRanges[_lineRangeCount++] = (start, end, width);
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
        var (start, end, _) = _lineRanges[line];
        float baseEm = size * s.UnitsPerFontSize;
        float em = start < end ? 0f : baseEm;
        for (int i = start; i < end; i++) em = MathF.Max(em, EmOf(_items[i], size, s.UnitsPerFontSize));
        return (em * s.Font.LineHeight + s.LineSpacing * baseEm, em * s.Font.Ascent);
    }

    private bool Fits(in TextLayoutSettings s, float size)
    {
        BreakLines(s, size, out bool broke, out float width);
        if (broke) return false;
        if (!s.WordWrap && width > s.RectSize.X + 1e-4f) return false;
        return TotalHeight(s, size) <= s.RectSize.Y + 1e-4f;
    }

    /// <summary>The largest size in [min, max] that fits, to a hundredth; the minimum when none does.</summary>
    private float FitSize(in TextLayoutSettings s)
    {
        float lo = MathF.Min(s.MinFontSize, s.MaxFontSize), hi = MathF.Max(s.MinFontSize, s.MaxFontSize);
        if (Fits(s, hi)) return hi;
        if (!Fits(s, lo)) return lo;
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
        var rect = s.RectSize;
        float top = s.Vertical switch
        {
            VerticalAlignment.Top => rect.Y * 0.5f,
            VerticalAlignment.Bottom => -rect.Y * 0.5f + total,
            _ => total * 0.5f,
        };
        int charIndex = 0;
        float y = top;
        for (int l = 0; l < _lineRangeCount; l++)
        {
            var (start, end, width) = _lineRanges[l];
            var (height, ascent) = LineMetrics(l, s, size);
            float baseline = y - ascent;
            float x = s.Horizontal switch
            {
                HorizontalAlignment.Left => -rect.X * 0.5f,
                HorizontalAlignment.Right => rect.X * 0.5f - width,
                _ => -width * 0.5f,
            };
            int firstQuad = result.QuadCount;
            for (int i = start; i < end; i++)
            {
                ref var it = ref _items[i];
                if (it.Codepoint == '\n') continue;
                float em = EmOf(it, size, s.UnitsPerFontSize);
                var g = Glyph(s.Font, it.Codepoint);
                if (g.Size.X > 0f && g.Size.Y > 0f && !IsSpace(it.Codepoint))
                {
                    // The glyph box hangs from the top of its own line box, whose baseline we share.
                    float glyphTop = baseline + s.Font.Ascent * em - g.Offset.Y * em;
                    DrawListGrow(ref result.QuadArray, result.QuadCount + 1);
                    result.QuadArray[result.QuadCount++] = new CharacterQuad
                    {
                        CharacterIndex = charIndex, SourceIndex = it.Source, Codepoint = it.Codepoint, Line = l,
                        Center = new Vector2(x + (g.Offset.X + g.Size.X * 0.5f) * em, glyphTop - g.Size.Y * 0.5f * em),
                        Size = g.Size * em, Scale = 1f, AtlasRect = g.AtlasRect,
                        Color = it.HasColor ? it.Color.WithAlpha(it.Color.A * s.Color.A) : s.Color,
                        HasTagColor = it.HasColor, TagColor = it.Color, Bold = it.Bold,
                        Visible = charIndex < s.MaxVisibleCharacters,
                    };
                }
                x += (g.Advance + s.CharacterSpacing) * em;
                charIndex++;
            }
            DrawListGrow(ref result.LineArray, result.LineCount + 1);
            result.LineArray[result.LineCount++] = new TextLine(firstQuad, result.QuadCount - firstQuad, width, y, height, baseline);
            y -= height;
        }
        result.CharacterCount = charIndex;
        result.ContentSize = new Vector2(maxWidth, total);
    }

    private static void DrawListGrow<T>(ref T[] array, int needed) => Rendering.DrawList.Grow(ref array, needed);
}
