using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters;

/// <summary>
/// One ad network: starts its SDK when the engine first starts the component, and forwards every
/// ad event to the mediation behaviour under "{network}&lt;{zone}&gt;". The SDKs answer on threads of
/// their own; <see cref="PostToMainThread"/> is how a zone moves an answer to the main thread before
/// it touches anything.
/// </summary>
public abstract class AbstractMediationNetworkAdapter : Component
{
    [Inject] private IDebugService _debugService = null!;
    [Inject] private IAskForConsent _askForConsent = null!;
    [Inject] private VornDataHolder _vornDataHolder = null!;
    [Inject] private MediationController _mediationController = null!;
    [Inject] private MediationAdBehavior _mediationAdBehavior = null!;
    private Engine.Platform.MainThreadDispatcher? _dispatcher;

    public abstract MediationNetwork Network { get; }

    protected IAskForConsent AskForConsent => _askForConsent;
    protected VornDataHolder VornDataHolder => _vornDataHolder;
    protected MediationController MediationController => _mediationController;

    /// <summary>Takes the main thread's dispatcher while on it.</summary>
    protected override void Awake() => _dispatcher = World.Dispatcher;

    /// <summary>Starts the network: the SDK is started here, after the mediation's first caching pass.</summary>
    protected override void Start() => Init();

    /// <summary>Logs the start; every adapter calls it first, then starts its SDK.</summary>
    public virtual void Init() => _debugService.Log(DebugTags.ADS, $"Adapter initiating: {Network}");

    /// <summary>Runs an SDK's answer on the main thread, within the next tick.</summary>
    public void PostToMainThread(Action work) => (_dispatcher ?? World.Dispatcher).Post(work);

    /// <summary>The behaviour id: "{network}&lt;{zone}&gt;", or the network alone without a zone.</summary>
    public string GetZoneIdString(MediationZoneDataProxy? zone) => zone == null ? Network.ToString() : $"{Network}<{zone.ZoneId}>";

    public void Loaded(MediationZoneDataProxy? zone, AdType adType) => _mediationAdBehavior.Loaded(GetZoneIdString(zone), adType);

    public void FailedLoad(MediationZoneDataProxy? zone, AdType adType, string error) =>
        _mediationAdBehavior.FailedLoad(GetZoneIdString(zone), adType, error);

    public void Closed(MediationZoneDataProxy? zone, AdType adType) => _mediationAdBehavior.Closed(GetZoneIdString(zone), adType);

    public void Finished(MediationZoneDataProxy? zone, AdType adType) => _mediationAdBehavior.Finished(GetZoneIdString(zone), adType);

    public void Showed(MediationZoneDataProxy? zone, AdType adType) => _mediationAdBehavior.Showed(GetZoneIdString(zone), adType);

    public void FailedShowed(MediationZoneDataProxy? zone, AdType adType) => _mediationAdBehavior.FailedShowed(GetZoneIdString(zone), adType);

    public void Clicked(MediationZoneDataProxy? zone, AdType adType) => _mediationAdBehavior.Clicked(GetZoneIdString(zone), adType);

    public void RewardReceived(MediationZoneDataProxy? zone, string tag) => _mediationAdBehavior.RewardRecieved(GetZoneIdString(zone), tag);
}
