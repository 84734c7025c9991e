using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.IronSource;

/// <summary>IronSource in demand-only mode: interstitial and rewarded instances by id.</summary>
public class IronSourceAdapter : AbstractMediationNetworkAdapter
{
    public static readonly string[] AdUnits = ["interstitial", "rewardedvideo"];

    [Inject] private IIronSourceSdk _sdk = null!;

    public override MediationNetwork Network => MediationNetwork.IronSource;

    public IIronSourceSdk Sdk => _sdk;

    public override void Init()
    {
        base.Init();
        _sdk.ValidateIntegration();
        _sdk.InitDemandOnly(VornDataHolder.MediationData?.AdaptersData?.IronSourceAdapterData?.AppId ?? "", AdUnits);
    }

    /// <summary>Tells IronSource of the app's pause and resume.</summary>
    protected override void OnApplicationPause(bool paused) => _sdk.OnApplicationPause(paused);

    /// <summary>IronSource's banner positions; no IronSource banner zone exists.</summary>
    public int GetBannerPosition(BannerPosition position) => position == BannerPosition.Top ? 1 : 2;
}
