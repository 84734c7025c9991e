using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>Developer choices for a level started straight: the cycle's friend, and the ride's row of obstacles before the home.</summary>
public interface IRideStartOptions
{
    /// <summary>The friend a level started straight without a saved cycle plays for; null takes the first.</summary>
    FriendId? Friend { get; }
    /// <summary>The ride's obstacles before the home, in row order, instead of a generated row; null generates one.</summary>
    IReadOnlyList<ObstacleId>? RideObstacles { get; }
}
