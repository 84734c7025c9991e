/*
 * Replaces the real text service in tests that need a language but no tables or settings. A
 * language change stores the new code and then raises the event, while texts come back as their
 * keys, so an assertion can name the key itself.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Tests.Localization;

/// <summary>A text service that answers every key with itself and takes any language it is given.</summary>
public sealed class FakeLocalization(string code) : ILocalizationController
{
    public event Action<string> OnLocalizationChange = delegate { };
    public string DefaultLanguageCode => "en";
    public string CurrentRawLanguageCode => CurrentLanguageCode;
    public string CurrentLanguageCode { get; set; } = code;
    public bool IsArabic => CurrentLanguageCode == "ar";
    public bool IsHindi => CurrentLanguageCode == "hi";
    public string GetLanguageCode() => DefaultLanguageCode;

    public void LocalizationChange(string languageCode, bool isManual = false)
    {
        // Stored before the event is raised, so a handler that reads CurrentLanguageCode already
        // sees the new language.
        CurrentLanguageCode = languageCode;
        OnLocalizationChange(languageCode);
    }

    public bool HasText(string key) => true;
    public string GetText(string key, bool origin = false) => key;
    public Template? GetSceneObject(string key) => null;
}
