using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Internet;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>
/// The heart of the mediation. It starts once per run, when the mediation document is there and
/// the player's age is known (or at the next scene load), makes the adapters and the three ad
/// types, then runs the caching loop: every 30 to 60 seconds each ad type's waterfall is started.
/// It passes the tick on to the waterfalls. Main thread only.
/// </summary>
public class MediationController : Component, IInitializable, IDisposable, ITickable
{
    public const float MinCacheRepeatTime = 30f;
    public const float MaxCacheRepeatTime = 60f;
    public const string CachingLine = "Mediation: Caching ads";
    /// <summary>Passed to the ReelAds SDK.</summary>
    public const bool IsTestMode = false;

    /// <summary>Raised each time the caching loop has drawn its next wait.</summary>
    public event Action OnCache = delegate { };

    [Inject] private COPPA _coppa = null!;
    [Inject] private IDebugService _debugService = null!;
    [Inject] private IContentService _contentService = null!;
    [Inject] private IInternetConnection _internetConnection = null!;
    [Inject] private VornDataHolder _vornDataHolder = null!;
    [Inject] private MediationFactory _mediationFactory = null!;
    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject(Optional = true)] private IVornStartOptions? _startOptions = null;
    private readonly Dictionary<AdType, AbstractMediationAds> _mediationAds = new();
    private readonly Random _random = new();
    private bool _initiated;
    private bool _waitingForAge;

    public MediationBanner? MediationBanner { get; private set; }
    public MediationInterstitial? MediationInterstitial { get; private set; }
    public MediationReward? MediationReward { get; private set; }

    /// <summary>Automatic waterfall loading; the waterfalls pause while it is off.</summary>
    public bool WaterfallState { get; private set; } = true;

    /// <summary>The wait the last pass of the caching loop drew, in seconds.</summary>
    public float CacheRepeateTime { get; private set; }

    /// <summary>The banner zone on screen.</summary>
    public IBannerZone? CurrentBanner => MediationBanner?.ShowedBannerZone;

    /// <summary>The mediation was started in this run (the first start decides: it is not retried).</summary>
    public bool Initiated => _initiated;

    /// <summary>The ad types made, by type.</summary>
    public IReadOnlyDictionary<AdType, AbstractMediationAds> MediationAds => _mediationAds;

    /// <summary>
    /// The waterfall loads other networks than the back-fill only on a phone. The desktop is none,
    /// except when a developer runs the simulated networks (--ads-sim).
    /// </summary>
    public bool IsAdDevice => Simulating;

    private bool Simulating => (_startOptions?.AdsSimulation ?? AdsSimulationMode.Off) != AdsSimulationMode.Off;

    public void Initialize()
    {
        _vornDataHolder.OnMediationDataUpdated += MediationDataUpdatedHandler;
        _levelChanger.OnStartLoad += StartLoadHandler;
    }

    public void Dispose()
    {
        _vornDataHolder.OnMediationDataUpdated -= MediationDataUpdatedHandler;
        _levelChanger.OnStartLoad -= StartLoadHandler;
        if (_waitingForAge) _coppa.OnAgeUpdate -= AgeUpdateHandler;
    }

    public void Tick()
    {
        MediationBanner?.Tick();
        MediationInterstitial?.Tick();
        MediationReward?.Tick();
    }

    /// <summary>Only the mediation test suite switches it.</summary>
    public void SetWaterfallState(bool state)
    {
        if (WaterfallState != state) WaterfallState = state;
    }

    /// <summary>Runs work on the main thread at the start of the next tick.</summary>
    public void PostToMainThread(Action work) => World.Dispatcher.Post(work);

    /// <summary>Starts the mediation, at most once per run; with ads off at the first call it stays off for the run.</summary>
    public void Init()
    {
        if (_initiated) return;
        _initiated = true;
        if (!_contentService.AdsEnabled && MediationSettings.DisableCacheOnDisableAds) return;
        _mediationFactory.CreateAdapters();
        foreach (var entry in _vornDataHolder.MediationData?.AdTypesData ?? [])
        {
            if (entry == null || _mediationAds.ContainsKey(entry.AdType)) continue;
            AbstractMediationAds? made = entry.AdType switch
            {
                AdType.Banner => MediationBanner = _mediationFactory.CreateMediationBanner(entry),
                AdType.Interstitial => MediationInterstitial = _mediationFactory.CreateMediationInterstitial(entry),
                AdType.Rewarded => MediationReward = _mediationFactory.CreateMediationReward(entry),
                _ => null,
            };
            if (made != null) _mediationAds[entry.AdType] = made;
        }
        StartCoroutine(CachingCoroutine());
    }

    private IEnumerator CachingCoroutine()
    {
        while (true)
        {
            _debugService.Log(DebugTags.ADS, CachingLine);
            // The simulated networks answer without a network, so a developer's run caches offline too.
            if (WaterfallState && (_internetConnection.IsInternetExists || Simulating))
            {
                if (_contentService.AdsEnabled) MediationBanner?.Load(false);
                MediationInterstitial?.Load(false);
                MediationReward?.Load(false);
            }
            CacheRepeateTime = MinCacheRepeatTime + (float)_random.NextDouble() * (MaxCacheRepeatTime - MinCacheRepeatTime);
            OnCache();
            yield return Wait.Seconds(CacheRepeateTime);
        }
    }

    private void MediationDataUpdatedHandler()
    {
        if (_initiated) return;
        if (_coppa.AgeExists)
        {
            Init();
            return;
        }
        if (_waitingForAge) return;
        _waitingForAge = true;
        _coppa.OnAgeUpdate += AgeUpdateHandler;
    }

    private void AgeUpdateHandler()
    {
        _coppa.OnAgeUpdate -= AgeUpdateHandler;
        _waitingForAge = false;
        Init();
    }

    private void StartLoadHandler(LevelId level)
    {
        if (_vornDataHolder.MediationData != null) Init();
    }
}
