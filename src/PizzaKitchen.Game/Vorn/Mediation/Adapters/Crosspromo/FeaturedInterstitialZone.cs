/*
 * Offers the featured interstitial to the waterfall. It is heard from its first show, not its
 * first load, since AttachesAtLoad keeps its default of false.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.Crosspromo;

public class FeaturedInterstitialZone(FeaturedAdapter adapter, MediationZoneData entry) : AbstractCrosspromoZone<FeaturedAdapter>(adapter, entry), IInterstitialZone
{
    public override AdType AdType => AdType.Interstitial;
    protected override ICrosspromoBaseAd Ad => CrosspromoController.Featured.Interstitial;

    public void Show(string tag) => ShowAd();
}
