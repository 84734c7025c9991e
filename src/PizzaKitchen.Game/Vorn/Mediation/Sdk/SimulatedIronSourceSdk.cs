/*
 * Maps IronSource's demand-only calls onto one SimulatedAdNetwork and turns that network's
 * callbacks back into this class's events. Load and show methods hand over lambdas that capture
 * the instance id, so the event raised later names the instance it belongs to. Interstitials and
 * rewarded videos take the same path under different ad types and part only when a show ends.
 * Set-up and pause calls just leave a text record on the network.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>IronSource's demand-only instances on the simulated network; a show uses the instance's ad up.</summary>
public sealed class SimulatedIronSourceSdk(SimulatedAdNetwork network) : IIronSourceSdk
{
    /// <summary>The game's: on its run's simulated network.</summary>
    [Inject]
    public SimulatedIronSourceSdk(SimulatedAdSdks sdks) : this(sdks.IronSource) { }

    public SimulatedAdNetwork Network { get; } = network;

    /// <summary>
    /// The events start with an empty handler, so the network's callbacks can raise them without a
    /// null check even when nobody has subscribed.
    /// </summary>
    public event Action<string> OnInterstitialReady = delegate { };
    public event Action<string, string> OnInterstitialLoadFailed = delegate { };
    public event Action<string> OnInterstitialShowFailed = delegate { };
    public event Action<string> OnInterstitialClicked = delegate { };
    public event Action<string> OnInterstitialOpened = delegate { };
    public event Action<string> OnInterstitialClosed = delegate { };
    public event Action<string> OnRewardedVideoLoaded = delegate { };
    public event Action<string, string> OnRewardedVideoLoadFailed = delegate { };
    public event Action<string> OnRewardedVideoOpened = delegate { };
    public event Action<string> OnRewardedVideoShowFailed = delegate { };
    public event Action<string> OnRewardedVideoClosed = delegate { };
    public event Action<string> OnRewardedVideoRewarded = delegate { };
    public event Action<string> OnRewardedVideoClicked = delegate { };

    public void ValidateIntegration() => Network.Record("ValidateIntegration");

    /// <summary>
    /// The ad units are joined by commas: key "k" with units "a" and "b" is recorded as
    /// "InitDemandOnly k a,b".
    /// </summary>
    public void InitDemandOnly(string appKey, params string[] adUnits) => Network.Record($"InitDemandOnly {appKey} {string.Join(",", adUnits)}");

    /// <summary>
    /// The lambdas read the event when the answer comes, not when the load is asked for, so a
    /// handler subscribed in between is still called.
    /// </summary>
    public void LoadInterstitial(string instanceId) =>
        Network.Load(AdType.Interstitial, instanceId, () => OnInterstitialReady(instanceId), e => OnInterstitialLoadFailed(instanceId, e));

    public bool IsInterstitialReady(string instanceId) => Network.IsLoaded(AdType.Interstitial, instanceId);

    /// <summary>
    /// The callback's watched flag is dropped, because an interstitial has no reward: it raises
    /// closed whether or not the ad was watched to the end.
    /// </summary>
    public void ShowInterstitial(string instanceId) =>
        Network.ShowFullScreen(AdType.Interstitial, instanceId, consume: true, () => OnInterstitialOpened(instanceId),
            () => OnInterstitialShowFailed(instanceId), _ => OnInterstitialClosed(instanceId));

    public void LoadRewardedVideo(string instanceId) =>
        Network.Load(AdType.Rewarded, instanceId, () => OnRewardedVideoLoaded(instanceId), e => OnRewardedVideoLoadFailed(instanceId, e));

    public bool IsRewardedVideoAvailable(string instanceId) => Network.IsLoaded(AdType.Rewarded, instanceId);

    public void ShowRewardedVideo(string instanceId) =>
        Network.ShowFullScreen(AdType.Rewarded, instanceId, consume: true, () => OnRewardedVideoOpened(instanceId),
            () => OnRewardedVideoShowFailed(instanceId), watched =>
            {
                // The reward is raised before the close, so a handler that settles the show on
                // closing already knows of it. A skipped video raises only the close.
                if (watched) OnRewardedVideoRewarded(instanceId);
                OnRewardedVideoClosed(instanceId);
            });

    public void OnApplicationPause(bool paused) => Network.Record($"Pause {paused}");
}
