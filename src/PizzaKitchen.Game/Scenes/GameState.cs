namespace PizzaKitchen.Game.Scenes;

/// <summary>The state of a gameplay scene; a new controller is at 0, no member.</summary>
public enum GameState
{
    Init = 1,
    Gameplay = 2,
    Loose = 3,
    Win = 4,
}
