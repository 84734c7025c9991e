using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>Reloads a rewarded ad by hand after a close without a reward, when automatic caching of rewarded ads is off.</summary>
public class MediationManualLoader : IInitializable, IDisposable
{
    [Inject] private MediationController _mediationController = null!;
    [Inject] private AdvertismentController _advertismentController = null!;
    private bool _rewardReceived;

    public void Initialize()
    {
        _advertismentController.OnShowed += ShowedHandler;
        _advertismentController.OnClosed += ClosedHandler;
        _advertismentController.OnRewardRecieved += RewardHandler;
    }

    public void Dispose()
    {
        _advertismentController.OnShowed -= ShowedHandler;
        _advertismentController.OnClosed -= ClosedHandler;
        _advertismentController.OnRewardRecieved -= RewardHandler;
    }

    /// <summary>Starts an ad type's waterfall by hand; nothing for a type that was not made.</summary>
    public void Load(AdType adType)
    {
        if (adType is AdType.Banner or AdType.Interstitial or AdType.Rewarded && _mediationController.MediationAds.TryGetValue(adType, out var ads))
            ads.Load(true);
    }

    private void ShowedHandler(string id, AdType adType, string tag)
    {
        if (adType == AdType.Rewarded) _rewardReceived = false;
    }

    private void RewardHandler(string id, string tag) => _rewardReceived = true;

    private void ClosedHandler(string id, AdType adType)
    {
        if (!MediationSettings.WaterfallsSettings.TryGetValue(AdType.Rewarded, out var settings) || settings.AutoCacheEnabled) return;
        if (adType == AdType.Rewarded && !_rewardReceived) MediationReward()?.Load(true);
    }

    private MediationReward? MediationReward() => _mediationController.MediationReward;
}
