namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>A fault in one of the game's own tables; the message is one line naming resource, entry and value.</summary>
public sealed class GameDataException(string message) : Exception(message);
