/*
 * Exercises the spatial queries of a World: point, circle, ray and screen-ray lookups over box,
 * circle and polygon colliders. A test fills its own _world through helpers such as Box and
 * MakeCamera, then queries Physics and compares names, distances or bounds. Depth runs along z,
 * and results come nearest first, which here means smallest z first. At equal depth the collider
 * registered last wins, so the order in which a test creates or enables colliders is part of its
 * expected result.
 */
using System.Numerics;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Tests.Physics;

public class ColliderQueryTests
{
    private readonly World _world = new();
    private PhysicsWorld Physics => _world.Physics;

    /// <summary>
    /// The position is local, so with a parent it is relative to that parent. The default size of 1
    /// reaches 0.5 to either side of the centre.
    /// </summary>
    private BoxCollider Box(string name, Vector3 position, float size = 1f, int layer = 0, Transform? parent = null)
    {
        var go = _world.CreateObject(name, parent);
        go.Layer = layer;
        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector2(size, size);
        return box;
    }

    private Camera MakeCamera(Vector3 position, int depth = 0)
    {
        var go = _world.CreateObject("Camera");
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// Joins names in result order, so comparing the string checks the order as well as the
    /// content.
    /// </summary>
    private static string Names(IEnumerable<Collider> colliders) => string.Join(",", colliders.Select(c => c.Name));
    private static string Names(IEnumerable<RaycastHit> hits) => string.Join(",", hits.Select(h => h.GameObject.Name));

    [Fact]
    public void Point_and_ray_hits_come_nearest_first_by_depth()
    {
        // Created in an order that matches neither the expected result nor its reverse, so only
        // sorting by z (-1, 0.5, 2) can pass.
        Box("far", new Vector3(0, 0, 2));
        Box("near", new Vector3(0, 0, -1));
        Box("middle", new Vector3(0.2f, 0, 0.5f));

        Assert.Equal("near,middle,far", Names(Physics.OverlapPointAll(new Vector2(0.1f, 0.1f))));
        Assert.Equal("near", Physics.OverlapPoint(new Vector2(0.1f, 0.1f))!.Name);

        var hits = Physics.RaycastAll(new Ray(new Vector3(0.1f, 0.1f, -5), Vector3.UnitZ));
        Assert.Equal("near,middle,far", Names(hits));
        // Measured from the origin at z -5: the planes at -1, 0.5 and 2 are 4, 5.5 and 7 away.
        Assert.Equal([4f, 5.5f, 7f], hits.Select(h => h.Distance));
        Assert.Equal(new Vector3(0.1f, 0.1f, 0.5f), hits[1].Point);

        // Only what lies in front of the origin, within reach.
        Assert.Equal("middle,far", Names(Physics.RaycastAll(new Ray(new Vector3(0.1f, 0.1f, -1f + 0.01f), Vector3.UnitZ))));
        // A ray that starts exactly in a collider's plane hits it at distance 0. From z 0.6,
        // "middle" is behind the origin and "far" is 1.4 away, beyond the reach of 1.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0.1f, 0.1f, 0.5f), Vector3.UnitZ), out var hit, maxDistance: 1f));
        Assert.Equal(("middle", 0f), (hit.GameObject.Name, hit.Distance));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0.1f, 0.1f, 0.6f), Vector3.UnitZ), out _, maxDistance: 1f));
    }

    [Fact]
    public void Equal_depth_goes_to_the_latest_registered_collider()
    {
        var first = Box("first", Vector3.Zero);
        Box("second", Vector3.Zero);
        Assert.Equal("second,first", Names(Physics.OverlapPointAll(Vector2.Zero)));

        // Enabling again counts as a new registration: it is on top now.
        first.Enabled = false;
        first.Enabled = true;
        Assert.Equal("first,second", Names(Physics.OverlapPointAll(Vector2.Zero)));
    }

    /// <summary>
    /// Rows hold a shape name, a point and whether it is inside. Names must match an arm of the
    /// switch in the test below, which throws on any other. Examples: the box tilted 60 about y has
    /// its half width of 1 shrunk to cos 60 = 0.5, so 0.4 is inside and 0.7 is not; the box edge-on
    /// has no width left, so even its centre misses.
    /// </summary>
    public static TheoryData<string, float, float, bool> ContainmentCases => new()
    {
        { "box rotated 45", 0.6f, 0.6f, true },
        { "box rotated 45", 0.9f, 0f, false },
        { "box scaled", 1.4f, 0f, true },
        { "box scaled", 0f, 0.6f, false },
        { "box with offset", 1.4f, 0f, true },
        { "box with offset", -0.6f, 0f, false },
        { "box under a turned, scaled parent", 10.9f, 2.9f, true },
        { "box under a turned, scaled parent", 10f, 3.2f, false },
        { "box under a turned, scaled parent", 11.2f, 2f, false },
        { "box tilted 60 about y", 0.4f, 0.9f, true },
        { "box tilted 60 about y", 0.7f, 0f, false },
        { "box edge-on", 0f, 0f, false },
        { "concave polygon", 0.5f, 1.5f, true },
        { "concave polygon", 1.5f, 0.5f, true },
        { "concave polygon", 1.5f, 1.5f, false },
        { "polygon turned and moved", 5f, 5.5f, true },
        { "polygon turned and moved", 5.5f, 5f, false },
        { "circle stretched along x", 1.8f, 0f, true },
        { "circle stretched along x", 0f, 1.2f, false },
        { "circle stretched along x", 1.2f, 0.7f, true },
    };

    [Theory]
    [MemberData(nameof(ContainmentCases))]
    public void Shapes_follow_their_objects_world_matrix(string shape, float x, float y, bool inside)
    {
        // Two worked cases. The box rotated 45 has half sides 1 and 0.25: (0.6, 0.6) lies 0.85
        // along its long axis and is inside, while (0.9, 0) is 0.64 off that axis and outside. The
        // turned triangle has its tip at (5, 6), so (5, 5.5) is inside and (5.5, 5) is not;
        // without the turn the answers would swap.
        Collider collider = shape switch
        {
            "box rotated 45" => Shaped(Box("b", Vector3.Zero), b => { b.Size = new Vector2(2f, 0.5f); b.Transform.LocalEulerAngles = new Vector3(0, 0, 45); }),
            "box scaled" => Shaped(Box("b", Vector3.Zero), b => b.Transform.LocalScale = new Vector3(3, 1, 1)),
            "box with offset" => Shaped(Box("b", Vector3.Zero), b => b.Offset = new Vector2(1, 0)),
            "box under a turned, scaled parent" => ParentedBox(),
            "box tilted 60 about y" => Shaped(Box("b", Vector3.Zero, size: 2f), b => b.Transform.LocalEulerAngles = new Vector3(0, 60, 0)),
            "box edge-on" => Shaped(Box("b", Vector3.Zero, size: 2f), b => b.Transform.LocalEulerAngles = new Vector3(0, 90, 0)),
            "concave polygon" => Polygon(Vector3.Zero, 0f, new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)),
            // Triangle pointing right, turned to point up, at (5, 5).
            "polygon turned and moved" => Polygon(new Vector3(5, 5, 0), 90f, new(-0.5f, -0.5f), new(1f, 0f), new(-0.5f, 0.5f)),
            "circle stretched along x" => StretchedCircle(),
            _ => throw new ArgumentException(shape),
        };
        Assert.Equal(inside, collider.OverlapPoint(new Vector2(x, y)));
        // Asks the world as well as the collider. Only one collider exists here, so a miss returns
        // null and the comparison gives false.
        Assert.Equal(inside, Physics.OverlapPoint(new Vector2(x, y)) == collider);
    }

    /// <summary>
    /// Returns the collider it has just changed, so a switch arm can create and configure a shape
    /// in one expression.
    /// </summary>
    private static T Shaped<T>(T collider, Action<T> shape) where T : Collider
    {
        shape(collider);
        return collider;
    }

    /// <summary>
    /// Scale 2 takes the child's (1, 0) to (2, 0), the 90 degree turn to (0, 2), and the parent's
    /// position to (10, 2). The box therefore spans x 9 to 11 and y 1 to 3, which the rows for this
    /// shape probe.
    /// </summary>
    private BoxCollider ParentedBox()
    {
        var parent = _world.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        // Local (1, 0) lands at (10, 2); the unit box covers 2 x 2 world units there.
        return Box("child", new Vector3(1, 0, 0), parent: parent.Transform);
    }

    /// <summary>
    /// Points are local to the object: they are turned by the given degrees about z, then moved by
    /// the position.
    /// </summary>
    private PolygonCollider Polygon(Vector3 position, float degrees, params Vector2[] points)
    {
        var go = _world.CreateObject("polygon");
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        var polygon = go.AddComponent<PolygonCollider>();
        polygon.Points = points;
        return polygon;
    }

    /// <summary>
    /// Becomes an ellipse with half width 2 and half height 1. The point (1.2, 0.7) is inside
    /// because 0.6² + 0.7² = 0.85 is below 1.
    /// </summary>
    private CircleCollider StretchedCircle()
    {
        var go = _world.CreateObject("circle");
        go.Transform.LocalScale = new Vector3(2, 1, 1);
        var circle = go.AddComponent<CircleCollider>();
        circle.Radius = 1f;
        return circle;
    }

    /// <summary>
    /// Bit n of the mask selects layer n, so -1 selects all layers and 0 none. The boxes share one
    /// depth, so the last created, "eight", comes first.
    /// </summary>
    [Theory]
    [InlineData(-1, "eight,three,zero")]
    [InlineData(1 << 0, "zero")]
    [InlineData((1 << 3) | (1 << 8), "eight,three")]
    [InlineData(1 << 5, "")]
    [InlineData(0, "")]
    public void Layer_masks_pick_the_layers_queried(int mask, string expected)
    {
        Box("zero", Vector3.Zero, layer: 0);
        Box("three", Vector3.Zero, layer: 3);
        Box("eight", Vector3.Zero, layer: 8);
        Assert.Equal(expected, Names(Physics.OverlapPointAll(Vector2.Zero, mask)));
        Assert.Equal(expected, Names(Physics.RaycastAll(new Ray(new Vector3(0, 0, -1), Vector3.UnitZ), layerMask: mask)));
        // The circle's centre at x 0.9 is outside the boxes, whose edge is at 0.5, but its radius
        // of 0.5 reaches back to 0.4.
        Assert.Equal(expected, Names(Physics.OverlapCircleAll(new Vector2(0.9f, 0), 0.5f, mask)));
    }

    [Fact]
    public void Disabled_inactive_and_destroyed_colliders_are_not_found()
    {
        var disabled = Box("disabled", Vector3.Zero);
        var inactive = Box("inactive", Vector3.Zero);
        var parent = _world.CreateObject("parent");
        Box("under inactive parent", Vector3.Zero, parent: parent.Transform);
        var destroyed = Box("destroyed", Vector3.Zero);
        Box("kept", Vector3.Zero);

        disabled.Enabled = false;
        inactive.GameObject.SetActive(false);
        parent.SetActive(false);
        destroyed.GameObject.Destroy();
        // The world ticks once after Destroy and before the query, so nothing here covers a
        // destroyed collider between those two calls.
        _world.Tick();

        Assert.Equal("kept", Names(Physics.OverlapPointAll(Vector2.Zero)));

        inactive.GameObject.SetActive(true);
        parent.SetActive(true);
        disabled.Enabled = true;
        // Sorted by name because the order of re-enabling affects the tie rule, which is not the
        // point here. "destroyed" must stay missing.
        Assert.Equal(["disabled", "inactive", "kept", "under inactive parent"], Physics.OverlapPointAll(Vector2.Zero).Select(c => c.Name).Order());
    }

    [Fact]
    public void Triggers_are_found_unless_queries_skip_them()
    {
        // The trigger lies in front of the solid box, so it leads the first result and its absence
        // from the second is plain to see.
        Box("trigger", Vector3.Zero).IsTrigger = true;
        Box("solid", new Vector3(0, 0, 1));
        Assert.Equal("trigger,solid", Names(Physics.OverlapPointAll(Vector2.Zero)));
        Physics.QueriesHitTriggers = false;
        Assert.Equal("solid", Names(Physics.OverlapPointAll(Vector2.Zero)));
    }

    [Fact]
    public void A_screen_ray_goes_through_a_camera_that_moved()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10));
        Box("left", new Vector3(0, 0, 0));
        Box("right", new Vector3(5, 2, 0));
        // The middle of a 1280 by 720 screen, which looks straight along z from the camera's
        // position.
        var centre = new Vector2(640, 360);

        Assert.True(Physics.RaycastFromScreen(camera, centre, out var hit));
        Assert.Equal(("left", 10f), (hit.GameObject.Name, hit.Distance));

        // Moving the camera between queries shows that the ray is built from its current
        // transform: from z -3 to the box at z 0 is now 3.
        camera.Transform.Position = new Vector3(5, 2, -3);
        Assert.True(Physics.RaycastFromScreen(camera, centre, out hit));
        Assert.Equal(("right", 3f), (hit.GameObject.Name, hit.Distance));

        // 72 pixels are one world unit here (720 px for 10 units): left of centre by 1.4 units misses.
        Assert.False(Physics.RaycastFromScreen(camera, centre + new Vector2(-1.4f * 72, 0), out _));
        // An offset of 0.4 units on both axes stays within the box's half size of 0.5.
        Assert.True(Physics.RaycastFromScreen(camera, centre + new Vector2(-0.4f * 72, 0.4f * 72), out _));

        // Behind the camera is never hit.
        camera.Transform.Position = new Vector3(5, 2, 1);
        Assert.False(Physics.RaycastFromScreen(camera, centre, out _));
    }

    [Fact]
    public void A_screen_ray_sees_only_the_cameras_layers_and_viewport()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10));
        Box("ui", Vector3.Zero, layer: 5);
        Box("world", new Vector3(0, 0, 1), layer: 0);
        var centre = new Vector2(640, 360);
        var hits = new List<RaycastHit>();

        // "ui" is nearer, so "world" can be found only because the culling mask leaves layer 5
        // out.
        camera.CullingMask = 1 << 0;
        Assert.Equal(1, Physics.RaycastAllFromScreen(camera, centre, hits));
        Assert.Equal("world", Names(hits));
        // The layer mask can only narrow what the camera sees: -1 does not bring "ui" back, and
        // asking for layer 5 alone finds nothing.
        Assert.True(Physics.RaycastFromScreen(camera, centre, out var hit, layerMask: -1));
        Assert.Equal("world", hit.GameObject.Name);
        Assert.False(Physics.RaycastFromScreen(camera, centre, out _, layerMask: 1 << 5));

        // The camera covers the left half of the screen only; its centre moves there.
        camera.CullingMask = -1;
        // The viewport is in fractions of the screen, so it covers x 0 to 640: pixel 900 falls
        // outside and misses, and 320 is the new centre.
        camera.Viewport = new Rect(0f, 0f, 0.5f, 1f);
        Assert.False(Physics.RaycastFromScreen(camera, new Vector2(900, 360), out _));
        Assert.True(Physics.RaycastFromScreen(camera, new Vector2(320, 360), out hit));
        Assert.Equal("ui", hit.GameObject.Name);
    }

    [Fact]
    public void A_screen_ray_without_a_camera_asks_the_top_drawn_camera_first()
    {
        // The cameras stand 100 units apart with separate layers, so a hit's name tells which
        // camera's ray found it.
        var world = MakeCamera(new Vector3(0, 0, -10), depth: 0);
        var ui = MakeCamera(new Vector3(100, 0, -10), depth: 1);
        world.CullingMask = 1 << 0;
        ui.CullingMask = 1 << 5;
        Box("floor", Vector3.Zero, layer: 0);
        var centre = new Vector2(640, 360);

        // The camera of depth 1 is asked first but has nothing under its ray, so the query goes on
        // to the one of depth 0.
        Assert.True(Physics.RaycastFromScreen(centre, out var hit));
        Assert.Equal("floor", hit.GameObject.Name);

        Box("button", new Vector3(100, 0, 0), layer: 5);
        // Both cameras now have a hit at this pixel, and the higher depth wins.
        Assert.True(Physics.RaycastFromScreen(centre, out hit));
        Assert.Equal("button", hit.GameObject.Name);
    }

    [Theory]
    [InlineData(2.0f, 0f, 0.9f, "box")]        // reaches the box's right edge at x = 1.5
    [InlineData(2.0f, 0f, 0.4f, "")]
    [InlineData(1f, 1f, 0.4f, "box")]          // the rotated box's side x + y = 1.5 is 0.35 away
    [InlineData(1f, 1f, 0.3f, "")]
    [InlineData(-3.4f, 0f, 0.5f, "circle")]    // circle of radius 1 at x = -4.5
    [InlineData(-3.4f, 0f, 0.05f, "")]
    [InlineData(-1f, 0f, 3f, "box,circle")]    // the box is nearer (z 0 against z 1)
    public void Circle_overlaps_touch_shapes_in_the_plane(float x, float y, float radius, string expected)
    {
        var box = Box("box", Vector3.Zero, size: 2f);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        // The half side becomes 1.06066 and the half diagonal 1.06066 × √2 = 1.5, so the turned
        // box covers |x| + |y| ≤ 1.5. From (1, 1) the gap is (2 - 1.5) / √2, about 0.354, between
        // the radii 0.3 and 0.4 in the rows.
        box.Transform.LocalScale = new Vector3(1.06066f, 1.06066f, 1f); // half diagonal 1.5
        var circle = _world.CreateObject("circle").AddComponent<CircleCollider>();
        circle.Radius = 1f;
        circle.Transform.LocalPosition = new Vector3(-4.5f, 0, 1);

        Assert.Equal(expected, Names(Physics.OverlapCircleAll(new Vector2(x, y), radius)));
        // Splitting an empty string gives one empty string, which matches the "" used when no
        // collider is found.
        Assert.Equal(expected.Split(',')[0], Physics.OverlapCircle(new Vector2(x, y), radius)?.Name ?? "");
    }

    [Fact]
    public void Buffers_are_filled_nearest_first_and_reused()
    {
        // Depths run backwards: b0 is at z 5 and b4 at z 1, so b4 is the nearest.
        for (int i = 0; i < 5; i++) Box("b" + i, new Vector3(0, 0, 5 - i));
        Span<Collider> two = new Collider[2];
        // Five colliders match, but the result is the number written, limited by the span's
        // length; the nearest ones are kept.
        Assert.Equal(2, Physics.OverlapPointAll(Vector2.Zero, two));
        Assert.Equal("b4,b3", Names(two.ToArray()));

        // Starts with a stale entry. After the query that finds nothing, the list must be empty,
        // so old contents are cleared and not appended to.
        var list = new List<Collider> { null! };
        Assert.Equal(5, Physics.OverlapPointAll(Vector2.Zero, list));
        Assert.Equal(0, Physics.OverlapPointAll(new Vector2(9, 9), list));
        Assert.Empty(list);

        Span<RaycastHit> hits = new RaycastHit[3];
        Assert.Equal(3, Physics.RaycastAll(new Ray(new Vector3(0, 0, -10), Vector3.UnitZ), hits));
        Assert.Equal([11f, 12f, 13f], hits.ToArray().Select(h => h.Distance));
    }

    [Fact]
    public void Collider_reports_its_world_centre_and_bounds()
    {
        var box = Box("b", new Vector3(3, 1, 2));
        box.Size = new Vector2(2, 1);
        box.Offset = new Vector2(1, 0);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The offset (1, 0) turns to (0, 1) and is added to (3, 1, 2). The 2 by 1 box turns to 1
        // wide and 2 tall, spanning x 2.5 to 3.5 and y 1 to 3.
        AssertNear(new Vector3(3, 2, 2), box.WorldCenter);
        AssertNear(new Rect(2.5f, 1f, 1f, 2f), box.WorldBounds);

        var circle = _world.CreateObject("c").AddComponent<CircleCollider>();
        circle.Radius = 1f;
        circle.Transform.LocalScale = new Vector3(2, 1, 1);
        circle.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The stretch along local x ends up along world y after the turn, giving half extents of 1
        // and 2.
        AssertNear(new Rect(-1f, -2f, 2f, 4f), circle.WorldBounds);

        var polygon = Polygon(Vector3.Zero, 0f, new(0, 0), new(3, 0), new(0, 3));
        // The centre is the mean of the corners, (0 + 3 + 0) / 3 = 1 on both axes, not the middle
        // of the bounds, which would be 1.5.
        AssertNear(new Vector3(1, 1, 0), polygon.WorldCenter);
    }

    /// <summary>
    /// Compares within a small distance because rotations leave rounding errors that exact equality
    /// would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static void AssertNear(Rect expected, Rect actual) =>
        Assert.True(Vector2.Distance(expected.Min, actual.Min) < 1e-4f && Vector2.Distance(expected.Max, actual.Max) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Enabling_and_disabling_in_any_order_keeps_exactly_the_enabled_colliders_and_the_tie_rule()
    {
        // All six share one place and depth, so registration order alone decides the results
        // below.
        var boxes = Enumerable.Range(0, 6).Select(i => Box($"b{i}", Vector3.Zero)).ToList();
        // Removes the first, the last and one from between, out of order, so that upkeep of the
        // registered set is tested at both ends and inside.
        foreach (int i in new[] { 0, 5, 2 }) boxes[i].Enabled = false;
        boxes[2].Enabled = false; // twice: no harm
        // Sorted by name, so the order of Physics.Colliders itself is not relied on.
        Assert.Equal("b1,b3,b4", string.Join(",", Physics.Colliders.Select(c => c.Name).Order()));
        Assert.Equal("b4", Physics.OverlapPoint(Vector2.Zero)!.Name);

        boxes[0].Enabled = true; // back on: now the latest registered, so it wins the tie
        // Enabling twice must not register the box twice: b0 appears once in both lists below.
        boxes[0].Enabled = true;
        Assert.Equal("b0,b1,b3,b4", string.Join(",", Physics.Colliders.Select(c => c.Name).Order()));
        Assert.Equal("b0,b4,b3,b1", Names(Physics.OverlapPointAll(Vector2.Zero)));
    }
}
