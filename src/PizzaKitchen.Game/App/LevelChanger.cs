using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.App;

/// <summary>
/// The only way the game changes scenes: loads a level by its <see cref="LevelId"/> (the scene name
/// is the member name), optionally behind the load screen, and tells the app when a load starts and
/// ends. A load raises, in this order: <see cref="OnLoadScreenShow"/> (loads with the screen, at the
/// request), <see cref="OnStartLoad"/> (just before the engine loads), <see cref="OnEndLoad"/> (after
/// the engine reports the scene loaded) and <see cref="OnLoadScreenHide"/> (after the screen's hide
/// routine; right after the end of the load when no screen is bound, so the pair always closes).
/// </summary>
public class LevelChanger : ILevelChanger
{
    [Inject] private World _world = null!;
    [Inject(Optional = true)] private LoadscreenManager? _loadscreen = null;

    // The show event was raised for the running load and its hide event is still owed.
    private bool _screenEventOpen;

    public event Action<LevelId> OnStartLoad = delegate { };
    public event Action<LevelId> OnEndLoad = delegate { };
    public event Action OnLoadScreenHide = delegate { };
    public event Action OnLoadScreenShow = delegate { };

    /// <summary>True from an accepted request until the engine reports the new scene loaded.</summary>
    public bool IsLoadingStarted { get; private set; }

    /// <summary>The level that was active when the last load began.</summary>
    public LevelId PreviousScene { get; private set; } = LevelId.Logo;

    /// <summary>The level named like the engine's active scene; <see cref="LevelId.Logo"/> before the first scene.</summary>
    public LevelId CurrentLevel => LevelIds.TryParseSceneName(_world.Scenes.Active.Name, out var level) ? level : LevelId.Logo;

    public bool HasLoadScreen => Loadscreen != null;

    private LoadscreenManager? Loadscreen => _loadscreen is { IsDestroyed: false, IsAttached: true } screen ? screen : null;

    [Inject]
    private void Construct() => _world.Scenes.OnSceneLoaded += scene => OnLevelLoaded(scene);

    /// <summary>
    /// Asks for a level. Ignored while a load runs (two requests in one tick give one load); an
    /// unknown level is logged and refused, leaving the changer idle.
    /// </summary>
    public virtual void StartLoadLevel(LevelId level, bool withLoadScreen)
    {
        if (IsLoadingStarted) return;
        if (!IsRegistered(level))
        {
            _world.Log.Error($"LevelChanger: there is no scene for the level '{level}'; the load is refused.");
            return;
        }
        IsLoadingStarted = true;
        if (withLoadScreen)
        {
            _screenEventOpen = true;
            Raise(OnLoadScreenShow);
            var screen = Loadscreen;
            if (screen != null)
            {
                screen.Show(level, () => LoadLevel(level));
                return;
            }
        }
        LoadLevel(level);
    }

    /// <summary>The load itself, without a screen.</summary>
    public virtual void LoadLevel(LevelId levelId)
    {
        // The scene may have been removed while the screen was showing: give up cleanly.
        if (!IsRegistered(levelId))
        {
            _world.Log.Error($"LevelChanger: there is no scene for the level '{levelId}'; the load is dropped.");
            IsLoadingStarted = false;
            CloseScreen();
            return;
        }
        PreviousScene = CurrentLevel;
        Raise(OnStartLoad, levelId);
        _world.Scenes.LoadScene(levelId.ToString());
    }

    /// <summary>The engine's notification, for every scene load (also those not started here).</summary>
    protected virtual void OnLevelLoaded(Scene scene)
    {
        IsLoadingStarted = false;
        var screen = Loadscreen;
        bool hideAfterEnd = false;
        if (screen != null && screen.IsLoadScreenShowed)
            screen.Hide(RaiseHide);
        else
            hideAfterEnd = _screenEventOpen;
        Raise(OnEndLoad, CurrentLevel);
        if (hideAfterEnd) RaiseHide();
    }

    private void CloseScreen()
    {
        var screen = Loadscreen;
        if (screen != null && screen.IsLoadScreenShowed) screen.Hide(RaiseHide);
        else if (_screenEventOpen) RaiseHide();
    }

    private void RaiseHide()
    {
        _screenEventOpen = false;
        Raise(OnLoadScreenHide);
    }

    private bool IsRegistered(LevelId level) => Enum.IsDefined(level) && _world.Scenes.Has(level.ToString());

    // One listener that throws must not leave the changer stuck in "loading" or starve the others.
    private void Raise(Action handlers)
    {
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { _world.Log.Exception(e, "LevelChanger listener"); }
        }
    }

    private void Raise(Action<LevelId> handlers, LevelId level)
    {
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<LevelId>)d)(level); }
            catch (Exception e) { _world.Log.Exception(e, "LevelChanger listener"); }
        }
    }
}
