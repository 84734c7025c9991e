/*
 * Follows one label through being disabled and enabled, to show that HindiTransform converts the
 * text it kept and not the glyphs it displays. The component is added after the text is set, and
 * the label shows glyphs at once.
 */
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Localization.Hindi;

namespace PizzaKitchen.Game.Tests.Localization.Hindi;

public class HindiTransformTests
{
    private const string Rkam = "\u0930\u094D\u0915\u092E";
    private const string RkamGlyphs = "\u0915\u09B1\u092E";
    private const string Ki = "\u0915\u093F";

    [Fact]
    public void Each_enable_shows_the_conversion_of_the_kept_text_and_a_text_set_since_is_taken_as_new()
    {
        using var host = new HeadlessHost();
        var go = host.World.CreateObject("Label");
        var label = go.AddComponent<TextLabel>();
        label.Text = Rkam;
        go.AddComponent<HindiTransform>();
        Assert.Equal(RkamGlyphs, label.Text);

        go.SetActive(false);
        go.SetActive(true);
        // Same glyphs after a second enable: the shown text was not taken as new input.
        Assert.Equal(RkamGlyphs, label.Text);

        go.SetActive(false);
        label.Text = Ki;
        go.SetActive(true);
        Assert.Equal("\u0A52\u0915", label.Text);
    }
}
