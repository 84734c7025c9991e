/*
 * Checks which language wins when the game is started again: the saved one, the device's or the
 * one given by the start flag. Run starts a game on the folder, lets the test act in it, and
 * returns the current code, the saved code, the manual mark and the reported language. Runs share
 * nothing but the folder, so whatever carries over was saved there.
 */
using System.Globalization;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.Tests.Localization;

/// <summary>Runs of the real game, one after another on one data folder, on devices of changing languages.</summary>
public class LanguageRestartTests
{
    private static (string Code, string Saved, bool Manual, string Reported) Run(string folder, string culture, string? language = null,
        Action<ILocalizationController>? play = null)
    {
        using var game = new GameRig(dataFolder: folder, language: language,
            beforeStart: world => world.Locale = FixedLocaleService.FromCulture(CultureInfo.GetCultureInfo(culture)));
        var l10n = game.Resolve<ILocalizationController>();
        // Read before play runs, so a change made there does not show in the returned value.
        var reported = game.Resolve<AnalyticsUserProperties>().Values[AnalyticsUserPropertyId.Language];
        play?.Invoke(l10n);
        var prefs = game.Resolve<PizzaKitchen.Engine.Storage.PreferencesStore>();
        // The "?" would show that no code was saved at all.
        return (l10n.CurrentLanguageCode, prefs.GetString(LocalizationConsts.SavedLanguageCodePrefs, "?"),
            prefs.GetInt(LocalizationConsts.SavedLanguageIsManualPrefs, 0) != 0, reported);
    }

    [Fact]
    public void The_first_start_detects_and_later_starts_keep_the_last_language_set()
    {
        using var folder = new TempFolder();
        // The language property holds the device's language until the player changes it in a run.
        Assert.Equal(("ru", "ru", false, "ru"), Run(folder.Path, "ru-RU"));
        // The saved "ru" wins over the English device, but the reported property follows the
        // device.
        Assert.Equal(("ru", "ru", false, "en"), Run(folder.Path, "en-US"));
        Run(folder.Path, "en-US", play: l10n => l10n.LocalizationChange("en", isManual: true));
        Assert.Equal(("en", "en", true, "ru"), Run(folder.Path, "ru-RU"));
    }

    [Fact]
    public void The_language_flag_is_kept_like_a_change_without_the_manual_mark()
    {
        using var folder = new TempFolder();
        Assert.Equal(("en", "en", false, "ru"), Run(folder.Path, "ru-RU", language: "en"));
        Assert.Equal(("en", "en", false, "ru"), Run(folder.Path, "ru-RU"));
        // A flag also replaces the language saved by earlier runs: "en" was kept until here.
        Assert.Equal(("ru", "ru", false, "en"), Run(folder.Path, "en-US", language: "ru"));
    }

    [Theory]
    [InlineData("xx", "ru-RU", "ru", "ru")]
    [InlineData("ar", "nl-NL", "en", "nl")]
    public void An_unsupported_language_flag_falls_to_detection(string flag, string culture, string expected, string device)
    {
        using var folder = new TempFolder();
        // The unsupported flag is not saved: the detected language is, and for nl-NL that is the
        // default "en", while the property reports "nl".
        Assert.Equal((expected, expected, false, device), Run(folder.Path, culture, language: flag));
    }
}
