namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>Switches the debug panel on or off (and stores the switch).</summary>
public class DebugPanelActivationButton : AbstractDebugActivationButton
{
    internal DebugPanel? DebugPanel;

    protected override void Activation()
    {
        if (DebugPanel != null) DebugPanel.SetEnabled(!DebugPanel.PanelEnabled);
    }
}
