namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The default popup parameters of the debug panel.</summary>
public class DebugPanelPopupParameters;
