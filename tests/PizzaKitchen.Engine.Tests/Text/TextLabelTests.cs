/*
 * Tests the text label component from its properties to the draw commands it yields. Label creates
 * one in a world at one unit per em, and the tests then read its character quads, its layout or
 * the commands that Build collects. Quads are laid out around the label's position in world units,
 * while commands are in screen pixels. Changes of colour and visibility update the existing quads,
 * whereas a new text lays them out afresh. Fonts and sprites are swapped for small test ones where
 * a test needs to know which source a glyph came from.
 */
using System.Numerics;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Text;

public class TextLabelTests
{
    /// <summary>
    /// With the default font a character then advances 0.6 units. The rectangle is centred on the
    /// label, so it spans x -5 to 5 and y -1 to 1.
    /// </summary>
    private static TextLabel Label(World world, string text)
    {
        var label = world.CreateObject("Label").AddComponent<TextLabel>();
        label.FontSize = 100f; // one unit per em
        label.RectSize = new Vector2(10f, 2f);
        label.Text = text;
        return label;
    }

    [Fact]
    public void Glyphs_are_drawn_through_the_label_transform_in_pixels()
    {
        var (world, _) = WorldWithCamera();
        var label = Label(world, "ab");
        label.Transform.Position = new Vector3(1f, 0f, 0f);

        var glyphs = Build(world).Commands.ToArray();
        Assert.Equal(2, glyphs.Length);
        var a = glyphs[0];
        Assert.Equal(DrawKind.Glyph, a.Kind);
        Assert.Equal('a', a.Codepoint);
        Assert.Same(world.Rendering.DefaultFont, a.Font);
        // 'a' spans x -0.6..0 and y -0.4..0.6 around the label at x=1; at 72 px per unit:
        AssertNear(new Vector2(668.8f, 316.8f), a.TopLeft);
        // The origin lies at pixel (640, 360) and screen y grows downwards: x = 640 + 72 * 1 = 712
        // and y = 360 + 72 * 0.4 = 388.8. The other corner follows as 640 + 72 * 0.4 = 668.8 and
        // 360 - 72 * 0.6 = 316.8.
        AssertNear(new Vector2(712f, 388.8f), a.BottomRight);
    }

    [Fact]
    public void Right_to_left_keeps_the_alignment_and_runs_from_the_right()
    {
        var (world, _) = WorldWithCamera();
        var label = Label(world, "ab");
        label.HorizontalAlignment = HorizontalAlignment.Left;
        // Taken out as a plain number before the direction changes, since the layout is redone
        // after that.
        float leftX = label.GetCharacterQuads()[0].Center.X;
        label.RightToLeft = true;
        var quads = label.GetCharacterQuads();

        // The left edge is at -5 and half an advance is 0.3, which puts the first centre at -4.7.
        Assert.Equal(-4.7f, leftX, 4);
        Assert.Equal(-4.1f, quads[0].Center.X, 4); // 'a' now right of 'b', still at the left edge
        Assert.Equal(-4.7f, quads[1].Center.X, 4);
    }

    [Fact]
    public void Effects_on_quads_survive_colour_and_visibility_changes_but_not_a_new_text()
    {
        var (world, _) = WorldWithCamera();
        var label = Label(world, "ab<color=#0000FF>c</color>");
        // The quads are edited in place, so an effect written here is what the label goes on to
        // draw.
        label.GetCharacterQuads()[0].Center += new Vector2(0f, 1f);
        // A quarter turn takes the glyph's left edge from one unit up to one unit left, which is
        // -72 in x at 72 pixels per unit. The draw commands are checked for that below.
        label.GetCharacterQuads()[1].Rotation = 90f;

        label.Color = Color.Red.WithAlpha(0.5f);
        label.MaxVisibleCharacters = 2;
        var quads = label.GetCharacterQuads();
        // Three characters are 1.8 wide and centred, so the first centre is at -0.9 + 0.3 = -0.6.
        // The colour tag takes no room.
        Assert.Equal(-0.6f, quads[0].Center.X, 4);
        Assert.Equal(0.1f + 1f, quads[0].Center.Y, 4); // moved up by the effect
        Assert.Equal(90f, quads[1].Rotation);
        Assert.Equal(Color.Red.WithAlpha(0.5f), quads[0].Color);
        Assert.Equal(Color.Blue.WithAlpha(0.5f), quads[2].Color); // the tag keeps its hue, the fade applies
        Assert.Equal([true, true, false], quads.ToArray().Select(q => q.Visible));

        var drawn = Build(world).Commands.ToArray();
        // The third character is beyond the visible limit and yields no command, though its quad
        // still exists.
        Assert.Equal(2, drawn.Length);
        // The rotated 'b' is drawn with its corners turned a quarter.
        AssertNear(drawn[1].TopLeft - drawn[1].BottomLeft, new Vector2(-72f, 0f));

        label.Text = "abc";
        Assert.Equal(0f, label.GetCharacterQuads()[1].Rotation);
    }

    [Fact]
    public void Auto_size_shrinks_a_long_text_into_its_rectangle()
    {
        var (world, _) = WorldWithCamera();
        var label = Label(world, "a long sentence that must shrink to fit");
        label.RectSize = new Vector2(3f, 1f);
        label.AutoSize = true;
        label.MinFontSize = 5f;
        label.MaxFontSize = 100f;

        var layout = label.Layout;
        // One line at size 100 is already 1.2 units high against a rectangle of 1, so the result
        // must fall below the maximum. The upper bound of 99 makes sure that it did.
        Assert.InRange(layout.FontSize, 5f, 99f);
        Assert.False(layout.Overflows);
        Assert.True(layout.ContentSize.X <= 3f + 1e-3f && layout.ContentSize.Y <= 1f + 1e-3f);
    }

    [Fact]
    public void Each_glyph_is_drawn_from_the_atlas_of_the_font_that_has_it()
    {
        var (world, _) = WorldWithCamera();
        // The atlas gets the same name as its font, so the strings compared below show a wrong
        // font and a wrong texture separately.
        Font Font(string name, float ascent, Func<int, bool> has) => new(name, new RangeFont(ascent, has, new Texture(8, 8, name: name)));
        var rounded = Font("Rounded", 0.8f, cp => cp < 0x0500);
        var arabic = Font("Arabic", 0.6f, cp => cp is >= 0x0600 and < 0x0700);
        var devanagari = Font("Devanagari", 0.7f, cp => cp is >= 0x0900 and < 0x0980);
        // The first font is listed among its own fallbacks on purpose: the chain must cope with
        // that and still resolve each glyph.
        rounded.SetFallbacks(arabic, devanagari, rounded);
        var label = Label(world, "");
        label.Font = rounded;
        label.Text = "Aп ب क";

        var drawn = Build(world).Commands.ToArray();
        Assert.Equal(["A Rounded Rounded", "п Rounded Rounded", "ب Arabic Arabic", "क Devanagari Devanagari"],
            drawn.Select(c => $"{char.ConvertFromUtf32(c.Codepoint)} {c.Font!.Name} {c.Texture!.Name}"));
        // Spaces get no quad, so the four visible characters line up with four fonts.
        Assert.Equal([rounded, rounded, arabic, devanagari], label.GetCharacterQuads().ToArray().Select(q => label.FontOf(q)));
        // Which font has a glyph is known only after baking, so every font of the chain is asked.
        Assert.All(new[] { rounded, arabic, devanagari }, f => Assert.Contains(0x0628, f.Codepoints));

        // Baking a font anew changes which glyphs it has, and the label must notice this without
        // its text being set again.
        arabic.SetBaked(new RangeFont(0.6f, _ => false));
        Assert.Equal(0, label.GetCharacterQuads()[2].FontIndex); // re-baked without it: the first font's '?'
    }

    [Fact]
    public void A_sprite_tag_draws_its_sprite_untinted_fading_with_the_label_and_a_missing_one_once_logged()
    {
        var (world, _) = WorldWithCamera();
        var logged = new List<LogEntry>();
        // Attached before the labels exist, so a message logged as early as the setting of the
        // text is counted.
        world.Log.AddSink(logged.Add);
        var first = Label(world, "a<sprite name=\"Nowhere/Star\">");
        var second = Label(world, "<sprite name=Nowhere/Star>b");
        first.Color = Color.Red.WithAlpha(0.25f);

        var sprites = Build(world).Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToArray();
        Assert.Equal(2, sprites.Length);
        Assert.All(sprites, c => Assert.Same(world.Rendering.Placeholder("Nowhere/Star").Texture, c.Texture));
        Assert.Equal(Color.White.WithAlpha(0.25f), sprites.Single(c => c.Renderer == first).Color);
        Assert.Equal(Color.White, sprites.Single(c => c.Renderer == second).Color);
        // Two labels ask for the same missing sprite, one with quotes in the tag and one without,
        // and together they log it a single time.
        Assert.Single(logged, e => e.Message.Contains("Nowhere/Star"));

        first.Color = Color.Blue.WithAlpha(0.5f); // a fade: no new layout, the sprite follows
        Assert.Equal(Color.White.WithAlpha(0.5f), first.GetCharacterQuads()[1].Color);
        Assert.Equal(Color.Blue.WithAlpha(0.5f), first.GetCharacterQuads()[0].Color);
    }

    [Fact]
    public void Retexting_tagged_labels_with_sprites_and_fallback_glyphs_allocates_nothing_once_warm()
    {
        var (world, _) = WorldWithCamera();
        var latin = new Font("Latin", new RangeFont(0.8f, cp => cp < 0x0500));
        latin.SetFallbacks(new Font("Arabic", new RangeFont(0.6f, cp => cp is >= 0xFE70 and < 0xFF00, emSize: 0.5f)));
        var label = Label(world, "");
        label.Font = latin;
        label.AutoSize = true;
        // The texts are built ahead so their own allocation stays out of the measurement. They
        // differ in one digit, which makes each assignment a real change with the same structure.
        var texts = Enumerable.Range(0, 4).Select(i =>
            $"<color=#FF8800>{i}</color> <sprite name=\"Ui/Star\"> <size=80%>\uFE91\uFEF4</size> <voffset=0.2em>x</voffset> <b>y</b>").ToArray();
        // Eight rounds set each of the four texts twice, so buffers and caches have reached their
        // size before counting starts. The last one is texts[3] and the measured loop begins with
        // texts[0], so no assignment repeats the current text.
        for (int i = 0; i < 8; i++) { label.Text = texts[i % 4]; world.Rendering.Render(); }

        // The counter is per thread, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            label.Text = texts[i % 4];
            world.Rendering.Render();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Spaces have no quads, so the order is digit, sprite, two Arabic letters, x, y, and index
        // 3 is the second letter. Without this check the zero could come from a path that skipped
        // the fallback.
        Assert.Equal(1, label.GetCharacterQuads()[3].FontIndex); // the Arabic letters really fell back
    }

    [Fact]
    public void Setting_a_text_asks_its_font_for_the_code_points_at_once()
    {
        var (world, _) = WorldWithCamera();
        var font = new Font("Round");
        font.SetBaked(null);
        var label = Label(world, "");
        label.Font = font;
        label.Text = "Ünïcødé 😀";

        // Nothing has been built or rendered here, so the request must come from setting the text
        // itself.
        Assert.True(font.NeedsBake);
        // The emoji is a surrogate pair in the string and must arrive as one code point, not as
        // two halves.
        Assert.Contains(0x1F600, font.Codepoints);
        Assert.Contains('Ü', font.Codepoints);
    }
}
