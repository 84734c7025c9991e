using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>
/// The locks that pause the banner while something covers it: listed popups, full-screen
/// cross-promotion ads, the big icon, the debug module. While any lock is held the banner on screen
/// is hidden by its network and the rotation stands still.
/// </summary>
public class AdvertismentBannerPause
{
    public const string CrosspromoMark = "Crosspromo";

    private readonly IPopupState _popupManager;
    private readonly IAdBehavior _masterAdBehavior;
    private readonly List<object> _lockObjects = new();

    public AdvertismentBannerPause(IPopupState popupManager, IAdBehavior masterAdBehavior)
    {
        _popupManager = popupManager;
        _masterAdBehavior = masterAdBehavior;
        _popupManager.OnPopupShow += PopupShown;
        _popupManager.OnPopupClose += PopupGone;
        _masterAdBehavior.OnShowed += AdShowed;
        _masterAdBehavior.OnClosed += AdClosed;
    }

    public bool Paused => _lockObjects.Count > 0;

    public void Pause(object lockObject)
    {
        if (!_lockObjects.Contains(lockObject)) _lockObjects.Add(lockObject);
        Refresh();
    }

    public void Resume(object lockObject)
    {
        _lockObjects.Remove(lockObject);
        Refresh();
    }

    public bool IsPausedByObject(object lockObject) => _lockObjects.Contains(lockObject);

    public void Detach()
    {
        _popupManager.OnPopupShow -= PopupShown;
        _popupManager.OnPopupClose -= PopupGone;
        _masterAdBehavior.OnShowed -= AdShowed;
        _masterAdBehavior.OnClosed -= AdClosed;
    }

    private void Refresh() => _masterAdBehavior.SetBannerPause(Paused);

    private void PopupShown(Common.Ids.PopupId id)
    {
        if (AdvertismentSettings.BannerAutoHidePopupsList.Contains(id)) Pause(_popupManager);
    }

    private void PopupGone(Common.Ids.PopupId id)
    {
        if (!_popupManager.IsAnyPopupsOpened || AdvertismentSettings.BannerAutoHidePopupsList.Count == 0) Resume(_popupManager);
    }

    // The behaviour raises these on the main thread (the zones report there).
    private void AdShowed(string id, AdType adType, string tag)
    {
        if (adType is AdType.Interstitial or AdType.Rewarded && id.Contains(CrosspromoMark, StringComparison.Ordinal)) Pause(_masterAdBehavior);
    }

    private void AdClosed(string id, AdType adType)
    {
        if (adType is AdType.Interstitial or AdType.Rewarded && id.Contains(CrosspromoMark, StringComparison.Ordinal)) Resume(_masterAdBehavior);
    }
}
