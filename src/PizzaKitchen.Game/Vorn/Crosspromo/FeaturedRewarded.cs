/*
 * Gives a featured ad the rewarded type and lets CrosspromoRewardRule decide whether the app's
 * page, icon and video are ready.
 */
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

public class FeaturedRewarded : AbstractFeatureAd
{
    public override AdType AdType => AdType.Rewarded;

    public override bool IsLoadedApp(string bundleId, string? languageCode) => CrosspromoRewardRule.IsLoadedApp(LoadManager, bundleId, languageCode);
}
