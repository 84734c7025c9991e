/*
 * Shows the image that CachedImage finds for the interstitial type in the interstitial view, and
 * turns to ShowPreCached when it returns null.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

public class CrosspromoInterstitial : AbstractCrosspromoAdType
{
    public override AdType AdType => AdType.Interstitial;

    protected override void Show(MediationNetwork mediationNetwork)
    {
        var image = CachedImage(AdType.Interstitial);
        if (image != null) ViewController.InterstitialGroupView.Show(mediationNetwork, image);
        else ShowPreCached(mediationNetwork);
    }
}
