/*
 * Checks the finger gestures that the headless host plays out over several ticks. Record
 * subscribes to the world's tick event before a gesture starts and notes finger 0's phase and
 * position as the game would see them. The tests then compare that list with the press, the moves
 * or waits, and the release that the gesture should produce.
 */
using System.Numerics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Input;

namespace PizzaKitchen.Engine.Tests.Hosting;

public class HeadlessGestureTests
{
    /// <summary>
    /// The returned list is live: it keeps filling on later ticks, and ticks without finger 0 add
    /// nothing.
    /// </summary>
    private static List<(TouchPhase Phase, Vector2 At)> Record(HeadlessHost host)
    {
        var seen = new List<(TouchPhase, Vector2)>();
        host.World.OnTick += () =>
        {
            if (host.Input.TryGetFinger(0, out var t)) seen.Add((t.Phase, t.Position));
        };
        return seen;
    }

    [Fact]
    public void A_path_drag_passes_every_corner_in_even_moves()
    {
        using var host = new HeadlessHost();
        var seen = Record(host);
        host.DragPath([new(0, 0), new(100, 0), new(100, 50)], ticksPerSegment: 2);

        // Two segments of 2 ticks give 4 moves, with the press and the release taking a tick each.
        // The release repeats the last corner.
        Assert.Equal(
            [
                (TouchPhase.Began, new Vector2(0, 0)),
                (TouchPhase.Moved, new Vector2(50, 0)), (TouchPhase.Moved, new Vector2(100, 0)),
                (TouchPhase.Moved, new Vector2(100, 25)), (TouchPhase.Moved, new Vector2(100, 50)),
                (TouchPhase.Ended, new Vector2(100, 50)),
            ], seen);
    }

    [Fact]
    public void A_path_drag_can_leave_the_finger_down()
    {
        using var host = new HeadlessHost();
        host.DragPath([new(0, 0), new(10, 0)], ticksPerSegment: 1, release: false);
        Assert.True(host.Input.GetPointer(0));
    }

    [Fact]
    public void A_hold_keeps_the_finger_still_for_its_time()
    {
        using var host = new HeadlessHost();
        var seen = Record(host);
        host.Hold(new Vector2(30, 40), seconds: 0.5f);

        // The press tick, then 0.5 s at 60 ticks per second, then the release tick.
        Assert.Equal(1 + 30 + 1, seen.Count);
        Assert.Equal(TouchPhase.Began, seen[0].Phase);
        Assert.All(seen.Skip(1).SkipLast(1), s => Assert.Equal(TouchPhase.Stationary, s.Phase));
        Assert.Equal(TouchPhase.Ended, seen[^1].Phase);
    }

    [Fact]
    public void A_swipe_covers_its_way_in_a_few_ticks()
    {
        using var host = new HeadlessHost();
        var seen = Record(host);
        host.Swipe(new Vector2(0, 0), new Vector2(300, 0));
        Assert.Equal(HeadlessHost.DefaultSwipeTicks + 2, seen.Count);
        // Entry 0 is the press, so entry 1 is the first move, a third of the way along.
        Assert.Equal(new Vector2(100, 0), seen[1].At);
    }
}
