using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;

namespace PizzaKitchen.Game.Gameplay.Delivery.Road;

/// <summary>
/// Chooses a ride's row of obstacles and makes them from their templates: N slots, slot 0 from the
/// Hills list, one action obstacle second or third from the end (rotating from ride to ride through
/// the saved list of used ones), the friend's home last.
/// </summary>
public static class ObstacleFactory
{
    public const string ObstaclePrefabPath = "Gameplay/VantoRacing/Obstacles";
    public const string HomePrefabPath = "Gameplay/VantoRacing/Homes";
    public const string HomePostFix = "HomeObstacle";
    public const string ActionMark = "Action";

    public static string PathOf(ObstacleId id) => $"{ObstaclePrefabPath}/{id}";

    public static string HomePathOf(FriendId friendId) => $"{HomePrefabPath}/{friendId}{HomePostFix}";

    public static bool IsAction(ObstacleId id) => id.ToString().Contains(ActionMark, StringComparison.Ordinal);

    public static bool IsWinter(BiomeId biome) => biome is BiomeId.WinterForest or BiomeId.WinterHills or BiomeId.WinterSnowDrifts;

    /// <summary>The new row, the home last (N + 1 obstacles).</summary>
    public static List<RoadObstacle> GetObstacleStack(FriendId friendId, VehicleRidingData vehicleRidingData, BiomeId biomeId, int obstaclesCount,
        List<ObstacleId> lastActionObstacleIds, DiContainer diContainer, Transform parentTransform)
    {
        var ids = GetObstacleIds(vehicleRidingData, biomeId, obstaclesCount, lastActionObstacleIds, parentTransform.GameObject.World.Random);
        return CreateObstacles(ids, friendId, diContainer, parentTransform);
    }

    /// <summary>The ids of a row: slot k = N-3 or N-2 (even odds) is the action slot; outside the row for N below 3 there is none.</summary>
    public static List<ObstacleId> GetObstacleIds(VehicleRidingData data, BiomeId biomeId, int n, List<ObstacleId> lastActionObstacleIds, Random random)
    {
        var ids = new List<ObstacleId>(Math.Max(0, n));
        int k = random.Next(n - 3, n - 1);
        for (int i = 0; i < n; i++)
            ids.Add(i == k
                ? GetActionObstacleId(biomeId, lastActionObstacleIds, data, random)
                : GetSimpleObstacleId(i == 0 ? BiomeId.Hills : biomeId, ids, data, random));
        return ids;
    }

    /// <summary>The obstacles of the ids in order, then the friend's home; each made through the container under the parent.</summary>
    public static List<RoadObstacle> CreateObstacles(IReadOnlyList<ObstacleId> ids, FriendId friendId, DiContainer diContainer, Transform parentTransform)
    {
        var obstacles = new List<RoadObstacle>(ids.Count + 1);
        foreach (var id in ids)
        {
            var obstacle = Instantiate<RoadObstacle>(PathOf(id), diContainer, parentTransform);
            obstacle.ObstacleId = id;
            obstacles.Add(obstacle);
        }
        obstacles.Add(Instantiate<FinallyObstacle>(HomePathOf(friendId), diContainer, parentTransform));
        return obstacles;
    }

    /// <summary>An action obstacle of the biome not used lately; the used list is cut back when none is left; Stone when still none. The pick is appended to the used list.</summary>
    public static ObstacleId GetActionObstacleId(BiomeId biomeId, List<ObstacleId> alreadyAddedObstacleIds, VehicleRidingData data, Random random)
    {
        var candidates = ActionCandidates(biomeId, alreadyAddedObstacleIds, data);
        if (candidates.Count == 0)
        {
            ResetListObstacleId(alreadyAddedObstacleIds);
            candidates = ActionCandidates(biomeId, alreadyAddedObstacleIds, data);
        }
        var pick = candidates.Count == 0 ? ObstacleId.Stone : candidates[random.Next(candidates.Count)];
        alreadyAddedObstacleIds.Add(pick);
        return pick;
    }

    /// <summary>A snow drift first in a winter biome; else a simple obstacle of the biome not chosen yet; Stone when none is left.</summary>
    public static ObstacleId GetSimpleObstacleId(BiomeId biomeId, List<ObstacleId> alreadyAddedObstacleIds, VehicleRidingData data, Random random)
    {
        if (IsWinter(biomeId) && !alreadyAddedObstacleIds.Contains(ObstacleId.SnowDrift)) return ObstacleId.SnowDrift;
        var candidates = ListOf(biomeId, data).Where(id => !alreadyAddedObstacleIds.Contains(id) && !IsAction(id)).ToList();
        return candidates.Count == 0 ? ObstacleId.Stone : candidates[random.Next(candidates.Count)];
    }

    /// <summary>Fewer than two ids: cleared; otherwise only the last stays.</summary>
    public static void ResetListObstacleId(List<ObstacleId> obstacleIds)
    {
        if (obstacleIds.Count < 2)
        {
            obstacleIds.Clear();
            return;
        }
        var last = obstacleIds[^1];
        obstacleIds.Clear();
        obstacleIds.Add(last);
    }

    private static List<ObstacleId> ActionCandidates(BiomeId biomeId, List<ObstacleId> used, VehicleRidingData data) =>
        ListOf(biomeId, data).Where(id => !used.Contains(id) && IsAction(id)).ToList();

    // The lists of the friends' biomes and of Hills are checked at start-up.
    private static List<ObstacleId> ListOf(BiomeId biomeId, VehicleRidingData data) =>
        data.ObstacleSettings.TryGetValue(biomeId, out var list) ? list : throw new InvalidOperationException($"The riding configuration has no obstacle list for {biomeId}.");

    private static T Instantiate<T>(string path, DiContainer container, Transform parent) where T : RoadObstacle
    {
        var world = parent.GameObject.World;
        var template = world.Templates.Get(path) ?? throw new InvalidOperationException($"{nameof(ObstacleFactory)}: no template {path}.");
        return container.InstantiateTemplate<T>(template, parent);
    }
}
