/*
 * Keeps two points and computes y for a given x on the line through them, optionally clamped.
 */
using System.Numerics;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Utils.Extensions;

/// <summary>The straight line through two points; the two x must differ.</summary>
public sealed class EquationOfLine
{
    private readonly Vector2 _point1;
    private readonly Vector2 _point2;

    public EquationOfLine(Vector2 point1, Vector2 point2)
    {
        _point1 = point1;
        _point2 = point2;
    }

    /// <summary>
    /// Also extrapolates beyond the points: through (0, 0) and (2, 4), x = 3 gives 0 + 3 * 4 / 2 =
    /// 6.
    /// </summary>
    public float GetY(float x) => _point1.Y + (x - _point1.X) * (_point2.Y - _point1.Y) / (_point2.X - _point1.X);

    public float GetY(float x, float minValue, float maxValue) => Mathf.Clamp(GetY(x), minValue, maxValue);
}
