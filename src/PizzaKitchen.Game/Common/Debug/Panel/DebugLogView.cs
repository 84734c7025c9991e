namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The log lines of the switched-on tags.</summary>
public class DebugLogView : LogTextView;
