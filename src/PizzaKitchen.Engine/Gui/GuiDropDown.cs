namespace PizzaKitchen.Engine.Gui;

/// <summary>The state of one drop-down, kept by its owner: its options, the chosen one and whether its list is open.</summary>
public sealed class GuiDropDown(IReadOnlyList<string> options)
{
    public IReadOnlyList<string> Options { get; } = options;
    public int Index { get; private set; }
    public bool IsOpen { get; internal set; }
    internal int Pending { get; set; } = -1;

    /// <summary>Sets the choice without reporting a change.</summary>
    public void SetIndexWithoutNotify(int index) => Index = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));

    /// <summary>Applies a choice made in the open list; true when it differs from the current one.</summary>
    internal bool TakePending()
    {
        int pending = Pending;
        Pending = -1;
        if (pending < 0 || pending == Index) return false;
        Index = pending;
        return true;
    }
}
