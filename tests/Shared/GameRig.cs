using System.Runtime.CompilerServices;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// The whole game on a headless host, composed by the real composition root (<see cref="GameEntry.Start"/>)
/// on the host's temporary data folder, stepped one tick so the start scene has loaded. Disposing it
/// quits the game (the quit save runs) and fails the test on any logged error.
/// </summary>
public sealed class GameRig : IDisposable
{
    /// <param name="startScene">A scene name to start at instead of the first one.</param>
    /// <param name="dataFolder">A data folder to run on instead of the host's fresh one (several runs on one folder).</param>
    /// <param name="beforeStart">Runs on the world before composition (resource loaders, scene builders, the device locale).</param>
    /// <param name="language">The developer flag's language code.</param>
    /// <param name="options">Changes the start options (developer settings: the configuration host, the ad simulation).</param>
    /// <param name="freshStart">Starts without the start windows' answers (the age, the terms), so the logo scene asks them;
    /// otherwise they are put into the data folder first (<see cref="StartWindows"/>) and the logo goes straight on.</param>
    public GameRig(string? startScene = null, string? dataFolder = null, HeadlessHostOptions? host = null,
        Action<World>? beforeStart = null, string? language = null, Func<GameStartOptions, GameStartOptions>? options = null,
        bool freshStart = false)
    {
        Host = new HeadlessHost(host);
        beforeStart?.Invoke(World);
        var folder = dataFolder ?? Host.DataFolder;
        if (!freshStart) StartWindows.Answer(folder);
        var start = new GameStartOptions { DataFolder = folder, StartScene = startScene, Language = language };
        App = GameEntry.Start(World, options?.Invoke(start) ?? start);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameApp App { get; }
    public DiContainer Container => App.Container;
    public Scene Scene => World.Scenes.Active;
    public DiContainer SceneContainer => (DiContainer)Scene.Context!;

    /// <summary>A service from the scene's container, which falls back to the project's.</summary>
    public T Resolve<T>() => SceneContainer.Resolve<T>();

    public void Step(int ticks = 1) => Host.Step(ticks);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the condition holds and returns the ticks it took; fails after <paramref name="seconds"/>.</summary>
    public int RunUntil(Func<bool> condition, float seconds = 10f, [CallerArgumentExpression(nameof(condition))] string? what = null) =>
        Host.RunUntil(condition, seconds, what);

    /// <summary>The object of that name in the active scene; fails when there is none.</summary>
    public GameObject Find(string name) => Scene.Find(name) ?? throw new HostCheckException($"No object named {name} in {Scene.Name}");

    /// <summary>Presses and releases on the named object of the active scene (two ticks).</summary>
    public void Tap(string objectName) => Host.Tap(Find(objectName));

    /// <summary>Makes an object in the active scene, injected by the scene's container.</summary>
    public T Add<T>() where T : Component, new()
    {
        var scope = World.BeginBuild();
        var component = World.CreateObject(typeof(T).Name).AddComponent<T>();
        scope.Complete(SceneContainer);
        return component;
    }

    public void Dispose() => Host.Dispose();
}
