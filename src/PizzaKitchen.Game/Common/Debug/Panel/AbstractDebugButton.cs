using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>A button of the panel: a caption, and <see cref="Click"/> when pressed.</summary>
public abstract class AbstractDebugButton : DebugWidget
{
    private string? _label = "";

    protected AbstractDebugButton() => Size = new System.Numerics.Vector2(300f, 80f);

    /// <summary>The caption; null stands for a button without a label (setting it then does nothing).</summary>
    public string? Label => _label;

    public void SetLabel(string text)
    {
        if (_label != null) _label = text;
    }

    /// <summary>Drops the label, as a template without one would.</summary>
    public void RemoveLabel() => _label = null;

    /// <summary>What a press does.</summary>
    public abstract void Click();

    /// <summary>The background style; module buttons colour it by their module's state.</summary>
    protected virtual GuiStyle Style => DebugPanelStyles.Button;

    public override void Draw(ImmediateGui gui, Rect cell)
    {
        if (gui.Button(Inset(cell), _label, Style)) Click();
    }

    private static Rect Inset(Rect r) => new(r.X + 3f, r.Y + 3f, MathF.Max(1f, r.Width - 6f), MathF.Max(1f, r.Height - 6f));
}
