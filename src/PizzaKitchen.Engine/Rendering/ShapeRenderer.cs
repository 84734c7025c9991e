using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ellipse,
    /// <summary>A filled outline through <see cref="ShapeRenderer.Points"/> (concave is fine, not self-crossing).</summary>
    Polygon,
    /// <summary>A line through <see cref="ShapeRenderer.Points"/> of <see cref="ShapeRenderer.LineWidth"/>, in the fill colour.</summary>
    Line,
}

/// <summary>
/// Draws a shape made in code, centred on its object (points are local). Sizes and widths are in
/// world units; the outline is centred on the edge. <see cref="Renderer.Color"/> tints fill and outline
/// alike, so a fade works on both.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind Kind { get; set; }
    /// <summary>Width and height of rectangles and ellipses.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>Radius of a circle, or of a rounded rectangle's corners.</summary>
    public float Radius { get; set; } = 0.5f;
    /// <summary>Local points of a polygon or line.</summary>
    public Vector2[] Points { get; set; } = [];
    /// <summary>Whether a line returns to its first point.</summary>
    public bool Closed { get; set; }
    public float LineWidth { get; set; } = 0.05f;
    public bool Filled { get; set; } = true;
    public Color FillColor { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Outline width in units; zero draws none.</summary>
    public float OutlineWidth { get; set; }

    protected override Rect ComputeWorldBounds()
    {
        Vector2 min, max;
        switch (Kind)
        {
            case ShapeKind.Circle:
                min = new Vector2(-Radius); max = new Vector2(Radius);
                break;
            case ShapeKind.Polygon or ShapeKind.Line:
                if (Points.Length == 0) return default;
                min = max = Points[0];
                foreach (var p in Points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
                break;
            default:
                min = -Size * 0.5f; max = Size * 0.5f;
                break;
        }
        float pad = MathF.Max(OutlineWidth, Kind == ShapeKind.Line ? LineWidth : 0f) * 0.5f;
        return LocalRectToWorld(min - new Vector2(pad), max + new Vector2(pad));
    }

    protected internal override void Draw(DrawList list, in RenderContext context)
    {
        if (Color.A <= 0f) return;
        var m = context.LocalToScreen(Transform);
        float pixelScale = new Vector2(m.M11, m.M12).Length(); // pixels per local unit along x
        int count = Outline(list, pixelScale);
        if (count < 2) return;
        var pts = list.ScratchPoints.AsSpan(0, count);
        for (int i = 0; i < count; i++) pts[i] = Vector2.Transform(pts[i], m);

        var fill = FillColor * Color;
        if (Kind == ShapeKind.Line)
        {
            Geometry.Stroke(list, pts, Closed, LineWidth * pixelScale, fill, this);
            return;
        }
        if (Filled && fill.A > 0f)
        {
            if (Kind == ShapeKind.Polygon) Geometry.FillPolygon(list, pts, fill, this);
            else Geometry.FillConvex(list, pts, fill, this);
        }
        var outline = OutlineColor * Color;
        if (OutlineWidth > 0f && outline.A > 0f) Geometry.Stroke(list, pts, closed: true, OutlineWidth * pixelScale, outline, this);
    }

    /// <summary>Writes the local outline into the list's scratch points and returns how many.</summary>
    private int Outline(DrawList list, float pixelScale)
    {
        switch (Kind)
        {
            case ShapeKind.Rectangle:
            {
                list.EnsureScratch(8);
                var h = Size * 0.5f;
                var p = list.ScratchPoints;
                p[0] = new Vector2(-h.X, h.Y); p[1] = new Vector2(h.X, h.Y); p[2] = new Vector2(h.X, -h.Y); p[3] = new Vector2(-h.X, -h.Y);
                return 4;
            }
            case ShapeKind.Circle or ShapeKind.Ellipse:
            {
                var radii = Kind == ShapeKind.Circle ? new Vector2(Radius) : Size * 0.5f;
                int n = Geometry.SegmentsFor(MathF.Max(radii.X, radii.Y) * pixelScale);
                list.EnsureScratch(n * 2);
                var p = list.ScratchPoints;
                for (int i = 0; i < n; i++)
                {
                    float a = MathF.Tau * i / n;
                    p[i] = new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
                }
                return n;
            }
            case ShapeKind.RoundedRectangle:
            {
                var h = Size * 0.5f;
                float r = Mathf.Clamp(Radius, 0f, MathF.Min(h.X, h.Y));
                int perCorner = Math.Max(2, Geometry.SegmentsFor(r * pixelScale) / 4);
                list.EnsureScratch((perCorner + 1) * 8);
                var p = list.ScratchPoints;
                int k = 0;
                Span<Vector2> centres = [new(h.X - r, h.Y - r), new(-h.X + r, h.Y - r), new(-h.X + r, -h.Y + r), new(h.X - r, -h.Y + r)];
                for (int c = 0; c < 4; c++)
                for (int i = 0; i <= perCorner; i++)
                {
                    float a = MathF.PI * 0.5f * (c + (float)i / perCorner);
                    p[k++] = centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                }
                return k;
            }
            default:
            {
                var src = Points;
                list.EnsureScratch(src.Length * 2);
                src.AsSpan().CopyTo(list.ScratchPoints);
                return src.Length;
            }
        }
    }
}
