namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>The landscapes of the friends' homes; member names name chunk folders.</summary>
public enum BiomeId
{
    Beach = 0,
    Forest = 1,
    Field = 2,
    Lake = 3,
    River = 4,
    RailWay = 5,
    WinterForest = 6,
    WinterHills = 7,
    WinterSnowDrifts = 8,
    Hills = 9,
}

/// <summary>Road obstacles; a name containing "Action" is a mini-game obstacle.</summary>
public enum ObstacleId
{
    Stone = 0,
    Log = 1,
    Rabbits = 2,
    PineCones = 3,
    Squirrel = 4,
    SnowDrift = 5,
    ActionBees = 10,
    ActionSnowTree = 11,
    ActionWheel = 12,
    ActionBridge = 13,
}
