using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Text;

public class TextLabelTests
{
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
        AssertNear(new Vector2(712f, 388.8f), a.BottomRight);
    }

    [Fact]
    public void Right_to_left_mirrors_the_alignment()
    {
        var (world, _) = WorldWithCamera();
        var label = Label(world, "ab");
        label.HorizontalAlignment = HorizontalAlignment.Left;
        float leftX = label.GetCharacterQuads()[0].Center.X;
        label.RightToLeft = true;
        float rtlX = label.GetCharacterQuads()[0].Center.X;

        Assert.Equal(-4.7f, leftX, 4);
        Assert.Equal(5f - 1.2f + 0.3f, rtlX, 4);
    }

    [Fact]
    public void Effects_on_quads_survive_colour_and_visibility_changes_but_not_a_new_text()
    {
        var (world, _) = WorldWithCamera();
        var label = Label(world, "ab<color=#0000FF>c</color>");
        label.GetCharacterQuads()[0].Center += new Vector2(0f, 1f);
        label.GetCharacterQuads()[1].Rotation = 90f;

        label.Color = Color.Red.WithAlpha(0.5f);
        label.MaxVisibleCharacters = 2;
        var quads = label.GetCharacterQuads();
        Assert.Equal(-0.6f, quads[0].Center.X, 4);
        Assert.Equal(0.1f + 1f, quads[0].Center.Y, 4); // moved up by the effect
        Assert.Equal(90f, quads[1].Rotation);
        Assert.Equal(Color.Red.WithAlpha(0.5f), quads[0].Color);
        Assert.Equal(Color.Blue.WithAlpha(0.5f), quads[2].Color); // the tag keeps its hue, the fade applies
        Assert.Equal([true, true, false], quads.ToArray().Select(q => q.Visible));

        var drawn = Build(world).Commands.ToArray();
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
        Assert.InRange(layout.FontSize, 5f, 99f);
        Assert.False(layout.Overflows);
        Assert.True(layout.ContentSize.X <= 3f + 1e-3f && layout.ContentSize.Y <= 1f + 1e-3f);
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

        Assert.True(font.NeedsBake);
        Assert.Contains(0x1F600, font.Codepoints);
        Assert.Contains('Ü', font.Codepoints);
    }
}
