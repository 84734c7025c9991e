using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Mixing;

/// <summary>The stirring spoon: its object follows the finger, its picture (<see cref="Item"/>) drops in and lifts out.</summary>
public sealed class MixingSpoon : Component
{
    /// <summary>The spoon's picture (scene data).</summary>
    public Transform Item { get; internal set; } = null!;

}
