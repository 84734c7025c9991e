using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// The desktop's --vorn-gate: once the start scene is up it asks the parental gate in the
/// cross-promotion's panel, for a transition that only logs that it was let through, and goes away.
/// </summary>
public class DeveloperGateOpener : Component
{
    public const string PassedLine = "--vorn-gate: the gate let the transition through";

    [Inject] private IParentalControl _parentalControl = null!;

    public static DeveloperGateOpener Attach(DiContainer container) => container.InstantiateComponentOnNewObject<DeveloperGateOpener>();

    /// <summary>Asks in the first tick the start scene runs.</summary>
    protected override void Update()
    {
        if (World.Scenes.Active.Context == null) return;
        var log = World.Log;
        _parentalControl.ControlTransition(() => log.Info(PassedLine), ParentalControlSettings.VornParentalControlShowMode);
        Destroy(GameObject);
    }
}
