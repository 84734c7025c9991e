/*
 * Builds the ad objects through the injection container and groups them: a back-fill and a
 * featured controller, each over a banner, an interstitial and a rewarded ad, and an icon
 * controller over three icon kinds. Initialize must run before the properties are read. From then
 * on the holder's update events and the language event lead to the same private refresh methods,
 * which read the current section and language at call time and pass both to the group. Dispose
 * removes the four subscriptions.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Vorn.Crosspromo.Icon;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>
/// The root of the cross-promotion: the three ad types that display an app, the back-fill and
/// featured networks and the icons, refreshed whenever their document arrives or the language changes.
/// </summary>
public class CrosspromoController : Component, IInitializable, IDisposable
{
    [Inject] private DiContainer _container = null!;
    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private VornDataHolder _vornDataHolder = null!;

    public CrosspromoBanner Banner { get; private set; } = null!;
    public CrosspromoInterstitial Interstitial { get; private set; } = null!;
    public CrosspromoRewarded Rewarded { get; private set; } = null!;
    public BackFillController BackFill { get; private set; } = null!;
    public FeaturedController Featured { get; private set; } = null!;
    public IconController Icon { get; private set; } = null!;

    /// <summary>
    /// Each group is built and refreshed once before its event is subscribed, so data that is
    /// already there gets used and a handler cannot meet a null group.
    /// </summary>
    public void Initialize()
    {
        Banner = _container.Instantiate<CrosspromoBanner>();
        Interstitial = _container.Instantiate<CrosspromoInterstitial>();
        Rewarded = _container.Instantiate<CrosspromoRewarded>();
        BackFill = new BackFillController(Made<BackFillBanner>(), Made<BackFillInterstitial>(), Made<BackFillRewarded>());
        RefreshBackFill();
        Featured = new FeaturedController(Made<FeaturedBanner>(), Made<FeaturedInterstitial>(), Made<FeaturedRewarded>());
        RefreshFeatured();
        Icon = new IconController([MakeIcon(CrosspromoIconType.Small), MakeIcon(CrosspromoIconType.Big), MakeIcon(CrosspromoIconType.WinPopup)]);
        RefreshIcon();
        _vornDataHolder.OnCrosspromoBackFillDataUpdated += RefreshBackFill;
        _vornDataHolder.OnCrosspromoFeaturedDataUpdated += RefreshFeatured;
        _vornDataHolder.OnCrosspromoIconDataUpdated += RefreshIcon;
        _localizationController.OnLocalizationChange += LanguageChanged;
    }

    public void Dispose()
    {
        _vornDataHolder.OnCrosspromoBackFillDataUpdated -= RefreshBackFill;
        _vornDataHolder.OnCrosspromoFeaturedDataUpdated -= RefreshFeatured;
        _vornDataHolder.OnCrosspromoIconDataUpdated -= RefreshIcon;
        _localizationController.OnLocalizationChange -= LanguageChanged;
    }

    /// <summary>
    /// Init runs here, before the ad reaches a group's constructor, so neither group receives an ad
    /// that has not been initialised.
    /// </summary>
    private T Made<T>() where T : AbstractCrosspromoAd
    {
        var ad = _container.Instantiate<T>();
        ad.Init();
        return ad;
    }

    private IconAd MakeIcon(CrosspromoIconType iconType) => _container.Instantiate<IconAd>(iconType);

    private string Language => _localizationController.CurrentRawLanguageCode ?? "";

    private void RefreshBackFill()
    {
        // Without a document or its back-fill section nothing is passed on, and the group keeps
        // what it had.
        if (_vornDataHolder.CrosspromoData?.BackFillData is { } data) BackFill.Refresh(data, Language);
    }

    private void RefreshFeatured()
    {
        if (_vornDataHolder.CrosspromoData?.FeaturedData is { } data) Featured.Refresh(data, Language);
    }

    private void RefreshIcon()
    {
        if (_vornDataHolder.CrosspromoData?.IconData is { } data) Icon.Refresh(data, Language);
    }

    /// <summary>
    /// The argument goes unused: each refresh reads Language again, where a null code becomes an
    /// empty string.
    /// </summary>
    private void LanguageChanged(string languageCode)
    {
        RefreshBackFill();
        RefreshFeatured();
        RefreshIcon();
    }
}
