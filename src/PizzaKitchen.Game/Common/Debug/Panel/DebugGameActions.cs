namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// The strip of developer action buttons on the debug panel: one button per (owner, name), shown
/// while it has any. Only the list is kept here; drawing the buttons belongs to the panel's view.
/// </summary>
public sealed class DebugGameActions
{
    private readonly List<(object Owner, string Name, Action Action)> _actions = new();

    public bool IsShown => _actions.Count > 0;
    public int Count => _actions.Count;

    /// <summary>Adds (or replaces) the button of this owner and name.</summary>
    public void Register(object owner, string name, Action action)
    {
        Unregister(owner, name);
        _actions.Add((owner, name, action));
    }

    /// <summary>Removes the button of this owner and name; nothing when absent.</summary>
    public void Unregister(object owner, string name)
    {
        int i = IndexOf(owner, name);
        if (i >= 0) _actions.RemoveAt(i);
    }

    public bool Contains(object owner, string name) => IndexOf(owner, name) >= 0;

    /// <summary>Presses the button of this owner and name; false when there is none.</summary>
    public bool Press(object owner, string name)
    {
        int i = IndexOf(owner, name);
        if (i < 0) return false;
        _actions[i].Action();
        return true;
    }

    public void Clear() => _actions.Clear();

    private int IndexOf(object owner, string name) =>
        _actions.FindIndex(a => ReferenceEquals(a.Owner, owner) && a.Name == name);
}
