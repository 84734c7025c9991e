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
        var locale = new SystemLocaleService(() => CultureInfo.GetCultureInfo(culture));
        Assert.Equal((identifier, code), (locale.LanguageIdentifier, locale.LanguageCode));
        var copy = FixedLocaleService.FromCulture(CultureInfo.GetCultureInfo(culture));
        Assert.Equal((identifier, code), (copy.LanguageIdentifier, copy.LanguageCode));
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
