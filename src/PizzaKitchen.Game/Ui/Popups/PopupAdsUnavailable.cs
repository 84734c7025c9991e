using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// The window shown while a rewarded video is not loaded yet: it greets with a voice and checks
/// every two seconds; once a video is there it closes itself and then shows it.
/// </summary>
public class PopupAdsUnavailable : PopupScreenWindow
{
    public const float FirstCheckDelay = 1f;
    public const float CheckPeriod = 2f;

    [Inject] private PopupManager _popupManager = null!;
    [Inject] private VoiceManager _voiceManager = null!;
    [Inject(Optional = true)] private AdvertismentController? _adController = null;

    /// <summary>Scene data: the greeting voices.</summary>
    internal List<string> StartVoiceKeys = new();
    private AdType _adType = AdType.Rewarded;

    /// <summary>Greets and starts checking for a video.</summary>
    protected override void OnEnable()
    {
        _voiceManager.PlayPopupVoice(StartVoiceKeys.GetRandomItem(World) ?? "");
        InvokeRepeating(nameof(CheckLoadAds), FirstCheckDelay, CheckPeriod);
    }

    /// <summary>
    /// With a video loaded: closes this window first and shows the video once it is gone. While the
    /// window may not close yet it keeps checking, so the video waits for the close.
    /// </summary>
    public void CheckLoadAds()
    {
        _adType = AdType.Rewarded;
        if (!IsAdAvailable(_adType) || !IsAvailableToClose) return;
        CancelInvoke(nameof(CheckLoadAds));
        var type = _adType;
        _popupManager.ClosePopup(() => ShowAd(type));
    }

    /// <summary>Whether the ad facade has a video of the type.</summary>
    protected virtual bool IsAdAvailable(AdType type) => _adController?.IsAvailable(type) ?? false;

    /// <summary>Asks the ad facade to show it (it shows only while ads are on).</summary>
    protected virtual void ShowAd(AdType type) => _adController?.Show(type, "");
}
