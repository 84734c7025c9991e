namespace PizzaKitchen.Game.Gameplay.Gathering;

/// <summary>What kind of move a reaction answers.</summary>
public enum InputType : byte
{
    None = 0,
    Wrong = 1,
    Right = 2,
}
