using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.App;

/// <summary>
/// Writes the start-up to the engine log under the tag "STARTUP": every service the project
/// container makes, every initialize step with its order, and the first scene. Kept in memory too.
/// </summary>
public sealed class StartupTrace
{
    public const string Tag = "STARTUP";
    private readonly World _world;
    private readonly List<string> _lines = new();
    private bool _sceneSeen;

    public StartupTrace(World world, DiContainer container)
    {
        _world = world;
        container.OnServiceCreated += service => Write($"created {TypeName(service)}");
        container.OnServiceInitializing += (service, order) => Write($"initialize {TypeName(service)} ({order})");
        world.Scenes.OnSceneLoaded += OnFirstScene;
    }

    public IReadOnlyList<string> Lines => _lines;

    private void OnFirstScene(Scene scene)
    {
        if (_sceneSeen) return;
        _sceneSeen = true;
        Write($"first scene {scene.Name}");
        _world.Scenes.OnSceneLoaded -= OnFirstScene;
    }

    private void Write(string line)
    {
        _lines.Add(line);
        _world.Log.Info(Tag + ": " + line);
    }

    private static string TypeName(object service) => service.GetType().Name;
}
