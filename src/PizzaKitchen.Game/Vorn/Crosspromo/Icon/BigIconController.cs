/*
 * Decides whether the big icon can be offered and opens its view. A stored flag, set through
 * SetAvailable, opens the way; TryToShow then asks IconController for availability and the load
 * manager for the sprite and document. Shows and clicks go back through IconController, which
 * passes them to the big icon's ad.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Utils.Prefs;
using PizzaKitchen.Game.Vorn.Crosspromo.Views;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Icon;

/// <summary>Offers the big icon as a gift when the serving level has made it available; the banner pauses while it shows.</summary>
public class BigIconController
{
    public const string AvailablePrefs = "CROSSPROMO_BIG_ICON_AVAILABLE";

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private AdvertismentBannerController _bannerController = null!;
    [Inject] private CrosspromoController _crosspromoController = null!;
    [Inject] private CrosspromoLoadManager _loadManager = null!;
    [Inject] private CrosspromoAdsViewController _viewController = null!;
    [Inject] private PreferencesStore _prefs = null!;
    private SerializedPrefsBool? _available;

    /// <summary>
    /// Created on first use, because the injected store is not yet there when field initialisers
    /// run.
    /// </summary>
    private SerializedPrefsBool Available => _available ??= new SerializedPrefsBool(_prefs, AvailablePrefs, false);

    public void SetAvailable(bool state) => Available.Value = state;

    /// <summary>Shows the offer when the rules allow; <paramref name="hideCallback"/> runs when it closes.</summary>
    public bool TryToShow(Action? hideCallback)
    {
        // The debug mode bypasses only this stored flag; the checks below still apply.
        if (!Available.Value && !CrosspromoIconDebug.CurrentMode.HasFlag(CrosspromoIconDebugMode.IgnoreAppRules)) return false;
        var icons = _crosspromoController.Icon;
        if (!icons.IsAvailable(CrosspromoIconType.Big)) return false;
        var bundleId = icons.CurrentAppBundleId;
        var path = LoadPaths.GetCrosspromoIconCachePath(bundleId, CrosspromoIconType.Big);
        var sprite = path == null ? null : _loadManager.LoadSprite(path);
        var app = _loadManager.GetAppInfo(bundleId);
        // Everything that can fail is settled before the pause, so a false result leaves the
        // banner running and counts no show.
        if (sprite == null || app == null) return false;
        var description = app.AppLocalizationData?.Get(_localizationController.CurrentRawLanguageCode)?.IconDesciption ?? "";
        _bannerController.BannerPause.Pause(this);
        icons.Show(CrosspromoIconType.Big);
        // The pause is held under this object and released under the same one when the view
        // closes, before the caller's callback runs.
        _viewController.IconGroupView.Show(sprite, description, () => icons.Click(CrosspromoIconType.Big), () =>
        {
            _bannerController.BannerPause.Resume(this);
            hideCallback?.Invoke();
        });
        return true;
    }
}
