using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>A drop-down of named options; choosing another option runs its callback (the first one is chosen at start without a call).</summary>
public class DebugBaseDropDown : DebugWidget
{
    private readonly List<(string Text, Action? Callback)> _values = new();
    private GuiDropDown _dropdown = new([]);

    public DebugBaseDropDown() => Size = new System.Numerics.Vector2(360f, 80f);

    /// <summary>The chosen option's index.</summary>
    public int Value => _dropdown.Index;

    public IReadOnlyList<string> Options => _dropdown.Options;

    public void Init(IEnumerable<KeyValuePair<string, Action?>> values)
    {
        foreach (var (text, callback) in values) _values.Add((text, callback));
        _dropdown = new GuiDropDown(_values.Select(v => v.Text).ToArray());
    }

    /// <summary>The control's value changed to option <paramref name="index"/>: its callback runs.</summary>
    public void Choose(int index)
    {
        if (index == _dropdown.Index || (uint)index >= (uint)_values.Count) return;
        _dropdown.SetIndexWithoutNotify(index);
        _values[index].Callback?.Invoke();
    }

    public override void Draw(ImmediateGui gui, Rect cell)
    {
        var r = new Rect(cell.X + 3f, cell.Y + 3f, MathF.Max(1f, cell.Width - 6f), MathF.Max(1f, cell.Height - 6f));
        if (gui.DropDown(r, _dropdown, DebugPanelStyles.Button)) _values[_dropdown.Index].Callback?.Invoke();
    }
}
