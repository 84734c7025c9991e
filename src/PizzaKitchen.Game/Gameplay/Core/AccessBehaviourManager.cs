using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The access dispatcher of friend and pizza selection: a choice passes the behaviour of its access
/// kind, which decides whether it is played. Every card of this game is free, so it plays at once.
/// </summary>
public class AccessBehaviourManager : Component
{
    private readonly Dictionary<AccessTypeId, Action> _behaviours = new();
    private Enum? _selectedEnumId;
    private Action<Enum>? _successSelectAction;

    protected override void Awake() => Init();

    /// <summary>Registers the behaviour of each access kind; the base knows only free content.</summary>
    protected virtual void Init() => _behaviours[AccessTypeId.Free] = StartGame;

    /// <summary>Keeps the choice and its success, then runs the behaviour of its access kind.</summary>
    public void TryToPlay<TId>(TId selectedEnumId, AccessTypeId accessTypeId, Action<TId>? successSelectAction, Action<TId>? failedSelectAction = null)
        where TId : Enum
    {
        _selectedEnumId = selectedEnumId;
        _successSelectAction = successSelectAction == null ? null : id => successSelectAction((TId)id);
        if (_behaviours.TryGetValue(accessTypeId, out var behaviour)) behaviour();
        else World.Log.Warning($"{nameof(AccessBehaviourManager)}: no behaviour for {accessTypeId}; {selectedEnumId} is not played.");
    }

    /// <summary>Plays the kept choice.</summary>
    public void StartGame()
    {
        if (_selectedEnumId != null) _successSelectAction?.Invoke(_selectedEnumId);
    }
}
