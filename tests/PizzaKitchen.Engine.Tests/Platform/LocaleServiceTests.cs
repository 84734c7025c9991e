using System.Globalization;
using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Engine.Tests.Platform;

public class LocaleServiceTests
{
    [Theory]
    [InlineData("pt-BR", "pt-BR", "pt")]
    [InlineData("es-US", "es-US", "es")]
    [InlineData("zh-Hant-TW", "zh-Hant-TW", "zh")]
    [InlineData("ru", "ru", "ru")]
    // The invariant culture (LANG=C, POSIX) names no language at all.
    [InlineData("", "", "")]
    public void The_system_locale_reports_the_culture_name_and_its_two_letter_code(string culture, string identifier, string code)
    {
        var locale = new SystemLocaleService(() => CultureInfo.GetCultureInfo(culture), _ => null);
        Assert.Equal((identifier, code), (locale.LanguageIdentifier, locale.LanguageCode));
        var copy = FixedLocaleService.FromCulture(CultureInfo.GetCultureInfo(culture));
        Assert.Equal((identifier, code), (copy.LanguageIdentifier, copy.LanguageCode));
    }

    [Theory]
    [InlineData("", "", "ru_RU.UTF-8", "ru-RU")]
    [InlineData("", "pt_BR.UTF-8", "en_US.UTF-8", "pt-BR")]
    [InlineData("", "", "C", "")]
    [InlineData("C.UTF-8", "", "ru_RU.UTF-8", "")]
    [InlineData("", "", "", "")]
    public void An_empty_locale_variable_is_skipped_as_posix_says(string lcAll, string lcMessages, string lang, string identifier)
    {
        // .NET gives the invariant culture as soon as one variable is set but empty; the rest still count.
        var env = new Dictionary<string, string> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        var locale = new SystemLocaleService(() => CultureInfo.InvariantCulture, name => env.GetValueOrDefault(name));
        Assert.Equal(identifier, locale.LanguageIdentifier);
    }

    [Fact]
    public void The_system_locale_follows_the_current_ui_culture_and_a_world_starts_with_none()
    {
        var before = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("uk-UA");
            Assert.Equal(("uk-UA", "uk"), (new SystemLocaleService().LanguageIdentifier, new SystemLocaleService().LanguageCode));
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }

        var world = new World();
        Assert.Equal(("", ""), (world.Locale.LanguageIdentifier, world.Locale.LanguageCode));
        world.Locale = new FixedLocaleService("pt_BR", "pt");
        Assert.Equal("pt_BR", world.Locale.LanguageIdentifier);
    }
}
