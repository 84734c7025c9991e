/*
 * Starts the ReelAds SDK from the mediation document and shares it with the zones. It also holds
 * the set of banner zones whose load is still out, which those zones check before a load and
 * update around it.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.ReelAds;

/// <summary>ReelAds: banners, interstitials and rewarded ads; one banner load may be out at a time.</summary>
public class ReelAdsAdapter : AbstractMediationNetworkAdapter
{
    [Inject] private IReelAdsSdk _sdk = null!;
    private readonly HashSet<ReelAdsBannerZone> _loadStartedBanners = new();

    public override MediationNetwork Network => MediationNetwork.ReelAds;

    public IReelAdsSdk Sdk => _sdk;

    /// <summary>A ReelAds banner load is out.</summary>
    public bool IsAnyBannerLoadStarted => _loadStartedBanners.Count > 0;

    public override void Init()
    {
        base.Init();
        var appId = VornDataHolder.MediationData?.AdaptersData?.ReelAdsAdapterData?.AppId;
        // Without an app id the SDK is not started, though base.Init has already run.
        if (string.IsNullOrEmpty(appId)) return;
        // Position and consent are handed over before Initialize. Any position other than Bottom
        // becomes TopCenter.
        _sdk.SetBannerPosition(MediationSettings.BannerPosition == BannerPosition.Bottom ? ReelAdsBannerPosition.BottomCenter : ReelAdsBannerPosition.TopCenter);
        _sdk.SetConsentMetaData(AskForConsent.ConsentResult ? "True" : "False");
        _sdk.Initialize(appId, MediationController.IsTestMode, enablePerPlacementLoad: true);
    }

    /// <summary>
    /// Adding a zone twice or removing an absent one changes nothing, as the set holds each zone
    /// once.
    /// </summary>
    public void ChangeBannerLoadStatus(ReelAdsBannerZone zone, bool started)
    {
        if (started) _loadStartedBanners.Add(zone);
        else _loadStartedBanners.Remove(zone);
    }
}
