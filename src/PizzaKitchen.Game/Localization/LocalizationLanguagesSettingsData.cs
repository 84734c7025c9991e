namespace PizzaKitchen.Game.Localization;

/// <summary>The app's language settings as "Localization/Settings/LanguagesSettings.json" stores them.</summary>
public sealed class LocalizationLanguagesSettingsData
{
    public string DefaultLanguageCode { get; set; } = "";
    /// <summary>True: every start takes the detected language. False: only the first one does.</summary>
    public bool AutoDetectLanguage { get; set; }
    /// <summary>The codes that have a text table.</summary>
    public List<string> SupportedLanguages { get; set; } = new();
}
