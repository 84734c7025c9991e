namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>One topping of a pizza and what it waits in.</summary>
public readonly record struct PizzaTopping(IngridientId Id, ToppingContainer Container);
