using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// The monetization mode: the remote document's entry for the current raw language code (exact),
/// else its default, else <see cref="MonetizationType.Unknown"/>. It is recomputed only when a new
/// document is stored, not when the language changes. A mode forced by a developer lives in the
/// preference "DEBUG_MONETIZATION_TYPE" across runs and wins over the remote one.
/// </summary>
public class MonetizationController : IMonetizationController, IInitializable, IDisposable
{
    public const string DebugMonetizationTypePrefsName = "DEBUG_MONETIZATION_TYPE";

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private VornDataHolder _vornDataHolder = null!;
    [Inject] private PreferencesStore _prefs = null!;
    [Inject] private World _world = null!;
    private MonetizationType _monetizationType = MonetizationType.Unknown;
    private int _reportedForcedValue;

    public event Action OnMonetizationTypeUpdated = delegate { };

    public MonetizationType MonetizationType
    {
        get
        {
            int forced = _prefs.GetInt(DebugMonetizationTypePrefsName, 0);
            if (forced == 0) return _monetizationType;
            if (Enum.IsDefined((MonetizationType)forced)) return (MonetizationType)forced;
            if (_reportedForcedValue != forced)
            {
                _reportedForcedValue = forced;
                _world.Log.Warning($"Forced monetization mode {forced} is no mode; using the remote one.");
            }
            return _monetizationType;
        }
    }

    public MonetizationType ForceMonetizationType => MonetizationSettings.ForcedMonetizationType;

    public void Initialize() => _vornDataHolder.OnMonetizationDataUpdated += UpdateMonetizationType;

    public void Dispose() => _vornDataHolder.OnMonetizationDataUpdated -= UpdateMonetizationType;

    public void SetForcedType(MonetizationType type)
    {
        if (!Enum.IsDefined(type))
        {
            _world.Log.Warning($"Monetization mode {(int)type} is no mode; the forced mode stays as it was.");
            return;
        }
        if (type == MonetizationType.Unknown) _prefs.DeleteKey(DebugMonetizationTypePrefsName);
        else _prefs.SetInt(DebugMonetizationTypePrefsName, (int)type);
    }

    private void UpdateMonetizationType()
    {
        var entry = _vornDataHolder.MonetizationData?.Get(_localizationController.CurrentRawLanguageCode);
        _monetizationType = entry?.MonetizationType ?? MonetizationType.Unknown;
        OnMonetizationTypeUpdated();
    }
}
