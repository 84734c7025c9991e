/*
 * Triangulates outlines into vertex blocks that it reserves in a draw list. Each fill or strip
 * asks AddTriangles for three vertices per triangle and then writes them through the returned
 * span. FillPolygon may use fewer than it reserved, so it ends by trimming the block. Stroke only
 * forwards to Strip, which widens the line with offsets from MiterOffset. Working memory belongs
 * to the list, and EnsureScratch has to run before a scratch array is sliced.
 */
using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>Turns outlines into triangles in target pixels, writing straight into the draw list.</summary>
internal static class Geometry
{
    /// <summary>
    /// Longest mitre, in multiples of the half width. It takes effect once the line turns by more
    /// than about 151 degrees, where the cosine of half the turn drops below 0.25.
    /// </summary>
    private const float MiterLimit = 4f;

    /// <summary>Fills a convex outline as a fan.</summary>
    public static void FillConvex(DrawList list, ReadOnlySpan<Vector2> points, Color color, Renderer owner)
    {
        if (points.Length < 3) return;
        // A fan over n points has n - 2 triangles: four points give six vertices, as triangles
        // 0,1,2 and 0,2,3.
        var v = list.AddTriangles((points.Length - 2) * 3, Color.White, owner);
        for (int i = 1, k = 0; i < points.Length - 1; i++)
        {
            v[k++] = new DrawVertex(points[0], color);
            v[k++] = new DrawVertex(points[i], color);
            v[k++] = new DrawVertex(points[i + 1], color);
        }
    }

    /// <summary>Fills a simple (possibly concave) polygon by ear clipping.</summary>
    public static void FillPolygon(DrawList list, ReadOnlySpan<Vector2> points, Color color, Renderer owner)
    {
        int n = points.Length;
        if (n < 3) return;
        list.EnsureScratch(n);
        // Holds the corners not yet clipped, in outline order; only the first count entries are
        // valid.
        var idx = list.ScratchIndices.AsSpan(0, n);
        for (int i = 0; i < n; i++) idx[i] = i;
        float area = 0f;
        // Sums to twice the signed area. Only the sign is kept, so outlines of either direction
        // work.
        for (int i = 0; i < n; i++) area += Cross(points[i], points[(i + 1) % n]);
        float winding = MathF.Sign(area);
        if (winding == 0f) return;

        var v = list.AddTriangles((n - 2) * 3, Color.White, owner);
        int written = 0, count = n, guard = 0;
        int cur = 0;
        // Clipping can stall when no corner qualifies, for example on a self-crossing outline, so
        // n * n attempts bound the loop.
        while (count > 3 && guard++ < n * n)
        {
            int ip = idx[(cur + count - 1) % count], ic = idx[cur % count], inx = idx[(cur + 1) % count];
            Vector2 a = points[ip], b = points[ic], c = points[inx];
            // An ear turns the same way as the outline and has no other remaining corner in its
            // triangle. Collinear corners give 0 and are not clipped.
            if (Cross(b - a, c - b) * winding > 0f && !AnyInside(points, idx[..count], ip, ic, inx, a, b, c, winding))
            {
                v[written++] = new DrawVertex(a, color);
                v[written++] = new DrawVertex(b, color);
                v[written++] = new DrawVertex(c, color);
                int at = cur % count;
                for (int j = at; j < count - 1; j++) idx[j] = idx[j + 1];
                count--;
                // Steps back to the previous corner, whose angle has just changed.
                cur = at == 0 ? 0 : at - 1;
            }
            else cur = (cur + 1) % count;
        }
        if (count == 3)
        {
            v[written++] = new DrawVertex(points[idx[0]], color);
            v[written++] = new DrawVertex(points[idx[1]], color);
            v[written++] = new DrawVertex(points[idx[2]], color);
        }
        // A complete run wrote (n - 3) * 3 + 3 vertices, the whole reservation; a stalled one
        // wrote fewer.
        list.TrimLastTriangles(written);
    }

    /// <summary>
    /// A point on an edge counts as inside, because each side test accepts zero.
    /// </summary>
    private static bool AnyInside(ReadOnlySpan<Vector2> pts, ReadOnlySpan<int> idx, int ia, int ib, int ic, Vector2 a, Vector2 b, Vector2 c, float winding)
    {
        foreach (int i in idx)
        {
            if (i == ia || i == ib || i == ic) continue;
            var p = pts[i];
            if (Cross(b - a, p - a) * winding >= 0f && Cross(c - b, p - b) * winding >= 0f && Cross(a - c, p - c) * winding >= 0f) return true;
        }
        return false;
    }

    /// <summary>A line of constant width and colour along the points, with mitred joins.</summary>
    public static void Stroke(DrawList list, ReadOnlySpan<Vector2> points, bool closed, float width, Color color, Renderer owner)
    {
        if (points.Length < 2 || width <= 0f) return;
        // The empty spans make Strip use the constant width and colour.
        Strip(list, points, closed, width, default, color, default, owner);
    }

    /// <summary>
    /// A strip along the points; widths and colours per point when given, else the constant ones.
    /// Each segment becomes two triangles between the offset points of its ends.
    /// </summary>
    public static void Strip(DrawList list, ReadOnlySpan<Vector2> points, bool closed, float width, ReadOnlySpan<float> widths,
        Color color, ReadOnlySpan<Color> colors, Renderer owner)
    {
        int n = points.Length;
        if (n < 2) return;
        list.EnsureScratch(n * 2);
        // Point i owns entries 2i and 2i + 1, one per side; neighbouring segments share them, so
        // joins have no gap.
        var left = list.ScratchPoints2.AsSpan(0, n * 2);
        for (int i = 0; i < n; i++)
        {
            float half = (widths.IsEmpty ? width : widths[i]) * 0.5f;
            var offset = MiterOffset(points, i, closed) * half;
            left[i * 2] = points[i] + offset;
            left[i * 2 + 1] = points[i] - offset;
        }
        // A closed strip adds the segment from the last point to the first: four points give 24
        // vertices instead of 18.
        int segments = closed ? n : n - 1;
        var v = list.AddTriangles(segments * 6, Color.White, owner);
        for (int s = 0, k = 0; s < segments; s++)
        {
            int a = s, b = (s + 1) % n;
            Color ca = colors.IsEmpty ? color : colors[a], cb = colors.IsEmpty ? color : colors[b];
            v[k++] = new DrawVertex(left[a * 2], ca);
            v[k++] = new DrawVertex(left[b * 2], cb);
            v[k++] = new DrawVertex(left[b * 2 + 1], cb);
            v[k++] = new DrawVertex(left[a * 2], ca);
            v[k++] = new DrawVertex(left[b * 2 + 1], cb);
            v[k++] = new DrawVertex(left[a * 2 + 1], ca);
        }
    }

    /// <summary>Unit-width offset at a vertex: the segment normal at open ends, the mitre between segments elsewhere.</summary>
    private static Vector2 MiterOffset(ReadOnlySpan<Vector2> p, int i, bool closed)
    {
        int n = p.Length;
        bool hasPrev = closed || i > 0, hasNext = closed || i < n - 1;
        var dIn = hasPrev ? Direction(p[(i - 1 + n) % n], p[i]) : Vector2.Zero;
        var dOut = hasNext ? Direction(p[i], p[(i + 1) % n]) : Vector2.Zero;
        // A missing or zero-length segment borrows its neighbour's direction, which gives open
        // ends a plain normal.
        if (dIn == Vector2.Zero) dIn = dOut;
        if (dOut == Vector2.Zero) dOut = dIn;
        if (dIn == Vector2.Zero) return Vector2.Zero;
        var nIn = new Vector2(-dIn.Y, dIn.X);
        var nOut = new Vector2(-dOut.Y, dOut.X);
        var sum = nIn + nOut;
        // Opposite normals cancel out, and normalizing a zero sum would give NaN.
        if (sum.LengthSquared() < 1e-8f) return nIn; // doubling back
        var miter = Vector2.Normalize(sum);
        float cos = Vector2.Dot(miter, nIn);
        // Dividing by the cosine keeps the edges parallel to their segments: a right-angle turn
        // has cosine 0.707 and length 1.414.
        float length = cos < 1f / MiterLimit ? MiterLimit : 1f / cos;
        return miter * length;
    }

    /// <summary>
    /// Returns exactly zero for nearly coincident points, which MiterOffset tests for.
    /// </summary>
    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float len = d.Length();
        return len < 1e-5f ? Vector2.Zero : d / len;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Segments for a round shape of this pixel radius: smooth but bounded.</summary>
    public static int SegmentsFor(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(MathF.Max(radiusPixels, 0f)) * 4f), 8, 128);
}
