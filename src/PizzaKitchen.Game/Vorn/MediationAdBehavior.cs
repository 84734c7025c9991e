using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// The mediation's face towards the ad facade. For now it stands straight on the simulated network;
/// the network's reports arrive here on its worker thread and become this behaviour's events there
/// (the facade moves them to the main thread). A show remembers its tag, which the shown and reward
/// reports carry, until the ad closes.
/// </summary>
public class MediationAdBehavior : Component, IAdBehavior, ISimulatedAdListener
{
    [Inject] private IDebugService _debugService = null!;
    [Inject(Optional = true)] private IVornStartOptions? _startOptions = null;
    [Inject(Optional = true)] private TimeProvider? _time = null;
    private volatile string _adTag = "";
    private SimulatedAdNetwork? _network;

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

    public SimulatedAdNetwork Network => _network ??= new SimulatedAdNetwork(
        _startOptions?.AdsSimulation ?? AdsSimulationMode.Off, this, (type, onClose) => SimulatedAdView.Open(World, type, onClose), _time);

    /// <summary>Starts the simulated network's loading, in place of the mediation start.</summary>
    public void Init()
    {
        _debugService.Log(DebugTags.ADS, $"Simulated ads: {Network.Mode}");
        Network.Start();
    }

    public bool IsAvailable(AdType adType) => adType is AdType.Interstitial or AdType.Rewarded && Network.IsLoaded(adType);

    public void Show(AdType adType, string tag)
    {
        if (adType is not (AdType.Interstitial or AdType.Rewarded)) return;
        _adTag = tag ?? "";
        Network.Show(adType, _adTag);
    }

    /// <summary>Banners are not simulated.</summary>
    public void Hide(AdType adType) { }

    public void SetBannerPause(bool status) { }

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

    /// <summary>The network's tag is replaced by the tag of the show request.</summary>
    public void RewardRecieved(string id, string tag) => OnRewardRecieved(id, _adTag);
}
