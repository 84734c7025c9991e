using System.Numerics;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>The pizza being made: its layers (dough, sauce, toppings, the baked look) and its size in world units.</summary>
public class PizzaBlank : Component
{
    /// <summary>The pizza's layers (scene data).</summary>
    internal IngridientLayersHolder LayersHolder = null!;

    /// <summary>Width and height of the pizza (scene data); the sauce brush keeps inside it.</summary>
    internal Vector2 BlankSize;

    public IngridientLayersHolder Layers => LayersHolder;

    public Vector2 Size => BlankSize;
}
