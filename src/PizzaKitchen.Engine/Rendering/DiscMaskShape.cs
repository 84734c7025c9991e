/*
 * Tells PaintMask which texel centres lie in a circle.
 */
using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>A disc of the world.</summary>
public sealed record DiscMaskShape(Vector2 Center, float Radius) : IMaskShape
{
    /// <summary>
    /// Comparing squares avoids a square root; the rim counts as inside.
    /// </summary>
    public bool Contains(Vector2 world) => Vector2.DistanceSquared(world, Center) <= Radius * Radius;
}
