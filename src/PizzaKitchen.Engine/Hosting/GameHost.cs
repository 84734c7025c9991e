namespace PizzaKitchen.Engine.Hosting;

/// <summary>What the game may ask of whatever runs it: the desktop window or the headless host.</summary>
public interface IHost
{
    World World { get; }

    /// <summary>The per-user data folder (a temporary one in tests); the storage layer writes there.</summary>
    string DataFolder { get; }

    void Resize(int width, int height);
    void Pause();
    void Resume();
}

/// <summary>
/// The parts every host shares: it owns one <see cref="World"/>, runs as many fixed ticks as real
/// time asks (at most a few per drawn frame, see <see cref="FixedStepClock"/>), pauses, resizes the
/// virtual screen, and sends the quit callbacks once.
/// </summary>
public abstract class GameHost : IHost, IDisposable
{
    private bool _shutDown;

    protected GameHost(World world, string dataFolder, FixedStepClock? clock = null)
    {
        World = world;
        DataFolder = dataFolder;
        Clock = clock ?? new FixedStepClock();
    }

    public World World { get; }
    public string DataFolder { get; }
    public FixedStepClock Clock { get; }
    public bool IsShutDown => _shutDown;

    /// <summary>
    /// One pass of a real-time loop: runs the ticks due for <paramref name="elapsed"/> real time,
    /// drawing in the last of them, and returns how many ran. A paused game runs none and the
    /// paused time is forgotten; a quit request stops the remaining ticks. In a frame that ran no
    /// tick the backend shows the last drawn frame again.
    /// </summary>
    public int RunFrame(TimeSpan elapsed, bool draw = true)
    {
        if (_shutDown) return 0;
        int due = Clock.Advance(elapsed);
        if (World.IsPaused)
        {
            Clock.SkipBacklog();
            return 0;
        }
        int ran = 0;
        while (ran < due && !World.QuitRequested)
        {
            ran++;
            World.Tick(draw: draw && ran == due);
        }
        return ran;
    }

    /// <summary>Sets the virtual screen size; screen listeners hear of it at once.</summary>
    public void Resize(int width, int height) => World.Screen.Set(width, height);

    public void Pause() => World.SetPaused(true);

    public void Resume()
    {
        World.SetPaused(false);
        Clock.SkipBacklog();
    }

    /// <summary>Sends the quit callbacks; only the first call does anything.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        World.Shutdown();
    }

    public virtual void Dispose()
    {
        Shutdown();
        GC.SuppressFinalize(this);
    }
}
