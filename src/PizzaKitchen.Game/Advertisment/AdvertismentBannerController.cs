using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>
/// Keeps a banner on screen once activated: the first loaded banner at the first tick, replaced
/// every 33 seconds of unpaused time. The time counts fixed ticks, so none passes while the game
/// is paused; while a pause lock is held it stands still.
/// </summary>
public class AdvertismentBannerController : IInitializable, IDisposable, ITickable
{
    public const float BannerRotationTime = 33f;

    [Inject] private IDebugService _debugService = null!;
    [Inject] private IContentService _contentService = null!;
    [Inject] private IAdBehavior _masterAdBehavior = null!;
    [Inject] private IPopupState _popupManager = null!;
    private bool _initiated;

    public bool RotationEnabled { get; private set; }
    /// <summary>Seconds since the last rotation step; full at first, so the first step comes at the first tick.</summary>
    public float Timer { get; set; } = BannerRotationTime;
    public AdvertismentBannerPause BannerPause { get; private set; } = null!;
    public bool Activated => _initiated;

    public void Initialize()
    {
        _debugService.Log(DebugTags.ADS, "AdvertismentBannerController start initialize");
        _contentService.OnAdsDisabled += HideBanners;
        _masterAdBehavior.OnAdvertismentInit += InitHandler;
        BannerPause = new AdvertismentBannerPause(_popupManager, _masterAdBehavior);
    }

    public void Dispose()
    {
        _contentService.OnAdsDisabled -= HideBanners;
        _masterAdBehavior.OnAdvertismentInit -= InitHandler;
        BannerPause?.Detach();
    }

    /// <summary>Activates the banner, once per run, while ads are on.</summary>
    public void Show()
    {
        if (!_contentService.AdsEnabled || _initiated) return;
        _debugService.Log(DebugTags.ADS, "Banner show", Color.Red);
        _initiated = true;
        SetRotationState(true);
    }

    public void SetRotationState(bool state)
    {
        if (!_initiated) return;
        RotationEnabled = state;
        _debugService.Log(DebugTags.ADS, state ? "Banner rotation statred" : "Banner rotation stoped", Color.Red);
    }

    public void HideBanners()
    {
        _debugService.Log(DebugTags.ADS, "Banner hide", Color.Red);
        _masterAdBehavior.Hide(AdType.Banner);
        SetRotationState(false);
    }

    public void Tick()
    {
        if (!RotationEnabled || BannerPause.Paused) return;
        Timer += GameTime.FixedDelta;
        if (Timer < BannerRotationTime - 1e-4f) return;
        Timer = 0f;
        if (_masterAdBehavior.IsAvailable(AdType.Banner)) _masterAdBehavior.Show(AdType.Banner, "");
        else _masterAdBehavior.Hide(AdType.Banner);
    }

    private void InitHandler(string id) => SetRotationState(true);
}
