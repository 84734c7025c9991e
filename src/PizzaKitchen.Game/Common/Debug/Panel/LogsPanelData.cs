namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>What a layout holds for the logs module: its log view.</summary>
public sealed class LogsPanelData(DebugLogView debugLogView)
{
    public DebugLogView DebugLogView { get; } = debugLogView;
}
