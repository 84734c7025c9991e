using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Vorn;

/// <summary>The monetization mode (remote, or forced by "DEBUG_MONETIZATION_TYPE").</summary>
public class MonetizationController
{
    public const string DebugMonetizationTypeKey = "DEBUG_MONETIZATION_TYPE";
    [Inject] private PreferencesStore _prefs = null!;

    public MonetizationType RemoteMonetizationType { get; set; } = MonetizationType.Unknown;

    public MonetizationType MonetizationType
    {
        get
        {
            int forced = _prefs.GetInt(DebugMonetizationTypeKey, 0);
            return forced != 0 ? (MonetizationType)forced : RemoteMonetizationType;
        }
    }
}
