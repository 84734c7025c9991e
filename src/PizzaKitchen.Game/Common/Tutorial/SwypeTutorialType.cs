namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>What a swipe hint shows; both may be set.</summary>
[Flags]
public enum SwypeTutorialType
{
    None = 0,
    Hand = 1,
    Trail = 2,
}
