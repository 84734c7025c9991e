/*
 * Checks how a point in time is kept as preference text and read back as local time. Most tests go
 * through the Time helper, which binds a wrapper to the single key "time", and then look at the
 * value, the raw text in the store, or both. The text holds whole seconds, a twelve-hour clock and
 * a UTC offset, and must not depend on the current culture. Text in another shape, a missing key
 * or a value of another type gives the default.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Common.Utils.Prefs;

public sealed class SerializedPrefsTimeTests : IDisposable
{
    /// <summary>
    /// Has no fraction of a second, so it can be compared directly with a default that was cut to
    /// the second.
    /// </summary>
    private static readonly DateTime Default = new(2020, 1, 1, 9, 30, 0, DateTimeKind.Local);
    private readonly PrefsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Returns a new wrapper on every call, so a value written through one instance is read through
    /// another and has to pass through the store.
    /// </summary>
    private SerializedPrefsTime Time(DateTime? defaultValue = null) => new(_f.Store, "time", defaultValue ?? Default);

    [Theory]
    [InlineData("")]           // invariant
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]      // another calendar
    [InlineData("ko-KR")]      // other AM/PM designators
    public void A_time_comes_back_to_the_second_in_local_time_whatever_the_culture(string culture)
    {
        // The culture is restored in the finally block, because a changed one could leak into
        // other code that runs on the same thread.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            foreach (var written in new[]
                     {
                         new DateTime(2024, 3, 5, 14, 7, 9, 876, DateTimeKind.Local),
                         new DateTime(2024, 11, 30, 0, 0, 59, DateTimeKind.Local),   // midnight is 12 AM
                         new DateTime(2031, 7, 1, 12, 0, 0, DateTimeKind.Unspecified), // noon is 12 PM
                     })
            {
                Time().Value = written;
                var read = Time().Value;
                // The remainder of the ticks is the part below one second, so 14:07:09.876 is
                // expected back as 14:07:09. DateTime equality ignores Kind, hence the separate
                // check below; the Unspecified input must come back as Local too.
                Assert.Equal(written.AddTicks(-(written.Ticks % TimeSpan.TicksPerSecond)), read);
                Assert.Equal(DateTimeKind.Local, read.Kind);
                Assert.Matches(new Regex(@"^\d{4}\.\d{2}\.\d{2} (0[1-9]|1[0-2])\.\d{2}\.\d{2} (AM|PM) [+-]\d{2}:\d{2}$"), _f.Store.GetString("time"));
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_stored_text_uses_the_twelve_hour_clock_and_the_offset()
    {
        var value = new DateTime(2024, 3, 5, 14, 7, 9, DateTimeKind.Local);
        Time().Value = value;
        // The offset is taken for this date rather than for today, since daylight saving can
        // change it. A custom TimeSpan format prints no sign, so the sign is chosen separately and
        // Duration supplies the absolute value: minus 3:30 becomes "-03:30".
        var offset = TimeZoneInfo.Local.GetUtcOffset(value);
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        Assert.Equal($"2024.03.05 02.07.09 PM {sign}{offset.Duration():hh\\:mm}", _f.Store.GetString("time"));
    }

    [Fact]
    public void A_utc_time_is_stored_as_the_same_instant()
    {
        var utc = new DateTime(2024, 6, 1, 23, 45, 10, DateTimeKind.Utc);
        Time().Value = utc;
        // Reading gives local time, so it is converted back to UTC before the ticks are compared.
        Assert.Equal(utc, Time().Value.ToUniversalTime());
    }

    [Fact]
    public void Text_written_with_another_offset_reads_as_that_instant_in_local_time()
    {
        _f.Store.SetString("time", "2024.03.05 02.07.09 PM +05:30");
        // 14:07:09 at +05:30 is 08:37:09 UTC, which is then expressed in the zone of the machine
        // running the test.
        var expected = new DateTimeOffset(2024, 3, 5, 14, 7, 9, TimeSpan.FromHours(5.5)).LocalDateTime;
        Assert.Equal(expected, Time().Value);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("2024-03-05 14:07:09")]
    [InlineData("2024.03.05 14.07.09 PM +00:00")]   // 14 on a 12-hour clock
    [InlineData("2024.03.05 02.07.09 PM")]          // no offset
    [InlineData("2024.03.05 02.07.09 ÖS +03:00")]   // a Turkish designator
    [InlineData("2024.02.30 02.07.09 PM +00:00")]   // no such day
    [InlineData(" 2024.03.05 02.07.09 PM +00:00")]
    public void Text_that_does_not_match_reads_as_the_default(string stored)
    {
        _f.Store.SetString("time", stored);
        Assert.Equal(Default, Time().Value);
        Assert.Equal(stored, _f.Store.GetString("time")); // reading leaves the text alone
    }

    [Fact]
    public void Absent_or_non_text_values_read_as_the_default_to_the_second()
    {
        // The extra 250 ms must be missing from the result, so a default follows the same
        // whole-second rule as a stored time.
        var withFraction = Default.AddMilliseconds(250);
        Assert.Equal(Default, Time(withFraction).Value);
        Assert.False(_f.Store.HasKey("time"));

        _f.Store.SetInt("time", 5);
        Assert.Equal(Default, Time(withFraction).Value);
    }

    [Theory]
    [MemberData(nameof(ExtremeDefaults))]
    public void Extreme_defaults_read_back_without_failing(DateTime defaultValue)
    {
        // These values lie at the ends of the DateTime range, where shifting by an offset could
        // overflow. DateTime.MaxValue ends in a fraction of .9999999 s, so losing it stays within
        // the allowed second.
        var read = Time(defaultValue).Value;
        Assert.True(Math.Abs((read - defaultValue).TotalSeconds) < 1 || read == defaultValue);
    }

    public static TheoryData<DateTime> ExtremeDefaults => new() { DateTime.MinValue, DateTime.MaxValue };
}
