namespace PizzaKitchen.Engine.Hosting;

/// <summary>
/// Turns real elapsed time into whole fixed ticks. Time is counted in integer TimeSpan ticks and
/// the due count is derived from the total, so nothing drifts: one real second is always exactly
/// <see cref="TicksPerSecond"/> ticks. When a frame falls far behind (a stall, a debugger break)
/// at most <see cref="MaxTicksPerFrame"/> run and the rest of the backlog is dropped, so the game
/// slows down instead of spiralling.
/// </summary>
public sealed class FixedStepClock
{
    private long _elapsed;   // real time fed in, TimeSpan ticks
    private long _ticksDone; // fixed ticks handed out or dropped

    public FixedStepClock(int ticksPerSecond = GameTime.TicksPerSecond, int maxTicksPerFrame = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(ticksPerSecond, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxTicksPerFrame, 1);
        TicksPerSecond = ticksPerSecond;
        MaxTicksPerFrame = maxTicksPerFrame;
    }

    public int TicksPerSecond { get; }
    public int MaxTicksPerFrame { get; }

    /// <summary>Ticks skipped because frames fell behind, since the start.</summary>
    public long DroppedTicks { get; private set; }

    /// <summary>How far real time is into the next tick, 0..1 (for drawing between ticks).</summary>
    public double Alpha
    {
        get
        {
            double exact = (double)_elapsed * TicksPerSecond / TimeSpan.TicksPerSecond;
            return Math.Clamp(exact - _ticksDone, 0.0, 1.0);
        }
    }

    /// <summary>Adds real time that passed since the last call; returns how many ticks to run now.</summary>
    public int Advance(TimeSpan elapsed)
    {
        if (elapsed > TimeSpan.Zero) _elapsed += elapsed.Ticks;
        long due = DueTicks() - _ticksDone;
        if (due <= 0) return 0;
        if (due > MaxTicksPerFrame)
        {
            DroppedTicks += due - MaxTicksPerFrame;
            _ticksDone += due;
            return MaxTicksPerFrame;
        }
        _ticksDone += due;
        return (int)due;
    }

    public int Advance(double seconds) => Advance(TimeSpan.FromSeconds(Math.Max(0.0, seconds)));

    /// <summary>Forgets time that passed while the game was not running (after a pause), keeping the tick phase.</summary>
    public void SkipBacklog() => _ticksDone = Math.Max(_ticksDone, DueTicks());

    private long DueTicks() => (long)(((Int128)_elapsed * TicksPerSecond) / TimeSpan.TicksPerSecond);
}
