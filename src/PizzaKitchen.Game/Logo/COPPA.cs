/*
 * Keeps the user's age as an integer preference, read as 0 while none is stored, just like a
 * stored 0.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Logo;

/// <summary>The stored user age (preference "USER_AGE").</summary>
public class COPPA
{
    public const string UserAgeKey = "USER_AGE";
    [Inject] private PreferencesStore _prefs = null!;

    public int UserAge
    {
        get => _prefs.GetInt(UserAgeKey, 0);
        set => _prefs.SetInt(UserAgeKey, value);
    }
}
