/*
 * Offers the featured rewarded ad to the waterfall. The base class reports the reward and then the
 * close when the ad hides; the tag is unused.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.Crosspromo;

public class FeaturedRewardZone(FeaturedAdapter adapter, MediationZoneData entry) : AbstractCrosspromoZone<FeaturedAdapter>(adapter, entry), IRewardZone
{
    public override AdType AdType => AdType.Rewarded;
    protected override ICrosspromoBaseAd Ad => CrosspromoController.Featured.Rewarded;

    public void Show(string tag) => ShowAd();
}
