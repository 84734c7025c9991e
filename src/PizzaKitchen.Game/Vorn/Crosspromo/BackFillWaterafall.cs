using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Utils.Prefs;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>
/// The back-fill rotation of one ad type: the main app and the other apps in turns (M, A, M, B, ...),
/// the other apps only up to this app's own entry. The counters are kept across runs and shared by
/// every entry of the same ad type.
/// </summary>
public class BackFillWaterafall
{
    public const string MainCounterFormat = "CROSSPROMO_MAIN_{0}";
    public const string OtherCounterFormat = "CROSSPROMO_OTHER_{0}";

    private readonly string _bundleId;
    private readonly BackFillLocalizationData _localizationData;
    private readonly SerializedPrefsInt _mainAppCounter;
    private readonly SerializedPrefsInt _otherAppCounter;

    public BackFillWaterafall(PreferencesStore prefs, string bundleId, BackFillLocalizationData localizationData, AdType adType)
    {
        _bundleId = bundleId;
        _localizationData = localizationData;
        var type = adType.ToString().ToUpperInvariant();
        _mainAppCounter = new SerializedPrefsInt(prefs, string.Format(MainCounterFormat, type), -1);
        _otherAppCounter = new SerializedPrefsInt(prefs, string.Format(OtherCounterFormat, type), -1);
    }

    /// <summary>The next app to offer, or null when there is no other app.</summary>
    public string? GetNextApp()
    {
        var main = _localizationData.MainApp ?? "";
        var others = _localizationData.OtherApps ?? [];
        if (others.Count == 0) return null;
        if (_bundleId == main) return others[0];
        if (_bundleId == others[0]) return main;
        int v = _mainAppCounter.Value;
        _mainAppCounter.Value = v + 1;
        return v % 2 != 0 ? main : NextOtherApp(others);
    }

    private string NextOtherApp(List<string> others)
    {
        int own = others.IndexOf(_bundleId);
        int counter = _otherAppCounter.Value + 1;
        if ((own >= 0 && counter >= own) || counter >= others.Count) counter = 0;
        _otherAppCounter.Value = counter;
        return others[counter];
    }
}
