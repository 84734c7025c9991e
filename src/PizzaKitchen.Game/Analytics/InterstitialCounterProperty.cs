using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Analytics;

/// <summary>The interstitial ads the player has seen.</summary>
public class InterstitialCounterProperty : AbstractAdsCounterProperty
{
    protected override AnalyticsUserPropertyId _property => AnalyticsUserPropertyId.InterstitialsPerUser;
    protected override AdType _adType => AdType.Interstitial;
}
