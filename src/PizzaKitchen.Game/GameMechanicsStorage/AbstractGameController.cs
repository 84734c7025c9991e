using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.GameMechanicsStorage;

/// <summary>
/// The small base of the controllers that run a mechanic in its demonstration scene: a forward-only
/// walk through init, start and end, with an overridable step and an event on entering each.
/// On first becoming active it inits and starts in the same tick.
/// </summary>
public abstract class AbstractGameController : Component
{
    private readonly Dictionary<GameState, Action> _states = new();

    public GameState CurrentGameState { get; private set; } = GameState.none;

    public event Action OnInitGame = delegate { };
    public event Action OnStartGame = delegate { };
    public event Action OnEndGame = delegate { };

    /// <summary>Builds the table of entry steps; an override calls the base first.</summary>
    protected override void Awake()
    {
        _states[GameState.init] = InitState;
        _states[GameState.start] = StartState;
        _states[GameState.end] = EndState;
    }

    /// <summary>Enters init and then start; an override calls the base.</summary>
    protected override void Start()
    {
        ChangeGameState(GameState.init);
        ChangeGameState(GameState.start);
    }

    /// <summary>Moves to a later state and runs its entry; the current state, an earlier one or none does nothing.</summary>
    public void ChangeGameState(GameState gameState)
    {
        if (CurrentGameState >= gameState || !_states.TryGetValue(gameState, out var entry)) return;
        CurrentGameState = gameState;
        entry();
    }

    public void InitState()
    {
        InitGame();
        OnInitGame();
    }

    public void StartState()
    {
        StartGame();
        OnStartGame();
    }

    public void EndState()
    {
        EndGame();
        OnEndGame();
    }

    /// <summary>Sets the mechanic up (scene references, pools); nothing in the base.</summary>
    protected virtual void InitGame() { }

    /// <summary>Starts play; nothing in the base.</summary>
    protected virtual void StartGame() { }

    /// <summary>Ends play; nothing in the base. Calling it directly changes no state and raises nothing.</summary>
    public virtual void EndGame() { }
}
