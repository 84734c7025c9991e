using Newtonsoft.Json;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Prefs;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>
/// The show limit, click limit and cooldown of one cross-promotion slot (a featured ad type or an
/// icon type, per language). The counts belong to one app: when the documents name another one,
/// they start again.
/// </summary>
public class AdsShowingCounters
{
    public const string PrefsFormat = "CROSSPROMO_{0}_{1}_{2}_COUNTERS";

    private readonly SerializedPrefsString _countersPrefs;
    private readonly AbstractAdTypeSettings _showingSettings;
    private readonly AdsShowingCounterValues _counters;
    private readonly Func<DateTime> _now;

    public AdsShowingCounters(PreferencesStore prefs, string bundleId, string languageCode, string kind, AbstractAdTypeSettings settings, Func<DateTime> now)
    {
        _showingSettings = settings;
        _now = now;
        _countersPrefs = new SerializedPrefsString(prefs, string.Format(PrefsFormat, kind, settings.AdvertismentType, languageCode),
            JsonConvert.SerializeObject(new AdsShowingCounterValues()));
        _counters = Read() ?? new AdsShowingCounterValues();
        if (_counters.BundleId != bundleId)
        {
            _counters = new AdsShowingCounterValues { BundleId = bundleId };
            Store();
        }
    }

    public string PrefsName => _countersPrefs.PrefsName;
    public AdsShowingCounterValues Values => _counters;

    /// <summary>The cooldown is over, and neither the show nor the click limit is reached (a limit of 0 means never).</summary>
    public bool IsAvailable() =>
        (_now() - _counters.LastShowTime).TotalMinutes >= _showingSettings.CooldownTimer
        && _counters.ShowCounter < _showingSettings.LimitShow
        && _counters.ClickCounter < _showingSettings.ClickDisable;

    public void Show()
    {
        _counters.ShowCounter++;
        _counters.LastShowTime = _now();
        Store();
    }

    public void Click()
    {
        _counters.ClickCounter++;
        Store();
    }

    private AdsShowingCounterValues? Read()
    {
        try { return JsonConvert.DeserializeObject<AdsShowingCounterValues>(_countersPrefs.Value); }
        catch (JsonException) { return null; }
    }

    private void Store() => _countersPrefs.Value = JsonConvert.SerializeObject(_counters);
}
