using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.AdMob;

/// <summary>An AdMob rewarded ad: a second load detaches the first ad object, so only the new one answers; it reports a refused show.</summary>
public class AdMobRewardZone(AdMobAdapter adapter, MediationZoneData entry) : AbstractAdMobFullscreenZone(adapter, entry), IRewardZone
{
    public override AdType AdType => AdType.Rewarded;
    protected override string KindName => "AdMobReward";

    /// <summary>Shows without a loaded test: AdMob refuses an ad it does not have with a failed show.</summary>
    public void Show(string tag) => Ad?.Show();

    public override void Dispose() { }

    protected override IAdMobAd Create(string adUnitId) => Adapter.Sdk.CreateRewarded(adUnitId);
}
