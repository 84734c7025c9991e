using System.Globalization;

namespace PizzaKitchen.Engine.Platform;

/// <summary>
/// A locale that says what it was told: the headless host's (no language until a test sets one)
/// and any test that needs a device language, in whatever form a system might write it ("pt_BR").
/// </summary>
public sealed class FixedLocaleService : ILocaleService
{
    public FixedLocaleService(string identifier = "", string code = "") => Set(identifier, code);

    public string LanguageIdentifier { get; private set; } = "";
    public string LanguageCode { get; private set; } = "";

    public void Set(string identifier, string code)
    {
        LanguageIdentifier = identifier ?? "";
        LanguageCode = code ?? "";
    }

    /// <summary>The values a system with this culture reports (none for the invariant culture).</summary>
    public static FixedLocaleService FromCulture(CultureInfo culture) =>
        new(SystemLocaleService.IdentifierOf(culture), SystemLocaleService.CodeOf(culture));
}
