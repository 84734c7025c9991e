namespace PizzaKitchen.Game.Ui.Buttons;

/// <summary>The direction a swipe must go, as the player sees it on screen.</summary>
public enum SwypeAngleId
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}
