using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Games.MaskPainting;

/// <summary>
/// A start screen of a mask painting: the pizza's outline. In its frame everything outside the shape
/// is taken as covered, so only the pizza itself has to be painted.
/// </summary>
public sealed class MaskPaintingVisualScreen : Component
{
    /// <summary>The area to paint, in world units (scene data).</summary>
    public IMaskShape? Shape { get; set; }
}
