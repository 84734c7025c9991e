using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>
/// The player's age, asked once by the start screens and kept in the preferences. The ad layer
/// treats the player as a child up to <see cref="UnderAgeValue"/>, and also while no age is stored.
/// Main thread only.
/// </summary>
public class COPPA
{
    public const string UserAgePrefs = PrefsKeys.UserAge;
    /// <summary>The highest age that counts as a child.</summary>
    public const int UnderAgeValue = 12;

    [Inject] private PreferencesStore _prefs = null!;
    private SerializedPrefsInt? _age;

    public event Action OnAgeUpdate = delegate { };

    private SerializedPrefsInt Age => _age ??= new SerializedPrefsInt(_prefs, UserAgePrefs, 0);

    /// <summary>Whether an age was ever stored (a stored 0 counts).</summary>
    public bool AgeExists => _prefs.HasKey(UserAgePrefs);

    /// <summary>The stored age; 0 when none.</summary>
    public int UserAge => Age.Value;

    public bool IsUnderAge => UserAge <= UnderAgeValue;

    public void SetAge(int age)
    {
        Age.Value = age;
        OnAgeUpdate();
    }
}
