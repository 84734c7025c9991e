/*
 * Three collider shapes answer the same queries: world bounds, local centre, point containment and
 * circle overlap. Containment is tested in local space against the offset shape, while bounds and
 * circle overlap work in world xy on points passed through ToWorldXY. Box and polygon, and a
 * circle that is stretched or skewed, become a world outline that Polygon tests edge by edge. The
 * scratch list belongs to the caller and is cleared before it is filled. World data is computed
 * anew on each query, so a changed size, radius or corner counts at once.
 */
using System.Numerics;

namespace PizzaKitchen.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect WorldBounds
    {
        get
        {
            var corners = new List<Vector2>(4);
            AddWorldOutline(corners);
            return BoundsOf(corners);
        }
    }

    internal override Vector2 LocalCenter => Offset;

    internal override bool ContainsLocal(Vector2 local)
    {
        var d = local - Offset;
        // Edges count as inside: a Size of (2, 1) reaches 1 either way in x and 0.5 in y.
        return MathF.Abs(d.X) <= Size.X * 0.5f && MathF.Abs(d.Y) <= Size.Y * 0.5f;
    }

    internal override bool OverlapsCircle(Vector2 center, float radius, List<Vector2> scratch)
    {
        scratch.Clear();
        AddWorldOutline(scratch);
        return Polygon.OverlapsCircle(scratch, center, radius);
    }

    /// <summary>
    /// Corners must go round the box in order, since Polygon joins neighbours and closes last to
    /// first; swapping two would cross the outline.
    /// </summary>
    private void AddWorldOutline(List<Vector2> into)
    {
        var h = Size * 0.5f;
        into.Add(ToWorldXY(Offset + new Vector2(-h.X, -h.Y)));
        into.Add(ToWorldXY(Offset + new Vector2(h.X, -h.Y)));
        into.Add(ToWorldXY(Offset + new Vector2(h.X, h.Y)));
        into.Add(ToWorldXY(Offset + new Vector2(-h.X, h.Y)));
    }
}

/// <summary>A circle of <see cref="Radius"/> around the offset (an ellipse under non-uniform scale).</summary>
public sealed class CircleCollider : Collider
{
    private const int OutlineSegments = 32;

    public float Radius { get; set; } = 0.5f;

    public override Rect WorldBounds
    {
        get
        {
            // Both axes feed each extent, so rotation is covered: radius 0.5 turned 45° gives axes
            // (0.354, 0.354) and (-0.354, 0.354), and half is again (0.5, 0.5).
            var (ax, ay) = WorldAxes();
            var c = ToWorldXY(Offset);
            // Extent of an ellipse with conjugate half-axes ax, ay along x and y.
            var half = new Vector2(MathF.Sqrt(ax.X * ax.X + ay.X * ay.X), MathF.Sqrt(ax.Y * ax.Y + ay.Y * ay.Y));
            return Rect.FromMinMax(c - half, c + half);
        }
    }

    internal override Vector2 LocalCenter => Offset;

    internal override bool ContainsLocal(Vector2 local) => Vector2.DistanceSquared(local, Offset) <= Radius * Radius;

    internal override bool OverlapsCircle(Vector2 center, float radius, List<Vector2> scratch)
    {
        var (ax, ay) = WorldAxes();
        float la = ax.Length(), lb = ay.Length();
        // Equal lengths alone don't prove a circle, as skew can keep them equal, so the axes must
        // also be perpendicular. Tolerances scale with the lengths, and a zero radius passes as
        // round.
        bool round = MathF.Abs(la - lb) <= 1e-4f * MathF.Max(la, lb) && MathF.Abs(Vector2.Dot(ax, ay)) <= 1e-4f * la * lb;
        if (round) return Vector2.Distance(center, ToWorldXY(Offset)) <= la + radius;

        // An ellipse: close enough as a fine polygon.
        scratch.Clear();
        // The corners lie on the ellipse, so the polygon runs slightly inside it, by at most about
        // 0.5% of the longer half-axis.
        for (int i = 0; i < OutlineSegments; i++)
        {
            float a = i * MathF.Tau / OutlineSegments;
            scratch.Add(ToWorldXY(Offset + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius));
        }
        return Polygon.OverlapsCircle(scratch, center, radius);
    }

    /// <summary>The shape's local x and y half-axes (radius long) in world xy.</summary>
    private (Vector2, Vector2) WorldAxes()
    {
        // Subtracting the transformed centre removes the translation and leaves pure directions.
        var c = ToWorldXY(Offset);
        return (ToWorldXY(Offset + new Vector2(Radius, 0f)) - c, ToWorldXY(Offset + new Vector2(0f, Radius)) - c);
    }
}

/// <summary>
/// A closed outline through <see cref="Points"/> (local, offset added), convex or not; inside by
/// the even-odd rule. Fewer than three points cover nothing.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] _points = [];

    /// <summary>The outline's corners; the array is copied on set.</summary>
    public Vector2[] Points
    {
        // Hands out the stored array itself, so writing to an element changes the collider.
        get => _points;
        set => _points = value == null ? [] : (Vector2[])value.Clone();
    }

    public override Rect WorldBounds
    {
        get
        {
            var outline = new List<Vector2>(_points.Length);
            AddWorldOutline(outline);
            return BoundsOf(outline);
        }
    }

    /// <summary>The area centroid (the mean of the corners for a degenerate outline).</summary>
    internal override Vector2 LocalCenter
    {
        get
        {
            if (_points.Length == 0) return Offset;
            float area2 = 0f;
            Vector2 sum = Vector2.Zero, mean = Vector2.Zero;
            for (int i = 0; i < _points.Length; i++)
            {
                var a = _points[i];
                var b = _points[(i + 1) % _points.Length];
                // Shoelace term; area2 adds up to twice the signed area. The square (0,0), (2,0),
                // (2,2), (0,2) gives area2 8 and sum (24, 24), hence centroid (1, 1). Reversed
                // winding flips both signs, which cancel.
                float cross = a.X * b.Y - b.X * a.Y;
                area2 += cross;
                sum += (a + b) * cross;
                mean += a;
            }
            // Collinear corners, or loops whose areas cancel, would otherwise divide by almost
            // zero.
            var centroid = MathF.Abs(area2) < 1e-9f ? mean / _points.Length : sum / (3f * area2);
            return centroid + Offset;
        }
    }

    internal override bool ContainsLocal(Vector2 local) => _points.Length >= 3 && Polygon.Contains(_points, local - Offset);

    internal override bool OverlapsCircle(Vector2 center, float radius, List<Vector2> scratch)
    {
        if (_points.Length < 3) return false;
        scratch.Clear();
        AddWorldOutline(scratch);
        return Polygon.OverlapsCircle(scratch, center, radius);
    }

    private void AddWorldOutline(List<Vector2> into)
    {
        foreach (var p in _points) into.Add(ToWorldXY(p + Offset));
    }
}

/// <summary>Outline tests shared by the shapes.</summary>
internal static class Polygon
{
    public static bool Contains(IReadOnlyList<Vector2> points, Vector2 p)
    {
        bool inside = false;
        // j trails i and starts at the last point, which closes the outline.
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            Vector2 a = points[i], b = points[j];
            // Tested first so that boundary points count as inside; the crossing test alone would
            // accept some edges and reject others.
            if (OnSegment(a, b, p)) return true;
            // Counts edges crossed to the right of p. The differing Y sides also rule out a zero
            // divisor for horizontal edges.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    public static bool OverlapsCircle(IReadOnlyList<Vector2> points, Vector2 center, float radius)
    {
        if (points.Count < 3) return false;
        // A small circle deep inside touches no edge, so its centre is checked first.
        if (Contains(points, center)) return true;
        float r2 = radius * radius;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
            if (DistanceSquaredToSegment(points[j], points[i], center) <= r2) return true;
        return false;
    }

    /// <summary>
    /// The limit is squared: 1e-10 means a distance of 1e-5.
    /// </summary>
    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) => DistanceSquaredToSegment(a, b, p) <= 1e-10f;

    private static float DistanceSquaredToSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0,0) to (4,0), p (6,0) gives 1.5,
        // cut to 1. Coinciding ends use a and avoid 0/0.
        float t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.DistanceSquared(a + ab * t, p);
    }
}
