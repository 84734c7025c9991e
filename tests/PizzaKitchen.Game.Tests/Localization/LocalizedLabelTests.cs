/*
 * Puts a localized text label into a small test world, changes the language and checks the text,
 * alignment, size limit and visible character count the label ends up with. xUnit makes a new
 * instance of the class for each test case, so the rig is not shared: the field initializer writes
 * settings and tables, the constructor starts the rig and Dispose ends it. Label builds one label
 * of the wanted localization type, and L10n changes the language afterwards. Assertions read the
 * label directly, with world ticks run in between only where the end-line dots count over time.
 */
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.Tests.Localization;

public sealed class LocalizedLabelTests : IDisposable
{
    /// <summary>
    /// The Arabic table has no Wait, Bold or Stairs, and Broken exists in Arabic alone, so a test
    /// has to pick a key its languages hold. The closing tag of Broken lacks its final bracket on
    /// purpose.
    /// </summary>
    private readonly LocalizationRig _rig = new LocalizationRig()
        .WriteSettings("en", false, "en", "ru", "ar")
        .WriteTable("en", ("Title", "Pizza"), ("Wait", "Loading"), ("Bold", "<b>Go</b>"), ("Stairs", "AB C"))
        .WriteTable("ru", ("Title", "Пицца"), ("Wait", "Загрузка"), ("Bold", "<b>Да</b>"), ("Stairs", "АБ В"))
        .WriteTable("ar", ("Title", "بيتزا"), ("Broken", "<b>بيتزا</b"));

    private ILocalizationController L10n => _rig.Controller;

    public LocalizedLabelTests() => _rig.Start();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The label and its localization are created inside the Build callback and handed out through
    /// captured variables, which is why both start as null. setUp runs last in that callback, so
    /// the values it sets are in place before Build returns and the test reads the label.
    /// </summary>
    private (T Localized, TextLabel Label) Label<T>(string key, Action<T, TextLabel>? setUp = null) where T : LocalizationLabel, new()
    {
        T localized = null!;
        TextLabel label = null!;
        _rig.Build(root =>
        {
            label = root.AddComponent<TextLabel>();
            localized = label.AddLocalization<T>(key);
            setUp?.Invoke(localized, label);
        });
        return (localized, label);
    }

    [Fact]
    public void A_label_disabled_during_a_change_keeps_its_text_and_catches_up_when_enabled()
    {
        var (_, label) = Label<LocalizationLabel>("Title");
        Assert.Equal("Pizza", label.Text);
        label.GameObject.SetActive(false);
        // The inactive object must still read Pizza after this change; enabling it has to fetch
        // the Russian text without a further change. The later switch to English shows that the
        // label follows changes again.
        L10n.LocalizationChange("ru");
        Assert.Equal("Pizza", label.Text);
        label.GameObject.SetActive(true);
        Assert.Equal("Пицца", label.Text);
        L10n.LocalizationChange("en");
        Assert.Equal("Pizza", label.Text);
    }

    /// <summary>
    /// With the flag on, the side follows the language both ways: an authored Right becomes Left in
    /// English, and an authored Left becomes Right in Arabic. Center has no side to swap and stays.
    /// With the flag off the authored side stays, yet RightToLeft is still true for Arabic.
    /// </summary>
    [Theory]
    [InlineData(true, HorizontalAlignment.Right, "en", HorizontalAlignment.Left, false)]
    [InlineData(true, HorizontalAlignment.Left, "ar", HorizontalAlignment.Right, true)]
    [InlineData(true, HorizontalAlignment.Center, "ar", HorizontalAlignment.Center, true)]
    [InlineData(true, HorizontalAlignment.Left, "en", HorizontalAlignment.Left, false)]
    [InlineData(false, HorizontalAlignment.Left, "ar", HorizontalAlignment.Left, true)]
    [InlineData(false, HorizontalAlignment.Right, "en", HorizontalAlignment.Right, false)]
    public void Alignment_follows_the_reading_direction_only_when_asked(bool arabicAlignment, HorizontalAlignment authored, string language,
        HorizontalAlignment expected, bool rightToLeft)
    {
        var (_, label) = Label<LocalizationLabel>("Title", (l, t) =>
        {
            l.IsArabicAlligment = arabicAlignment;
            t.HorizontalAlignment = authored;
            // Top is set so that the assertion can show a horizontal change leaves the vertical
            // alignment alone.
            t.VerticalAlignment = VerticalAlignment.Top;
        });
        L10n.LocalizationChange(language);
        Assert.Equal((expected, VerticalAlignment.Top, rightToLeft), (label.HorizontalAlignment, label.VerticalAlignment, label.RightToLeft));
    }

    [Fact]
    public void An_arabic_text_with_unbalanced_tags_is_shown_and_logged_once()
    {
        // The language changes before the label is built because the key Broken is found in the
        // Arabic table alone.
        L10n.LocalizationChange("ar");
        var (_, label) = Label<LocalizationLabel>("Broken");
        Assert.Equal("<b>\uFE91\uFEF4\uFE98\uFEB0\uFE8D</b", label.Text); // shaped (zain joins nothing after it), tag kept
        // Assert.Single with an expected value demands exactly one equal line, so a second log of
        // the same mismatch fails the test. The line has the form TAG:message|RRGGBB, here in
        // black.
        Assert.Single(_rig.DebugLines, "COMMON:" + LocalizationLabel.TagsMismatchMessage + "|000000");
    }

    [Fact]
    public void A_language_without_settings_of_its_own_gets_the_size_limit_the_label_was_made_with()
    {
        var (_, label) = Label<LocalizationLabel>("Title", (l, t) =>
        {
            // The limit of 90 is set on the label itself, while only ru gets an entry of its own,
            // 60. Going en, ru, en must give 90, 60, 90, so the label has to remember its own
            // limit before it applies the entry.
            t.MaxFontSize = 90f;
            l.CustomParams.Add(new CustomRichTextParams("ru", 60f));
        });
        Assert.Equal(90f, label.MaxFontSize);
        L10n.LocalizationChange("ru");
        Assert.Equal(60f, label.MaxFontSize);
        L10n.LocalizationChange("en");
        Assert.Equal(90f, label.MaxFontSize);
    }

    /// <summary>
    /// A side made of spaces counts as blank just like an empty one: it adds neither a sprite nor
    /// the space that would separate it from the text.
    /// </summary>
    [Theory]
    [InlineData("star", "star", "<sprite name=\"star\"> Pizza <sprite name=\"star\">")]
    [InlineData("  ", "heart", "Pizza <sprite name=\"heart\">")]
    [InlineData("star", "", "<sprite name=\"star\"> Pizza")]
    public void Border_sprites_frame_the_text_and_a_blank_side_adds_nothing(string left, string right, string expected)
    {
        var (_, label) = Label<LocalizationLabelWithBorderSprites>("Title", (l, _) => { l.LeftSymbol = left; l.RightSymbol = right; });
        Assert.Equal(expected, label.Text);
    }

    [Theory]
    [InlineData("Wait", "Loading...", 7)]
    [InlineData("Bold", "<b>Go</b>...", 2)] // tags are not printed, so they do not count
    public void End_line_dots_count_up_every_half_second_from_the_printed_text(string key, string text, int printed)
    {
        var (_, label) = Label<LocalizationLabelWithEndLineAnimation>(key);
        Assert.Equal(text, label.Text);
        var seen = new List<int>();
        for (int step = 0; step < 6; step++)
        {
            // The count is read before the 30 ticks of each step, so the first sample is the state
            // before any tick. For Loading the samples are 7, 8, 9, 10, 7, 8: none to three dots,
            // then round again.
            seen.Add(label.MaxVisibleCharacters);
            _rig.World.Tick();
            for (int tick = 1; tick < 30; tick++) _rig.World.Tick();
        }
        Assert.Equal([printed, printed + 1, printed + 2, printed + 3, printed, printed + 1], seen);
    }

    [Fact]
    public void End_line_dots_restart_with_the_new_text_after_a_change()
    {
        var (_, label) = Label<LocalizationLabelWithEndLineAnimation>("Wait");
        // One tick more than the 30 of a step, so exactly one dot has appeared: 7 letters and 1
        // dot make 8.
        for (int tick = 0; tick < 31; tick++) _rig.World.Tick();
        Assert.Equal(8, label.MaxVisibleCharacters);
        L10n.LocalizationChange("ru");
        // This 8 is not the old count carried over: Загрузка has eight letters, so no dot shows
        // yet. After another 31 ticks the first dot makes it 9.
        Assert.Equal(("Загрузка...", 8), (label.Text, label.MaxVisibleCharacters));
        for (int tick = 0; tick < 31; tick++) _rig.World.Tick();
        Assert.Equal(9, label.MaxVisibleCharacters);
    }

    [Fact]
    public void Stairs_decorate_letters_in_pattern_order_skip_blanks_and_write_offsets_with_a_point()
    {
        // German writes decimals with a comma, so an offset formatted with the current culture
        // would come out as 0,5 and break the tag. The former culture is put back in finally, even
        // when the assertion fails, so that later tests don't run in German.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var (_, label) = Label<StairsLocalizationLabel>("Stairs", (l, _) =>
                l.TitlePattern.AddRange([new CharacterInfo(Color.Red, 0.5f), new CharacterInfo(new Color(0f, 0.5f, 1f), -12.25f)]));
            // Two entries serve three letters: A takes the first, B the second and C the first
            // again. The space takes none, or C would have been given the second. The green part
            // 0.5 is 127.5 of 255 and is written as 80, which is 128.
            Assert.Equal(
                "<voffset=0.5><color=#FF0000>A</color></voffset><voffset=-12.25><color=#0080FF>B</color></voffset> " +
                "<voffset=0.5><color=#FF0000>C</color></voffset>", label.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void An_empty_stairs_pattern_decorates_nothing()
    {
        // No setUp is passed, so TitlePattern has no entry to go round; the text must come out
        // untouched, without empty tags.
        var (_, label) = Label<StairsLocalizationLabel>("Stairs");
        Assert.Equal("AB C", label.Text);
    }
}
