/*
 * Tests the text layout by itself, from a string and settings to lines and positioned quads,
 * without a world or a label. Most tests call TextLayout.Run with settings from a helper and
 * compare positions worked out by hand from the advance and line height. Lines and Table turn a
 * result into a short string, so that wrapping, font choice and order can be compared at a glance.
 * Line feeds and spaces produce no quads, which matters wherever a quad is picked by index. The
 * sprite test keeps one layout object across two runs to check what it remembers.
 */
using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tests.Rendering;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Engine.Tests.Text;

/// <summary>With the headless font at size 100 an em is one unit: each character advances 0.6, lines are 1.2 apart.</summary>
public class TextLayoutTests
{
    /// <summary>
    /// Font size times units per font size gives 100 * 0.01 = 1 unit per em. The rectangle is
    /// centred on the origin, so a width of 10 spans x -5 to 5.
    /// </summary>
    private static TextLayoutSettings Settings(float width = 100f, float height = 10f) => new()
    {
        FontSize = 100f,
        UnitsPerFontSize = 0.01f,
        RectSize = new Vector2(width, height),
    };

    /// <summary>Each line as the source text from its first to its last drawn character.</summary>
    private static string Lines(string text, TextLayoutResult r)
    {
        var lines = new List<string>();
        foreach (var line in r.Lines)
        {
            // A blank line has no quads to index, and becomes an empty entry so that "a\n\nc"
            // still shows its gap.
            if (line.QuadCount == 0) { lines.Add(""); continue; }
            int first = r.Quads[line.FirstQuad].SourceIndex, last = r.Quads[line.FirstQuad + line.QuadCount - 1].SourceIndex;
            lines.Add(text[first..(last + 1)]);
        }
        return string.Join("|", lines);
    }

    /// <summary>
    /// "aaa bbb" is 7 * 0.6 = 4.2 wide, so it fits in 4.3 and wraps at 4.1. A word of ten is 6.0
    /// wide; at 3.1 five characters (3.0) fit on a line, so it has to be broken. In the last row
    /// wrapping is off and 11 * 0.6 = 6.6 runs past the width of 1.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 4.3f, true, "aaa bbb|ccc", false)]
    [InlineData("aaa bbb ccc", 4.1f, true, "aaa|bbb|ccc", false)]
    [InlineData("aaa bbb ccc", 100f, true, "aaa bbb ccc", false)]
    [InlineData("aaa   bbb", 2.0f, true, "aaa|bbb", false)]
    [InlineData("aaaaaaaaaa", 3.1f, true, "aaaaa|aaaaa", true)]
    [InlineData("a\nb\n\nc", 100f, true, "a|b||c", false)]
    [InlineData("aaa bbb ccc", 1f, false, "aaa bbb ccc", true)]
    public void Lines_wrap_at_spaces_and_break_words_only_when_they_cannot_fit(string text, float width, bool wrap, string expected, bool overflows)
    {
        var s = Settings(width);
        s.WordWrap = wrap;
        var r = TextLayout.Run(text, s);

        Assert.Equal(expected, Lines(text, r));
        // Both signs of overflow count. A broken word stays within the width once split, 3.0 of
        // 3.1, so there the flag is what reports it.
        Assert.Equal(overflows, r.Overflows || r.ContentSize.X > width + 1e-4f);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, -4.7f, 1.5f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, -0.3f, 0.1f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 4.1f, -1.3f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Top, 4.1f, 1.5f)]
    public void Alignment_places_the_text_in_its_rectangle(HorizontalAlignment h, VerticalAlignment v, float firstX, float firstY)
    {
        // "ab" is 1.2 wide and one line (1.2) tall in a 10 x 4 rectangle; the first glyph box is 0.6 x 1.
        var s = Settings(10f, 4f);
        s.Horizontal = h;
        s.Vertical = v;
        // The glyph box starts at the top of its line. Left gives -5 + 0.3 = -4.7 and right 5 -
        // 1.2 + 0.3 = 4.1. Top gives 2 - 0.5 = 1.5, middle 0.6 - 0.5 = 0.1, and bottom -2 + 1.2 -
        // 0.5 = -1.3.
        var q = TextLayout.Run("ab", s).Quads[0];

        RenderTestKit.AssertNear(new Vector2(firstX, firstY), q.Center);
        RenderTestKit.AssertNear(new Vector2(0.6f, 1f), q.Size);
    }

    [Fact]
    public void Each_line_is_aligned_by_its_own_width_without_trailing_spaces()
    {
        var s = Settings(10f);
        s.Horizontal = HorizontalAlignment.Right;
        var r = TextLayout.Run("abc   \nd", s);

        // Three characters of 0.6; the spaces before the line feed add nothing. If they did, 'c'
        // would stand 1.8 away from the right edge.
        Assert.Equal(1.8f, r.Lines[0].Width, 4);
        Assert.Equal(5f - 0.3f, r.Quads[2].Center.X, 4); // 'c' ends at the right edge
        Assert.Equal(5f - 0.3f, r.Quads[3].Center.X, 4); // so does 'd'
        Assert.Equal(1.2f, r.Quads[0].Center.Y - r.Quads[3].Center.Y, 4);
    }

    /// <summary>
    /// In the second row an em of 2.5 / 2.4 = 1.0417 makes "aa" 1.25 wide, still within 1.3, so
    /// height is the limit. On one line the text would need 3 em and come out far smaller. In the
    /// last row the minimum gives an em of 0.1, and twenty characters are 1.2 wide against 0.5.
    /// </summary>
    [Theory]
    [InlineData("aaaaaaaaaa", 6f, 1.2f, false, 100f, false)] // width and height both allow em 1 exactly
    [InlineData("aa aa", 1.3f, 2.5f, true, 104.1667f, false)] // two wrapped lines: height allows 2.5 / 2.4
    [InlineData("a", 100f, 100f, false, 200f, false)] // fits at the maximum
    [InlineData("aaaaaaaaaaaaaaaaaaaa", 0.5f, 0.1f, false, 10f, true)] // cannot fit: the minimum, overflowing
    public void Auto_size_finds_the_largest_size_that_fits(string text, float width, float height, bool wrap, float expected, bool overflows)
    {
        var s = Settings(width, height);
        s.WordWrap = wrap;
        s.AutoSize = true;
        s.MinFontSize = 10f;
        s.MaxFontSize = 200f;
        var r = TextLayout.Run(text, s);

        // The range is lopsided because a search may stop a little under the best size, but a
        // larger one would no longer fit.
        Assert.InRange(r.FontSize, expected - 0.02f, expected + 1e-3f);
        Assert.Equal(overflows, r.Overflows || r.ContentSize.X > width + 1e-3f);
    }

    [Fact]
    public void Character_and_line_spacing_are_in_em()
    {
        var s = Settings();
        s.CharacterSpacing = 0.4f;
        s.LineSpacing = 0.3f;
        var r = TextLayout.Run("ab\nc", s);

        // Advance plus spacing is 0.6 + 0.4 = 1. The line distance is 1.2 + 0.3 = 1.5, and the
        // width of the first line is 2 * 0.6 + 0.4 = 1.6.
        Assert.Equal(1f, r.Quads[1].Center.X - r.Quads[0].Center.X, 4);
        Assert.Equal(1.5f, r.Quads[0].Center.Y - r.Quads[2].Center.Y, 4);
        Assert.Equal(1.6f, r.Lines[0].Width, 4); // no spacing after the last character
    }

    [Fact]
    public void Colour_tags_colour_their_characters_and_nest()
    {
        var s = Settings();
        s.Color = Color.Gray;
        // Closing a tag restores the colour around it: 'd' goes back to red and 'e' to the grey of
        // the settings. The eight-digit form carries alpha in its last pair, 0x80 = 128 of 255.
        var r = TextLayout.Run("a<color=#FF0000>b<color=#00FF0080>c</color>d</color>e", s);

        Assert.Equal("abcde", string.Concat(r.Quads.ToArray().Select(q => (char)q.Codepoint)));
        Assert.Equal(Color.Gray, r.Quads[0].Color);
        Assert.Equal(Color.Red, r.Quads[1].Color);
        Assert.Equal(new Color(0f, 1f, 0f, 128f / 255f), r.Quads[2].Color);
        Assert.Equal(Color.Red, r.Quads[3].Color);
        Assert.Equal(Color.Gray, r.Quads[4].Color);
        Assert.Equal(5, r.CharacterCount);
        Assert.Equal([0, 1, 2, 3, 4], r.Quads.ToArray().Select(q => q.CharacterIndex));
    }

    /// <summary>
    /// The expected strings have no spaces because spaces get no quads. A known tag disappears,
    /// while one with an unknown name or an unusable value is printed character by character, as is
    /// a stray closing tag.
    /// </summary>
    [Theory]
    [InlineData("<foo>x", "<foo>x")]
    [InlineData("<color=red>x", "<color=red>x")]
    [InlineData("a < b > c", "a<b>c")]
    [InlineData("</span>x", "</span>x")]
    [InlineData("<b>bold</b> <i>it</i>", "boldit")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    public void Unknown_or_malformed_tags_stay_as_text(string text, string printed)
    {
        var r = TextLayout.Run(text, Settings());
        Assert.Equal(printed, string.Concat(r.Quads.ToArray().Select(q => char.ConvertFromUtf32(q.Codepoint))));
    }

    [Fact]
    public void Size_tags_scale_characters_absolutely_or_by_percent_and_share_a_baseline()
    {
        var r = TextLayout.Run("a<size=200>b</size><size=50%>c</size>d", Settings());

        // The em is 1 for 'a', 200 * 0.01 = 2 for 'b' and half of the surrounding size for 'c',
        // and the 0.6 by 1 box scales with it. The line is then 2 * 1.2 = 2.4 high.
        Assert.Equal(new Vector2(0.6f, 1f), r.Quads[0].Size);
        Assert.Equal(new Vector2(1.2f, 2f), r.Quads[1].Size);
        Assert.Equal(new Vector2(0.3f, 0.5f), r.Quads[2].Size);
        Assert.Equal(2.4f, r.Lines[0].Height, 4); // the tallest character sets the line
        // Bottoms of the boxes sit 0.2 em below the shared baseline.
        float baseline = r.Lines[0].Baseline;
        // Centre minus half the height is the bottom of the box. The 0.2 em below the baseline is
        // 0.2 for 'a' and doubles to 0.4 for 'b'.
        Assert.Equal(baseline - 0.2f, r.Quads[0].Center.Y - 0.5f, 4);
        Assert.Equal(baseline - 0.4f, r.Quads[1].Center.Y - 1f, 4);
    }

    [Fact]
    public void Visible_character_limit_hides_characters_without_moving_any()
    {
        var s = Settings();
        var all = TextLayout.Run("ab cd", s);
        s.MaxVisibleCharacters = 3; // a, b and the space
        var some = TextLayout.Run("ab cd", s);

        // The space uses up the third place of the limit although it has no quad, so 'c' is
        // already hidden.
        Assert.Equal([true, true, false, false], some.Quads.ToArray().Select(q => q.Visible));
        Assert.Equal(all.Quads.ToArray().Select(q => q.Center), some.Quads.ToArray().Select(q => q.Center));
    }

    [Fact]
    public void Missing_glyphs_fall_back_to_the_question_mark()
    {
        var s = Settings();
        s.Font = new OnlyAsciiFont();
        var r = TextLayout.Run("aЖb", s);

        Assert.Equal(3, r.Quads.Length);
        // The quad keeps the character of the source and borrows just the picture. The test font
        // puts each glyph's cell at an x equal to its code point, which makes 63 recognisable as
        // '?'.
        Assert.Equal('Ж', r.Quads[1].Codepoint);
        Assert.Equal(new Rect(63, 0, 1, 1), r.Quads[1].AtlasRect); // the '?' glyph's cell
    }

    /// <summary>Code points with their quad's line, font, centre x and visibility, in quad order.</summary>
    private static string Table(TextLayoutResult r) => string.Join(" ", r.Quads.ToArray().Select(q =>
        FormattableString.Invariant($"{(q.Codepoint == CharacterQuad.SpriteCodepoint ? "[s]" : char.ConvertFromUtf32(q.Codepoint))}{q.Line}f{q.FontIndex}@{q.Center.X:0.0#}")));

    /// <summary>
    /// In the wrapped row "aa bb" is 3.0 wide and fits in 3.1, so "cc" goes to a line below it,
    /// while 'd' after the line feed ends up on top. The right edge is 1.55, which puts the first
    /// centre at 1.25. In the row with the size tag the text is 2.4 wide from -5 to -2.6, so 'a'
    /// sits at -2.9, the double-width 'b' at -3.8 and 'c' at -4.7.
    /// </summary>
    [Theory]
    [InlineData("ab", 10f, false, HorizontalAlignment.Left, "a0f0@-4.7 b0f0@-4.1")]
    [InlineData("ab", 10f, true, HorizontalAlignment.Left, "a0f0@-4.1 b0f0@-4.7")]
    [InlineData("ab", 10f, true, HorizontalAlignment.Right, "a0f0@4.7 b0f0@4.1")]
    [InlineData("ab", 10f, true, HorizontalAlignment.Center, "a0f0@0.3 b0f0@-0.3")]
    // Lines split by line feeds come last first; a wrapped line keeps its first words on top.
    [InlineData("a\nb\nc", 10f, true, HorizontalAlignment.Right, "c0f0@4.7 b1f0@4.7 a2f0@4.7")]
    [InlineData("aa bb cc\nd", 3.1f, true, HorizontalAlignment.Right, "d0f0@1.25 a1f0@1.25 a1f0@0.65 b1f0@-0.55 b1f0@-1.15 c2f0@1.25 c2f0@0.65")]
    // Tags act on what they enclose; they take no room.
    [InlineData("a<size=200>b</size>c", 10f, true, HorizontalAlignment.Left, "a0f0@-2.9 b0f0@-3.8 c0f0@-4.7")]
    public void Right_to_left_runs_characters_from_the_right_without_mirroring_the_alignment(string text, float width, bool rtl,
        HorizontalAlignment h, string expected)
    {
        var s = Settings(width);
        s.RightToLeft = rtl;
        s.Horizontal = h;
        var r = TextLayout.Run(text, s);

        // Each entry reads as character, line number, "f" with the font index, and "@" with the
        // centre x.
        Assert.Equal(expected, Table(r));
        // Spaces count as characters but have no quads. The one text with spaces has two, hence
        // the 2; line feeds are not counted at all.
        Assert.Equal(r.Quads.Length, r.CharacterCount - (text.Contains(' ') ? 2 : 0));
    }

    [Fact]
    public void Right_to_left_keeps_reading_order_for_the_visible_limit()
    {
        var s = Settings(10f);
        s.RightToLeft = true;
        s.MaxVisibleCharacters = 2;
        var r = TextLayout.Run("a\nbc", s);

        // Drawn as "bc" over "a": the limit counts a, then b.
        Assert.Equal("b0f0@0.3 c0f0@-0.3 a1f0@0.0", Table(r));
        Assert.Equal([true, false, true], r.Quads.ToArray().Select(q => q.Visible));
        // Quads are stored line by line from the top, so 'b' and 'c' come first, but their indices
        // follow the reading order a, b, c. The limit of 2 works on these indices and hides 'c'.
        Assert.Equal([1, 2, 0], r.Quads.ToArray().Select(q => q.CharacterIndex));
    }

    [Fact]
    public void Each_glyph_comes_from_the_first_font_of_the_chain_that_has_it_on_one_baseline()
    {
        var latin = new RangeFont(0.8f, cp => cp < 0x0500);
        // The Arabic face bakes its em at half the size: its glyphs are doubled to match.
        var arabic = new RangeFont(0.6f, cp => cp is ' ' or >= 0x0600 and < 0x0700 or >= 0xFE70 and < 0xFF00, emSize: 0.5f);
        var devanagari = new RangeFont(0.7f, cp => cp is >= 0x0900 and < 0x0980);
        var s = Settings();
        s.Font = latin;
        s.Fallbacks = new IFontMetrics[] { arabic, devanagari };
        var r = TextLayout.Run("Aп ب क ☃", s);

        // The widths add up to 4.5, starting at -2.25. The Arabic letter advances 0.5 / 0.5 = 1,
        // the others 0.5. The Arabic font also has a space, but the first font has one too and
        // wins, so the spaces stay 0.5 wide; otherwise the later positions would shift.
        Assert.Equal("A0f0@-2.0 п0f0@-1.5 ب0f1@-0.25 क0f2@1.0 ☃0f0@2.0", Table(r));
        Assert.Equal('?', (int)r.Quads[4].AtlasRect.X); // no font has it: the first font's '?'
        Assert.Equal(new Vector2(1f, 2f), r.Quads[2].Size);
        // Every box bottom sits 0.2 of its face's em under the shared baseline, whatever its font's ascent.
        float baseline = r.Lines[0].Baseline;
        // Centre minus half the height gives the bottom of the box. The Arabic glyph's 0.2 doubles
        // to 0.4 with its em.
        Assert.Equal([0.2f, 0.2f, 0.4f, 0.2f, 0.2f], r.Quads.ToArray().Select(q => MathF.Round(baseline - (q.Center.Y - q.Size.Y * 0.5f), 4)));
    }

    [Fact]
    public void Sprites_are_one_line_high_character_and_voffset_raises_what_it_encloses()
    {
        var star = new Sprite("Star", new Texture(200, 100));
        var asked = new List<string>();
        var s = Settings();
        s.Color = Color.Red.WithAlpha(0.5f);
        // Records each name asked for, so the test can count the lookups.
        s.Sprites = name => { asked.Add(name); return star; };
        // An instance is used here instead of the static Run, because the second pass below has to
        // meet whatever the first one remembered.
        var layout = new TextLayout();
        var r = new TextLayoutResult();
        const string text = "a<sprite name=\"Star\">b<voffset=50>c</voffset><voffset=1em>d</voffset><color=#00FF00><sprite name=Star></color>";
        layout.Layout(text, s, r);

        // The widths are 0.6 for each letter and 2.4 for each sprite, 7.2 in all from -3.6. The
        // first sprite spans -3 to -0.6, so its centre is -1.8.
        Assert.Equal("a0f0@-3.3 [s]0f0@-1.8 b0f0@-0.3 c0f0@0.3 d0f0@0.9 [s]0f0@2.4", Table(r));
        Assert.Equal(6, r.CharacterCount);
        var sprite = r.Quads[1];
        Assert.Same(star, sprite.Sprite);
        Assert.Equal(new Vector2(2.4f, 1.2f), sprite.Size); // a line high (1.2 em), twice as wide
        Assert.Equal(r.Lines[0].Top - 0.6f, sprite.Center.Y, 4);
        Assert.Equal(Color.White.WithAlpha(0.5f), sprite.Color); // not tinted, even inside a colour tag
        Assert.Equal(Color.White.WithAlpha(0.5f), r.Quads[5].Color);
        Assert.Equal(new Rect(0, 0, 200, 100), sprite.AtlasRect);
        Assert.Equal(0.5f, r.Quads[3].Center.Y - r.Quads[2].Center.Y, 4); // 50 font-size units
        Assert.Equal(1f, r.Quads[4].Center.Y - r.Quads[2].Center.Y, 4);   // one em
        Assert.Equal(["Star"], asked); // looked up once
        // The letter 'b' occurs once and outside the tags, so the text changes while its sprites
        // stay the same, and the lookup must not be asked again.
        layout.Layout(text.Replace("b", "x"), s, r);
        Assert.Equal(["Star"], asked);
    }

    [Theory]
    [InlineData("<sprite name=\"\">x")]
    [InlineData("<sprite=Star>x")]
    [InlineData("<voffset=up>x")]
    public void Malformed_sprite_and_voffset_tags_stay_as_text(string text)
    {
        var s = Settings();
        // Throwing makes the test fail if a malformed tag ever gets as far as a sprite lookup.
        s.Sprites = _ => throw new InvalidOperationException("not a sprite tag");
        var r = TextLayout.Run(text, s);
        // Nothing was taken as a tag, so each character of the source counts, the spaces included.
        Assert.Equal(text.Length, r.CharacterCount);
    }

    private sealed class OnlyAsciiFont : IFontMetrics
    {
        public float LineHeight => 1f;
        public float Ascent => 0.8f;
        public Texture? Atlas => null;

        public bool TryGetGlyph(int codepoint, out GlyphInfo glyph)
        {
            // The glyph is filled in even when the result is false. A layout that ignored the
            // result would show the character's own cell and not that of '?'.
            glyph = new GlyphInfo(codepoint, 0.5f, Vector2.Zero, new Vector2(0.5f, 1f), new Rect(codepoint, 0, 1, 1));
            return codepoint < 128;
        }
    }
}
