namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>
/// IronSource in demand-only mode: each instance is loaded and shown by its id. Every event carries
/// the instance id and comes on the SDK's own thread.
/// </summary>
public interface IIronSourceSdk
{
    event Action<string> OnInterstitialReady;
    event Action<string, string> OnInterstitialLoadFailed;
    event Action<string> OnInterstitialShowFailed;
    event Action<string> OnInterstitialClicked;
    event Action<string> OnInterstitialOpened;
    event Action<string> OnInterstitialClosed;
    event Action<string> OnRewardedVideoLoaded;
    event Action<string, string> OnRewardedVideoLoadFailed;
    event Action<string> OnRewardedVideoOpened;
    event Action<string> OnRewardedVideoShowFailed;
    event Action<string> OnRewardedVideoClosed;
    event Action<string> OnRewardedVideoRewarded;
    event Action<string> OnRewardedVideoClicked;

    void ValidateIntegration();
    void InitDemandOnly(string appKey, params string[] adUnits);
    void LoadInterstitial(string instanceId);
    bool IsInterstitialReady(string instanceId);
    void ShowInterstitial(string instanceId);
    void LoadRewardedVideo(string instanceId);
    bool IsRewardedVideoAvailable(string instanceId);
    void ShowRewardedVideo(string instanceId);
    void OnApplicationPause(bool paused);
}
