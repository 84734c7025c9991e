using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>
/// The one door to ads: whether an ad of a type is available, showing one with a tag (optionally
/// falling back to a second type), and the events of what happened. The behaviour behind it may
/// report on any thread; every event here is re-posted to the main thread, in arrival order, and
/// logged there under "DEBUG_ADS" before the listeners run.
/// </summary>
public class AdvertismentController : Component, IInitializable, IDisposable
{
    public const string MasterId = "Master";
    public const string BannerFallbackError = "Метод Show(AdType adType1, AdType adType2, string tag) не поддерживает баннера!";
    public const string SameTypesError = "Метод Show(AdType adType1, AdType adType2, string tag) не поддерживает одинковые AdType";

    public event Action<string> OnAdvertismentInit = delegate { };
    public event Action<string, AdType> OnLoaded = delegate { };
    /// <summary>The behaviour id and the type; the error text goes to the log only.</summary>
    public event Action<string, AdType> OnFailedLoad = delegate { };
    public event Action<string, AdType> OnClosed = delegate { };
    public event Action<string, AdType> OnFinished = delegate { };
    /// <summary>The behaviour id, the type and the tag of the show request.</summary>
    public event Action<string, AdType, string> OnShowed = delegate { };
    public event Action<string, AdType> OnFailedShowed = delegate { };
    public event Action<string, AdType> OnClicked = delegate { };
    /// <summary>The behaviour id and the tag of the show request.</summary>
    public event Action<string, string> OnRewardRecieved = delegate { };

    [Inject] private IDebugService _debugService = null!;
    [Inject] private IContentService _contentService = null!;
    [Inject(Optional = true)] private IAdBehavior? _adBehavior = null;
    [Inject] private IAskForConsent _askForConsent = null!;
    [Inject] private COPPA _coppa = null!;

    private MainThreadDispatcher? _dispatcher;
    private bool _attached;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        // Taken here, on the main thread: the handlers post through it from any thread.
        _dispatcher = World.Dispatcher;
        Attach();
        Init();
    }

    public void Init()
    {
        DebugMessage("AdvertismentController start initiating...");
        _adBehavior?.Init();
        IsInitialized = true;
        OnAdvertismentInit(MasterId);
    }

    public void Dispose() => Detach();

    /// <summary>Banners are always offered; other types ask the behaviour.</summary>
    public bool IsAvailable(AdType type) => type == AdType.Banner || (_adBehavior?.IsAvailable(type) ?? false);

    public void Show(AdType type, string tag = "")
    {
        if (_contentService.AdsEnabled) ShowForced(type, tag);
    }

    /// <summary>Shows regardless of the ads switch; banners are the rotation's business.</summary>
    public void ShowForced(AdType type, string tag)
    {
        if (type == AdType.Banner) return;
        _adBehavior?.Show(type, tag);
    }

    /// <summary>Shows <paramref name="type1"/>, falling back to <paramref name="type2"/> when the first is not loaded or fails to show.</summary>
    public void Show(AdType type1, AdType type2, string tag)
    {
        if (!_contentService.AdsEnabled || _adBehavior == null) return;
        if (type1 == AdType.Banner || type2 == AdType.Banner)
        {
            World.Log.Error(BannerFallbackError);
            return;
        }
        if (type1 == type2) World.Log.Error(SameTypesError);

        var behavior = _adBehavior;
        if (behavior.IsAvailable(type1))
            ShowAdWithFailedCallback(type1, tag, (_, _, _) =>
            {
                if (behavior.IsAvailable(type2)) Show(type2, tag);
            });
        else if (behavior.IsAvailable(type2))
            Show(type2, tag);
    }

    /// <summary>Shows through a handler that runs <paramref name="failedShowed"/> when the show of this type fails.</summary>
    public void ShowAdWithFailedCallback(AdType type, string tag, Action<IAdBehavior, AdType, string> failedShowed)
    {
        if (_adBehavior == null) return;
        new AdShowingHandler(_adBehavior, type, tag, failedShowed, World.Dispatcher).Show();
    }

    public bool CheckAdBehavior() => _adBehavior != null;

    public void DebugMessage(string message) => _debugService.Log(DebugTags.ADS, message);

    /// <summary>A gate by age and consent before <see cref="Init"/>; the start path does not use it.</summary>
    public void CheckUserAge()
    {
        if (_coppa.AgeExists)
        {
            CheckUserConsent();
            return;
        }
        void OnAge()
        {
            _coppa.OnAgeUpdate -= OnAge;
            CheckUserConsent();
        }
        _coppa.OnAgeUpdate += OnAge;
    }

    public void CheckUserConsent()
    {
        if (_askForConsent.ConsentExists)
        {
            Init();
            return;
        }
        void OnAnswer(bool _)
        {
            _askForConsent.OnConsentAnswer -= OnAnswer;
            Init();
        }
        _askForConsent.OnConsentAnswer += OnAnswer;
    }

    private void Attach()
    {
        if (_adBehavior == null || _attached) return;
        _attached = true;
        _adBehavior.OnAdvertismentInit += AdvertismentInitHandler;
        _adBehavior.OnLoaded += LoadedHandler;
        _adBehavior.OnFailedLoad += FailedLoadHandler;
        _adBehavior.OnClosed += ClosedHandler;
        _adBehavior.OnFinished += FinishedHandler;
        _adBehavior.OnShowed += ShowedHandler;
        _adBehavior.OnFailedShowed += FailedShowedHandler;
        _adBehavior.OnClicked += ClickedHandler;
        _adBehavior.OnRewardRecieved += RewardRecievedHandler;
    }

    private void Detach()
    {
        if (_adBehavior == null || !_attached) return;
        _attached = false;
        _adBehavior.OnAdvertismentInit -= AdvertismentInitHandler;
        _adBehavior.OnLoaded -= LoadedHandler;
        _adBehavior.OnFailedLoad -= FailedLoadHandler;
        _adBehavior.OnClosed -= ClosedHandler;
        _adBehavior.OnFinished -= FinishedHandler;
        _adBehavior.OnShowed -= ShowedHandler;
        _adBehavior.OnFailedShowed -= FailedShowedHandler;
        _adBehavior.OnClicked -= ClickedHandler;
        _adBehavior.OnRewardRecieved -= RewardRecievedHandler;
    }

    // Any thread: only the post happens here; the line and the event follow on the main thread.
    private void OnMainThread(string line, Action raise) => _dispatcher?.Post(() =>
    {
        DebugMessage(line);
        raise();
    });

    private void AdvertismentInitHandler(string id) => OnMainThread($"{id} initialized", () => OnAdvertismentInit(id));
    private void LoadedHandler(string id, AdType type) => OnMainThread($"{id} on loaded: {type}", () => OnLoaded(id, type));
    private void FailedLoadHandler(string id, AdType type, string error) =>
        OnMainThread($"{id} on failed load: {type} with error: {error}", () => OnFailedLoad(id, type));
    private void ClosedHandler(string id, AdType type) => OnMainThread($"{id} on closed: {type}", () => OnClosed(id, type));
    private void FinishedHandler(string id, AdType type) => OnMainThread($"{id} on finished: {type}", () => OnFinished(id, type));
    private void ShowedHandler(string id, AdType type, string tag) => OnMainThread($"{id} on showed: {type}", () => OnShowed(id, type, tag));
    private void FailedShowedHandler(string id, AdType type) => OnMainThread($"{id} on failed showed: {type}", () => OnFailedShowed(id, type));
    private void ClickedHandler(string id, AdType type) => OnMainThread($"{id} On click: {type}", () => OnClicked(id, type));
    private void RewardRecievedHandler(string id, string tag) => OnMainThread($"{id} reward recieved: {tag}", () => OnRewardRecieved(id, tag));
}
