using System.Numerics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Games.PointsConnection;

/// <summary>A dot whose line is a two-point line shape: point 1 follows the target in the dot's own space.</summary>
public sealed class PolylinePointsConnectionSegment : AbstractPointsConnectionSegment
{
    // Scene data: a line shape with two points.
    internal ShapeRenderer LineRenderer = null!;

    public override void SetTarget(Vector3 targetPos)
    {
        var local = LineRenderer.Transform.InverseTransformPoint(targetPos);
        SetPoint1(new Vector2(local.X, local.Y));
    }

    /// <summary>The line shrinks to its start; the length is not used.</summary>
    public override void SetLineLength(float length) => SetPoint1(Vector2.Zero);

    private void SetPoint1(Vector2 p)
    {
        var points = LineRenderer.Points;
        if (points.Length < 2) return;
        points[1] = p;
        LineRenderer.Points = points;
    }
}
