namespace PizzaKitchen.Engine.Platform;

/// <summary>
/// The device language as the system reports it. Both values are empty when the system names no
/// language (the invariant culture, as under LANG=C).
/// </summary>
public interface ILocaleService
{
    /// <summary>The culture name with its region as the system writes it ("pt-BR", "zh-Hant-TW"), or empty.</summary>
    string LanguageIdentifier { get; }

    /// <summary>The two-letter language code ("pt", "zh"), or empty.</summary>
    string LanguageCode { get; }
}
