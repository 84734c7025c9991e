using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Formating;

/// <summary>
/// Bends a label's characters along a curve across its text: each character rises by the curve at
/// its place and tilts with the curve's slope. The label drops the bend whenever it lays its text
/// out again (a new text, a font baked), so the bend is put back after each such layout.
/// </summary>
public class CurvedText : AbstractTextFormater
{
    private const float SlopeStep = 0.0001f;

    /// <summary>Scene data: the label, the curve over the text's width (0 to 1) and its height.</summary>
    internal TextLabel Label = null!;
    internal AnimationCurve Curve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    internal float CurveScale = 0.25f;

    private int _warpedLayout = -1;

    public override void Rebuild() => WarpTextByCurve();

    /// <summary>After this frame's changes: a layout since the last bend dropped it.</summary>
    protected override void LateUpdate()
    {
        if (_warpedLayout >= 0 && Label.LayoutCount != _warpedLayout) WarpTextByCurve();
    }

    public void WarpTextByCurve()
    {
        Label.ForceLayout();
        _warpedLayout = Label.LayoutCount;
        var quads = Label.GetCharacterQuads();
        if (quads.Length == 0) return;
        float minX = float.MaxValue, maxX = float.MinValue;
        foreach (ref readonly var q in quads)
        {
            float half = q.Size.X * q.Scale * 0.5f;
            minX = Math.Min(minX, q.Center.X - half);
            maxX = Math.Max(maxX, q.Center.X + half);
        }
        float width = maxX - minX;
        if (width <= 0f) return;
        float k = Label.RectSize.X > 0f ? width / Label.RectSize.X : 1f;
        var lines = Label.Layout.Lines;
        foreach (ref var q in quads)
        {
            if (!q.Visible) continue;
            var m = new Vector2(q.Center.X, lines[q.Line].Baseline);
            float x0 = (m.X - minX) / width, x1 = x0 + SlopeStep;
            float y0 = k * Curve.Evaluate(x0) * CurveScale, y1 = k * Curve.Evaluate(x1) * CurveScale;
            var tangent = Vector2.Normalize(new Vector2(minX + width * x1 - m.X, y1 - y0));
            float angle = MathF.Acos(Math.Clamp(tangent.X, -1f, 1f)) * Mathf.Rad2Deg;
            if (tangent.Y <= 0f) angle = 360f - angle;
            float r = angle * Mathf.Deg2Rad, cos = MathF.Cos(r), sin = MathF.Sin(r);
            var d = q.Center - m;
            q.Center = m + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) + new Vector2(0f, y0);
            q.Rotation += angle;
        }
    }
}
