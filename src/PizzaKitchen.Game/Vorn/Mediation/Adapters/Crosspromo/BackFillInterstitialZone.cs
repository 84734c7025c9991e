/*
 * Offers the back-fill interstitial to the waterfall. The base class loads and reports; Show
 * ignores its tag and goes through ShowAd, which attaches the reports first.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.Crosspromo;

public class BackFillInterstitialZone(BackFillAdapter adapter, MediationZoneData entry) : AbstractCrosspromoZone<BackFillAdapter>(adapter, entry), IInterstitialZone
{
    public override AdType AdType => AdType.Interstitial;
    protected override ICrosspromoBaseAd Ad => CrosspromoController.BackFill.Interstitial;

    public void Show(string tag) => ShowAd();
}
