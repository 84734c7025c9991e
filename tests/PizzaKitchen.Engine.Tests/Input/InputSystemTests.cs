/*
 * Tests how InputSystem turns fed pointer, key and text events into state that is steady for one
 * tick. Each test feeds events, calls Tick to let the world take them in, and then reads touches,
 * keys or text; what was fed is not visible before that tick. A press and a release that arrive
 * together are spread over successive ticks, so that game code polling once a tick misses neither.
 * Positions, deltas, tap counts, disabled input and feeding from another thread are covered as
 * well.
 */
using System.Numerics;
using PizzaKitchen.Engine.Input;

namespace PizzaKitchen.Engine.Tests.Input;

public class InputSystemTests
{
    private readonly World _world = new();
    private InputSystem Input => _world.Input;

    private void Tick() => _world.Tick();

    /// <summary>
    /// Fails with a readable message when the finger is absent, so that later assertions do not run
    /// on a default Touch.
    /// </summary>
    private Touch Finger(int id)
    {
        Assert.True(Input.TryGetFinger(id, out var t), $"finger {id} is not on the screen");
        return t;
    }

    [Fact]
    public void A_drag_shows_began_then_moves_then_ended_with_deltas()
    {
        Input.Feed(PointerEvent.Down(new Vector2(100, 100)));
        Tick();
        var began = Finger(0);
        Assert.Equal(TouchPhase.Began, began.Phase);
        Assert.Equal(new Vector2(100, 100), began.Position);
        Assert.Equal(Vector2.Zero, began.DeltaPosition);

        // Two moves in one tick merge into one step: the position is the last one, and the delta
        // runs from the previous tick, (130, 90) - (100, 100) = (30, -10).
        Input.Feed(PointerEvent.Move(new Vector2(110, 100)));
        Input.Feed(PointerEvent.Move(new Vector2(130, 90)));
        Tick();
        var moved = Finger(0);
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(new Vector2(130, 90), moved.Position);
        Assert.Equal(new Vector2(30, -10), moved.DeltaPosition);

        // A tick without events keeps the finger but resets its delta, so old movement is not
        // counted twice.
        Tick();
        Assert.Equal(TouchPhase.Stationary, Finger(0).Phase);
        Assert.Equal(Vector2.Zero, Finger(0).DeltaPosition);

        // The release brings its own position, so the last step still has a delta: 140 - 130 = 10.
        Input.Feed(PointerEvent.Up(new Vector2(140, 90)));
        Tick();
        var ended = Finger(0);
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.Equal(new Vector2(10, 0), ended.DeltaPosition);
        Assert.True(Input.GetPointerUp(0));
        // In the tick of the release the pointer counts as up, not held, though its touch is still
        // listed as Ended. The touch is gone one tick later.
        Assert.False(Input.GetPointer(0));

        Tick();
        Assert.Equal(0, Input.TouchCount);
    }

    // Events fed before each tick (D = down, M = move, U = up), and the phase of finger 0 seen in
    // that tick ("-" = no touch). A press and release in the same tick still shows both.
    [Theory]
    [InlineData("D|-|-", "Began|Stationary|Stationary")]
    [InlineData("DU|-|-", "Began|Ended|-")]
    [InlineData("DMU|-|-", "Began|Ended|-")]
    [InlineData("D|UD|-|-", "Began|Ended|Began|Stationary")]
    [InlineData("DUDU|-|-|-|-", "Began|Ended|Began|Ended|-")]
    [InlineData("U|M|-", "-|-|-")]
    [InlineData("D|DM|-", "Began|Moved|Stationary")]
    public void Phases_per_tick(string fed, string expected)
    {
        // Each part between bars is one tick. In "D|UD" the second tick can show only Ended, so
        // the new press waits and gives Began in the third. In "D|DM" a second press of a held
        // finger starts nothing new, and only the move counts.
        var ticks = fed.Split('|');
        var phases = expected.Split('|');
        var seen = new List<string>();
        float x = 10;
        // Both strings have the same number of parts in these rows; the longer one sets the count,
        // so extra phases would be checked with empty ticks.
        for (int i = 0; i < Math.Max(ticks.Length, phases.Length); i++)
        {
            foreach (var c in i < ticks.Length ? ticks[i].Replace("-", "") : "")
            {
                // Each event gets its own x, so that a move always changes the position and cannot
                // pass for Stationary.
                x += 5;
                Input.Feed(c switch
                {
                    'D' => PointerEvent.Down(new Vector2(x, 0)),
                    'M' => PointerEvent.Move(new Vector2(x, 0)),
                    'U' => PointerEvent.Up(new Vector2(x, 0)),
                    _ => throw new ArgumentException(c.ToString()),
                });
            }
            Tick();
            seen.Add(Input.TryGetFinger(0, out var t) ? t.Phase.ToString() : "-");
        }
        Assert.Equal(string.Join('|', phases), string.Join('|', seen));
    }

    [Fact]
    public void A_click_inside_one_tick_keeps_the_press_position_and_gives_began_then_ended()
    {
        Input.Feed(PointerEvent.Down(new Vector2(5, 5)));
        Input.Feed(PointerEvent.Move(new Vector2(8, 5)));
        Input.Feed(PointerEvent.Up(new Vector2(9, 5)));
        Tick();
        Assert.True(Input.GetPointerDown(0));
        Assert.True(Input.GetPointer(0));
        // The move and the release are held back with the Ended phase. The first tick still
        // reports where the press happened, so a hit test on Began uses the right spot.
        Assert.Equal(new Vector2(5, 5), Finger(0).Position);

        Tick();
        Assert.False(Input.GetPointerDown(0));
        Assert.True(Input.GetPointerUp(0));
        Assert.Equal(new Vector2(9, 5), Finger(0).Position);
        // Measured from the press position shown in the tick before: 9 - 5 = 4. The move to 8 is
        // absorbed.
        Assert.Equal(new Vector2(4, 0), Finger(0).DeltaPosition);
    }

    [Fact]
    public void Fingers_are_independent_and_listed_in_press_order()
    {
        // The higher id is pressed first, so sorting by finger id would fail the order checks
        // below.
        Input.Feed(PointerEvent.Down(new Vector2(1, 1), fingerId: 3));
        Tick();
        Input.Feed(PointerEvent.Down(new Vector2(2, 2), fingerId: 1));
        // Events of different fingers do not hold each other back: finger 3 ends in the same tick
        // in which finger 1 begins.
        Input.Feed(PointerEvent.Up(new Vector2(1, 1), fingerId: 3));
        Tick();
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal((3, TouchPhase.Ended), (Input.GetTouch(0).FingerId, Input.GetTouch(0).Phase));
        Assert.Equal((1, TouchPhase.Began), (Input.GetTouch(1).FingerId, Input.GetTouch(1).Phase));
        // The ended finger drops out and finger 1 moves from index 1 to 0. An index is therefore
        // valid for one tick only, while FingerId stays the same.
        Tick();
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(1, Input.GetTouch(0).FingerId);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(1));
    }

    [Fact]
    public void Quick_taps_at_one_place_count_up_and_a_far_or_late_tap_starts_again()
    {
        // Waits, then taps within one tick. The count is read in the Began tick, and the second
        // Tick lets the Ended phase pass so that the next call starts with no touch.
        int TapAt(Vector2 p, int waitTicks)
        {
            for (int i = 0; i < waitTicks; i++) Tick();
            Input.Feed(PointerEvent.Down(p));
            Input.Feed(PointerEvent.Up(p));
            Tick();
            int count = Finger(0).TapCount;
            Tick();
            return count;
        }

        Assert.Equal(1, TapAt(new Vector2(50, 50), 0));
        // Only 5 units away and a few ticks later, so it continues the row. The next tap, at (50,
        // 52), is also close enough and makes 3.
        Assert.Equal(2, TapAt(new Vector2(55, 50), 3));
        Assert.Equal(3, TapAt(new Vector2(50, 52), 3));
        Assert.Equal(1, TapAt(new Vector2(300, 50), 3));   // too far
        // Same spot as the tap before, so only the 60 ticks of waiting can reset the count.
        Assert.Equal(1, TapAt(new Vector2(300, 50), 60));  // too late
    }

    [Fact]
    public void Pointer_position_follows_finger_zero_and_a_hovering_mouse()
    {
        // A move with no press is a hovering mouse: it updates the pointer position but creates no
        // touch.
        Input.Feed(PointerEvent.Move(new Vector2(40, 30)));
        Tick();
        Assert.Equal(new Vector2(40, 30), Input.PointerPosition);
        Assert.Equal(0, Input.TouchCount);

        Input.Feed(PointerEvent.Down(new Vector2(7, 7), fingerId: 2));
        Tick();
        // Finger 2 has its own touch, but the shared pointer position ignores it and stays at the
        // hover point.
        Assert.Equal(new Vector2(40, 30), Input.PointerPosition);
    }

    [Fact]
    public void Disabled_input_hides_touches_but_keys_and_the_unblocked_reading_still_see_them()
    {
        // Set before feeding, to show that a press made while input is disabled is still tracked
        // and merely hidden from the normal reads.
        Input.Enabled = false;
        Input.Feed(PointerEvent.Down(new Vector2(1, 1)));
        Input.Feed(KeyEvent.Down(Key.Space));
        Tick();
        Assert.Equal(0, Input.TouchCount);
        Assert.False(Input.GetPointerDown(0));
        Assert.False(Input.GetPointer(0));
        Assert.False(Input.TryGetFinger(0, out _));
        Assert.True(Input.TryGetUnblockedFinger(0, out var unblocked) && unblocked.Phase == TouchPhase.Began);
        Assert.True(Input.GetKeyDown(Key.Space));

        Input.Enabled = true;
        Tick();
        // The finger went down a tick earlier, so after enabling it appears as Stationary. Code
        // that waits for Began does not get a late press.
        Assert.Equal(TouchPhase.Stationary, Finger(0).Phase);
    }

    // Key events fed before each tick (d = down, u = up) and what GetKeyDown / GetKey / GetKeyUp
    // read in that tick, as D/H/U letters ("." = nothing).
    [Theory]
    [InlineData("d|-|u|-", "DH|H|U|.")]
    [InlineData("du|-|-", "DH|U|.")]
    [InlineData("d|d|d|u", "DH|H|H|U")]
    [InlineData("dud|-|-", "DH|U|DH")]
    [InlineData("u|-", ".|.")]
    public void Key_reads_per_tick(string fed, string expected)
    {
        // In "dud" the events are spread out like those of a pointer: down, up, then down again,
        // one change per tick. A repeated "d" on a held key gives no second GetKeyDown, so key
        // repeat is ignored.
        var seen = new List<string>();
        var ticks = fed.Split('|');
        foreach (var events in ticks)
        {
            foreach (var c in events)
                if (c != '-') Input.Feed(c == 'd' ? KeyEvent.Down(Key.A) : KeyEvent.Up(Key.A));
            Tick();
            var s = (Input.GetKeyDown(Key.A) ? "D" : "") + (Input.GetKey(Key.A) ? "H" : "") + (Input.GetKeyUp(Key.A) ? "U" : "");
            seen.Add(s.Length == 0 ? "." : s);
        }
        Assert.Equal(expected, string.Join('|', seen));
    }

    [Fact]
    public void The_back_key_is_seen_for_exactly_one_tick()
    {
        Input.Feed(KeyEvent.Down(Key.Escape));
        // Fed in the same tick as the press. The press has to show once, and the release that
        // follows must not show it again.
        Input.Feed(KeyEvent.Up(Key.Escape));
        var seen = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            Tick();
            seen.Add(Input.BackPressed);
        }
        Assert.Equal([true, false, false, false], seen);
    }

    [Fact]
    public void Typed_text_shows_in_one_tick_only()
    {
        // Text fed in several pieces before one tick is joined in order, then cleared by the next
        // tick.
        Input.FeedText("ab");
        Input.FeedText("c");
        Tick();
        Assert.Equal("abc", Input.InputString);
        Tick();
        Assert.Equal("", Input.InputString);
    }

    [Fact]
    public void Release_all_cancels_fingers_and_lets_go_of_keys()
    {
        Input.Feed(PointerEvent.Down(new Vector2(3, 3)));
        Input.Feed(KeyEvent.Down(Key.LeftShift));
        Tick();
        // Takes effect at the next Tick, like fed events. The finger ends as Canceled instead of
        // Ended, yet GetPointerUp still reports it, so code waiting for a release is not left
        // hanging.
        Input.ReleaseAll();
        Tick();
        Assert.Equal(TouchPhase.Canceled, Finger(0).Phase);
        Assert.True(Input.GetPointerUp(0));
        Assert.True(Input.GetKeyUp(Key.LeftShift));
        Assert.False(Input.GetKey(Key.LeftShift));
    }

    [Fact]
    public async Task Events_fed_from_another_thread_arrive()
    {
        // Awaited before the tick, so all 100 moves are queued by then. The last, (99, 99), must
        // win, which needs the events to keep their order.
        await Task.Run(() =>
        {
            for (int i = 0; i < 100; i++) Input.Feed(PointerEvent.Move(new Vector2(i, i)));
        });
        Tick();
        Assert.Equal(new Vector2(99, 99), Input.PointerPosition);
    }
}
