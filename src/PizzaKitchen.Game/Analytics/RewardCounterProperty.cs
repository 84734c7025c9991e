using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Analytics;

/// <summary>The rewarded ads the player has seen.</summary>
public class RewardCounterProperty : AbstractAdsCounterProperty
{
    protected override AnalyticsUserPropertyId _property => AnalyticsUserPropertyId.RewardsPerUser;
    protected override AdType _adType => AdType.Rewarded;
}
