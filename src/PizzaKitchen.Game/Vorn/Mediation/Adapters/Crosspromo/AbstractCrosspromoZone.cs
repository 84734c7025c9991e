using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.Crosspromo;

/// <summary>
/// A cross-promotion zone: a thin wrapper over one cross-promotion ad. A load answers in the call
/// (loaded when the ad can show now) without an adapter report; once attached, the zone reports
/// every click, show and hide of its ad for the rest of the run, whoever showed it.
/// </summary>
public abstract class AbstractCrosspromoZone<TAdapter>(TAdapter adapter, MediationZoneData entry) : AbstractAdsZone<TAdapter>(adapter, entry)
    where TAdapter : AbstractMediationNetworkAdapter
{
    [Inject] private CrosspromoController _crosspromoController = null!;
    private bool _subscribed;

    protected CrosspromoController CrosspromoController => _crosspromoController;

    /// <summary>The cross-promotion ad the zone wraps.</summary>
    protected abstract ICrosspromoBaseAd Ad { get; }

    /// <summary>Whether the zone hears its ad from its first load rather than its first show.</summary>
    protected virtual bool AttachesAtLoad => false;

    public override bool IsLoaded => Ad.IsLoaded();

    public override void Load()
    {
        if (AttachesAtLoad) Attach();
        if (IsLoaded) Loaded();
        else FailedLoaded();
    }

    public override void Dispose() { }

    protected void ShowAd()
    {
        Attach();
        Ad.Show();
    }

    private void Attach()
    {
        if (_subscribed) return;
        _subscribed = true;
        var ad = Ad;
        ad.OnClick += () => Adapter.Clicked(ZoneData, AdType);
        ad.OnShow += () => Adapter.Showed(ZoneData, AdType);
        ad.OnHide += () =>
        {
            // A cross-promotion rewarded ad always rewards when it hides.
            if (AdType == Advertisment.AdType.Rewarded) Adapter.RewardReceived(ZoneData, "");
            Adapter.Closed(ZoneData, AdType);
        };
    }
}
