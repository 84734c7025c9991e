using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

public class FeaturedController(FeaturedBanner banner, FeaturedInterstitial interstitial, FeaturedRewarded rewarded)
    : AbstractCrosspromoController<AbstractFeatureAd>(banner, interstitial, rewarded)
{
    public override MediationNetwork MediationNetwork => MediationNetwork.CrosspromoFeatured;

    /// <summary>The entry of the language (else the default) for every ad; nothing changes without one.</summary>
    public void Refresh(FeaturedData featuredData, string languageCode)
    {
        if (featuredData.Get(languageCode) is not { } entry) return;
        foreach (var ad in Ads) ad.Refresh(entry);
    }
}
