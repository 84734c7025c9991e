/*
 * Drives the immediate-mode GUI through a simulated host and checks clicks, scrolling, drop-downs,
 * text styling and who owns a press. Most tests register a ScriptedGui whose callback issues the
 * controls, step once so that it is in place, then send pointer input and step again. Results come
 * back through captured locals, the control's state object or the built draw list. The
 * line-breaking test calls TextLayout directly and needs no host.
 */
using System.Numerics;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tests.Ui;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Engine.Tests.Gui;

/// <summary>A drawer whose pass is a callback, so each test writes its own GUI.</summary>
internal sealed class ScriptedGui(Action<ImmediateGui> draw) : IGuiDrawer
{
    public void OnGui(ImmediateGui gui) => draw(gui);
}

public class ImmediateGuiTests
{
    /// <summary>
    /// Covers x from 100 to 300 and y from 100 to 180, so (150, 120) is inside and (600, 400) is
    /// outside.
    /// </summary>
    private static readonly Rect ButtonRect = new(100f, 100f, 200f, 80f);

    /// <summary>
    /// Each row holds a label shown when the assertion fails, the press point, the release point
    /// and whether a click is due.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool> Presses => new()
    {
        { "released inside", new(150f, 120f), new(160f, 130f), true },
        { "dragged out", new(150f, 120f), new(600f, 400f), false },
        { "begun outside", new(600f, 400f), new(150f, 120f), false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_button_clicks_only_for_a_press_begun_and_released_inside_it(string story, Vector2 down, Vector2 up, bool clicks)
    {
        using var r = new TouchRig();
        int clicked = 0;
        r.Host.World.Gui.Add(new ScriptedGui(g => { if (g.Button(ButtonRect, "Press")) clicked++; }));
        r.Host.Step();
        r.Host.PointerDown(down);
        r.Host.Step();
        r.Host.PointerMove(up);
        r.Host.Step();
        r.Host.PointerUp(up);
        // The extra ticks after the release give a repeated click time to show up, which would
        // push the count past 1.
        r.Host.Step(3);
        Assert.True((clicked == 1) == clicks, story);
    }

    [Fact]
    public void A_click_on_a_gui_button_over_a_touch_item_presses_only_the_button()
    {
        using var r = new TouchRig();
        int clicked = 0;
        // Centred on the touch item's own point, so that one tap hits both the button and the item
        // beneath it.
        var over = Rect.FromCenter(r.On, new Vector2(60f, 60f));
        r.Host.World.Gui.Add(new ScriptedGui(g => { if (g.Button(over, "Over")) clicked++; }));
        r.Host.Step();
        r.Host.Tap(r.On);
        r.Host.Step(2);
        Assert.Equal((1, ""), (clicked, r.Events));

    }

    [Fact]
    public void The_gui_reads_its_press_while_touch_input_is_off_and_the_game_never_sees_it()
    {
        using var r = new TouchRig();
        int clicked = 0;
        r.Host.World.Gui.Add(new ScriptedGui(g => { if (g.Button(ButtonRect, "Press")) clicked++; }));
        r.Host.Step();
        r.Host.Input.Enabled = false;
        r.Host.PointerDown(ButtonRect.Center);
        r.Host.Step();
        // Input is switched back on while the pointer is still down. The count must stay 0,
        // because the GUI already holds this press and it may not turn into a touch halfway
        // through.
        r.Host.Input.Enabled = true;
        Assert.Equal(0, r.Host.Input.TouchCount);
        r.Host.PointerUp(ButtonRect.Center);
        r.Host.Step(2);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_scroll_view_clips_moves_with_the_wheel_and_the_drag_and_stays_inside_its_content()
    {
        using var r = new TouchRig();
        // The content is 1000 high in a view of 200, so the offset can run from 0 to 800. The
        // widths are equal, which leaves nothing to scroll sideways.
        var view = new GuiScrollView { ContentSize = new Vector2(300f, 1000f) };
        var rect = new Rect(0f, 0f, 300f, 200f);
        bool clicked = false;
        r.Host.World.Gui.Add(new ScriptedGui(g =>
        {
            g.BeginScrollView(rect, view);
            g.Box(new Rect(0f, 0f, 300f, 1000f), "");
            if (g.Button(new Rect(0f, 500f, 300f, 50f), "Deep")) clicked = true;
            g.EndScrollView();
        }));
        r.Host.Step();
        // Vertical position is normalized from 1 at the top to 0 at the bottom.
        Assert.Equal(new Vector2(0f, 1f), view.NormalizedPosition);

        // The pointer is placed over the view before the wheel turns.
        r.Host.PointerMove(new Vector2(150f, 100f));
        r.Host.Wheel(-2f);
        r.Host.Step();
        Assert.Equal(2 * GuiScrollView.WheelStep, view.Offset(rect.Size).Y, 3);

        r.Host.Drag(new Vector2(150f, 190f), new Vector2(150f, 10f), ticks: 6);
        r.Host.Step(2);
        // The wheel left the offset at 120, and dragging up from y 190 to 10 adds 180. Zero
        // decimals are compared, so small drag rounding is accepted.
        Assert.Equal(120f + 180f, view.Offset(rect.Size).Y, 0);
        Assert.False(clicked); // the drag that scrolled over the button is no click

        // Ten turns of 5 steps ask for far more than the 500 that remain, so the offset has to
        // stop at 800.
        for (int i = 0; i < 10; i++)
        {
            r.Host.Wheel(-5f);
            r.Host.Step();
        }
        Assert.Equal((800f, 0f), (view.Offset(rect.Size).Y, view.NormalizedPosition.Y));

        var list = r.Host.World.Rendering.BuildDrawList();
        // Passes without a camera belong to the GUI. The box and the button are both drawn inside
        // the scroll view, so each pass must be clipped to its rectangle.
        var gui = list.Passes.ToArray().Where(p => p.Camera == null).ToArray();
        Assert.All(gui, p => Assert.Equal(rect, p.Viewport));
    }

    [Fact]
    public void A_drop_down_reports_only_a_change_once()
    {
        using var r = new TouchRig();
        var dropDown = new GuiDropDown(["One", "Two", "Three"]);
        var rect = new Rect(400f, 100f, 200f, 50f);
        var changes = new List<int>();
        r.Host.World.Gui.Add(new ScriptedGui(g => { if (g.DropDown(rect, dropDown)) changes.Add(dropDown.Index); }));
        r.Host.Step();

        // Opens the list with a tap on the header, then taps the row for the option. Rows lie
        // below the header at its own height: option 2 is centred at y 125 + 50 * 3 = 275.
        void Choose(int option)
        {
            r.Host.Tap(rect.Center);
            r.Host.Step(2);
            Assert.True(dropDown.IsOpen);
            r.Host.Tap(rect.Center + new Vector2(0f, rect.Height * (option + 1)));
            r.Host.Step(3);
            Assert.False(dropDown.IsOpen);
        }

        Choose(0); // already chosen
        Choose(2);
        Choose(2);
        Choose(1);
        // Picking 0 at the start and 2 a second time leave the index as it was, so just two of the
        // four choices are reported.
        Assert.Equal([2, 1], changes);
    }

    [Fact]
    public void Styles_place_rich_text_in_pixels_above_every_camera()
    {
        using var r = new TouchRig();
        var style = new GuiStyle { FontSize = 40, Alignment = TextAnchor.UpperLeft, Padding = 0f, Background = Color.Black };
        r.Host.World.Gui.Add(new ScriptedGui(g => g.Box(new Rect(10f, 20f, 400f, 100f), "<color=#FF0000>AB</color>C", style)));
        r.Host.Step();
        var list = r.Host.World.Rendering.BuildDrawList();
        // The last pass is painted over the earlier ones, so a null camera here means that the GUI
        // lies above what the cameras draw.
        var last = list.Passes[^1];
        Assert.Null(last.Camera);
        var commands = list.CommandsOf(last).ToArray();
        Assert.Equal(DrawKind.Quad, commands[0].Kind);
        var glyphs = commands.Where(c => c.Kind == DrawKind.Glyph).ToArray();
        // The colour tags must be consumed by the parser and leave no glyphs of their own.
        Assert.Equal(['A', 'B', 'C'], glyphs.Select(c => (char)c.Codepoint));
        Assert.Equal(Color.Red, glyphs[0].Color);
        Assert.Equal(Color.White, glyphs[2].Color);
        Assert.InRange(glyphs[0].TopLeft.X, 10f, 14f);
        Assert.InRange(glyphs[0].TopLeft.Y, 20f, 40f);
        // With the font size in pixels, neighbouring glyphs are one advance apart: 40 times the
        // font's advance per em.
        Assert.Equal(40f * HeadlessFont.AdvanceEm, glyphs[1].TopLeft.X - glyphs[0].TopLeft.X, 1);
    }

    /// <summary>
    /// Without the tag, "x aa" fits the width of 35 and "bb" wraps. With it, the space inside the
    /// run is no break point, so the whole run moves down. Lines count from 0, and spaces yield no
    /// quads, hence "aabb".
    /// </summary>
    [Theory]
    [InlineData("x aa bb", "bb")]
    [InlineData("x <nobr>aa bb</nobr>", "aabb")]
    public void A_nobr_run_breaks_only_before_or_after_itself(string text, string secondLine)
    {
        var settings = new TextLayoutSettings { FontSize = 10f, UnitsPerFontSize = 1f, RectSize = new Vector2(35f, 100f) };
        var result = TextLayout.Run(text, settings);
        Assert.Equal(secondLine, string.Concat(result.Quads.ToArray().Where(q => q.Line == 1).Select(q => (char)q.Codepoint)));
    }

    [Fact]
    public void With_nothing_drawn_a_press_anywhere_stays_the_games_even_at_the_screens_corner()
    {
        using var r = new TouchRig();
        r.Host.World.Gui.Add(new ScriptedGui(_ => { }));
        r.Host.Step();
        // The origin is the telling spot, since an empty rectangle left at its default would sit
        // exactly there.
        r.Host.PointerDown(Vector2.Zero);
        r.Host.Step();
        Assert.Equal(1, r.Host.Input.TouchCount);
    }
}
