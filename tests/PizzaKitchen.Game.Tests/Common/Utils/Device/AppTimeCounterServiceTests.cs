/*
 * Drives the play-time counter with two separate sources of time: host steps add play time, while
 * a hand-moved wall clock measures how long the app was paused. Run builds the preferences,
 * container and counter over the host's data folder, and calling it again after disposing the
 * first pair acts as the next launch of the app. The session interrupts of all runs go into one
 * shared list, in minutes, while the timers are read in seconds.
 */
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Common.Utils.Device;

/// <summary>A wall clock the test moves by hand.</summary>
public sealed class ManualClock : TimeProvider
{
    /// <summary>
    /// An arbitrary fixed start with zero offset; only differences between readings matter to these
    /// tests.
    /// </summary>
    private DateTimeOffset _now = new(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => _now;

    /// <summary>
    /// A negative value moves the clock back, which the tests use to imitate a user resetting the
    /// device time.
    /// </summary>
    public void Advance(double seconds) => _now = _now.AddSeconds(seconds);
}

public sealed class AppTimeCounterServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ManualClock _clock = new();
    private readonly List<float> _interrupts = new();
    private PreferencesStore _prefs;
    private DiContainer _container;

    public AppTimeCounterServiceTests() => (_prefs, _container, Counter) = Run();

    private AppTimeCounterService Counter { get; set; }

    public void Dispose()
    {
        // The container goes before the preferences and the host because its services use both,
        // and the counter may still hand over play time when it is disposed.
        _container.Dispose();
        _prefs.Dispose();
        _host.Dispose();
    }

    /// <summary>One run of the app on the host's data folder, with the counter bound as the composition root binds it.</summary>
    private (PreferencesStore, DiContainer, AppTimeCounterService) Run()
    {
        var prefs = PreferencesStore.Open(_host.World, new DataFolder(_host.DataFolder));
        var container = new DiContainer(_host.World);
        container.Bind<PreferencesStore>().FromInstance(prefs);
        container.Bind<TimeProvider>().FromInstance(_clock);
        container.BindInterfacesAndSelfTo<AppTimeCounterService>().FromNewComponentOnNewObject().AsSingle();
        var counter = container.Resolve<AppTimeCounterService>();
        // Subscribed before Start, because a new run reports the stored last session while the
        // container starts. A later subscription would miss it.
        counter.OnSessionInterrupt += _interrupts.Add;
        container.Start();
        return (prefs, container, counter);
    }

    /// <summary>
    /// The clock moves between the two switches, so the counter sees the change on resuming. No
    /// host step is made, so the pause adds no ticks.
    /// </summary>
    private void Pause(double seconds)
    {
        _host.World.SetPaused(true);
        _clock.Advance(seconds);
        _host.World.SetPaused(false);
    }

    /// <summary>
    /// The limit itself does not interrupt: 120 seconds continues the session and 121 ends it. The
    /// size of the break is what counts, so -150 interrupts and -100 does not.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(120, false)]
    [InlineData(121, true)]
    [InlineData(150, true)]
    [InlineData(-150, true)] // the clock was set back: the break counts all the same
    [InlineData(-100, false)]
    public void A_break_of_more_than_two_minutes_interrupts_the_session(double pauseSeconds, bool interrupted)
    {
        _host.StepSeconds(3f);
        Assert.Equal(3f, Counter.CurrentSessionTimer, 2);

        Pause(pauseSeconds);

        Assert.Equal(3f, Counter.LastSessionTimer, 2);
        if (interrupted)
        {
            // Three seconds of play are reported as 3 / 60 = 0.05 minutes.
            Assert.Equal(3f / 60f, Assert.Single(_interrupts), 3);
            Assert.Equal(0f, Counter.CurrentSessionTimer);
        }
        else
        {
            Assert.Empty(_interrupts);
            Assert.Equal(3f, Counter.CurrentSessionTimer, 2);
        }
        _host.StepSeconds(1f);
        // After an interrupt the session starts again from zero and reaches 1; otherwise it goes
        // on from 3 to 4. The total is 4 in both cases, since an interrupt never takes play time
        // away.
        Assert.Equal(interrupted ? 1f : 4f, Counter.CurrentSessionTimer, 2);
        Assert.Equal(4f, Counter.TotalSessionTimer, 2);
    }

    [Fact]
    public void Ticks_of_a_paused_world_are_not_play_time()
    {
        _host.StepSeconds(1f);
        _host.World.SetPaused(true);
        _host.StepSeconds(5f);
        _host.World.SetPaused(false);

        Assert.Equal(1f, Counter.CurrentSessionTimer, 2);
        Assert.Equal(1f, Counter.TotalSessionTimer, 2);
    }

    [Fact]
    public void The_total_survives_runs_and_the_next_run_reports_the_last_session()
    {
        _host.StepSeconds(2f);
        _host.World.SetPaused(true); // the last session is stored on pause
        _host.World.SetPaused(false);
        // This second comes after the last pause, so the stored last session stays at 2 seconds
        // while the total grows to 3.
        _host.StepSeconds(1f);
        _container.Dispose();
        _prefs.Dispose();
        // Run adds to the same list, so it is emptied to leave only what the next run reports.
        _interrupts.Clear();

        (_prefs, _container, Counter) = Run();

        Assert.Equal(2f / 60f, Assert.Single(_interrupts), 3);
        Assert.Equal(3f, Counter.TotalSessionTimer, 2);
        Assert.Equal(3f / 60f, Counter.TotalSessionTimerMin, 3);
        Assert.Equal(0f, Counter.CurrentSessionTimer);
        Assert.Equal(3f, _prefs.GetFloat(PrefsKeys.CommonTotalSessionTimer), 2);
    }

    [Fact]
    public void Play_time_reaches_the_preferences_on_pause_not_on_every_tick()
    {
        _host.StepSeconds(1f);
        // Saving clears the dirty flag, so the check below shows whether the following five
        // seconds of ticks wrote anything.
        _prefs.Save();
        _host.StepSeconds(5f);
        Assert.False(_prefs.IsDirty); // nothing for the store to write back on its timer

        _host.World.SetPaused(true);
        _host.World.SetPaused(false);

        Assert.Equal(6f, _prefs.GetFloat(PrefsKeys.CommonTotalSessionTimer), 2);
        Assert.Equal(6f, Counter.TotalSessionTimer, 2);
    }

    [Fact]
    public void A_long_run_hands_its_play_time_over_now_and_then_so_a_killed_run_keeps_most_of_it()
    {
        // One second short of the interval nothing is stored yet. Two more seconds cross it, and
        // the stored total is the interval to within a tick, not the full time played.
        _host.StepSeconds(AppTimeCounterService.StoreEverySeconds - 1f);
        Assert.Equal(0f, _prefs.GetFloat(PrefsKeys.CommonTotalSessionTimer), 2);

        _host.StepSeconds(2f);

        Assert.Equal(AppTimeCounterService.StoreEverySeconds, _prefs.GetFloat(PrefsKeys.CommonTotalSessionTimer), 1);
    }

    [Fact]
    public void A_first_run_reports_nothing_and_reset_restarts_the_current_session()
    {
        Assert.Empty(_interrupts);
        _host.StepSeconds(2f);

        Counter.ResetSessionTimeService();

        Assert.Equal(0f, Counter.CurrentSessionTimer);
        Assert.Equal(2f, Counter.TotalSessionTimer, 2);
    }
}
