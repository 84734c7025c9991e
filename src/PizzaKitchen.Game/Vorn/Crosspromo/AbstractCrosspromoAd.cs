using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Vorn.Crosspromo.Views;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>
/// A cross-promotion ad of one network and type: it hears the views' events of its own type and
/// network, reports them as its own, and sends a click to the shown app's store page behind the gate.
/// </summary>
public abstract class AbstractCrosspromoAd : ICrosspromoBaseAd
{
    [Inject(Optional = true)] private BaseEventsSender? _baseEvents = null;
    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private VornDataHolder _vornDataHolder = null!;
    [Inject] private CrosspromoController _crosspromoController = null!;
    [Inject] private CrosspromoLoadManager _loadManager = null!;
    [Inject] private CrosspromoAdsViewController _viewController = null!;
    [Inject] private CrosspromoClickOut _clickOut = null!;

    public event Action OnClick = delegate { };
    public event Action OnShow = delegate { };
    public event Action OnHide = delegate { };

    public abstract AdType AdType { get; }
    public abstract MediationNetwork MediationNetwork { get; }
    public abstract bool IsLoaded();
    public abstract void Show();
    public abstract void Show(string bundleId);

    protected VornDataHolder VornDataHolder => _vornDataHolder;
    protected CrosspromoController CrosspromoController => _crosspromoController;
    protected CrosspromoLoadManager LoadManager => _loadManager;
    protected string RawLanguageCode => _localizationController.CurrentRawLanguageCode ?? "";

    /// <summary>The app's own module switches, or null without its document.</summary>
    protected MediationModulesStatuses? Modules => _vornDataHolder.AppInfoData?.MediationModulesStatuses;

    /// <summary>Starts hearing the views; called once after creation.</summary>
    public void Init()
    {
        _viewController.OnClick += ViewClicked;
        _viewController.OnShow += ViewShown;
        _viewController.OnHide += ViewHidden;
    }

    /// <summary>The app is loaded, has a store page, and the image of this type is cached for the language.</summary>
    public virtual bool IsLoadedApp(string bundleId, string? languageCode)
    {
        var app = _loadManager.GetAppInfo(bundleId);
        if (app == null || string.IsNullOrEmpty(app.CommonInfo?.StoreUrl)) return false;
        var path = LoadPaths.GetCrosspromoImageCachePath(bundleId, AdType, languageCode);
        return path != null && _loadManager.IsResourceLoaded(path);
    }

    /// <summary>A click: the shown app's store page.</summary>
    protected virtual void ClickHandler()
    {
        var url = AdTypeOf().GetCurrentAppInfoTransitionUrl();
        if (!string.IsNullOrEmpty(url)) Transition(url);
    }

    protected void Transition(string url)
    {
        _baseEvents?.VornEventsGroup.ClickAd(EventValue);
        _clickOut.Transition(url, ParentalControlSettings.VornParentalControlShowMode, () => OnClick());
    }

    protected AbstractCrosspromoAdType AdTypeOf() => AdType switch
    {
        AdType.Banner => _crosspromoController.Banner,
        AdType.Interstitial => _crosspromoController.Interstitial,
        _ => _crosspromoController.Rewarded,
    };

    // "banner_backfill", "rewarded_featured".
    private string EventValue => $"{AdType.ToString().ToLowerInvariant()}_{(MediationNetwork == MediationNetwork.CrosspromoFeatured ? "featured" : "backfill")}";

    private bool Mine(AdType adType, MediationNetwork network) => adType == AdType && network == MediationNetwork;

    private void ViewClicked(AdType adType, MediationNetwork network)
    {
        if (Mine(adType, network)) ClickHandler();
    }

    private void ViewShown(AdType adType, MediationNetwork network)
    {
        if (!Mine(adType, network)) return;
        _baseEvents?.VornEventsGroup.ShowAd(EventValue);
        OnShow();
    }

    private void ViewHidden(AdType adType, MediationNetwork network)
    {
        if (Mine(adType, network)) OnHide();
    }
}
