/*
 * Turns the shared IronSource interstitial events into reports for one instance. The constructor
 * subscribes once, and OnMainThreadFor passes on the calls that carry this zone's id. Load and
 * Show only send requests; the outcome comes back later through those handlers, which update the
 * state first and then report.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.IronSource;

/// <summary>One IronSource interstitial instance; it answers only the events of its own instance id.</summary>
public class IronSourceInterstitialZone : AbstractAdsZone<IronSourceAdapter>, IInterstitialZone
{
    private bool _isLoaded;

    /// <summary>
    /// Reads adapter.Sdk at once, so the adapter must have its SDK injected before a zone is made.
    /// </summary>
    public IronSourceInterstitialZone(IronSourceAdapter adapter, MediationZoneData entry) : base(adapter, entry)
    {
        var sdk = adapter.Sdk;
        sdk.OnInterstitialReady += id => OnMainThreadFor(id, () =>
        {
            IsLoadingInProgress = false;
            _isLoaded = true;
            Adapter.Loaded(ZoneData, AdType);
            Loaded();
        });
        sdk.OnInterstitialLoadFailed += (id, error) => OnMainThreadFor(id, () =>
        {
            _isLoaded = false;
            IsLoadingInProgress = false;
            Adapter.FailedLoad(ZoneData, AdType, error);
            FailedLoaded();
        });
        sdk.OnInterstitialShowFailed += id => OnMainThreadFor(id, () => Adapter.FailedShowed(ZoneData, AdType));
        sdk.OnInterstitialClicked += id => OnMainThreadFor(id, () => Adapter.Clicked(ZoneData, AdType));
        sdk.OnInterstitialOpened += id => OnMainThreadFor(id, () => Adapter.Showed(ZoneData, AdType));
        sdk.OnInterstitialClosed += id => OnMainThreadFor(id, () => Adapter.Closed(ZoneData, AdType));
    }

    public override AdType AdType => AdType.Interstitial;
    /// <summary>
    /// The flag records this zone's own load and show; the SDK is asked as well, because it has the
    /// last word on whether the ad can still be shown.
    /// </summary>
    public override bool IsLoaded => _isLoaded && Adapter.Sdk.IsInterstitialReady(ZoneId);

    public override void Load()
    {
        IsLoadingInProgress = true;
        Adapter.Sdk.LoadInterstitial(ZoneId);
    }

    public void Show(string tag)
    {
        if (!IsLoaded) return;
        // Cleared before the SDK call, so a second Show does nothing until another ready event
        // arrives.
        _isLoaded = false;
        Adapter.Sdk.ShowInterstitial(ZoneId);
    }

    public override void Dispose() { }
}
