namespace PizzaKitchen.Game.GameMechanicsStorage;

/// <summary>The states of a mechanic's demonstration game, in the only order they are entered.</summary>
public enum GameState
{
    none = 0,
    init = 1,
    start = 2,
    end = 3,
}
