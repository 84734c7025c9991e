namespace PizzaKitchen.Engine;

/// <summary>
/// The game clock. Logic runs at a fixed <see cref="TicksPerSecond"/>; every per-frame count in the
/// game is per tick. Scaled values follow <see cref="TimeScale"/>, unscaled ones do not.
/// </summary>
public sealed class GameTime
{
    public const int TicksPerSecond = 60;
    public const float FixedDelta = 1f / TicksPerSecond;
    /// <summary>
    /// Seconds below which two times count as equal, so sums of ticks land on the times they aim at;
    /// far smaller than a tick. Delayed calls, routine waits, tweens and animation clips all use it
    /// (a double, so tween clocks compare against it exactly and float times promote to it).
    /// </summary>
    public const double Epsilon = 1e-5;

    private double _time;
    private double _unscaledTime;
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of the current tick.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the start, at the beginning of the current tick.</summary>
    public float Time => (float)_time;
    public float UnscaledTime => (float)_unscaledTime;
    public double TimeAsDouble => _time;
    public double UnscaledTimeAsDouble => _unscaledTime;
    /// <summary>
    /// Real seconds between the last two frames the host showed (the fixed tick says nothing of how
    /// fast frames reach the screen); one tick's worth on a host that shows none.
    /// </summary>
    public float PresentedFrameTime { get; private set; } = FixedDelta;

    /// <summary>The host showed a frame this many real seconds after the one before.</summary>
    public void ReportPresentInterval(double seconds)
    {
        if (seconds > 0 && double.IsFinite(seconds)) PresentedFrameTime = (float)seconds;
    }

    /// <summary>Ticks run so far; the first tick is number 1.</summary>
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance()
    {
        FrameCount++;
        UnscaledDeltaTime = FixedDelta;
        DeltaTime = FixedDelta * _timeScale;
        _unscaledTime += UnscaledDeltaTime;
        _time += DeltaTime;
    }

    /// <summary>Seconds expressed as whole ticks, rounded up (a routine waiting 1 s resumes after 60 ticks).</summary>
    public static int SecondsToTicks(float seconds) => (int)MathF.Ceiling(seconds * TicksPerSecond - 1e-3f);
}
