using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.App;

/// <summary>Loads levels by scene name, optionally behind the load screen.</summary>
public class LevelChanger
{
    [Inject] private World _world = null!;
    [Inject(Optional = true)] private LoadscreenManager? _loadscreen = null;

    public bool HasLoadScreen => _loadscreen != null;

    public event Action<LevelId>? OnStartLoad;
    public event Action<LevelId>? OnEndLoad;

    public void StartLoadLevel(LevelId level, bool withLoadScreen = true)
    {
        var operation = _world.Scenes.LoadScene(level.ToString());
        if (operation == null) return;
        OnStartLoad?.Invoke(level);
        operation.OnCompleted += _ => OnEndLoad?.Invoke(level);
    }
}
