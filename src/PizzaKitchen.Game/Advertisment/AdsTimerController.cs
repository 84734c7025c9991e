using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>
/// The idle interstitial of a level: when nobody has touched the screen for the idle time (59 s
/// unless the scene sets another), an interstitial shows; no other one fires until a full-screen ad
/// closes. The time counts fixed ticks, so none passes while the game is paused.
/// </summary>
public class AdsTimerController : Component
{
    public const float DefaultIdleTime = 59f;

    [Inject] private IContentService _contentService = null!;
    [Inject] private AdvertismentController _advertismentController = null!;
    [Inject] private IGameCycleState _cycleController = null!;
    private float _currentTime;

    /// <summary>The idle time of this scene (scene data).</summary>
    internal float CurrentMaxTime = DefaultIdleTime;

    /// <summary>Seconds left until the idle ad.</summary>
    public float CurrentTime => _currentTime;

    /// <summary>Nothing calls it: the timer restarts by itself.</summary>
    public void RefreshTimer() => _currentTime = CurrentMaxTime;

    /// <summary>Starts full and hears the facade's shows and closes.</summary>
    protected override void OnEnable()
    {
        _currentTime = CurrentMaxTime;
        _advertismentController.OnShowed += ShowedHandler;
        _advertismentController.OnClosed += ClosedHandler;
    }

    protected override void OnDisable()
    {
        _advertismentController.OnShowed -= ShowedHandler;
        _advertismentController.OnClosed -= ClosedHandler;
    }

    /// <summary>A touch or a held button restarts the wait; when it runs out, the interstitial if one is there and allowed.</summary>
    protected override void Update()
    {
        if (!_contentService.AdsEnabled) return;
        var input = World.Input;
        if (input.TouchCount > 0 || (input.TryGetUnblockedFinger(0, out var touch) && touch.IsDown)) _currentTime = CurrentMaxTime;
        _currentTime -= GameTime.FixedDelta;
        if (_currentTime >= 0f) return;
        _currentTime = CurrentMaxTime;
        if (!_cycleController.IsActiveTimerAds || !_advertismentController.IsAvailable(AdType.Interstitial)) return;
        _cycleController.IsActiveTimerAds = false;
        _advertismentController.Show(AdType.Interstitial, "");
    }

    private void ShowedHandler(string id, AdType adType, string tag)
    {
        if (adType is AdType.Interstitial or AdType.Rewarded) _cycleController.IsActiveTimerAds = false;
    }

    private void ClosedHandler(string id, AdType adType)
    {
        if (adType is not (AdType.Interstitial or AdType.Rewarded)) return;
        _currentTime = CurrentMaxTime;
        _cycleController.IsActiveTimerAds = true;
    }
}
