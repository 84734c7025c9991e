/*
 * Loads and shows one ReelAds banner placement, taking turns with the other banner zones through
 * the adapter's set of started loads. Each load hands the SDK two callbacks, and both run on the
 * main thread, clear the mark and then report.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.ReelAds;

/// <summary>A ReelAds banner placement: it stays loaded after a show or a hide.</summary>
public class ReelAdsBannerZone(ReelAdsAdapter adapter, MediationZoneData entry) : AbstractAdsZone<ReelAdsAdapter>(adapter, entry), IBannerZone
{
    private bool _isLoaded;

    public override AdType AdType => AdType.Banner;
    public override bool IsLoaded => _isLoaded;

    /// <summary>Nothing while another ReelAds banner load is out: the waterfall's time-out fails this zone.</summary>
    public override void Load()
    {
        if (Adapter.IsAnyBannerLoadStarted) return;
        _isLoaded = false;
        IsLoadingInProgress = true;
        // Set before the request goes out. Both callbacks must clear it, or the guard above would
        // turn away later loads of all ReelAds banner zones, this one included.
        Adapter.ChangeBannerLoadStatus(this, true);
        Adapter.Sdk.LoadBanner(ZoneId, () => OnMainThread(() =>
        {
            IsLoadingInProgress = false;
            _isLoaded = true;
            Adapter.ChangeBannerLoadStatus(this, false);
            Adapter.Loaded(ZoneData, AdType);
            Loaded();
        }), error => OnMainThread(() =>
        {
            _isLoaded = false;
            IsLoadingInProgress = false;
            Adapter.ChangeBannerLoadStatus(this, false);
            Adapter.FailedLoad(ZoneData, AdType, error);
            FailedLoaded();
            // HideBanner takes no placement id, so it acts on the SDK's banner rather than on this
            // zone's alone.
            Adapter.Sdk.HideBanner(destroy: true);
        }));
    }

    public void Show()
    {
        if (_isLoaded) Adapter.Sdk.ShowBanner(ZoneId);
    }

    public void Hide() => Adapter.Sdk.HideBanner(destroy: true);

    public void Pause(bool status)
    {
        // Hides without destroying, so that the end of the pause can show the banner again.
        if (status) Adapter.Sdk.HideBanner(destroy: false);
        else Adapter.Sdk.ShowBanner(ZoneId);
    }

    public override void Dispose() { }
}
