/*
 * Forwards the monetization mode to analytics whenever the controller raises its update event.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Analytics;

/// <summary>The monetization mode, sent each time it is reported.</summary>
public class MonetizationTypeProperty : AbstractAnalyticsUserProperty
{
    [Inject] private IMonetizationController _monetizationController = null!;

    protected override AnalyticsUserPropertyId _property => AnalyticsUserPropertyId.MonetizationType;

    /// <summary>
    /// Init sends nothing itself, and the handler reads the mode when the event fires. It is never
    /// removed, so a second Init would send each update twice.
    /// </summary>
    public override void Init() => _monetizationController.OnMonetizationTypeUpdated += () => SetValue(_monetizationController.MonetizationType.ToString());
}
