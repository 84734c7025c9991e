namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The panel's activation button under a second name.</summary>
public class MediationTestSuiteShowButton : DebugPanelActivationButton;
