namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>What a topping waits in on the table before it goes on the pizza.</summary>
public enum ToppingContainer
{
    Bowl = 0,
    Can = 1,
}
