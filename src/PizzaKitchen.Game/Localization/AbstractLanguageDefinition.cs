using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Game.Localization;

/// <summary>Picks a language code from the device locale within a list of supported codes.</summary>
public abstract class AbstractLanguageDefinition
{
    private readonly ILocaleService _locale;

    protected AbstractLanguageDefinition(ILocaleService locale) => _locale = locale ?? throw new ArgumentNullException(nameof(locale));

    /// <summary>The code given when the device asks for nothing supported.</summary>
    public abstract string DefaultLanguageCode { get; }

    /// <summary>Whether a normalised code (lower case, "-" between parts) is one of the list's.</summary>
    public abstract bool IsLanguageSupported(string languageCode);

    /// <summary>The device language with its region ("pt-br"); the regional variants the tables name are mapped to them.</summary>
    public virtual string GetLanguageWithDialect()
    {
        var id = (_locale.LanguageIdentifier ?? "").ToLowerInvariant().Replace('_', '-');
        if (id == "es-us") return "es-mx";
        if (id == "zh-hk" || id.Contains("zh-hant", StringComparison.Ordinal)) return "zh-tw";
        return id;
    }

    /// <summary>The device language code, with the old and odd codes some systems report mapped to today's.</summary>
    public virtual string GetLanguage()
    {
        var code = (_locale.LanguageCode ?? "").ToLowerInvariant();
        return code switch
        {
            "ua" => "uk",
            "iw" => "he",
            "in" => "id",
            _ => code,
        };
    }

    /// <summary>The dialect when supported, else the language when supported, else the default.</summary>
    public string GetLanguageCode()
    {
        var dialect = GetLanguageWithDialect();
        if (!string.IsNullOrEmpty(dialect) && IsLanguageSupported(dialect)) return dialect;
        var language = GetLanguage();
        if (!string.IsNullOrEmpty(language) && IsLanguageSupported(language)) return language;
        return DefaultLanguageCode;
    }
}
