using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>A text line of the panel; <see cref="RefreshLabel"/> sets it from <see cref="GetString"/>.</summary>
public abstract class AbstractLabel : DebugWidget
{
    /// <summary>What the label shows now.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The text the label should show.</summary>
    public abstract string GetString();

    public void RefreshLabel() => Text = GetString();

    protected virtual GuiStyle Style => DebugPanelStyles.Label;

    public override void Draw(ImmediateGui gui, Rect cell) => gui.Label(cell, Text, Style);
}
