using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.ReelAds;

/// <summary>A ReelAds rewarded placement: only an ad watched to the end rewards.</summary>
public class ReelAdsRewardZone(ReelAdsAdapter adapter, MediationZoneData entry) : AbstractReelAdsFullscreenZone(adapter, entry), IRewardZone
{
    public override AdType AdType => AdType.Rewarded;

    /// <summary>The reward when watched to the end, then the close.</summary>
    protected override void Finished(ReelAdsShowResult result)
    {
        if (result == ReelAdsShowResult.Finished) Adapter.RewardReceived(ZoneData, "");
        base.Finished(result);
    }
}
