/*
 * Maps ReelAds calls onto one SimulatedAdNetwork. Full-screen answers fan out through Each to the
 * registered listeners, while a banner load answers only the callbacks its caller passed. The
 * placement of the banner put up last is remembered here, because HideBanner is given no id.
 * Set-up calls are only recorded on the network.
 */
using System.Numerics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>
/// ReelAds on the simulated network. A full-screen placement stays ready after a show; its answers
/// go to every listener. One banner at a time, in the 320 by 50 size.
/// </summary>
public sealed class SimulatedReelAdsSdk(SimulatedAdNetwork network) : IReelAdsSdk
{
    /// <summary>The game's: on its run's simulated network.</summary>
    [Inject]
    public SimulatedReelAdsSdk(SimulatedAdSdks sdks) : this(sdks.ReelAds) { }

    private static readonly Vector2 BannerSize = new(320, 50);
    // ReelAds does not know a placement's ad type: its full-screen placements share one.
    private const AdType FullScreen = AdType.Interstitial;

    /// <summary>
    /// Also serves as its own lock: AddListener and the copy in Each both take it, so listeners may
    /// be added while a report arrives on another thread.
    /// </summary>
    private readonly List<IReelAdsListener> _listeners = new();
    private string? _bannerOnScreen;

    public SimulatedAdNetwork Network { get; } = network;

    public string Version => Network.Profile.Version;

    public void SetBannerPosition(ReelAdsBannerPosition position) => Network.Record($"BannerPosition {position}");

    public void SetConsentMetaData(string value) => Network.Record($"Consent {value}");

    public void Initialize(string gameId, bool testMode, bool enablePerPlacementLoad) =>
        Network.Record($"Initialize {gameId} {testMode} {enablePerPlacementLoad}");

    public void AddListener(IReelAdsListener listener)
    {
        lock (_listeners) _listeners.Add(listener);
    }

    /// <summary>
    /// Load, IsReady and Show must use the same FullScreen type, since the network looks a
    /// placement up by type and id together.
    /// </summary>
    public void Load(string placementId) =>
        Network.Load(FullScreen, placementId, () => Each(l => l.OnReady(placementId)), e => Each(l => l.OnError(placementId, e)));

    public bool IsReady(string placementId) => Network.IsLoaded(FullScreen, placementId);

    /// <summary>
    /// The three endings share OnFinished and differ by result: a failed show gives Failed, an ad
    /// watched to the end Finished, one closed early Skipped.
    /// </summary>
    public void Show(string placementId) =>
        Network.ShowFullScreen(FullScreen, placementId, consume: false, () => Each(l => l.OnStarted(placementId)),
            () => Each(l => l.OnFinished(placementId, ReelAdsShowResult.Failed)),
            watched => Each(l => l.OnFinished(placementId, watched ? ReelAdsShowResult.Finished : ReelAdsShowResult.Skipped)));

    public void LoadBanner(string placementId, Action onLoad, Action<string> onError) =>
        Network.Load(AdType.Banner, placementId, onLoad, onError);

    public void ShowBanner(string placementId)
    {
        // A banner that is not loaded is ignored without any report, and the remembered placement
        // stays as it was.
        if (!Network.IsLoaded(AdType.Banner, placementId)) return;
        _bannerOnScreen = placementId;
        Network.ShowBanner(placementId, BannerSize, () => { });
    }

    public void HideBanner(bool destroy)
    {
        var shown = _bannerOnScreen;
        // Hiding with no banner up does nothing, so a repeated call is harmless.
        if (shown == null) return;
        _bannerOnScreen = null;
        Network.HideBanner(shown);
        // Without destroy the banner is only hidden and not consumed here, so ShowBanner can put
        // it up again without a new load.
        if (destroy) Network.Consume(AdType.Banner, shown);
    }

    private void Each(Action<IReelAdsListener> call)
    {
        // Listeners are called on a copy and outside the lock, so one may call AddListener from
        // its callback without breaking the loop; the newcomer hears the next report.
        IReelAdsListener[] listeners;
        lock (_listeners) listeners = _listeners.ToArray();
        foreach (var listener in listeners) call(listener);
    }
}
