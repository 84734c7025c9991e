/*
 * Fits a featured ad to the banner type: CrosspromoBannerRule judges readiness with the base check
 * handed over as a callback, and Hide goes to the controller's own Banner.
 */
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

public class FeaturedBanner : AbstractFeatureAd, ICrosspromoBanner
{
    public override AdType AdType => AdType.Banner;

    public override bool IsLoadedApp(string bundleId, string? languageCode) =>
        CrosspromoBannerRule.IsLoadedApp(LoadManager, bundleId, RawLanguageCode, () => base.IsLoadedApp(bundleId, languageCode));

    public void Hide() => CrosspromoController.Banner.Hide();
}
