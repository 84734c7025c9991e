namespace PizzaKitchen.Game.Gameplay.MainMenu.Animations;

/// <summary>The animations a selection page plays when it opens; nothing is registered under <see cref="Select"/>.</summary>
public enum SelectorAnimationId
{
    Simple = 0,
    Startup = 1,
    Complete = 2,
    Select = 3,
}
