using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>The dough scene's tool set: the shared kitchen objects plus the knife and scissors the egg and sand-pack steps take out.</summary>
public sealed class DoughToolSet : CookingToolSet
{
    /// <summary>Scene data; put away until a step takes it out.</summary>
    public Transform Knife { get; internal set; } = null!;
    /// <summary>Scene data; put away until a step takes it out.</summary>
    public ScissorsTool Scissors { get; internal set; } = null!;

    /// <summary>Both tools are put away when the scene starts.</summary>
    protected override void Start()
    {
        Knife.GameObject.SetActive(false);
        Scissors.GameObject.SetActive(false);
    }
}
