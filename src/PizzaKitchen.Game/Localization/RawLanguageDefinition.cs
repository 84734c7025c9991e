/*
 * Tells the base detection which codes count as supported by searching a fixed list, and names
 * English as the default.
 */
using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Game.Localization;

/// <summary>Detection over the fixed list of codes the remote configuration knows.</summary>
public sealed class RawLanguageDefinition(ILocaleService locale) : AbstractLanguageDefinition(locale)
{
    public static readonly IReadOnlyList<string> SupportedRawLanguageCodes =
    [
        "ru", "uk", "be", "kk", "en", "en-gb", "en-ca", "ar", "de", "es", "es-mx", "es-cl", "fr", "fr-ca", "hi",
        "id", "it", "ja", "ko", "ms", "pl", "pt", "pt-br", "th", "tr", "vi", "zh", "zh-tw", "he",
    ];

    public override string DefaultLanguageCode => "en";

    /// <summary>
    /// The comparison is exact and case-sensitive: "en-gb" is found, "en-GB" is not.
    /// </summary>
    public override bool IsLanguageSupported(string languageCode) => SupportedRawLanguageCodes.Contains(languageCode);
}
