using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation;

public class MediationReward(List<IAdsZone> zones, float timeout) : AbstractMediationAds(zones, timeout)
{
    public override AdType AdType => AdType.Rewarded;

    public void Show(string tag) => Show(tag, GetAdsZone());

    /// <summary>Shows one given zone (the mediation test suite's form).</summary>
    public void Show(string tag, IAdsZone? zone) => (zone as IRewardZone)?.Show(tag);
}
