/*
 * Checks random ranges, the even stepping of SegmentSweep, and the swept circle query built for
 * finding colliders between two points. The range tests draw many values from a fixed seed, so a
 * failure repeats on the next run. The circle test places boxes in a headless host, steps it once,
 * then checks the hits, their order and the memory used by repeated sweeps through
 * AllocatedBySweeps.
 */
using System.Numerics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Physics;

namespace PizzaKitchen.Engine.Tests.Core;

public class RangeAndSweepTests
{
    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(5f, 2f)]
    [InlineData(-1f, -1f)]
    public void Float_ranges_stay_between_their_bounds_in_either_order(float a, float b)
    {
        var random = new Random(7);
        // The cases pass the bounds in both orders, so they are sorted here; with -1 and -1 the
        // only accepted value is -1.
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        for (int i = 0; i < 2000; i++)
        {
            float v = random.Range(a, b);
            Assert.InRange(v, lo, hi);
        }
    }

    [Theory]
    [InlineData(2, 5, new[] { 2, 3, 4 })]
    [InlineData(5, 2, new[] { 2, 3, 4 })]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(-2, 1, new[] { -2, -1, 0 })]
    public void Whole_ranges_include_the_lower_bound_and_leave_out_the_upper(int a, int b, int[] expected)
    {
        var random = new Random(3);
        // 500 draws over at most three values make it practically certain that each possible one
        // turns up, so the set shows the whole range and not just a part of it.
        var drawn = Enumerable.Range(0, 500).Select(_ => random.Range(a, b)).ToHashSet();
        Assert.Equal(expected, drawn.Order());
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f, 1)]      // a point is one point
    [InlineData(1f, 0f, 0.5f, 3)]      // start, middle, end
    [InlineData(1f, 0f, 0.3f, 5)]      // 4 steps of 0.25
    [InlineData(1f, 0f, 0f, 2)]        // no step: the two ends
    [InlineData(3f, 4f, 1f, 6)]        // length 5
    public void A_sweep_steps_evenly_no_further_than_asked(float x, float y, float step, int points)
    {
        var to = new Vector2(x, y);
        var sweep = new SegmentSweep(Vector2.Zero, to, step);
        var list = new List<Vector2>();
        foreach (var p in sweep) list.Add(p);
        Assert.Equal(points, list.Count);
        Assert.Equal(Vector2.Zero, list[0]);
        Assert.Equal(to, list[^1]);
        // A step of 0 sets no limit on the distance, so that case is judged by its count and ends
        // alone.
        for (int i = 1; i < list.Count; i++)
            Assert.True(step <= 0f || Vector2.Distance(list[i - 1], list[i]) <= step + 1e-5f);
    }

    [Fact]
    public void A_swept_circle_finds_what_it_crossed_between_two_ends_once_each_and_allocates_nothing()
    {
        using var host = new HeadlessHost();
        Collider Box(string name, float x)
        {
            var go = host.World.CreateObject(name);
            go.Transform.Position = new Vector3(x, 0f, 0f);
            var box = go.AddComponent<BoxCollider>();
            // A box reaches 0.1 above the axis, and a circle of radius 0.3 at height 0.4 reaches
            // down to 0.1, so the sweep only just touches it.
            box.Size = new Vector2(0.2f, 0.2f);
            return box;
        }
        var near = Box("near", -2f);
        var far = Box("far", 2f);
        Box("off the line", 9f);
        host.Step();

        // Room for 8 is reserved before the measurement, so holding the two hits needs no growth
        // of the list.
        var results = new List<Collider>(8);
        // Both ends miss both boxes; only the steps between touch them.
        Assert.Equal(2, host.Physics.SweepCircle(new Vector2(-4f, 0.4f), new Vector2(4f, 0.4f), 0.3f, results));
        Assert.Equal([near, far], results);

        // Warm the very loop that is measured (lazy set-up, the runtime's first calls), then measure
        // this thread's own allocations only: tests on other threads allocate meanwhile.
        Assert.Equal(0, AllocatedBySweeps(host, results));

        // At height 3 the circle's lowest point is 2.7, well above the boxes.
        Assert.Equal(0, host.Physics.SweepCircle(new Vector2(-4f, 3f), new Vector2(4f, 3f), 0.3f, results));
    }

    private static long AllocatedBySweeps(HeadlessHost host, List<Collider> results)
    {
        long allocated = 0;
        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) host.Physics.SweepCircle(new Vector2(-4f, 0.4f), new Vector2(4f, 0.4f), 0.3f, results);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated; // the second round's
    }
}
