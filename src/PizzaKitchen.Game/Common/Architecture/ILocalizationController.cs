using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>The text service: texts of dotted keys in the current language, and the language itself.</summary>
public interface ILocalizationController
{
    /// <summary>Raised with the new code each time the language is set (also to the same one).</summary>
    event Action<string> OnLocalizationChange;

    /// <summary>The app's fallback language.</summary>
    string DefaultLanguageCode { get; }

    /// <summary>The code the remote configuration picks its per-language entries by.</summary>
    string CurrentRawLanguageCode { get; }

    /// <summary>The code of the loaded text table.</summary>
    string CurrentLanguageCode { get; }

    bool IsArabic { get; }

    bool IsHindi { get; }

    /// <summary>The language the device asks for among the app's languages, whatever is shown now.</summary>
    string GetLanguageCode();

    /// <summary>Sets the language; an unsupported code sets the detected one.</summary>
    void LocalizationChange(string languageCode, bool isManual = false);

    bool HasText(string key);

    /// <summary>The text of a key; <paramref name="origin"/> asks for the plain Unicode form where the table keeps one.</summary>
    string GetText(string key, bool origin = false);

    /// <summary>The current language's template of a key, or null.</summary>
    Template? GetSceneObject(string key);
}
