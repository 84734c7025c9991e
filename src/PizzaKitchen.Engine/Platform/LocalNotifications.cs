using PizzaKitchen.Engine.Diagnostics;

namespace PizzaKitchen.Engine.Platform;

/// <summary>
/// Local notifications of the running program: each is a timer on the world's wall clock, so it
/// comes due while the game is paused and no tick runs. A due notification is shown through the
/// notifier only while the world is paused (minimised or unfocused); one due while the game is in
/// front is dropped with a log line. Nothing is left in the system: a notification lives as long as
/// the program does. Ids count up from 1 in each run. Scheduling and cancelling come from the main
/// thread, the timers fire on theirs; a lock keeps the two apart.
/// </summary>
public sealed class LocalNotifications : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<int, ITimer> _timers = new();
    private readonly World _world;
    private int _lastId;

    internal LocalNotifications(World world) => _world = world;

    private EngineLog Log => _world.Log;

    /// <summary>The ids of the notifications still waiting.</summary>
    public IReadOnlyCollection<int> Pending
    {
        get { lock (_gate) return _timers.Keys.ToArray(); }
    }

    /// <summary>Schedules one notification for <paramref name="fireTime"/> (at once when it has passed) and returns its id.</summary>
    public int Schedule(DateTimeOffset fireTime, string appName, string title, string body)
    {
        lock (_gate)
        {
            int id = ++_lastId;
            var due = fireTime - _world.WallClock.GetUtcNow();
            if (due < TimeSpan.Zero) due = TimeSpan.Zero;
            // The timer may fire before the lock is let go: Fire waits for it and then finds the id.
            _timers[id] = _world.WallClock.CreateTimer(_ => Fire(id, appName, title, body), null, due, Timeout.InfiniteTimeSpan);
            return id;
        }
    }

    /// <summary>Cancels a waiting notification; an id that is not waiting (shown, cancelled, from another run) does nothing.</summary>
    public bool Cancel(int id)
    {
        ITimer? timer;
        lock (_gate)
        {
            if (!_timers.Remove(id, out timer)) return false;
        }
        timer.Dispose();
        return true;
    }

    public void CancelAll()
    {
        ITimer[] timers;
        lock (_gate)
        {
            timers = _timers.Values.ToArray();
            _timers.Clear();
        }
        foreach (var timer in timers) timer.Dispose();
    }

    public void Dispose() => CancelAll();

    private void Fire(int id, string appName, string title, string body)
    {
        ITimer? timer;
        lock (_gate)
        {
            if (!_timers.Remove(id, out timer)) return;
        }
        timer.Dispose();
        if (!_world.IsPaused)
        {
            Log.Info($"Notification {id} came due while the game is in front; not shown");
            return;
        }
        try
        {
            _world.Notifier.Show(appName, title, body);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Showing a notification");
        }
    }
}
