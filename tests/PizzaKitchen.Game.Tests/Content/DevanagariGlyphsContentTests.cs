/*
 * Checks the built Devanagari glyph font against the tables the Hindi converter uses. The font is
 * loaded through an engine World from the build output, and its metrics are then queried by
 * character code. The tests cover missing glyphs, signs that overlap the preceding letter, and the
 * graded widths of the i-matra.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Localization.Hindi;

namespace PizzaKitchen.Game.Tests.Content;

public class DevanagariGlyphsContentTests
{
    private static Font LoadGlyphFont() =>
        new World(new WorldOptions { ResourceRoot = ContentFolders.Output, RandomSeed = 1 }).Rendering.LoadFont(FontNames.DevanagariGlyphs);

    [Fact]
    public void The_glyph_font_is_a_prebuilt_atlas_with_a_glyph_for_every_code_the_converter_writes()
    {
        var font = LoadGlyphFont();
        Assert.True(font.IsPrebuilt);
        Assert.NotNull(font.Metrics.Atlas);
        var missing = HindiTables.GlyphCodes.Where(c => !font.Metrics.TryGetGlyph(c, out _)).Select(c => $"U+{c:X4}").ToList();
        Assert.True(missing.Count == 0, $"no atlas glyph for {string.Join(", ", missing)}");
        Assert.True(font.Metrics.TryGetGlyph(0x0915, out _), "plain Devanagari is there too");
    }

    [Theory]
    [InlineData(0x09B1, "the reph")]
    [InlineData(0x0A71, "reph with the e-sign")]
    [InlineData(0x0947, "the e-sign")]
    [InlineData(0x094D, "the halant")]
    public void Signs_drawn_on_the_letter_before_them_take_no_advance(int code, string what)
    {
        Assert.True(LoadGlyphFont().Metrics.TryGetGlyph(code, out var glyph), what);
        // With no advance the pen stays where it is, and the negative offset draws the sign over
        // the letter already placed.
        Assert.Equal(0f, glyph.Advance);
        Assert.True(glyph.Offset.X < 0f, $"{what} reaches back over its letter");
    }

    [Fact]
    public void Wider_i_matra_glyphs_have_hooks_at_least_as_wide()
    {
        var metrics = LoadGlyphFont().Metrics;
        // A missing glyph is recorded as -1, a width no real glyph has, so the next check can find
        // it.
        var widths = Enumerable.Range(HindiTables.MinIMatraTenths, HindiTables.MaxIMatraTenths)
            .Select(t => metrics.TryGetGlyph(HindiTables.IMatraGlyph(t), out var g) ? g.Size.X : -1f).ToList();
        Assert.DoesNotContain(-1f, widths);
        // Equal to its sorted copy means the widths never shrink; equal neighbours are allowed.
        Assert.Equal(widths.Order(), widths);
        Assert.True(widths[^1] > widths[0] * 1.5f, "the widest hook spans far more than the narrowest");
    }
}
