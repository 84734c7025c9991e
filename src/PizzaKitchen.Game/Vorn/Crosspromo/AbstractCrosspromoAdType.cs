using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Vorn.Crosspromo.Views;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>
/// Displays one chosen app as an ad of its type, from the creatives already downloaded; when they
/// are missing, the back-fill shows the built-in app instead (banners and interstitials only).
/// </summary>
public abstract class AbstractCrosspromoAdType
{
    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private VornDataHolder _vornDataHolder = null!;
    [Inject] private CrosspromoLoadManager _loadManager = null!;
    [Inject] private CrosspromoAdsViewController _viewController = null!;
    private AppInfoData? _currentAppInfoData;
    private AppLocalization? _currentAppLocalization;

    public abstract AdType AdType { get; }

    protected CrosspromoLoadManager LoadManager => _loadManager;
    protected CrosspromoAdsViewController ViewController => _viewController;
    protected AppInfoData? CurrentAppInfoData => _currentAppInfoData;
    protected AppLocalization? CurrentAppLocalization => _currentAppLocalization;
    protected string RawLanguageCode => _localizationController.CurrentRawLanguageCode ?? "";

    /// <summary>Shows the current app with its creative, or the built-in one when it is missing.</summary>
    protected abstract void Show(MediationNetwork mediationNetwork);

    public void Show(MediationNetwork mediationNetwork, string bundleId)
    {
        var appInfo = _loadManager.GetAppInfo(bundleId);
        if (appInfo == null)
        {
            ShowPreCached(mediationNetwork);
            return;
        }
        _currentAppInfoData = appInfo;
        _currentAppLocalization = appInfo.AppLocalizationData?.Get(RawLanguageCode);
        Show(mediationNetwork);
    }

    /// <summary>The built-in back-fill app: its document and its creative of this type come with the game.</summary>
    public void ShowPreCached(MediationNetwork mediationNetwork)
    {
        if (mediationNetwork != MediationNetwork.CrosspromoBackFill || AdType == AdType.Rewarded) return;
        _currentAppInfoData = _loadManager.PreCachedAppInfo;
        _currentAppLocalization = _currentAppInfoData?.AppLocalizationData?.Default;
        var sprite = _loadManager.LoadPreCachedSprite(AdType);
        if (AdType == AdType.Interstitial) _viewController.InterstitialGroupView.Show(mediationNetwork, sprite);
        else _viewController.BannerGroupView.Show(mediationNetwork, sprite);
    }

    /// <summary>The creative's remote path: the raw language code names the file.</summary>
    public virtual string? GetUrl(AppInfoData appInfoData, CrosspromoAdContentType contentType) =>
        LoadPaths.GetCrosspromoResourceUrl(_vornDataHolder.Platform, CategoryOf(appInfoData), appInfoData.CommonInfo?.BundleId, AdType,
            RawLanguageCode, contentType == CrosspromoAdContentType.Video ? Loader.Consts.Mp4Extension : Loader.Consts.PngExtension);

    public string GetCurrentAppInfoTransitionUrl() => _currentAppInfoData?.CommonInfo?.StoreUrl ?? "";

    public string GetCurrentAppInfoBundleId() => _currentAppInfoData?.CommonInfo?.BundleId ?? "";

    /// <summary>The cached image of this type for the current app, as a sprite, or null.</summary>
    protected Sprite? CachedImage(AdType adType)
    {
        var path = LoadPaths.GetCrosspromoImageCachePath(GetCurrentAppInfoBundleId(), adType, _currentAppLocalization?.LanguageCode);
        return path != null && _loadManager.IsResourceLoaded(path) ? _loadManager.LoadSprite(path) : null;
    }

    private string CategoryOf(AppInfoData appInfoData) =>
        Utils.GetCategoryId(_vornDataHolder.PlatformData?.CategoriesData, appInfoData.CommonInfo?.BundleId);
}
