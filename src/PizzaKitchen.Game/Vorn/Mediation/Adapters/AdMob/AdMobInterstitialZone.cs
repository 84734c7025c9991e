using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.AdMob;

/// <summary>An AdMob interstitial: closing it, or failing to load, releases it; the next run loads a new one.</summary>
public class AdMobInterstitialZone(AdMobAdapter adapter, MediationZoneData entry) : AbstractAdMobFullscreenZone(adapter, entry), IInterstitialZone
{
    public override AdType AdType => AdType.Interstitial;
    protected override string KindName => "AdMobIntestitial";

    public void Show(string tag)
    {
        if (IsLoaded) Ad!.Show();
    }

    public override void Dispose() => Release();

    protected override IAdMobAd Create(string adUnitId) => Adapter.Sdk.CreateInterstitial(adUnitId);

    protected override void LetGo() => Release();

    protected override void OnFailedToLoad() => Release();

    protected override void OnClosedAd() => Release();
}
