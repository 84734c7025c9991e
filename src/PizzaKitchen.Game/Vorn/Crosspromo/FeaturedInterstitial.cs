/*
 * Gives a featured ad the interstitial type; AbstractFeatureAd supplies the rest.
 */
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

public class FeaturedInterstitial : AbstractFeatureAd
{
    public override AdType AdType => AdType.Interstitial;
}
