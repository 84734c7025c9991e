using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// The mediation's face towards the ad facade: availability and shows go to the three mediated ad
/// types, and the adapters' reports become this behaviour's events. The zones run their reports on
/// the main thread, so the events are raised there too. A full-screen show remembers its tag, which
/// the shown and reward events carry, until the ad closes.
/// </summary>
public class MediationAdBehavior : Component, IAdBehavior
{
    [Inject] private MediationController _mediationController = null!;
    private string _adTag = "";

    public event Action<string> OnAdvertismentInit = delegate { };
    public event Action<string, AdType> OnLoaded = delegate { };
    public event Action<string, AdType, string> OnFailedLoad = delegate { };
    public event Action<string, AdType> OnClosed = delegate { };
    public event Action<string, AdType> OnFinished = delegate { };
    public event Action<string, AdType, string> OnShowed = delegate { };
    public event Action<string, AdType> OnFailedShowed = delegate { };
    public event Action<string, AdType> OnClicked = delegate { };
    public event Action<string, string> OnRewardRecieved = delegate { };

    /// <summary>Never set: the mediation starts on its own, not through the facade.</summary>
    public bool Initiated => false;

    public void Init() { }

    public bool IsAvailable(AdType adType) => adType switch
    {
        AdType.Rewarded => _mediationController.MediationReward?.IsAvailable() ?? false,
        AdType.Interstitial => _mediationController.MediationInterstitial?.IsAvailable() ?? false,
        AdType.Banner => _mediationController.MediationBanner?.IsAvailable() ?? false,
        _ => false,
    };

    public void Show(AdType adType, string tag)
    {
        switch (adType)
        {
            case AdType.Rewarded when _mediationController.MediationReward is { } reward:
                _adTag = tag ?? "";
                reward.Show(_adTag);
                break;
            case AdType.Interstitial when _mediationController.MediationInterstitial is { } interstitial:
                _adTag = tag ?? "";
                interstitial.Show(_adTag);
                break;
            case AdType.Banner:
                _mediationController.MediationBanner?.Show();
                break;
        }
    }

    public void Hide(AdType adType)
    {
        if (adType == AdType.Banner) _mediationController.MediationBanner?.Hide();
    }

    public void SetBannerPause(bool status) => _mediationController.MediationBanner?.Pause(status);

    public void Loaded(string id, AdType adType) => OnLoaded(id, adType);

    public void FailedLoad(string id, AdType adType, string error) => OnFailedLoad(id, adType, error);

    public void Closed(string id, AdType adType)
    {
        OnClosed(id, adType);
        _adTag = "";
    }

    public void Finished(string id, AdType adType) => OnFinished(id, adType);

    public void Showed(string id, AdType adType) => OnShowed(id, adType, _adTag);

    public void FailedShowed(string id, AdType adType) => OnFailedShowed(id, adType);

    public void Clicked(string id, AdType adType) => OnClicked(id, adType);

    /// <summary>The adapter's tag is replaced by the tag of the show request.</summary>
    public void RewardRecieved(string id, string tag) => OnRewardRecieved(id, _adTag);
}
