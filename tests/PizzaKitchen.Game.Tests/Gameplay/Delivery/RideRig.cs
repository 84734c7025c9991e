/*
 * Wraps the game rig for the delivery tests: it starts the game at a chosen level with a fixed
 * seed, friend and optional obstacle row, and adds a ride player and a list of logged warnings.
 * Tests reach the world, host and scene through it and dispose it to end the game.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;

namespace PizzaKitchen.Game.Tests.Gameplay.Delivery;

/// <summary>The real game started straight at the ride (as --scene VantoRacing does), for a friend and optionally a given row; with its player.</summary>
internal sealed class RideRig : IDisposable
{
    public RideRig(FriendId friend = FriendId.Wolfes, IReadOnlyList<ObstacleId>? obstacles = null, int seed = 7,
        HeadlessHostOptions? host = null, string? dataFolder = null, LevelId level = LevelId.VantoRacing)
    {
        // The generator is seeded before the game starts, so choices made while loading repeat
        // too.
        Run = new GameRig(level.ToString(), dataFolder: dataFolder, host: host,
            beforeStart: w => w.Random = new Random(seed),
            options: o => o with { Friend = friend, RideObstacles = obstacles });
        // Subscribed once the game rig exists, so the list holds what is logged from here on.
        World.Log.OnEntry += e => { if (e.Level >= Engine.Diagnostics.LogLevel.Warning) Warnings.Add(e.Message); };
        Player = new RidePlayer(Host);
    }

    public GameRig Run { get; }
    public World World => Run.World;
    public HeadlessHost Host => Run.Host;
    public Scene Scene => Run.Scene;
    public CycleController Cycle => Run.Container.Resolve<CycleController>();
    public RidePlayer Player { get; }
    public List<string> Warnings { get; } = new();

    public void Dispose() => Run.Dispose();

    /// <summary>The ride scene's container.</summary>
    public Engine.Injection.DiContainer SceneContainerOf() => Run.SceneContainer;
}
