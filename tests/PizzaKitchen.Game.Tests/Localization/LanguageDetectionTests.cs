/*
 * Covers how the first language is chosen from the device's locale, at three levels. The whole
 * game is started with a fixed culture, RawLanguageDefinition is asked directly, and the text
 * service is started over settings and tables written by LocalizationRig. Two codes are compared
 * throughout: the current one, which must be a language the app supports, and the raw one, which
 * maps the device's locale onto the remote list and may name a language the app lacks.
 */
using System.Globalization;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.Tests.Localization;

public class LanguageDetectionTests
{
    // The shipped settings ("en", "ru"), on a first start, through the real composition root.
    [Theory]
    [InlineData("ru-RU", "ru")]
    [InlineData("uk-UA", "ru")]
    [InlineData("be-BY", "ru")]
    [InlineData("en-GB", "en")]
    [InlineData("nl-NL", "en")]
    [InlineData("", "en")] // LANG=C: the invariant culture names no language
    public void A_first_start_takes_the_device_language_among_the_apps_own(string culture, string expected)
    {
        // The locale is replaced before the start, because the language is already chosen when the
        // rig hands the game over.
        using var game = new GameRig(beforeStart: world => world.Locale = FixedLocaleService.FromCulture(CultureInfo.GetCultureInfo(culture)));
        var localization = game.Resolve<ILocalizationController>();
        Assert.Equal(expected, localization.CurrentLanguageCode);
        Assert.Equal(expected, localization.GetLanguageCode());
    }

    [Theory]
    [InlineData("pt_BR", "pt", "pt-br")]
    [InlineData("es_US", "es", "es-mx")]
    [InlineData("es_ES", "es", "es")]
    [InlineData("zh_HK", "zh", "zh-tw")]
    [InlineData("zh_Hant_TW", "zh", "zh-tw")]
    [InlineData("zh-Hans-CN", "zh", "zh")]
    [InlineData("", "iw", "he")]
    [InlineData("", "in", "id")]
    [InlineData("", "ua", "uk")]
    [InlineData("EN_gb", "en", "en-gb")]
    [InlineData("nl_NL", "nl", "en")]
    [InlineData("", "", "en")]
    public void The_raw_code_maps_regional_and_old_codes_onto_the_remote_list(string identifier, string code, string expected) =>
        Assert.Equal(expected, new RawLanguageDefinition(new FixedLocaleService(identifier, code)).GetLanguageCode());

    /// <summary>
    /// For zh_HK the dialect is "zh-tw": it is taken when supported, otherwise "zh", otherwise the
    /// default "en". A be_BY device gets "en" here although "uk" is supported, while the first test
    /// shows it gets "ru" where the app has that.
    /// </summary>
    [Theory]
    [InlineData("uk_UA", "uk", new[] { "en", "ru", "uk" }, "uk")]
    [InlineData("be_BY", "be", new[] { "en", "uk" }, "en")]
    [InlineData("zh_HK", "zh", new[] { "en", "zh" }, "zh")]
    [InlineData("zh_HK", "zh", new[] { "en", "zh-tw" }, "zh-tw")]
    [InlineData("zh_HK", "zh", new[] { "en", "ru" }, "en")]
    [InlineData("pt_BR", "pt", new[] { "en", "pt" }, "pt")]
    public void App_detection_prefers_the_dialect_then_the_language_then_the_default(string identifier, string code, string[] supported, string expected)
    {
        using var rig = new LocalizationRig().WriteSettings("en", true, supported);
        // Every supported language needs its table, since a language without one falls back to the
        // default and would hide what was detected.
        foreach (var language in supported) rig.WriteTable(language, ("Key", language));
        Assert.Equal(expected, rig.Start(identifier, code).CurrentLanguageCode);
    }

    [Fact]
    public void The_raw_code_follows_the_device_until_the_player_picks_a_language_then_the_pick()
    {
        using var rig = new LocalizationRig().WriteSettings("en", false, "en", "ru", "hi", "ar").WriteTable("en").WriteTable("ru").WriteTable("hi").WriteTable("ar");
        var l10n = rig.Start("pt_BR", "pt");
        // Portuguese is not supported, so the app shows "en" while the raw code still names the
        // device's "pt-br".
        Assert.Equal("en", l10n.CurrentLanguageCode);
        Assert.Equal("pt-br", l10n.CurrentRawLanguageCode);

        l10n.LocalizationChange("hi", isManual: true);
        Assert.Equal("hi", l10n.CurrentRawLanguageCode);
        Assert.True(l10n.IsHindi);
        // This change carries no manual mark, yet the raw code moves on to "ar" and does not
        // return to the device's "pt-br".
        l10n.LocalizationChange("ar");
        Assert.Equal("ar", l10n.CurrentRawLanguageCode);
        Assert.True(l10n.IsArabic);
        Assert.False(l10n.IsHindi);
    }

    [Fact]
    public void With_the_manual_flag_a_language_outside_the_remote_list_reads_as_the_settings_default()
    {
        using var rig = new LocalizationRig().WriteSettings("en", false, "en", "xx").WriteTable("en").WriteTable("xx");
        var l10n = rig.Start("xx_XX", "xx");
        Assert.Equal("xx", l10n.CurrentLanguageCode);
        // The raw code comes from the device here and from the player's pick after the change
        // below. Both are "xx", which is not on the remote list, so both read as "en".
        Assert.Equal("en", l10n.CurrentRawLanguageCode);
        l10n.LocalizationChange("xx", isManual: true);
        Assert.Equal("en", l10n.CurrentRawLanguageCode);
    }
}
