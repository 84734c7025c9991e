/*
 * Tests a world point against a polygon by flipping a flag at each edge crossed towards +X.
 */
using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>A closed polygon of the world (even-odd rule), corners in either winding.</summary>
public sealed class PolygonMaskShape(IReadOnlyList<Vector2> corners) : IMaskShape
{
    public IReadOnlyList<Vector2> Corners { get; } = corners;

    public bool Contains(Vector2 p)
    {
        bool inside = false;
        // j starts at the last corner, so the closing edge counts too.
        for (int i = 0, j = Corners.Count - 1; i < Corners.Count; j = i++)
        {
            Vector2 a = Corners[i], b = Corners[j];
            // Exactly one end must lie above p.Y, so a level edge never reaches the division by
            // zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
