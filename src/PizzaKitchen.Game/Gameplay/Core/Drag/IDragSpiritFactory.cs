using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>Makes the hint ghost of a drag item: copies of its sprites under one new root (the app-wide hint service does).</summary>
public interface IDragSpiritFactory
{
    /// <summary>Copies of the sprites, each on its source's world pose, all under a new root on the item's pose.</summary>
    List<SpriteRenderer> CreateSpirit(Transform root, IReadOnlyList<SpriteRenderer> sprites);
}
