/*
 * Turns cross-promotion shows and clicks into event values through one shared Log method.
 */
namespace PizzaKitchen.Game.Analytics;

/// <summary>Shows and clicks of the in-house cross-promotion: "{type}-{Show|Click}".</summary>
public class CtrVornEventsGroup : AbstractEventsGroup
{
    public enum Action
    {
        Show = 0,
        Click = 1,
    }

    protected override string _groupTitle => "CTR_VORN";

    public void ShowAd(string adType) => Log(adType, Action.Show);

    public void ClickAd(string adType) => Log(adType, Action.Click);

    public void ShowIcon(string iconType) => Log(iconType, Action.Show);

    public void ClickIcon(string iconType) => Log(iconType, Action.Click);

    /// <summary>
    /// Ads and icons share this format, so only the type text tells them apart; a type "x" shown
    /// gives "x-Show".
    /// </summary>
    private void Log(string type, Action action) => LogEvent($"{type}-{action}");
}
