using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>
/// A back-fill ad: on while the app's back-fill module is; a show takes the rotation's next app that
/// is ready (at most 100 tries), else the last one tried, which falls back to the built-in app.
/// </summary>
public abstract class AbstractBackFillAd : AbstractCrosspromoAd
{
    public const int MaxTries = 100;

    [Inject] private PreferencesStore _prefs = null!;
    private BackFillLocalizationData? _localizationData;
    private BackFillWaterafall? _backFillWaterfall;

    public override MediationNetwork MediationNetwork => MediationNetwork.CrosspromoBackFill;

    protected BackFillLocalizationData? LocalizationData => _localizationData;

    public void Refresh(BackFillLocalizationData entry)
    {
        _localizationData = entry;
        _backFillWaterfall = new BackFillWaterafall(_prefs, VornDataHolder.BundleId, entry, AdType);
    }

    public override bool IsLoaded() => Modules?.CrosspromoBackFill ?? false;

    public override void Show()
    {
        if (_backFillWaterfall == null || _localizationData == null) return;
        string? candidate = null;
        for (int i = 0; i < MaxTries; i++)
        {
            candidate = _backFillWaterfall.GetNextApp();
            if (candidate == null) return;
            if (IsLoadedApp(candidate, _localizationData.LanguageCode)) break;
        }
        if (candidate != null) Show(candidate);
    }

    public override void Show(string bundleId) => AdTypeOf().Show(MediationNetwork, bundleId);
}
