using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>
/// A consent store that asks by region and age (not bound in this product): players under 16 are
/// never asked and never consent; elsewhere only the listed regions are asked. The region comes
/// from the device locale.
/// </summary>
public class AskForConsent : IAskForConsent
{
    public const int ConsentAge = 16;

    /// <summary>The regions where consent must be asked ("EL" and "GR" both name Greece).</summary>
    public static readonly IReadOnlyList<string> CountryCodes =
    [
        "BE", "EL", "LT", "PT", "BG", "ES", "LU", "RO", "CZ", "FR", "HU", "SI", "DK", "HR", "MT", "SK", "DE", "IT",
        "NL", "FI", "EE", "CY", "AT", "SE", "IE", "LV", "PL", "GB", "CH", "NO", "IS", "LI", "GR", "US", "CA", "MX",
    ];

    [Inject] private COPPA _coppa = null!;
    [Inject] private PreferencesStore _prefs = null!;
    [Inject] private World _world = null!;
    private SerializedPrefsBool? _consentExists;
    private SerializedPrefsBool? _consentResult;

    public event Action<bool> OnConsentAnswer = delegate { };

    private SerializedPrefsBool StoredExists => _consentExists ??= new SerializedPrefsBool(_prefs, PrefsKeys.AppodealConsentExists, false);
    private SerializedPrefsBool StoredResult => _consentResult ??= new SerializedPrefsBool(_prefs, PrefsKeys.AppodealConsentResult, false);

    private bool IsChild => _coppa.AgeExists && _coppa.UserAge < ConsentAge;

    private bool RegionNeedsConsent => CountryCodes.Contains(RegionOf(_world.Locale.LanguageIdentifier));

    /// <summary>The region of a locale name ("pt-BR", "zh-Hant-TW", "pt_BR"), upper case; empty when it names none.</summary>
    public static string RegionOf(string? identifier)
    {
        var parts = (identifier ?? "").Split('-', '_');
        var last = parts[^1];
        return parts.Length > 1 && last.Length == 2 && last.All(char.IsAsciiLetter) ? last.ToUpperInvariant() : "";
    }

    public bool ConsentExists => IsChild || !RegionNeedsConsent || StoredExists.Value;

    public bool ConsentResult => !IsChild && (!RegionNeedsConsent || StoredResult.Value);

    public void SetConsentResult(bool consent)
    {
        StoredExists.Value = true;
        StoredResult.Value = consent;
        OnConsentAnswer(consent);
    }

    public void ClearValues()
    {
        _prefs.DeleteKey(PrefsKeys.AppodealConsentExists);
        _prefs.DeleteKey(PrefsKeys.AppodealConsentResult);
    }
}
