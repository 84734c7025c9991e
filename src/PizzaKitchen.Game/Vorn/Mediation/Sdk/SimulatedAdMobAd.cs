/*
 * Plays one ad through load, show and release on top of a shared simulated network. Load asks the
 * network for an answer and sets the loaded flag when it fills; Show needs that flag. Full-screen
 * ads spend it on a show, while a banner keeps it and can be hidden and shown again. Destroy is
 * final: later Load and Show calls return at once.
 */
using System.Numerics;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>
/// A simulated AdMob ad object. Like the SDK's, it holds its own ad: a show uses it up, and a
/// destroyed object answers nothing. A watched rewarded ad earns "coins".
/// </summary>
public sealed class SimulatedAdMobAd : IAdMobAd
{
    public const string RewardType = "coins";

    private readonly SimulatedAdNetwork _network;
    private readonly AdType _adType;
    private readonly string _zoneId;
    private readonly Vector2 _bannerSize;
    /// <summary>
    /// Volatile because the network's worker thread sets it while other threads read it.
    /// </summary>
    private volatile bool _loaded;
    private volatile bool _destroyed;
    private bool _onScreen;

    public SimulatedAdMobAd(SimulatedAdNetwork network, AdType adType, string zoneId, Vector2 bannerSize = default)
    {
        _network = network;
        _adType = adType;
        _zoneId = zoneId;
        _bannerSize = bannerSize;
    }

    /// <summary>
    /// The empty delegates let the events be raised with no subscriber and no null check.
    /// </summary>
    public event Action OnLoaded = delegate { };
    public event Action<string> OnFailedToLoad = delegate { };
    public event Action OnOpening = delegate { };
    public event Action OnFailedToShow = delegate { };
    public event Action<string> OnUserEarnedReward = delegate { };
    public event Action OnClosed = delegate { };

    public void Load()
    {
        if (_destroyed) return;
        _network.Load(_adType, _zoneId, () =>
        {
            // The ad may have been destroyed while the answer was on its way, so the flag is
            // tested again here.
            if (_destroyed) return;
            _loaded = true;
            OnLoaded();
        }, error =>
        {
            if (!_destroyed) OnFailedToLoad(error);
        });
    }

    public bool IsLoaded() => _loaded && !_destroyed;

    public void Show()
    {
        if (_destroyed) return;
        if (_adType == AdType.Banner)
        {
            if (!_loaded) return;
            _onScreen = true;
            // A click on the banner reports opening and closing back to back, as no separate ad
            // screen is opened.
            _network.ShowBanner(_zoneId, _bannerSize, () =>
            {
                if (_destroyed) return;
                OnOpening();
                OnClosed();
            });
            return;
        }
        if (!_loaded)
        {
            // AdMob refuses a rewarded ad it does not have; an interstitial's show is simply ignored.
            if (_adType == AdType.Rewarded) _network.Report(() => OnFailedToShow());
            return;
        }
        // Cleared before the show, so a second Show without a new Load takes the not-loaded path
        // above.
        _loaded = false;
        _network.ShowFullScreen(_adType, _zoneId, consume: true, () => OnOpening(), () => OnFailedToShow(), watched =>
        {
            // The reward is raised before the close, so a close handler can already tell whether
            // one was earned.
            if (watched && _adType == AdType.Rewarded) OnUserEarnedReward(RewardType);
            OnClosed();
        });
    }

    /// <summary>
    /// Only a shown banner sets the on-screen flag, so this does nothing for full-screen ads or on
    /// a second call.
    /// </summary>
    public void Hide()
    {
        if (!_onScreen) return;
        _onScreen = false;
        _network.HideBanner(_zoneId);
    }

    public void Destroy()
    {
        if (_destroyed) return;
        Hide();
        _destroyed = true;
        _loaded = false;
        _network.Consume(_adType, _zoneId);
        _network.Record($"Destroy {_adType} {_zoneId}");
    }
}
