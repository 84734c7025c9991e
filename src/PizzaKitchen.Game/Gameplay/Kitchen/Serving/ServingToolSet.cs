using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>The serving scene's tool set: the kitchen objects plus the sliced pizza and the rolling knife.</summary>
public sealed class ServingToolSet : CookingToolSet
{
    /// <summary>Scene data: the four slices the delivery stage hands out.</summary>
    public SlicedPizzaBlank PizzaBlank { get; internal set; } = null!;
    /// <summary>Scene data: the cutter the cutting stage rolls over the pizza.</summary>
    public RollingKnife RollingKnife { get; internal set; } = null!;
}
