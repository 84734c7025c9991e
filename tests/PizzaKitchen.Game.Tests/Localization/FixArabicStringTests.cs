using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Tests.Localization;

/// <summary>
/// Words used: بيت (beh, yeh, teh: initial, medial, final), من (meem, noon: initial, final),
/// لا (lam-alef) and سلام (seen, lam-alef, meem). Expected texts are in reading order, as a
/// right-to-left label wants them.
/// </summary>
public class FixArabicStringTests
{
    private const string Bayt = "\uFE91\uFEF4\uFE96", Min = "\uFEE3\uFEE6";

    [Theory]
    // Lines come out c, b, a; the empty one is dropped.
    [InlineData("بيت\nلا\n\nمن", Min + "\n\uFEFB\n" + Bayt)]
    [InlineData("سلام", "\uFEB3\uFEFC\uFEE1")] // lam-alef joins back to seen, nothing joins after it
    [InlineData("بَيْتٌ", Bayt)] // diacritics dropped
    [InlineData("بيت ٣٤", Bayt + " 43")] // Western digits, reversed so the label shows 34
    [InlineData("بيت 12.5", Bayt + " 5.21")]
    [InlineData("بيت Pizza", Bayt + " azziP")] // a Latin run reads left to right once drawn
    [InlineData("(بيت)", ")" + Bayt + "(")] // brackets mirror
    [InlineData("بيت > من", Bayt + " > " + Min)] // only one of the two: no tag fixing
    [InlineData("بيت {0}، من", Bayt + " {0}\u060C " + Min)] // the placeholder survives, the comma stays after it
    [InlineData("{0}،", "{0}\u060C")]
    [InlineData("من <color=#FF0000>بيت</color>", Min + " <color=#FF0000>" + Bayt + "</color>")] // tags intact
    [InlineData("<b>بيت</b> <b>من</b>", "<b>" + Bayt + "</b> <b>" + Min + "</b>")]
    [InlineData("بيت <sprite name=\"Ui/Star\">", Bayt + " <sprite name=\"Ui/Star\">")]
    public void Arabic_texts_come_out_shaped_in_reading_order_with_tags_and_placeholders_kept(string source, string expected)
    {
        Assert.Equal(expected, source.FixArabicString());
    }

    [Theory]
    [InlineData("ب", "\uFE8F")]
    [InlineData("بب", "\uFE90\uFE91")] // display order: the final form first
    [InlineData("ببب", "\uFE90\uFE92\uFE91")]
    [InlineData("دب", "\uFE8F\uFEA9")] // dal does not join forward
    [InlineData("بـ", "\u0640\uFE91")] // tatweel takes the join
    [InlineData("ء", "\uFE80")]
    [InlineData("پی", "\uFBFD\uFB58")] // Persian peh and yeh, from presentation forms A
    public void The_shaper_picks_each_letters_joined_form_and_returns_display_order(string source, string expected)
    {
        Assert.Equal(expected, ArabicShaper.Shape(source));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("abc", "cba")]
    [InlineData("a😀b", "b😀a")] // a surrogate pair stays whole
    public void ArabicReverseText_reverses_characters(string? source, string? expected)
    {
        Assert.Equal(expected, source!.ArabicReverseText());
    }
}
