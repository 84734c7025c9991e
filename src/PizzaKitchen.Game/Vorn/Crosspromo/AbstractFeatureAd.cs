using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>
/// A featured ad: one chosen app, offered while the module and the entry are on, this app is among
/// those that show it, its creative is cached, and its counters allow (cooldown, shows, clicks).
/// </summary>
public abstract class AbstractFeatureAd : AbstractCrosspromoAd
{
    public const string CountersKind = "FEATURED";

    [Inject] private PreferencesStore _prefs = null!;
    [Inject] private World _world = null!;
    private FeaturedLocalizationData? _localizationData;
    private AdTypeSettingsData? _adTypeSettings;
    private AdsShowingCounters? _counters;

    public override MediationNetwork MediationNetwork => MediationNetwork.CrosspromoFeatured;

    public AdsShowingCounters? Counters => _counters;

    public void Refresh(FeaturedLocalizationData entry)
    {
        _localizationData = entry;
        _adTypeSettings = entry.AdTypeSettings?.FirstOrDefault(s => s != null && s.AdType == AdType);
        _counters = _adTypeSettings == null ? null
            : new AdsShowingCounters(_prefs, entry.BundleId ?? "", RawLanguageCode, CountersKind, _adTypeSettings, () => _world.WallClock.GetLocalNow().DateTime);
    }

    public override bool IsLoaded() =>
        Modules?.CrosspromoFeatured == true && _localizationData is { Enabled: true } entry && !string.IsNullOrEmpty(entry.BundleId)
        && (entry.ShowInApps?.Contains(VornDataHolder.BundleId) ?? false) && IsLoadedApp(entry.BundleId!, entry.LanguageCode)
        && _counters != null && _counters.IsAvailable();

    public override void Show()
    {
        if (_localizationData?.BundleId is not { } bundleId) return;
        _counters?.Show();
        Show(bundleId);
    }

    public override void Show(string bundleId) => AdTypeOf().Show(MediationNetwork, bundleId);

    /// <summary>The click counts; then the special link when the settings give one, else the store page.</summary>
    protected override void ClickHandler()
    {
        _counters?.Click();
        if (string.IsNullOrEmpty(_adTypeSettings?.SpecialLink)) base.ClickHandler();
        else Transition(_adTypeSettings.SpecialLink);
    }
}
