namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The key of one registration on the game-action strip; every registration is a new key.</summary>
public sealed class GameAction(object obj, string name)
{
    public object Object { get; } = obj;
    public string Name { get; } = name;
}
