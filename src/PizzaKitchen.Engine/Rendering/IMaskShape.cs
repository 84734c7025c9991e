using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>An area of the world a <see cref="PaintMask"/> fills or clears texel by texel.</summary>
public interface IMaskShape
{
    bool Contains(Vector2 world);
}
