namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>Makes the widgets of the debug panel.</summary>
public class DebugWidgetFactory;
