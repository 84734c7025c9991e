/*
 * Turns the shared IronSource rewarded events into reports for one instance. The constructor
 * subscribes once for the zone's life; Load and Show send requests by id, and the handlers report
 * the outcome on the main thread. Unlike the interstitial, it keeps no loaded flag and relies on
 * the SDK's availability alone.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.IronSource;

/// <summary>
/// One IronSource rewarded instance. It answers only the events of its own instance id, exactly as
/// the interstitial does: matching by containment would hand zone "1" the events (and the reward)
/// of zone "12".
/// </summary>
public class IronSourceRewardZone : AbstractAdsZone<IronSourceAdapter>, IRewardZone
{
    public IronSourceRewardZone(IronSourceAdapter adapter, MediationZoneData entry) : base(adapter, entry)
    {
        var sdk = adapter.Sdk;
        sdk.OnRewardedVideoLoaded += id => OnMainThreadFor(id, () =>
        {
            IsLoadingInProgress = false;
            Adapter.Loaded(ZoneData, AdType);
            Loaded();
        });
        sdk.OnRewardedVideoLoadFailed += (id, error) => OnMainThreadFor(id, () =>
        {
            IsLoadingInProgress = false;
            Adapter.FailedLoad(ZoneData, AdType, error);
            FailedLoaded();
        });
        sdk.OnRewardedVideoOpened += id => OnMainThreadFor(id, () => Adapter.Showed(ZoneData, AdType));
        sdk.OnRewardedVideoShowFailed += id => OnMainThreadFor(id, () => Adapter.FailedShowed(ZoneData, AdType));
        sdk.OnRewardedVideoClosed += id => OnMainThreadFor(id, () => Adapter.Closed(ZoneData, AdType));
        // The reward is reported on its own event, separately from the close, so a close without
        // this event gives no reward. The second argument is empty because the event carries only
        // the id.
        sdk.OnRewardedVideoRewarded += id => OnMainThreadFor(id, () => Adapter.RewardReceived(ZoneData, ""));
        sdk.OnRewardedVideoClicked += id => OnMainThreadFor(id, () => Adapter.Clicked(ZoneData, AdType));
    }

    public override AdType AdType => AdType.Rewarded;
    public override bool IsLoaded => Adapter.Sdk.IsRewardedVideoAvailable(ZoneId);

    public override void Load()
    {
        // With a video already available, the call ends here: no request goes out and neither
        // Loaded nor FailedLoaded is called, so callers should look at IsLoaded first.
        if (Adapter.Sdk.IsRewardedVideoAvailable(ZoneId)) return;
        IsLoadingInProgress = true;
        Adapter.Sdk.LoadRewardedVideo(ZoneId);
    }

    public void Show(string tag)
    {
        if (IsLoaded) Adapter.Sdk.ShowRewardedVideo(ZoneId);
    }

    public override void Dispose() { }
}
