namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>The ReelAds operations the mediation uses; callbacks come on the SDK's own thread.</summary>
public interface IReelAdsSdk
{
    string Version { get; }
    void SetBannerPosition(ReelAdsBannerPosition position);
    /// <summary>Metadata of category "gdpr" with the one key "consent".</summary>
    void SetConsentMetaData(string value);
    void Initialize(string gameId, bool testMode, bool enablePerPlacementLoad);
    void AddListener(IReelAdsListener listener);
    void Load(string placementId);
    bool IsReady(string placementId);
    void Show(string placementId);
    void LoadBanner(string placementId, Action onLoad, Action<string> onError);
    void ShowBanner(string placementId);
    void HideBanner(bool destroy);
}
