/*
 * Offers the back-fill rewarded ad to the waterfall. Its Rewarded ad type makes the base class
 * report a reward before the close on each hide.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.Crosspromo;

public class BackFillRewardedZone(BackFillAdapter adapter, MediationZoneData entry) : AbstractCrosspromoZone<BackFillAdapter>(adapter, entry), IRewardZone
{
    public override AdType AdType => AdType.Rewarded;
    protected override ICrosspromoBaseAd Ad => CrosspromoController.BackFill.Rewarded;

    public void Show(string tag) => ShowAd();
}
