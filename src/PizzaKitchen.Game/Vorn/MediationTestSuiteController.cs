/*
 * Gives a test panel direct access to single ad zones, past the usual choice of zone. Init must
 * run before Show: it stores the three mediated ad types that Show works on and returns their
 * zones for listing. The waterfall switch, the caching interval and the current banner are read
 * live from the mediation controller instead.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Crosspromo.Icon;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn;

/// <summary>The mediation test suite: reads the mediated ad types' zones, shows one given zone and passes the waterfall switch through.</summary>
public class MediationTestSuiteController : IMediationTestSuiteController, IInitializable
{
    [Inject] private MediationController _mediationController = null!;
    [Inject] private AdvertismentBannerController _bannerController = null!;
    [Inject] private BigIconController _bigIconController = null!;
    private MediationBanner? _mediationBanner;
    private MediationInterstitial? _mediationInterstitial;
    private MediationReward? _mediationReward;

    public event Action OnCache = delegate { };

    public bool WaterfallState => _mediationController.WaterfallState;

    public float CacheRepeateTime => _mediationController.CacheRepeateTime;

    /// <summary>Hands the handlers subscribed by now (the ads module's, made at the panel's set-up) to the mediation's caching rounds.</summary>
    public void Initialize() => _mediationController.OnCache += OnCache;

    /// <summary>
    /// A type the mediation does not have is left out of the result rather than given an empty
    /// list: with no banner, the keys are Interstitial and Rewarded. The lists are copies, so later
    /// changes to a type's zones need another call.
    /// </summary>
    public Dictionary<AdType, List<IAdsZone>>? Init()
    {
        _mediationBanner = _mediationController.MediationBanner;
        _mediationInterstitial = _mediationController.MediationInterstitial;
        _mediationReward = _mediationController.MediationReward;
        var zones = new Dictionary<AdType, List<IAdsZone>>();
        if (_mediationBanner != null) zones[AdType.Banner] = _mediationBanner.Zones.ToList();
        if (_mediationInterstitial != null) zones[AdType.Interstitial] = _mediationInterstitial.Zones.ToList();
        if (_mediationReward != null) zones[AdType.Rewarded] = _mediationReward.Zones.ToList();
        return zones;
    }

    /// <summary>
    /// Compares by identity, so an equal but separate zone object does not count, and with no
    /// current banner the answer is false.
    /// </summary>
    public bool IsThisCurrentBanner(IAdsZone adsZone) =>
        _mediationController.CurrentBanner is { } current && ReferenceEquals(current, adsZone);

    public void SetWaterfallState(bool state) => _mediationController.SetWaterfallState(state);

    public void Show(AdType adType, IAdsZone adsZone)
    {
        switch (adType)
        {
            case AdType.Rewarded:
                _mediationReward?.Show("", adsZone);
                break;
            case AdType.Interstitial:
                _mediationInterstitial?.Show("", adsZone);
                break;
            case AdType.Banner:
                // Taken before Hide, so that hiding cannot change the answer.
                bool wasShown = IsThisCurrentBanner(adsZone);
                _bannerController.SetRotationState(false);
                _mediationBanner?.Hide();
                // Makes the call a toggle: with zone A up, Show for A only hides it, while Show
                // for B hides A and puts B up.
                if (!wasShown) _mediationBanner?.Show(adsZone);
                break;
        }
    }

    public void ShowBigIcon() => _bigIconController.TryToShow(null);
}
