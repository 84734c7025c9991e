/*
 * Checks the clock that turns uneven real frame times into a whole number of fixed ticks. Tests
 * feed Advance with elapsed times and compare the ticks it returns, along with DroppedTicks and
 * Alpha. The clock carries the unused part of a tick from call to call, so the order of frames
 * matters and each test starts with a new clock. The long runs prove that this remainder is kept
 * without drift.
 */
using PizzaKitchen.Engine.Hosting;

namespace PizzaKitchen.Engine.Tests.Hosting;

public class FixedStepClockTests
{
    // Real milliseconds per frame and the ticks each frame runs (60 per second, at most 4 a frame).
    [Theory]
    [InlineData("10,10,10,10,10", "0,1,0,1,1")]
    [InlineData("50,50,50", "3,3,3")]
    [InlineData("1000,10,10", "4,0,1")]         // a stall runs 4 and drops the rest of the backlog
    [InlineData("0,0,17", "0,0,1")]
    [InlineData("-20,17", "0,1")]               // a clock going back is ignored
    [InlineData("8,8,8,8", "0,0,1,0")]
    public void Frames_run_the_ticks_real_time_asks_for(string frameMs, string expected)
    {
        var clock = new FixedStepClock(ticksPerSecond: 60, maxTicksPerFrame: 4);
        var ran = frameMs.Split(',').Select(ms => clock.Advance(TimeSpan.FromMilliseconds(double.Parse(ms))));
        Assert.Equal(expected, string.Join(",", ran));
    }

    [Fact]
    public void A_stall_is_counted_as_dropped_and_the_phase_within_a_tick_is_kept()
    {
        var clock = new FixedStepClock(60, maxTicksPerFrame: 3);
        Assert.Equal(3, clock.Advance(TimeSpan.FromTicks(10_083_334)));   // 60.5 ticks' worth
        // 60 ticks were due and 3 ran, so 57 are dropped, while the half tick stays in Alpha.
        Assert.Equal(57, clock.DroppedTicks);
        Assert.Equal(0.5, clock.Alpha, 3);
        // Another half tick completes the kept one. Had the stall cleared the phase, this would
        // return 0.
        Assert.Equal(1, clock.Advance(TimeSpan.FromTicks(83_333)));
    }

    [Fact]
    public void Skipping_the_backlog_after_a_pause_runs_nothing_for_the_paused_time()
    {
        var clock = new FixedStepClock();
        clock.Advance(TimeSpan.FromSeconds(0.25 / 60));
        clock.Advance(TimeSpan.FromSeconds(30));  // ...while paused; the host skips these
        clock.SkipBacklog();
        // No time passes here, so a result above 0 could come only from backlog that was not
        // skipped.
        Assert.Equal(0, clock.Advance(TimeSpan.Zero));
        Assert.Equal(1, clock.Advance(TimeSpan.FromSeconds(1.0 / 60)));
    }

    [Theory]
    [InlineData(144, 3600)]
    [InlineData(60, 600)]
    [InlineData(59, 100)]
    [InlineData(75, 1000)]
    public void Whole_seconds_of_frames_give_whole_seconds_of_ticks_without_drift(int framesPerSecond, int seconds)
    {
        // Frame times as a host measures them: differences of an integer timestamp.
        var clock = new FixedStepClock(60, maxTicksPerFrame: 4);
        long total = 0, last = 0;
        for (long frame = 1; frame <= (long)framesPerSecond * seconds; frame++)
        {
            // Multiplying before dividing keeps the error out of the sum: single frames differ by
            // one unit, yet the last timestamp is exactly the whole number of seconds.
            long now = frame * TimeSpan.TicksPerSecond / framesPerSecond;
            int ticks = clock.Advance(TimeSpan.FromTicks(now - last));
            // At 59 frames per second a frame is worth about 1.02 ticks, so now and then one has
            // to run 2.
            Assert.InRange(ticks, 0, 2);
            total += ticks;
            last = now;
        }
        Assert.Equal(60L * seconds, total);
        Assert.Equal(0, clock.DroppedTicks);
    }

    [Fact]
    public void Uneven_frames_add_up_exactly()
    {
        // The fixed seed makes the same frame lengths come up on each run.
        var random = new Random(7);
        var clock = new FixedStepClock();
        long left = TimeSpan.TicksPerSecond * 10, total = 0;
        while (left > 0)
        {
            // Min trims the last frame so that the lengths total exactly 10 seconds, or 600 ticks.
            // A frame under 40 ms is worth less than 2.4 ticks.
            long frame = Math.Min(left, random.Next(1, 400_000));  // up to 40 ms
            left -= frame;
            total += clock.Advance(TimeSpan.FromTicks(frame));
        }
        Assert.Equal(600, total);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(60, 0)]
    public void Bad_settings_are_refused(int ticksPerSecond, int maxPerFrame) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FixedStepClock(ticksPerSecond, maxPerFrame));
}
