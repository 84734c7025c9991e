using PizzaKitchen.Engine.Input;

namespace PizzaKitchen.Game.Scenes;

/// <summary>
/// A scene controller with a small game-state machine: states only move forward (Init, Gameplay,
/// then Loose or Win), a lost game may go back to Gameplay, a won game is final, and no state is
/// entered twice in a row. A developer "Win" button is on the debug strip from Init until the win.
/// </summary>
public abstract class AbstractGameplaySceneController : AbstractSceneController
{
    public const string WinActionName = "Win";
    private readonly Dictionary<GameState, Action> _gameStates = new();

    public event Action<GameState> OnGameStateChange = delegate { };
    public event Action<bool> OnPauseStateChange = delegate { };

    public GameState CurrentGameState { get; private set; }
    public bool PauseState { get; private set; }

    protected override void Awake()
    {
        _gameStates[GameState.Init] = OnInitState;
        _gameStates[GameState.Gameplay] = Gameplay;
        _gameStates[GameState.Loose] = Loose;
        _gameStates[GameState.Win] = OnWinState;
    }

    protected override void Start()
    {
        ChangeGameState(GameState.Init);
        ChangeGameState(GameState.Gameplay);
    }

    public virtual void ChangeGameState(GameState gameState)
    {
        var current = CurrentGameState;
        bool accepted = current < GameState.Init || current < gameState
            ? !(gameState == GameState.Win && current == GameState.Loose) && !(gameState == GameState.Loose && current == GameState.Win)
            : gameState == GameState.Gameplay && current == GameState.Loose;
        if (!accepted || !_gameStates.TryGetValue(gameState, out var handler)) return;
        CurrentGameState = gameState;
        handler();
        OnGameStateChange(gameState);
    }

    /// <summary>Stores the pause flag and tells the listeners, also when it did not change.</summary>
    public virtual void ChangePauseState(bool pauseState)
    {
        PauseState = pauseState;
        OnPauseStateChange(pauseState);
    }

    protected virtual void Init() { }
    protected virtual void Loose() { }
    protected virtual void Gameplay() { }
    protected virtual void Win() { }

    protected override void Update()
    {
        // The developer shortcut of debug builds; a release build has no such key.
        if (IsDebugBuild && World.Input.GetKeyDown(Key.End)) ChangeGameState(GameState.Win);
    }

    private void OnInitState()
    {
        DebugPanel.GameActions.Register(this, WinActionName, () =>
        {
            if (CurrentGameState <= GameState.Loose) ChangeGameState(GameState.Win);
        });
        Init();
    }

    private void OnWinState()
    {
        DebugPanel.GameActions.Unregister(this, WinActionName);
        Win();
    }

    protected override void OnDestroy()
    {
        // A scene left before the win takes its button away; null when injection failed.
        if (DebugPanel != null) DebugPanel.GameActions.Unregister(this, WinActionName);
    }

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif
}
