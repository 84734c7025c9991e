using Newtonsoft.Json;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The current cycle, saved as "Saves/Cycle": its steps with their states in insertion order (the
/// configuration order for a new cycle, the file order for a read one), and the friend and pizza
/// chosen for it. The set of steps never changes after construction; only their states do.
/// </summary>
public sealed class GameCycle
{
    [JsonProperty(Order = 1, Required = Required.Always)]
    private OrderedDictionary<GameActionId, GameActionStateId> _actions;

    [JsonProperty(Order = 2, Required = Required.Always)]
    public FriendId SelectedFriendId;

    [JsonProperty(Order = 3, Required = Required.Always)]
    public PizzaId SelectedPizzaId;

    public GameCycle(OrderedDictionary<GameActionId, GameActionStateId> actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        _actions = actions;
        SelectedPizzaId = PizzaId.Margarita;
    }

    // For the reader only: every member is required in the file.
    [JsonConstructor]
    private GameCycle() : this(new OrderedDictionary<GameActionId, GameActionStateId>()) { }

    [JsonIgnore] public IReadOnlyDictionary<GameActionId, GameActionStateId> Actions => _actions;

    /// <summary>The state of a step; <see cref="GameActionStateId.None"/> for a step the cycle does not hold.</summary>
    public GameActionStateId GetState(GameActionId actionId) => _actions.GetValueOrDefault(actionId);

    /// <summary>Sets the state of a step of the cycle; false (and no change) for a step it does not hold.</summary>
    public bool SetState(GameActionId actionId, GameActionStateId state)
    {
        if (!_actions.ContainsKey(actionId)) return false;
        _actions[actionId] = state;
        return true;
    }

    /// <summary>The step of the last entry; <see cref="GameActionId.None"/> for an empty cycle.</summary>
    [JsonIgnore] public GameActionId LastActionId => _actions.Count == 0 ? GameActionId.None : _actions.GetAt(_actions.Count - 1).Key;
}
