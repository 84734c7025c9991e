using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Utils.Input;

/// <summary>
/// The owners that block the game's touch input (popups while they animate, the cross-promotion
/// view, the developer panel). Touch input is on only while nobody blocks it; an owner blocks at
/// most once, so input comes back when the last blocker has left. Owners are told apart by
/// reference. One instance per app, bound once in the project container.
/// </summary>
public class InputBlockManager
{
    private readonly List<object> _blockers = new();
    private readonly World _world;

    public InputBlockManager(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
    }

    public bool IsInputEnabled => _blockers.Count == 0;

    /// <summary>The owners blocking now, oldest first.</summary>
    public IReadOnlyList<object> Blockers => _blockers;

    /// <summary><paramref name="state"/> false blocks for <paramref name="owner"/>, true lifts its block.</summary>
    public void SetInputState(object owner, bool state)
    {
        ArgumentNullException.ThrowIfNull(owner);
        int index = _blockers.FindIndex(b => ReferenceEquals(b, owner));
        if (!state)
        {
            if (index >= 0) return;
            _blockers.Add(owner);
        }
        else
        {
            if (index < 0) return;
            _blockers.RemoveAt(index);
        }
        _world.Input.Enabled = IsInputEnabled;
    }
}
