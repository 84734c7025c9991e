namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>The AdMob operations the mediation uses.</summary>
public interface IAdMobSdk
{
    void SetChildDirectedTreatment(bool childDirected);
    void SetIosAppPauseOnBackground(bool pause);
    /// <summary>Starts the SDK; its completion is not awaited.</summary>
    void Initialize();
    IAdMobAd CreateBannerView(string adUnitId, AdMobAdSize size, BannerPosition position);
    IAdMobAd CreateInterstitial(string adUnitId);
    IAdMobAd CreateRewarded(string adUnitId);
}
