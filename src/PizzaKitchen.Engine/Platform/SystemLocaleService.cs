using System.Globalization;

namespace PizzaKitchen.Engine.Platform;

/// <summary>
/// The desktop's locale: the user-interface culture of the process, which .NET takes from
/// LC_ALL, then LC_MESSAGES, then LANG. Read on every call, so a culture set later is seen.
/// </summary>
public sealed class SystemLocaleService : ILocaleService
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private readonly Func<CultureInfo> _culture;
    private readonly Func<string, string?> _environment;

    public SystemLocaleService(Func<CultureInfo>? culture = null, Func<string, string?>? environment = null)
    {
        _culture = culture ?? (() => CultureInfo.CurrentUICulture);
        _environment = environment ?? Environment.GetEnvironmentVariable;
    }

    public string LanguageIdentifier => IdentifierOf(Current());
    public string LanguageCode => CodeOf(Current());

    // LANG=C and POSIX come through as the invariant culture, whose "iv" code is no language.
    private static bool IsNone(CultureInfo culture) => culture.Name.Length == 0;

    public static string IdentifierOf(CultureInfo culture) => IsNone(culture) ? "" : culture.Name;

    public static string CodeOf(CultureInfo culture) => IsNone(culture) ? "" : culture.TwoLetterISOLanguageName;

    // .NET reads a variable that is set but empty (LC_ALL=) as "C"; POSIX skips it and goes on to the next.
    private CultureInfo Current()
    {
        var culture = _culture();
        return IsNone(culture) ? FromEnvironment() ?? culture : culture;
    }

    private CultureInfo? FromEnvironment()
    {
        foreach (var name in LocaleVariables)
        {
            var value = _environment(name);
            if (string.IsNullOrEmpty(value)) continue;
            var id = value.Split('.', '@')[0];
            if (id is "C" or "POSIX" || id.Length == 0) return null;
            try { return CultureInfo.GetCultureInfo(id.Replace('_', '-')); }
            catch (CultureNotFoundException) { return null; }
        }
        return null;
    }
}
