namespace PizzaKitchen.Engine.Gui;

/// <summary>Something that draws with the immediate-mode GUI: added to <see cref="ImmediateGui"/>, it is called once per tick.</summary>
public interface IGuiDrawer
{
    /// <summary>Draws this tick's elements and reads their presses; later drawers draw on top.</summary>
    void OnGui(ImmediateGui gui);
}
