/*
 * Gets the language settings once, when the constructor runs the static Load, and answers its
 * properties from that one object. Load replaces null values before returning, so readers need no
 * null checks.
 */
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Localization;

/// <summary>A read-only copy of the language settings, loaded when it is made.</summary>
public sealed class LocalizationLanguagesSettings
{
    public const string FallbackLanguageCode = "en";

    private readonly LocalizationLanguagesSettingsData _data;

    public LocalizationLanguagesSettings(FileManager fileManager, EngineLog log) => _data = Load(fileManager, log);

    public string DefaultLanguageCode => _data.DefaultLanguageCode;
    public bool AutoDetectLanguage => _data.AutoDetectLanguage;
    /// <summary>
    /// A view of the loaded list itself, not a copy.
    /// </summary>
    public IReadOnlyList<string> SupportedLanguages => _data.SupportedLanguages;

    /// <summary>The settings resource; without one the app speaks English only and detects at every start.</summary>
    public static LocalizationLanguagesSettingsData Load(FileManager fileManager, EngineLog log)
    {
        var data = fileManager.LoadFromResources<LocalizationLanguagesSettingsData>(LocalizationConsts.LanguagesSettingsFile);
        if (data == null)
        {
            log.Warning($"No language settings in {LocalizationConsts.LanguagesSettingsFile}: " +
                        $"using \"{FallbackLanguageCode}\" only, detected at every start.");
            // The default code is also the one supported language, so a lookup of the default in
            // the list succeeds.
            return new LocalizationLanguagesSettingsData
            {
                DefaultLanguageCode = FallbackLanguageCode,
                AutoDetectLanguage = true,
                SupportedLanguages = [FallbackLanguageCode],
            };
        }
        // Nulls in loaded data become "" and an empty list, not "en": the fallback language
        // applies only when the whole object is null.
        data.DefaultLanguageCode ??= "";
        data.SupportedLanguages ??= new List<string>();
        return data;
    }
}
