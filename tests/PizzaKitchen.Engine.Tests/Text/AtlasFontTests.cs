/*
 * Tests fonts whose glyphs come from a ready-made table and atlas image on disk instead of being
 * baked. WorldWith writes those files into a temporary resource folder and builds a world on it,
 * and the tests then load the font by name. Loading depends on the image being there, while the
 * table is read when a glyph is first looked up. That is why a missing image warns at load and a
 * broken table warns later.
 */
using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tests.Rendering;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Text;

public class AtlasFontTests
{
    /// <summary>
    /// One glyph measured in atlas pixels, at 50 pixels to the em. Code point 2497 is U+09C1, the
    /// same character the tests below write as an escape.
    /// </summary>
    private const string Table = """
        { "PixelSize": 50, "Ascent": 0.7, "LineHeight": 1.1, "EmSize": 0.8,
          "Glyphs": [ { "Codepoint": 2497, "Advance": 25, "OffsetX": -5, "OffsetY": 10, "X": 4, "Y": 6, "Width": 20, "Height": 30 } ] }
        """;

    /// <summary>
    /// The files must be on disk before the world is built and the font loaded. Passing png: false
    /// leaves the table without its image.
    /// </summary>
    private static (World World, Camera Camera) WorldWith(TempResources res, bool png = true, string table = Table)
    {
        Directory.CreateDirectory(res.File("Fonts"));
        File.WriteAllText(res.File("Fonts/Glyphs.json"), table);
        if (png) WritePng(res.File("Fonts/Glyphs.png"), 64, 64);
        return WorldWithCamera(res.Root);
    }

    [Fact]
    public void A_prebuilt_font_reads_its_table_in_em_and_is_never_baked()
    {
        using var res = new TempResources();
        var (world, _) = WorldWith(res);
        var font = world.Rendering.LoadFont("Glyphs");
        Assert.True(font.IsPrebuilt);
        Assert.False(font.NeedsBake);
        Assert.True(font.Metrics.TryGetGlyph(2497, out var g));
        // Lengths are divided by PixelSize: advance 25 / 50 = 0.5, offset -5 / 50 = -0.1 and 10 /
        // 50 = 0.2, size 20 / 50 = 0.4 and 30 / 50 = 0.6. The rectangle stays in pixels, since it
        // addresses the atlas.
        Assert.Equal(new GlyphInfo(2497, 0.5f, new Vector2(-0.1f, 0.2f), new Vector2(0.4f, 0.6f), new Rect(4, 6, 20, 30)), g);
        Assert.Equal((0.7f, 1.1f, 0.8f), (font.Metrics.Ascent, font.Metrics.LineHeight, font.Metrics.EmSize));

        // Neither a request for characters missing from the table nor a new backend may mark the
        // font for baking.
        font.RequestCodepoints("\u09C1 new");
        world.Rendering.Backend = new NullRenderBackend();
        Assert.False(font.NeedsBake);
    }

    [Fact]
    public void A_label_draws_a_glyph_its_font_lacks_from_the_atlas_of_a_prebuilt_fallback()
    {
        using var res = new TempResources();
        var (world, _) = WorldWith(res);
        var atlasFont = world.Rendering.LoadFont("Glyphs");
        // The main font accepts code points under 128, so it draws 'a' itself and has to pass
        // U+09C1 on to the fallback.
        var main = new Font("Main", new RangeFont(0.8f, cp => cp < 128));
        main.SetFallbacks(atlasFont);
        var label = world.CreateObject("Label").AddComponent<TextLabel>();
        label.Font = main;
        label.Text = "a\u09C1";
        var glyphs = Build(world).Commands.ToArray().Where(c => c.Kind == DrawKind.Glyph).ToList();
        var fromAtlas = Assert.Single(glyphs, c => c.Codepoint == 0x09C1);
        Assert.Same(atlasFont.Metrics.Atlas, fromAtlas.Texture);
        Assert.Equal(new Rect(4, 6, 20, 30), fromAtlas.Source);
    }

    [Fact]
    public void Without_its_atlas_the_font_is_the_default_one_with_a_warning()
    {
        using var res = new TempResources();
        var (world, _) = WorldWith(res, png: false);
        // The sink has to be in place before LoadFont, as the warning is logged during that call.
        var warnings = Warnings(world);
        Assert.Same(world.Rendering.DefaultFont, world.Rendering.LoadFont("Glyphs"));
        Assert.NotEmpty(warnings);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "PixelSize": 0, "Glyphs": [] }""")]
    public void A_table_that_cannot_be_read_gives_no_glyphs_and_a_warning_when_first_asked(string table)
    {
        using var res = new TempResources();
        var (world, _) = WorldWith(res, table: table);
        var warnings = Warnings(world);
        var font = world.Rendering.LoadFont("Glyphs");
        // Loading succeeds without a word even with an unreadable table. The warning comes with
        // the first lookup on the next line, which finds no glyph and does not throw.
        Assert.Empty(warnings);
        Assert.False(font.Metrics.TryGetGlyph(2497, out _));
        Assert.NotEmpty(warnings);
    }

    [Fact]
    public void The_table_is_read_only_when_a_label_first_needs_one_of_its_glyphs()
    {
        using var res = new TempResources();
        var (world, _) = WorldWith(res);
        var font = world.Rendering.LoadFont("Glyphs");
        Assert.False(((LazyFontMetrics)font.Metrics).IsLoaded);
        Assert.True(font.Metrics.TryGetGlyph(2497, out _));
        Assert.True(((LazyFontMetrics)font.Metrics).IsLoaded);
    }

    /// <summary>
    /// Returns a list that keeps filling as the world logs, so callers fetch it first and check it
    /// after the act. Entries of other levels, errors among them, are left out.
    /// </summary>
    private static List<string> Warnings(World world)
    {
        var warnings = new List<string>();
        world.Log.AddSink(e => { if (e.Level == Engine.Diagnostics.LogLevel.Warning) warnings.Add(e.Message); });
        return warnings;
    }
}
