/*
 * Keeps a waiting banner and a shown banner in two separate fields: Load fills the cached one,
 * Show moves it to the shown one, and Hide destroys that. SDK events go through OnMainThread
 * before they touch this state or report to the adapter. The four handlers attached in Load stay
 * on through the show, so clicks and closes are still reported, until Release detaches them and
 * destroys the view.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.AdMob;

/// <summary>
/// An AdMob banner: loaded into a hidden view that waits until shown; a show uses the cached view
/// up (the next run loads a new one), a hide destroys the shown one. Leaderboard size on a tablet.
/// </summary>
public class AdMobBannerZone(AdMobAdapter adapter, MediationZoneData entry) : AbstractAdsZone<AdMobAdapter>(adapter, entry), IBannerZone
{
    private IAdMobAd? _cachedBanner;
    private IAdMobAd? _showedBanner;
    private bool _isLoaded;
    private AdMobAdSize _adSize;

    [Inject]
    private void Construct(DeviceInfo deviceInfo) =>
        _adSize = deviceInfo.DeviceType == DeviceType.tablet ? AdMobAdSize.Leaderboard : AdMobAdSize.Banner;

    public override AdType AdType => AdType.Banner;
    /// <summary>
    /// Both parts are needed: after a show _isLoaded stays true but the cached view is gone, and
    /// during a load the view exists but the flag is false.
    /// </summary>
    public override bool IsLoaded => _cachedBanner != null && _isLoaded;
    public AdMobAdSize AdSize => _adSize;

    public override void Load()
    {
        if (MissingZoneId("AdMobBanner")) return;
        var banner = Adapter.Sdk.CreateBannerView(ZoneId, _adSize, MediationSettings.BannerPosition);
        ReleaseCached();
        _cachedBanner = banner;
        banner.OnLoaded += LoadedHandler;
        banner.OnFailedToLoad += FailedHandler;
        banner.OnOpening += OpeningHandler;
        banner.OnClosed += ClosedHandler;
        _isLoaded = false;
        IsLoadingInProgress = true;
        banner.Load();
    }

    /// <summary>
    /// Expects the previous banner to be hidden first, as MediationBanner does, because the shown
    /// field holds one view.
    /// </summary>
    public void Show()
    {
        if (!IsLoaded) return;
        _showedBanner = _cachedBanner;
        _cachedBanner = null;
        _showedBanner!.Show();
        Adapter.Showed(ZoneData, AdType);
    }

    public void Hide()
    {
        if (_showedBanner == null) return;
        _showedBanner.Hide();
        Release(_showedBanner);
        _showedBanner = null;
    }

    public void Pause(bool status)
    {
        if (status) _showedBanner?.Hide();
        else _showedBanner?.Show();
    }

    /// <summary>
    /// Drops only the waiting view; a banner on screen stays until Hide.
    /// </summary>
    public override void Dispose()
    {
        _isLoaded = false;
        ReleaseCached();
    }

    private void LoadedHandler() => OnMainThread(() =>
    {
        // Keeps the freshly loaded view off the screen until Show.
        _cachedBanner?.Hide();
        IsLoadingInProgress = false;
        _isLoaded = true;
        Adapter.Loaded(ZoneData, AdType);
        Loaded();
    });

    private void FailedHandler(string error) => OnMainThread(() =>
    {
        _isLoaded = false;
        IsLoadingInProgress = false;
        ReleaseCached();
        Adapter.FailedLoad(ZoneData, AdType, error);
        FailedLoaded();
    });

    private void OpeningHandler() => OnMainThread(() => Adapter.Clicked(ZoneData, AdType));

    private void ClosedHandler() => OnMainThread(() => Adapter.Closed(ZoneData, AdType));

    private void ReleaseCached()
    {
        if (_cachedBanner == null) return;
        Release(_cachedBanner);
        _cachedBanner = null;
    }

    /// <summary>
    /// Handlers come off before Destroy, so a discarded view can no longer raise events into this
    /// zone.
    /// </summary>
    private void Release(IAdMobAd banner)
    {
        banner.OnLoaded -= LoadedHandler;
        banner.OnFailedToLoad -= FailedHandler;
        banner.OnOpening -= OpeningHandler;
        banner.OnClosed -= ClosedHandler;
        banner.Destroy();
    }
}
