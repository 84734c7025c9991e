using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>
/// Shows a rewarded or interstitial ad with a success and a failure callback: the first close of
/// any full-screen ad after arming decides (success when it rewarded), whichever placement showed
/// it. No placement of this game calls it.
/// </summary>
public class AdvertismentManagerXt : Component
{
    public const string Tag = "ShowAds";

    [Inject] private AdvertismentController _adController = null!;
    [Inject] private IPopupState _popupManager = null!;
    [Inject] private IInternetConnection _internetConnection = null!;
    private Action? _successCallback;
    private Action? _failedCallback;
    private bool _rewardReciewed;
    private bool _enabled;
    private AdType _adType;

    /// <summary>The type of the last show asked.</summary>
    public AdType CurrentAdType => _adType;

    public void ShowRewardAds(Action? success, Action? failed)
    {
        InitNewAdsShow(success, failed);
        if (!_internetConnection.IsInternetExists)
        {
            _popupManager.ShowPopup(PopupId.InternetUnavailable);
            return;
        }
        _adType = AdType.Rewarded;
        if (_adController.IsAvailable(AdType.Rewarded)) _adController.Show(AdType.Rewarded, Tag);
        else _popupManager.ShowPopup(PopupId.AdsUnavailable);
    }

    /// <summary>An interstitial counts as rewarding; with none available the callbacks wait for the next close.</summary>
    public void ShowInterstitalAds(Action? success, Action? failed)
    {
        InitNewAdsShow(success, failed);
        if (!_adController.IsAvailable(AdType.Interstitial)) return;
        _adType = AdType.Interstitial;
        _rewardReciewed = true;
        _adController.Show(AdType.Interstitial, Tag);
    }

    /// <summary>Arms the callbacks only.</summary>
    public void InitNewAdsShow(Action? success, Action? failed)
    {
        _successCallback = success;
        _failedCallback = failed;
        _rewardReciewed = false;
        _enabled = true;
    }

    protected override void OnEnable()
    {
        _adController.OnClosed += ClosedHandler;
        _adController.OnRewardRecieved += RewardHandler;
    }

    protected override void OnDisable()
    {
        _adController.OnClosed -= ClosedHandler;
        _adController.OnRewardRecieved -= RewardHandler;
    }

    private void RewardHandler(string id, string tag) => _rewardReciewed = true;

    private void ClosedHandler(string id, AdType adType)
    {
        if (adType == AdType.Banner || !_enabled) return;
        if (_rewardReciewed) _successCallback?.Invoke();
        else _failedCallback?.Invoke();
        _enabled = false;
        _successCallback = null;
        _failedCallback = null;
    }
}
