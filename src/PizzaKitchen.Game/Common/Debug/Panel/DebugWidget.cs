using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>One item of a module's content or of the module list: drawn in the cell its list gives it.</summary>
public abstract class DebugWidget
{
    /// <summary>Width and height; the list reads the one along its length axis and stretches the other.</summary>
    public Vector2 Size { get; set; } = new(420f, 64f);

    /// <summary>Name of the widget, as its object would carry it (filter buttons are found by it).</summary>
    public string Name { get; set; } = "";

    /// <summary>A hidden widget takes no room in its list and is not drawn.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Draws the widget in its cell; a press on it acts here.</summary>
    public abstract void Draw(ImmediateGui gui, Rect cell);
}
