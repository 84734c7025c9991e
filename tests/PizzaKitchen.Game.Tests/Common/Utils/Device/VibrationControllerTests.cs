/*
 * Checks single and repeated vibration, and the saved switch that turns both off, against a motor
 * that records its calls. Run builds the saves service and the controller over the host's data
 * folder; a second Run on the same folder stands for the next launch of the app. Repeats advance
 * with host steps, so a test must step the host for later cycles to happen, and their times are
 * read from the unscaled clock.
 */
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Tests.Common.Utils.Device;

/// <summary>Writes down every call to the motor with the unscaled time it came at.</summary>
public sealed class RecordingVibration(Func<float> now) : AbstractPlatformVibration
{
    /// <summary>
    /// Keeps stops and vibrations in one list so that their order can be checked. Vibrations has no
    /// stops but adds the time of each call.
    /// </summary>
    public List<string> Calls { get; } = new();
    public List<(float Time, int Milliseconds, int Amplitude)> Vibrations { get; } = new();

    public override void Vibrate(int vibrationTimeMilliseconds, VibrationImpact vibrationImpact)
    {
        // The base class turns the impact into a strength; the tests expect 255 for Heavy, 127 for
        // Medium and 1 for Light.
        int amplitude = GetAmplitude(vibrationImpact);
        Calls.Add($"vibrate {vibrationTimeMilliseconds} {amplitude}");
        Vibrations.Add((now(), vibrationTimeMilliseconds, amplitude));
    }

    public override void Stop() => Calls.Add("stop");
}

public sealed class VibrationControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Run adds the container before its preferences and Dispose goes through in that order, so
    /// services are gone before the store they write to. The host goes last.
    /// </summary>
    private readonly List<IDisposable> _runs = new();

    public void Dispose()
    {
        foreach (var run in _runs) run.Dispose();
        _host.Dispose();
    }

    private float Now => _host.World.Time.UnscaledTime;

    /// <summary>The saves service and the vibration controller on the host's data folder.</summary>
    private (VibrationController, SavesService, RecordingVibration) Run()
    {
        var data = new DataFolder(_host.DataFolder);
        var prefs = PreferencesStore.Open(_host.World, data);
        var motor = new RecordingVibration(() => Now);
        var container = new DiContainer(_host.World);
        container.Install(new StorageInstaller(data, prefs));
        container.Install<ArchitectureServicesInstaller>();
        container.Bind<AbstractPlatformVibration>().FromInstance(motor);
        container.BindInterfacesAndSelfTo<VibrationController>().AsSingle();
        container.Start();
        _runs.Add(container);
        _runs.Add(prefs);
        return (container.Resolve<VibrationController>(), container.Resolve<SavesService>(), motor);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fewer_than_two_cycles_vibrate_once_after_stopping_the_motor(int cycles)
    {
        var (vibration, _, motor) = Run();

        vibration.Vibrate(50, VibrationImpact.Heavy, cycles, 100);
        _host.StepSeconds(1f);

        // The full second of steps shows that no second vibration follows, and the stop comes
        // before the vibration, not after it.
        Assert.Equal(["stop", "vibrate 50 255"], motor.Calls);
        Assert.False(vibration.IsRepeating);
    }

    [Fact]
    public void A_repeat_vibrates_at_once_then_after_each_delay_plus_duration_even_with_time_stopped()
    {
        var (vibration, _, motor) = Run();
        // Moves the clock off zero, so that times have to be measured from the start of the call.
        _host.Step(5);
        // With the scale at zero the scaled time stands still, so repeats can come only if they
        // are timed on the unscaled clock.
        _host.World.Time.TimeScale = 0f;
        float start = Now;

        vibration.Vibrate(50, VibrationImpact.Medium, 3, 100);
        Assert.True(vibration.IsRepeating);
        _host.StepSeconds(1f);

        // Ticks are 1/60 s apart: each repeat comes in the first tick at or after its time.
        float[] expected = [0f, 0.15f, 0.30f];
        // The gap is 100 ms of delay plus 50 ms of vibration, so three cycles start at 0, 0.15 and
        // 0.30 seconds.
        Assert.Equal(expected.Length, motor.Vibrations.Count);
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(motor.Vibrations[i].Time - start, expected[i] - 1e-4f, expected[i] + 1f / 60f + 1e-4f);
        Assert.All(motor.Vibrations, v => Assert.Equal((50, 127), (v.Milliseconds, v.Amplitude)));
        Assert.False(vibration.IsRepeating);
    }

    [Fact]
    public void A_single_call_kills_a_running_repeat()
    {
        var (vibration, _, motor) = Run();
        vibration.Vibrate(50, VibrationImpact.Heavy, 5, 100);
        // The cycles start at 0 and 0.15 seconds and the third is due at 0.30, so it is still
        // waiting when the single call comes.
        _host.StepSeconds(0.2f); // two of five done

        vibration.Vibrate(30, VibrationImpact.Light);
        _host.StepSeconds(2f);

        Assert.Equal(["stop", "vibrate 50 255", "vibrate 50 255", "stop", "vibrate 30 1"], motor.Calls);
        Assert.False(vibration.IsRepeating);
    }

    [Fact]
    public void A_new_repeat_replaces_the_running_one()
    {
        var (vibration, _, motor) = Run();
        vibration.Vibrate(50, VibrationImpact.Heavy, 5, 100);
        _host.StepSeconds(0.05f);

        // With no delay the gap is the 10 ms duration alone. The old repeat, next due at 0.15
        // seconds, must not add a call to the list.
        vibration.Vibrate(10, VibrationImpact.Light, 2, 0);
        _host.StepSeconds(2f);

        Assert.Equal(["stop", "vibrate 50 255", "stop", "vibrate 10 1", "vibrate 10 1"], motor.Calls);
    }

    [Fact]
    public void The_switch_is_saved_and_off_means_no_motor_call_at_all()
    {
        var (_, saves, _) = Run();
        int changed = 0;
        saves.UserSettings.VibrationSettings.OnVibrationStateChanged += () => changed++;
        saves.UserSettings.VibrationSettings.SetVibrationState(false);
        Assert.Equal(1, changed);

        // The first run is neither disposed nor saved by hand before this, so switching the
        // setting must have stored it. The new run has its own motor, whose list starts empty.
        var (vibration, savesAgain, motor) = Run(); // the next run of the app
        Assert.False(savesAgain.UserSettings.VibrationSettings.VibrationEnabled);
        vibration.Vibrate(50, VibrationImpact.Medium, 3, 100);
        _host.StepSeconds(1f);

        Assert.Empty(motor.Calls);
        Assert.False(vibration.IsRepeating);
    }
}
