using System.Globalization;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Analytics;

/// <summary>
/// A counter of the ads of one type the player has seen, kept in the preferences ("ADS_COUNTER_" and
/// the property's name); the in-house cross-promotion's own ads are not counted.
/// </summary>
public abstract class AbstractAdsCounterProperty : AbstractAnalyticsUserProperty
{
    public const string PrefsFormat = "ADS_COUNTER_{0}";
    public static readonly string[] IgnoredBehaviours = ["CrosspromoFeatured", "CrosspromoBackFill"];

    [Inject] private AdvertismentController _advertismentController = null!;
    [Inject] private PreferencesStore _prefs = null!;

    protected abstract AdType _adType { get; }

    public string PrefsName => string.Format(CultureInfo.InvariantCulture, PrefsFormat, Property);

    public override void Init()
    {
        _advertismentController.OnShowed += AdShowedHandler;
        SetValue(_prefs.GetInt(PrefsName).ToString(CultureInfo.InvariantCulture));
    }

    private void AdShowedHandler(string adBehaviorId, AdType adType, string tag)
    {
        if (adType != _adType || IgnoredBehaviours.Any(b => adBehaviorId.Contains(b, StringComparison.Ordinal))) return;
        int count = _prefs.GetInt(PrefsName) + 1;
        _prefs.SetInt(PrefsName, count);
        SetValue(count.ToString(CultureInfo.InvariantCulture));
    }
}
