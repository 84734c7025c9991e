namespace PizzaKitchen.Game.Gameplay.Core;

// Member names are used as text (scene names, resource paths, voice keys, JSON): spell them exactly.

/// <summary>The actions of a game cycle.</summary>
public enum GameActionId : byte
{
    None = 0,
    FriendSelection = 1,
    PizzaSelection = 2,
    FoodCollection = 3,
    DoughCooking = 4,
    StuffHarvesting = 5,
    SauceCooking = 6,
    PizzaCooking = 7,
    ClientHunting = 8,
    VantoRacing = 9,
    PizzaServing = 10,
}

public enum GameActionStateId
{
    None = 0,
    Started = 1,
    Completed = 2,
    Paused = 3,
    Failed = 4,
    Skipped = 5,
}

public enum GameCheckpoint
{
    None = 0,
    FoodCollection = 1,
    VantoRacing = 2,
}

/// <summary>The friend characters.</summary>
public enum FriendId
{
    Wolfes = 0,
    Penguin = 1,
    Panda = 2,
    HimalayanGrolm = 3,
    ZurlaEskimo = 4,
    LittleMermaid = 5,
    SheGrolm = 6,
    SantaClaus = 7,
    Tiger = 8,
}

/// <summary>How a friend or pizza is reached; this product uses <see cref="Free"/> only.</summary>
public enum AccessTypeId : byte
{
    Free = 0,
}
