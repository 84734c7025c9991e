/*
 * Pins down the text that LogMessage.GetMessage builds from a time, a tag, a message and a colour.
 * One theory covers the four combinations of the time and colour switches and how colour channels
 * turn into hex. The other two check that neither the thread's culture nor braces in the message
 * alter the line.
 */
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Tests.Common.Debug.Logs;

public sealed class LogMessageTests
{
    /// <summary>
    /// Channels scale to 0-255 and round to the nearest value: 0.5 gives 127.5 and so 80, and
    /// 0.0039 gives about 0.99 and so 01, where truncation would give 7F and 00.
    /// </summary>
    public static TheoryData<bool, bool, float, float, float, string> Formats => new()
    {
        { false, false, 1f, 0.5f, 0f, "GAME: dough ready" },
        { true, false, 1f, 0.5f, 0f, "[15:04:05]GAME: dough ready" },
        { false, true, 1f, 0.5f, 0f, "<color=#FF8000>GAME: dough ready</color>" },
        { true, true, 1f, 0.5f, 0f, "<color=#FF8000>[15:04:05]GAME: dough ready</color>" },
        { false, true, 0f, 0f, 0f, "<color=#000000>GAME: dough ready</color>" },
        { false, true, 0.2f, 1f, 0.0039f, "<color=#33FF01>GAME: dough ready</color>" },
        { false, true, 2f, -1f, 1f, "<color=#FF00FF>GAME: dough ready</color>" }, // out-of-range channels clamp
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void GetMessage_builds_the_line_from_time_tag_message_and_colour(bool withTime, bool withColor, float r, float g, float b, string expected)
    {
        // Alpha is never part of the text.
        var line = new LogMessage(new DateTime(2024, 1, 2, 15, 4, 5, 678), "GAME", "dough ready", new Color(r, g, b, 0.25f));
        Assert.Equal(expected, line.GetMessage(withTime, withColor));
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    [InlineData("en-US")]
    public void The_time_is_two_digit_24_hour_clock_in_any_culture(string culture)
    {
        // CurrentCulture outlives the test on its thread, so it is put back even when the
        // assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var line = new LogMessage(new DateTime(2024, 1, 2, 7, 8, 9), "FPS", "60", Color.Black);
            Assert.Equal("[07:08:09]FPS: 60", line.GetMessage(withTime: true, withColor: false));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("{0}")]
    [InlineData("{")]
    [InlineData("}")]
    [InlineData("{0} of {1:X} {{ }}")]
    [InlineData("<color=#FF0000>{3}</color>")]
    public void Braces_in_the_message_come_out_unchanged(string message)
    {
        // Text like this would throw or lose braces if it were ever used as a format string.
        var line = new LogMessage(new DateTime(2024, 1, 2, 3, 4, 5), "GAME", message, Color.Red);
        Assert.Equal("GAME: " + message, line.GetMessage(false, false));
        Assert.Equal("<color=#FF0000>[03:04:05]GAME: " + message + "</color>", line.GetMessage(true, true));
    }
}
