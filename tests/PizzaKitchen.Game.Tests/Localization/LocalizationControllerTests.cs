/*
 * Tests the text service over tables and settings that LocalizationRig writes to a temporary
 * folder. A test writes its files first, calls Start with a device locale, and then checks texts,
 * saved preferences, reported properties and log lines. Much of it is about fallbacks: missing
 * keys, missing settings, missing tables and unsupported codes each lead to a defined language or
 * an empty text, and most leave a trace in a log.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.Tests.Localization;

public class LocalizationControllerTests
{
    /// <summary>
    /// The colour part of a recorded debug line, which has the form "TAG:message|RRGGBB".
    /// </summary>
    private const string Red = "FF0000";

    /// <summary>
    /// The tables differ on purpose. Both have an ".Origin" entry for Exit.Body, but only Hindi may
    /// read it; the Hindi Name has no such entry, and Blank exists with an empty text.
    /// </summary>
    private static LocalizationRig HindiRig() => new LocalizationRig()
        .WriteSettings("en", false, "en", "hi")
        .WriteTable("en", ("Exit.Body", "Leave?"), ("Exit.Body.Origin", "never read"), ("Name", "Wolfie"))
        .WriteTable("hi", ("Exit.Body", "glyph form"), ("Exit.Body.Origin", "plain Unicode"), ("Name", "glyph name"), ("Blank", ""));

    [Theory]
    [InlineData("en", "Exit.Body", false, "Leave?")]
    [InlineData("en", "Exit.Body", true, "Leave?")]
    [InlineData("hi", "Exit.Body", false, "glyph form")]
    [InlineData("hi", "Exit.Body", true, "plain Unicode")]
    public void The_origin_flag_reads_the_plain_entry_in_hindi_only(string language, string key, bool origin, string expected)
    {
        using var rig = HindiRig();
        var l10n = rig.Start(language, language);
        Assert.Equal(expected, l10n.GetText(key, origin));
        // No debug line may appear, so none of these lookups went through a missing key.
        Assert.Empty(rig.DebugLines);
    }

    [Fact]
    public void A_missing_key_is_empty_and_writes_both_red_lines_an_empty_text_only_the_second()
    {
        using var rig = HindiRig();
        var l10n = rig.Start("hi", "hi");
        Assert.Equal("", l10n.GetText("Name", origin: true));
        // The origin flag turned the key into "Name.Origin", which the table lacks. The service
        // does not fall back to the plain "Name" entry, and it writes the missing line before the
        // empty one.
        Assert.Equal(["COMMON:Missing text with key: Name.Origin|" + Red, "COMMON:Empty localized text with key: Name.Origin, languageCode: hi|" + Red], rig.DebugLines);

        rig.DebugLines.Clear();
        Assert.Equal("", l10n.GetText("Blank"));
        Assert.Equal(["COMMON:Empty localized text with key: Blank, languageCode: hi|" + Red], rig.DebugLines);
        // HasText asks whether the key exists, not whether its text has content.
        Assert.True(l10n.HasText("Blank"));
        Assert.False(l10n.HasText("Nope"));
    }

    [Fact]
    public void Missing_settings_mean_english_only_detected_at_every_start_and_are_logged()
    {
        // A Russian table is written but no settings file, so the table alone does not make "ru" a
        // supported language, neither at the start nor for the manual change below.
        using var rig = new LocalizationRig().WriteTable("en", ("Name", "Wolfie")).WriteTable("ru", ("Name", "Волчик"));
        var l10n = rig.Start("ru_RU", "ru");
        Assert.Equal("en", l10n.CurrentLanguageCode);
        Assert.Equal("en", l10n.DefaultLanguageCode);
        Assert.Contains(rig.Warnings, w => w.Contains(LocalizationConsts.LanguagesSettingsFile));
        l10n.LocalizationChange("ru", isManual: true);
        Assert.Equal("en", l10n.CurrentLanguageCode);
        Assert.Equal("Wolfie", l10n.GetText("Name"));
    }

    [Fact]
    public void A_missing_table_shows_the_default_one_and_without_that_every_text_is_empty()
    {
        using var rig = new LocalizationRig().WriteSettings("en", false, "en", "ru").WriteTable("en", ("Name", "Wolfie"));
        var l10n = rig.Start("ru_RU", "ru");
        // The code moves to "en" together with the table and is saved that way, so the service
        // does not claim a language whose texts it lacks.
        Assert.Equal("en", l10n.CurrentLanguageCode);
        Assert.Equal("Wolfie", l10n.GetText("Name"));
        Assert.Equal("en", rig.Prefs.GetString(LocalizationConsts.SavedLanguageCodePrefs, ""));
        Assert.Contains(rig.Warnings, w => w.Contains("\"ru\"") && w.Contains("default \"en\""));

        // With the default table gone too, a new run has nothing to fall back on. Start still
        // succeeds, and lookups return empty texts.
        File.Delete(Path.Combine(rig.Resources, "Localization", "Text", "en.json"));
        l10n = rig.Start("ru_RU", "ru");
        Assert.Equal("", l10n.GetText("Name"));
        Assert.Contains(rig.Warnings, w => w.Contains("every text is empty"));
        // Start begins a fresh debug log, so these are just the missing and the empty line of the
        // one lookup above.
        Assert.Equal(2, rig.DebugLines.Count);
    }

    [Fact]
    public void A_change_saves_the_code_reports_it_and_tells_subscribers_in_order()
    {
        using var rig = new LocalizationRig().WriteSettings("en", false, "en", "ru").WriteTable("en").WriteTable("ru");
        var l10n = rig.Start();
        Assert.Equal("en", rig.Analytics.Values[AnalyticsUserPropertyId.Language]);
        var heard = new List<string>();
        l10n.OnLocalizationChange += c => heard.Add("first " + c);
        // Also reads the service's own code: "second ru ru" shows that it was updated before
        // subscribers were told.
        l10n.OnLocalizationChange += c => heard.Add("second " + c + " " + l10n.CurrentLanguageCode);

        l10n.LocalizationChange("ru");
        Assert.Equal(["first ru", "second ru ru"], heard);
        Assert.Equal("ru", rig.Analytics.Values[AnalyticsUserPropertyId.Language]);
        Assert.Equal("ru", rig.Prefs.GetString(LocalizationConsts.SavedLanguageCodePrefs, ""));
        // The change was made without the manual mark, so the flag stays 0.
        Assert.Equal(0, rig.Prefs.GetInt(LocalizationConsts.SavedLanguageIsManualPrefs, 0));
    }

    [Fact]
    public void A_manual_change_to_an_unsupported_code_loads_the_detected_language_and_still_sets_the_flag()
    {
        using var rig = new LocalizationRig().WriteSettings("en", false, "en", "ru").WriteTable("en").WriteTable("ru");
        var l10n = rig.Start("ru_RU", "ru");
        // Moves away from the detected "ru" first. Otherwise the result below could not tell a new
        // detection from simply keeping the current language.
        l10n.LocalizationChange("en");
        l10n.LocalizationChange("fr", isManual: true);
        Assert.Equal("ru", l10n.CurrentLanguageCode);
        Assert.Equal(1, rig.Prefs.GetInt(LocalizationConsts.SavedLanguageIsManualPrefs, 0));
    }

    [Fact]
    public void Scene_objects_come_from_the_current_languages_templates_and_a_missing_one_is_an_error()
    {
        using var rig = new LocalizationRig().WriteSettings("en", false, "en", "ru").WriteTable("en").WriteTable("ru");
        var l10n = rig.Start();
        var flag = new Template("Flag", _ => { });
        // The registered name has the language code in it, so "Menu/Flag" is found only while "ru"
        // is current. Nothing is registered for "en", which gives null and a logged error.
        rig.World.Templates.Register("Localization/ru/Menu/Flag", flag);
        l10n.LocalizationChange("ru");
        Assert.Same(flag, l10n.GetSceneObject("Menu/Flag"));

        rig.ExpectErrors();
        l10n.LocalizationChange("en");
        Assert.Null(l10n.GetSceneObject("Menu/Flag"));
        var error = Assert.Single(rig.World.Log.Errors);
        Assert.Contains("'Menu/Flag'", error.Message);
        Assert.Contains("'en'", error.Message);
    }
}
