using Newtonsoft.Json;

namespace PizzaKitchen.Game.Localization;

/// <summary>One text table: the texts of dotted keys in one language, as stored (rich text).</summary>
public sealed class LocalizationLanguage
{
    [JsonConstructor]
    public LocalizationLanguage(string languageCode, Dictionary<string, string>? textValues)
    {
        LanguageCode = languageCode ?? "";
        TextValues = textValues == null
            ? new Dictionary<string, string>(StringComparer.Ordinal)
            : new Dictionary<string, string>(textValues, StringComparer.Ordinal);
    }

    public string LanguageCode { get; }
    public IReadOnlyDictionary<string, string> TextValues { get; }
}
