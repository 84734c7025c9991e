using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;

namespace PizzaKitchen.Game.Gameplay.Delivery.Road;

/// <summary>
/// The ride's road: at the start it builds the row of obstacles (or the row a developer asked for)
/// and places them one random gap after another from its origin, all switched off until the vehicle
/// takes them. The action obstacle of the ride is recorded in the saved game state.
/// </summary>
public sealed class RacingRoad : Component
{
    [Inject] private CycleController _cycleController = null!;
    [Inject] private FriendsConfig _friendsConfig = null!;
    [Inject] private DiContainer _diContainer = null!;
    [Inject] private VehicleRidingConfig _ridingConfig = null!;
    [Inject(Optional = true)] private IRideStartOptions? _rideObstacles = null;

    // Scene data.
    internal ChunkManager Chunks = null!;

    private List<RoadObstacle> _obstacles = new();
    private Vector3 _currentObstacleLocalPosition;

    /// <summary>The vehicle takes its obstacles from this very list.</summary>
    public List<RoadObstacle> Obstacles => _obstacles;
    public ChunkManager ChunkManager => Chunks;
    public BiomeId GetCurrentBiomeId => _friendsConfig.GetBiomeId(_cycleController.CurrentCycle.SelectedFriendId);

    public void GenerateObstacles()
    {
        var friend = _cycleController.CurrentCycle.SelectedFriendId;
        var data = _ridingConfig.Params;
        var used = _cycleController.GameStateController.ActionObstacleIds;
        _obstacles = _rideObstacles?.RideObstacles is { } asked
            ? ObstacleFactory.CreateObstacles(asked, friend, _diContainer, Transform)
            : ObstacleFactory.GetObstacleStack(friend, data, GetCurrentBiomeId, data.ObstaclesCount, used, _diContainer, Transform);
        var action = _obstacles.OfType<ActionObstacle>().FirstOrDefault();
        if (action != null) used.Add(action.ObstacleId);
        foreach (var obstacle in _obstacles)
        {
            _currentObstacleLocalPosition.X += World.Random.Next(data.ObstacleMinDistance, data.ObstacleMaxDistance);
            obstacle.Transform.LocalPosition = _currentObstacleLocalPosition;
            obstacle.GameObject.SetActive(false);
        }
    }
}
