/*
 * Checks ShapeRenderer by building the draw list and measuring the triangles it holds. Shape
 * creates the renderer, the test sets its geometry and colours, and Area adds up the triangles in
 * square pixels. One square unit is 72 * 72 = 5184 square pixels on the test screen, which turns
 * the sizes given in units into expected areas. Corner positions, vertex colours and world bounds
 * are checked where an area alone would not show a mistake.
 */
using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Rendering;

public class ShapeRendererTests
{
    private static ShapeRenderer Shape(World world, ShapeKind kind)
    {
        var s = world.CreateObject(kind.ToString()).AddComponent<ShapeRenderer>();
        s.Kind = kind;
        return s;
    }

    /// <summary>Area covered by a triangles command, in square pixels.</summary>
    private static float Area(DrawList list, in DrawCommand c)
    {
        // Each three vertices form one triangle, and half the absolute cross product of two sides
        // is its area. The absolute value makes the winding irrelevant, but overlapping triangles
        // count twice, so a shape filled over itself reads too large.
        var v = list.VerticesOf(c);
        float area = 0f;
        for (int i = 0; i < v.Length; i += 3)
        {
            Vector2 a = v[i].Position, b = v[i + 1].Position, d = v[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X)) * 0.5f;
        }
        return area;
    }

    /// <summary>
    /// Size holds full widths, so the 2 x 1 ellipse has half axes 1 and 0.5 and an area of π / 2.
    /// The rounded square loses (4 - π) * 0.5² at its corners, leaving 3.785. The L is a 2 x 2
    /// square without a 1 x 1 corner, so filling its convex hull would give 3.5 and fail.
    /// </summary>
    public static TheoryData<string, ShapeKind, Vector2, float, Vector2[], float> FillCases => new()
    {
        // expected areas in square units (72 x 72 px each)
        { "rectangle", ShapeKind.Rectangle, new Vector2(2f, 1f), 0f, [], 2f },
        { "circle", ShapeKind.Circle, default, 1f, [], MathF.PI },
        { "ellipse", ShapeKind.Ellipse, new Vector2(2f, 1f), 0f, [], MathF.PI * 0.5f },
        { "rounded rectangle", ShapeKind.RoundedRectangle, new Vector2(2f, 2f), 0.5f, [], 4f - (4f - MathF.PI) * 0.25f },
        { "concave L polygon", ShapeKind.Polygon, default, 0f, [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)], 3f },
    };

    [Theory]
    [MemberData(nameof(FillCases))]
    public void Filled_shapes_cover_their_area(string because, ShapeKind kind, Vector2 size, float radius, Vector2[] points, float expectedUnits)
    {
        var (world, _) = WorldWithCamera();
        var s = Shape(world, kind);
        s.Size = size;
        s.Radius = radius;
        s.Points = points;
        s.FillColor = Color.Green;

        var list = Build(world);
        var cmd = Assert.Single(list.Commands.ToArray());
        Assert.Equal(DrawKind.Triangles, cmd.Kind);
        float expected = expectedUnits * 72f * 72f;
        // The one percent leaves room for curves, whose straight segments do not give exactly the
        // area of the true curve.
        Assert.True(MathF.Abs(Area(list, cmd) - expected) < expected * 0.01f, $"{because}: {Area(list, cmd)} vs {expected}");
        Assert.All(list.VerticesOf(cmd).ToArray(), v => Assert.Equal(Color.Green, v.Color));
    }

    [Fact]
    public void Rectangle_corners_are_exact_and_follow_rotation()
    {
        var (world, _) = WorldWithCamera();
        var s = Shape(world, ShapeKind.Rectangle);
        s.Size = new Vector2(2f, 1f);
        s.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        var list = Build(world);
        // The triangles repeat corners, and Distinct compares floats exactly, so a shared corner
        // must come out identical in both for four to remain.
        var corners = list.VerticesOf(list.Commands[0]).ToArray().Select(v => v.Position).Distinct().ToArray();
        Assert.Equal(4, corners.Length);
        // Turned a quarter, 2 x 1 becomes 1 wide, 2 tall: x 604..676, y 288..432.
        Assert.All(corners, p => Assert.True(
            (MathF.Abs(p.X - 604f) < 1e-3f || MathF.Abs(p.X - 676f) < 1e-3f) && (MathF.Abs(p.Y - 288f) < 1e-3f || MathF.Abs(p.Y - 432f) < 1e-3f), p.ToString()));
    }

    [Fact]
    public void Outline_is_a_band_centred_on_the_edge_in_its_own_colour()
    {
        var (world, _) = WorldWithCamera();
        var s = Shape(world, ShapeKind.Rectangle);
        s.Size = new Vector2(2f, 2f);
        s.Filled = false;
        s.OutlineWidth = 0.5f;
        s.OutlineColor = Color.Blue;
        // The renderer's colour tints the outline: white at half alpha leaves the blue as it is
        // and halves its alpha.
        s.Color = Color.White.WithAlpha(0.5f);

        var list = Build(world);
        var cmd = Assert.Single(list.Commands.ToArray());
        // Outer square 2.5, inner 1.5: 6.25 - 2.25 = 4 square units.
        Assert.Equal(4f * 72f * 72f, Area(list, cmd), 0);
        Assert.All(list.VerticesOf(cmd).ToArray(), v => Assert.Equal(Color.Blue.WithAlpha(0.5f), v.Color));
    }

    [Fact]
    public void A_line_is_a_strip_of_its_width_through_its_points()
    {
        var (world, _) = WorldWithCamera();
        var s = Shape(world, ShapeKind.Line);
        s.Points = [new(-1f, 0f), new(1f, 0f)];
        s.LineWidth = 0.5f;

        var list = Build(world);
        var v = list.VerticesOf(list.Commands[0]).ToArray();
        // One segment is two triangles of three vertices, with no extra geometry for caps at the
        // ends.
        Assert.Equal(6, v.Length);
        Assert.Equal(2f * 0.5f * 72f * 72f, Area(list, list.Commands[0]), 0);
        // Half of the 0.5 unit width is 18 px, so each vertex lies on one of the strip's two long
        // edges and none on the centre line.
        Assert.All(v, p => Assert.True(MathF.Abs(MathF.Abs(p.Position.Y - 360f) - 18f) < 1e-3f));
        var bounds = s.WorldBounds; // may be generous, never short
        // The bounds must include half the line width; the points alone would give a box of no
        // height.
        Assert.True(bounds.Contains(new Vector2(-1f, -0.25f)) && bounds.Contains(new Vector2(1f, 0.25f)), bounds.ToString());
    }
}
