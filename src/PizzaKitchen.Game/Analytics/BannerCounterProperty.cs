using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Analytics;

/// <summary>The banner ads the player has seen.</summary>
public class BannerCounterProperty : AbstractAdsCounterProperty
{
    protected override AnalyticsUserPropertyId _property => AnalyticsUserPropertyId.BannersPerUser;
    protected override AdType _adType => AdType.Banner;
}
