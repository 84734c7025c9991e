/*
 * Adapts the cross-promotion's reporting interface to the analytics sender by forwarding each call
 * to its Vorn group. The group is looked up on every call, because it exists only after the
 * sender's Initialize; no call may come earlier.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Crosspromo;

namespace PizzaKitchen.Game.Analytics;

/// <summary>The cross-promotion's shows and clicks as the events of the group "CTR_VORN".</summary>
public class CrosspromoAnalytics : ICrosspromoAnalytics
{
    [Inject] private BaseEventsSender _sender = null!;

    public void ShowAd(string adType) => _sender.VornEventsGroup.ShowAd(adType);
    public void ClickAd(string adType) => _sender.VornEventsGroup.ClickAd(adType);
    public void ShowIcon(string iconType) => _sender.VornEventsGroup.ShowIcon(iconType);
    public void ClickIcon(string iconType) => _sender.VornEventsGroup.ClickIcon(iconType);
}
