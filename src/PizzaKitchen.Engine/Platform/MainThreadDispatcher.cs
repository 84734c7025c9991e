using System.Collections.Concurrent;

namespace PizzaKitchen.Engine.Platform;

/// <summary>
/// Runs work posted from other threads on the main thread, at the start of the next tick. Work
/// posted while the queue is being run (from a posted action or from another thread) waits for the
/// tick after, so one tick never loops on an endless stream of posts.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly World _world;
    private readonly ConcurrentQueue<Action> _queue = new();
    private volatile int _mainThreadId;

    internal MainThreadDispatcher(World world)
    {
        _world = world;
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>True on the thread that ticks the world (the one that made it until the first tick).</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Actions waiting for the next tick.</summary>
    public int PendingCount => _queue.Count;

    /// <summary>Queues an action for the start of the next tick; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    internal void RunPending()
    {
        // The ticking thread is the main thread, even if the world was made elsewhere.
        _mainThreadId = Environment.CurrentManagedThreadId;
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { _world.Log.Exception(e, "Posted main-thread action"); }
        }
    }
}
