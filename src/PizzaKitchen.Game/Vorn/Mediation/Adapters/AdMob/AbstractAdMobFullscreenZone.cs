using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.AdMob;

/// <summary>
/// An AdMob interstitial or rewarded zone: one ad object at a time, made by each load after the
/// previous one is let go, so only the newest answers. Its answers run on the main thread.
/// </summary>
public abstract class AbstractAdMobFullscreenZone(AdMobAdapter adapter, MediationZoneData entry) : AbstractAdsZone<AdMobAdapter>(adapter, entry)
{
    private IAdMobAd? _ad;

    protected abstract string KindName { get; }

    public override bool IsLoaded => _ad != null && _ad.IsLoaded();

    public override void Load()
    {
        if (MissingZoneId(KindName)) return;
        LetGo();
        _ad = Create(ZoneId);
        _ad.OnLoaded += LoadedHandler;
        _ad.OnFailedToLoad += FailedHandler;
        _ad.OnOpening += OpeningHandler;
        _ad.OnFailedToShow += FailedToShowHandler;
        _ad.OnUserEarnedReward += RewardHandler;
        _ad.OnClosed += ClosedHandler;
        IsLoadingInProgress = true;
        _ad.Load();
    }

    protected IAdMobAd? Ad => _ad;

    /// <summary>Makes the SDK's ad object of the kind.</summary>
    protected abstract IAdMobAd Create(string adUnitId);

    /// <summary>What the kind does with its ad object when it is let go before the next load.</summary>
    protected virtual void LetGo() => Detach();

    /// <summary>Detaches the handlers, destroys the ad object and forgets it.</summary>
    protected void Release()
    {
        if (_ad == null) return;
        Detach();
        _ad.Destroy();
        _ad = null;
    }

    /// <summary>After the failed-load report's fields are set, before the report.</summary>
    protected virtual void OnFailedToLoad() { }

    /// <summary>After the close, before its report.</summary>
    protected virtual void OnClosedAd() { }

    private void Detach()
    {
        if (_ad == null) return;
        _ad.OnLoaded -= LoadedHandler;
        _ad.OnFailedToLoad -= FailedHandler;
        _ad.OnOpening -= OpeningHandler;
        _ad.OnFailedToShow -= FailedToShowHandler;
        _ad.OnUserEarnedReward -= RewardHandler;
        _ad.OnClosed -= ClosedHandler;
    }

    private void LoadedHandler() => OnMainThread(() =>
    {
        IsLoadingInProgress = false;
        Adapter.Loaded(ZoneData, AdType);
        Loaded();
    });

    private void FailedHandler(string error) => OnMainThread(() =>
    {
        IsLoadingInProgress = false;
        OnFailedToLoad();
        Adapter.FailedLoad(ZoneData, AdType, error);
        FailedLoaded();
    });

    private void OpeningHandler() => OnMainThread(() => Adapter.Showed(ZoneData, AdType));

    // AdMob's interstitial has no failed show the mediation listens to; the rewarded ad has.
    private void FailedToShowHandler()
    {
        if (AdType == Advertisment.AdType.Rewarded) OnMainThread(() => Adapter.FailedShowed(ZoneData, AdType));
    }

    private void RewardHandler(string type)
    {
        if (AdType == Advertisment.AdType.Rewarded) OnMainThread(() => Adapter.RewardReceived(ZoneData, type));
    }

    private void ClosedHandler() => OnMainThread(() =>
    {
        OnClosedAd();
        Adapter.Closed(ZoneData, AdType);
    });
}
