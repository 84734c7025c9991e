using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.ReelAds;

/// <summary>
/// A ReelAds full-screen placement, a listener of the SDK taking only its own placement's calls
/// (ignoring case). It never reports a failed load (the waterfall's time-out stands in) and counts
/// as loaded while ReelAds says the placement is ready, also after a show.
/// </summary>
public abstract class AbstractReelAdsFullscreenZone : AbstractAdsZone<ReelAdsAdapter>, IReelAdsListener
{
    protected AbstractReelAdsFullscreenZone(ReelAdsAdapter adapter, MediationZoneData entry) : base(adapter, entry) => adapter.Sdk.AddListener(this);

    public override bool IsLoaded => Adapter.Sdk.IsReady(ZoneId);

    public override void Load() => Adapter.Sdk.Load(ZoneId);

    public void Show(string tag)
    {
        if (IsLoaded) Adapter.Sdk.Show(ZoneId);
    }

    public override void Dispose() { }

    public void OnReady(string placementId) => OnMainThreadFor(placementId, () =>
    {
        Adapter.Loaded(ZoneData, AdType);
        Loaded();
    }, StringComparison.OrdinalIgnoreCase);

    public void OnError(string placementId, string message) { }

    public void OnStarted(string placementId) =>
        OnMainThreadFor(placementId, () => Adapter.Showed(ZoneData, AdType), StringComparison.OrdinalIgnoreCase);

    public void OnFinished(string placementId, ReelAdsShowResult result) =>
        OnMainThreadFor(placementId, () => Finished(result), StringComparison.OrdinalIgnoreCase);

    /// <summary>How the zone reports the end of a show.</summary>
    protected virtual void Finished(ReelAdsShowResult result) => Adapter.Closed(ZoneData, AdType);
}
