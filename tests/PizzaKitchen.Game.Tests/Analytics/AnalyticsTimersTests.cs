/*
 * Checks the two parts of timed analytics: sorting a duration into a named bucket, and timers that
 * advance with the frames. Timers marked as saved are kept in the preferences, so the restart test
 * runs two games in turn on one data folder.
 */
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Analytics;

namespace PizzaKitchen.Game.Tests.Analytics;

public class AnalyticsTimersTests
{
    /// <summary>
    /// A border belongs to the bucket above it: 10 gives 10_30 and 60 gives 60_plus, while 59.9 is
    /// still 30_60. A negative duration gets an error name instead of a bucket.
    /// </summary>
    [Theory]
    [InlineData(5f, "less_10")]
    [InlineData(10f, "10_30")]
    [InlineData(59.9f, "30_60")]
    [InlineData(60f, "60_plus")]
    [InlineData(5000f, "60_plus")]
    [InlineData(-1f, "diapason_error")]
    public void Durations_fall_into_the_buckets_of_10_30_and_60_seconds(float seconds, string bucket) =>
        Assert.Equal(bucket, new AnalyticsTimeRanges([10, 30, 60]).GetDiapason(seconds));

    [Fact]
    public void Negative_borders_are_skipped_and_no_border_at_all_is_one_bucket_below_the_largest_int()
    {
        // With -5 dropped, 10 is the only border left, so 3 falls below it and 12 above.
        Assert.Equal(["less_10", "10_plus"], new[] { 3f, 12f }.Select(new AnalyticsTimeRanges([-5, 10]).GetDiapason));
        Assert.Equal("less_2147483647", new AnalyticsTimeRanges([]).GetDiapason(1f));
    }

    [Fact]
    public void Timers_run_with_the_frames_and_only_the_saved_ones_survive_a_trip_to_the_background_and_a_restart()
    {
        using var folder = new TempFolder();
        using (var run = new GameRig(dataFolder: folder.Path))
        {
            var timers = run.Add<AnalyticsAdvanceEventsTimers>();
            timers.StartTimer("kept", saved: true);
            timers.StartTimer("lost", saved: false);
            timers.StartTimer("paused", saved: false);
            timers.PauseTimer("paused");
            run.StepSeconds(1f);
            timers.StartTimer("lost", saved: true); // restarted: it stays unsaved
            Assert.InRange(timers.Timers["kept"].TimerValue, 0.98f, 1.02f);
            Assert.Equal(0f, timers.Timers["paused"].TimerValue);
            run.World.SetPaused(true);
            // Completing a timer that was never started gives 0 and does not throw.
            Assert.Equal(0f, timers.CompleteTimer("none"));
        }
        using var again = new GameRig(dataFolder: folder.Path);
        var restored = again.Add<AnalyticsAdvanceEventsTimers>();
        Assert.Equal(["kept"], restored.Timers.Keys);
        // No frame has run since the restart, so the value is still the stored second. Completing
        // the timer also removes it, which leaves the collection empty.
        Assert.InRange(restored.CompleteTimer("kept"), 0.98f, 1.02f);
        Assert.Empty(restored.Timers);
    }

    [Fact]
    public void Stored_timers_that_are_no_json_map_are_skipped()
    {
        using var run = new GameRig();
        // Written before the timers are added, since they read the stored text as they start. The
        // text is an array cut short, so it cannot be parsed as a map.
        run.Resolve<PreferencesStore>().SetString(AnalyticsAdvanceEventsTimers.TimersPrefs, "[1,");
        Assert.Empty(run.Add<AnalyticsAdvanceEventsTimers>().Timers);
    }
}
