using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>The dough scene's tool set: the shared kitchen objects plus the knife and scissors the egg and sand-pack steps take out.</summary>
public sealed class DoughToolSet : CookingToolSet
{
    /// <summary>Scene data; put away until a step takes it out.</summary>
    internal Transform _knife = null!;
    /// <summary>Scene data; put away until a step takes it out.</summary>
    internal ScissorsTool _scissors = null!;

    public Transform Knife => _knife;
    public ScissorsTool Scissors => _scissors;

    /// <summary>Both tools are put away when the scene starts.</summary>
    protected override void Start()
    {
        _knife.GameObject.SetActive(false);
        _scissors.GameObject.SetActive(false);
    }
}
