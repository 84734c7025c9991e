/*
 * Adds only the interstitial ad type; loading, showing and event reports come from the base class.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.ReelAds;

public class ReelAdsInterstitialZone(ReelAdsAdapter adapter, MediationZoneData entry) : AbstractReelAdsFullscreenZone(adapter, entry), IInterstitialZone
{
    public override AdType AdType => AdType.Interstitial;
}
