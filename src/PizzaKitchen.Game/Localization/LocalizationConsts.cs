using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Localization;

/// <summary>Names the localization reads and writes.</summary>
public static class LocalizationConsts
{
    public const string SavedLanguageCodePrefs = PrefsKeys.SavedLanguageCode;
    public const string SavedLanguageIsManualPrefs = PrefsKeys.SavedLanguageIsManual;
    public const string LanguagesSettingsFile = "Localization/Settings/LanguagesSettings.json";
    public const string ConnectionSettingsFile = "Localization/Settings/ConnectionSettings.json";
    public const string TextLocalizationFolder = "Localization/Text";
    /// <summary>Templates of per-language objects live under this folder, then the code, then the key.</summary>
    public const string SceneObjectsTemplatesFolder = "Localization";
    public const string OriginLocalizationValuesPrefix = ".Origin";
    public const string HindiLanguageCode = "hi";

    public static readonly IReadOnlyList<string> ArabicLanguageCodes = ["ar", "fa-ir"];
}
