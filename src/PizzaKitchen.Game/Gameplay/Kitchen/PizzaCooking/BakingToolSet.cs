using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// The pizza kitchen's tool set: the shared kitchen objects plus the point above the pizza (where
/// the sauce bowl is aimed), the peel that carries the pizza to the oven and the can opener.
/// </summary>
public sealed class BakingToolSet : CookingToolSet
{
    /// <summary>Scene data: the point above the pizza.</summary>
    public Transform PizzaBlankWp { get; internal set; } = null!;
    /// <summary>Scene data; put away until the baking takes it out.</summary>
    public Transform Shovel { get; internal set; } = null!;
    /// <summary>Scene data; put away until a step takes it out.</summary>
    public Transform Opener { get; internal set; } = null!;

    /// <summary>The peel and the opener are put away when the scene starts.</summary>
    protected override void Start()
    {
        Shovel?.GameObject.SetActive(false);
        Opener.GameObject.SetActive(false);
    }

    /// <summary>Steps show their ingredient on these layers from now on: the pizza's.</summary>
    public void SetLayersHolder(IngridientLayersHolder holder) => SetIngridientLayersHolder(holder);
}
