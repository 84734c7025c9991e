using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>The pizza kitchen's tool set: the shared kitchen objects plus the can opener the can step takes out.</summary>
public sealed class BakingToolSet : CookingToolSet
{
    /// <summary>Scene data; put away until a step takes it out.</summary>
    public Transform Opener { get; internal set; } = null!;

    /// <summary>The opener is put away when the scene starts.</summary>
    protected override void Start() => Opener.GameObject.SetActive(false);
}
