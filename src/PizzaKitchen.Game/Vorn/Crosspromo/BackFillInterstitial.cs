/*
 * Runs the inherited back-fill rotation with counters keyed to interstitials.
 */
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

public class BackFillInterstitial : AbstractBackFillAd
{
    public override AdType AdType => AdType.Interstitial;
}
