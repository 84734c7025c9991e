using System.Globalization;

namespace PizzaKitchen.Engine.Platform;

/// <summary>
/// The desktop's locale: the user-interface culture of the process, which .NET takes from
/// LC_ALL, then LC_MESSAGES, then LANG. Read on every call, so a culture set later is seen.
/// </summary>
public sealed class SystemLocaleService : ILocaleService
{
    private readonly Func<CultureInfo> _culture;

    public SystemLocaleService(Func<CultureInfo>? culture = null) => _culture = culture ?? (() => CultureInfo.CurrentUICulture);

    public string LanguageIdentifier => IdentifierOf(_culture());
    public string LanguageCode => CodeOf(_culture());

    // LANG=C and POSIX come through as the invariant culture, whose "iv" code is no language.
    private static bool IsNone(CultureInfo culture) => culture.Name.Length == 0;

    public static string IdentifierOf(CultureInfo culture) => IsNone(culture) ? "" : culture.Name;

    public static string CodeOf(CultureInfo culture) => IsNone(culture) ? "" : culture.TwoLetterISOLanguageName;
}
