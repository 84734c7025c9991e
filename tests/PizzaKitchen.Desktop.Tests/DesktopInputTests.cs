/*
 * Checks three pieces of desktop input and text support without opening a window: mouse polls
 * turned into pointer events, font metrics read from raw bytes, and minimise or focus changes
 * turned into away and back signals. The mapper and the activity tracker remember earlier polls,
 * so their tests feed one instance a sequence in order and compare the answer at every step. The
 * font tests build their small files in memory.
 */
using System.Numerics;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Raylib;

namespace PizzaKitchen.Desktop.Tests;

public class MouseMapperTests
{
    // A square window: the 4:3 picture is 800x600 window pixels with 100-pixel bars above and below.
    private static readonly VirtualScreen Square = VirtualScreen.For(800, 800);

    /// <summary>
    /// The bar is taken off y and both axes are scaled by 1080 / 600 = 1.8: window (440, 400) gives
    /// 440 * 1.8 = 792 and (400 - 100) * 1.8 = 540. A poll that changes nothing gives null, and a
    /// release at a new place gives one Up there with no Move before it.
    /// </summary>
    [Fact]
    public void A_press_drag_and_release_become_finger_zero_events_in_virtual_pixels()
    {
        var mapper = new MouseMapper();
        var polls = new (Vector2 Window, bool Down)[]
        {
            (new(400, 400), false), // first sight: hover
            (new(400, 400), false), // nothing changed
            (new(400, 400), true),
            (new(440, 400), true),
            (new(440, 400), true),
            (new(480, 100), false),
            (new(500, 100), false),
        };
        var expected = new PointerEvent?[]
        {
            PointerEvent.Move(new Vector2(720, 540)),
            null,
            PointerEvent.Down(new Vector2(720, 540)),
            PointerEvent.Move(new Vector2(792, 540)),
            null,
            PointerEvent.Up(new Vector2(864, 0)),
            PointerEvent.Move(new Vector2(900, 0)),
        };
        for (int i = 0; i < polls.Length; i++)
        {
            var e = mapper.Map(Square, polls[i].Window, polls[i].Down);
            Assert.Equal(expected[i]?.Type, e?.Type);
            if (e is { } got)
            {
                Assert.Equal(0, got.FingerId);
                Assert.Equal(expected[i]!.Value.Position.X, got.Position.X, 0.01f);
                Assert.Equal(expected[i]!.Value.Position.Y, got.Position.Y, 0.01f);
            }
        }
    }

    /// <summary>
    /// Without the reset the second, identical poll would give null, as an unchanged held button
    /// does in the test above.
    /// </summary>
    [Fact]
    public void After_a_reset_a_held_button_presses_again()
    {
        var mapper = new MouseMapper();
        mapper.Map(Square, new Vector2(10, 400), true);
        mapper.Reset(); // focus lost: the input system cancelled the finger
        var e = mapper.Map(Square, new Vector2(10, 400), true);
        Assert.Equal(PointerEventType.Down, e?.Type);
    }
}

public class TrueTypeMetricsTests
{
    /// <summary>A font file cut down to its table directory and an "hhea" table.</summary>
    private static byte[] FontWithHhea(short ascender, short descender, short lineGap, bool collection = false)
    {
        int font = collection ? 16 : 0;
        // 12 bytes of header, one 16-byte table record and 36 bytes of hhea make 64; a collection
        // puts 16 more in front, and its offset at byte 12 points past them.
        var data = new byte[font + 12 + 16 + 36];
        // Font files are big-endian. Negative values arrive cast to ushort, so -500 is written as
        // FE 0C.
        void U16(int at, int v) { data[at] = (byte)(v >> 8); data[at + 1] = (byte)v; }
        void U32(int at, int v) { U16(at, v >> 16); U16(at + 2, v & 0xFFFF); }
        if (collection)
        {
            "ttcf"u8.CopyTo(data);
            U32(12, font);
        }
        U32(font, 0x00010000);
        U16(font + 4, 1);
        "hhea"u8.CopyTo(data.AsSpan(font + 12));
        int table = font + 28;
        // The record holds the table's offset from the start of the whole file, so it includes the
        // collection header.
        U32(font + 12 + 8, table);
        U16(table + 4, (ushort)ascender);
        U16(table + 6, (ushort)descender);
        U16(table + 8, (ushort)lineGap);
        return data;
    }

    /// <summary>
    /// The em here is ascender minus descender: 800 + 200 = 1000 gives an ascent of 0.8, and adding
    /// the gap of 100 gives a line height of 1.1.
    /// </summary>
    [Theory]
    [InlineData(1900, -500, 0, false, 1900f / 2400f, 1f)]
    [InlineData(800, -200, 100, false, 0.8f, 1.1f)]
    [InlineData(800, -200, 100, true, 0.8f, 1.1f)]
    public void The_baseline_and_line_height_come_from_hhea(int asc, int desc, int gap, bool collection, float ascent, float lineHeight)
    {
        Assert.True(TrueTypeMetrics.TryRead(FontWithHhea((short)asc, (short)desc, (short)gap, collection), out float a, out float l));
        Assert.Equal(ascent, a, 0.0001f);
        Assert.Equal(lineHeight, l, 0.0001f);
    }

    /// <summary>
    /// TryRead returns false but still fills both outputs with usable values.
    /// </summary>
    [Fact]
    public void A_file_without_hhea_gives_the_defaults()
    {
        Assert.False(TrueTypeMetrics.TryRead(new byte[40], out float a, out float l));
        Assert.Equal((0.8f, 1.2f), (a, l));
    }
}

public class WindowActivityTests
{
    [Theory]
    // (minimised, focused) per poll -> expected change per poll
    [InlineData("-F -- -F", "None WentAway CameBack")]
    [InlineData("-- -- --", "None None None")]            // never focused (no window manager): never away
    [InlineData("-F M- -- -F", "None WentAway None CameBack")]
    [InlineData("M- -F", "WentAway CameBack")]            // minimised counts even before any focus
    [InlineData("-F MF -F", "None WentAway CameBack")]
    public void Minimise_and_focus_loss_send_the_player_away_and_back(string polls, string changes)
    {
        var activity = new WindowActivity();
        // The query is lazy, but Join walks it once from left to right, so Update runs once per
        // token and in order.
        var got = polls.Split(' ').Select(p => activity.Update(p[0] == 'M', p[1] == 'F').ToString());
        Assert.Equal(changes, string.Join(' ', got));
    }
}
