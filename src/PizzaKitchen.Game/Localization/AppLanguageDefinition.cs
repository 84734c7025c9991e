using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Game.Localization;

/// <summary>Detection over the app's own languages (the settings' list).</summary>
public sealed class AppLanguageDefinition : AbstractLanguageDefinition
{
    private const string Russian = "ru";
    private readonly LocalizationLanguagesSettings _languagesSettings;

    public AppLanguageDefinition(LocalizationLanguagesSettings languagesSettings, ILocaleService locale) : base(locale) =>
        _languagesSettings = languagesSettings;

    public override string DefaultLanguageCode => _languagesSettings.DefaultLanguageCode;

    public bool AutoDetectLanguage => _languagesSettings.AutoDetectLanguage;

    public override bool IsLanguageSupported(string languageCode) => _languagesSettings.SupportedLanguages.Contains(languageCode);

    /// <summary>
    /// The device language when the app has it, else empty; a Ukrainian or Belarusian device gets
    /// Russian when the app has that and not their own.
    /// </summary>
    public override string GetLanguage()
    {
        var code = base.GetLanguage();
        if ((code == "uk" || code == "be") && !IsLanguageSupported(code) && IsLanguageSupported(Russian)) return Russian;
        return IsLanguageSupported(code) ? code : "";
    }
}
