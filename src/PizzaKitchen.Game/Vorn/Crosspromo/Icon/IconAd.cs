using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Panel;
using AppTimeCounterService = PizzaKitchen.Game.Common.Utils.Device.AppTimeCounterService;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Icon;

/// <summary>
/// One icon kind of one other app: available after 180 s of total play time, while the modules and
/// the entry allow, this app is among those that show it, the icon file is cached and the counters
/// allow. A click opens the special link or the app's store page behind the gate.
/// </summary>
public class IconAd
{
    public const float MinTotalPlayTime = 180f;
    public const string CountersKind = "ICON";

    private readonly CrosspromoIconType _iconType;
    [Inject(Optional = true)] private ICrosspromoAnalytics? _analytics = null;
    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private VornDataHolder _vornDataHolder = null!;
    [Inject] private CrosspromoLoadManager _loadManager = null!;
    [Inject] private CrosspromoClickOut _clickOut = null!;
    [Inject] private AppTimeCounterService _appTimeCounterService = null!;
    [Inject] private PreferencesStore _prefs = null!;
    [Inject] private World _world = null!;
    private IconLocalizationData? _localizationData;
    private IconTypeSettingsData? _iconTypeSettings;
    private AdsShowingCounters? _counters;
    private AppInfoData? _currentAppInfoData;

    public IconAd(CrosspromoIconType iconType) => _iconType = iconType;

    public CrosspromoIconType IconType => _iconType;
    public AdsShowingCounters? Counters => _counters;

    public void Refresh(IconLocalizationData entry)
    {
        _localizationData = entry;
        _iconTypeSettings = entry.IconTypeSettings?.FirstOrDefault(s => s != null && s.IconType == _iconType);
        _counters = _iconTypeSettings == null ? null
            : new AdsShowingCounters(_prefs, entry.BundleId ?? "", _localizationController.CurrentRawLanguageCode ?? "", CountersKind,
                _iconTypeSettings, () => _world.WallClock.GetLocalNow().DateTime);
    }

    public bool IsAvailable()
    {
        bool ignoreServer = CrosspromoIconDebug.CurrentMode.HasFlag(CrosspromoIconDebugMode.IgnoreServerRules);
        if (!ignoreServer && _appTimeCounterService.TotalSessionTimer < MinTotalPlayTime) return false;
        var own = _vornDataHolder.AppInfoData;
        if (own == null || (!ignoreServer && own.MediationModulesStatuses?.CrosspromoIcon != true)) return false;
        if (_localizationData is not { } entry) return false;
        return (ignoreServer || entry.Enabled) && !string.IsNullOrEmpty(entry.BundleId)
            && (ignoreServer || (entry.ShowInApps?.Contains(_vornDataHolder.BundleId) ?? false))
            && IsLoadedApp(entry.BundleId!) && _counters != null && (ignoreServer || _counters.IsAvailable());
    }

    /// <summary>Makes the app current; whether its icon file of this type is cached.</summary>
    public bool IsLoadedApp(string bundleId)
    {
        _currentAppInfoData = _loadManager.GetAppInfo(bundleId);
        if (_currentAppInfoData == null) return false;
        var path = LoadPaths.GetCrosspromoIconCachePath(bundleId, _iconType);
        return path != null && _loadManager.IsResourceLoaded(path);
    }

    public void Show()
    {
        _analytics?.ShowIcon(_iconType.ToString());
        _counters?.Show();
    }

    public void Click()
    {
        _analytics?.ClickIcon(_iconType.ToString());
        _counters?.Click();
        var url = string.IsNullOrEmpty(_iconTypeSettings?.SpecialLink) ? _currentAppInfoData?.CommonInfo?.StoreUrl : _iconTypeSettings.SpecialLink;
        if (!string.IsNullOrEmpty(url)) OpenUrl(url);
    }

    /// <summary>The big icon asks in the cross-promotion's own gate panel; the other kinds in the app's.</summary>
    public void OpenUrl(string url) => _clickOut.Transition(url, _iconType == CrosspromoIconType.Big
        ? ParentalControlSettings.VornParentalControlShowMode
        : ParentalControlSettings.AppParentalControlShowMode);

    public string? GetUrl(AppInfoData appInfoData) =>
        LoadPaths.GetCrosspromoIconUrl(_vornDataHolder.Platform, Utils.GetCategoryId(_vornDataHolder.PlatformData?.CategoriesData, appInfoData.CommonInfo?.BundleId),
            appInfoData.CommonInfo?.BundleId, _iconType);
}
