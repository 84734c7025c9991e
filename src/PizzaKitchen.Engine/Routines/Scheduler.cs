using System.Collections;

namespace PizzaKitchen.Engine;

/// <summary>
/// Runs routines and delayed calls on the main thread. Per tick: after the updates, routines whose
/// wait is over resume and due calls run; at the end of the tick, routines waiting for the end of
/// the frame resume. A routine started inside a phase first resumes in a later phase.
/// </summary>
public sealed class Scheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new();
    private bool _routinesDirty;

    internal Scheduler(World world) => _world = world;

    internal int CurrentFrame => _world.Time.FrameCount;
    internal bool InEndOfFrame { get; private set; }
    public int RunningCount => _routines.Count(r => r.IsRunning);

    /// <summary>Starts a routine; its first step runs before this returns.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(this, owner, body);
        if (owner != null)
        {
            if (owner.IsDestroyed || !owner.IsAttached || !owner.GameObject.ActiveInHierarchy)
            {
                _world.Log.Warning($"Routine not started: {owner} is inactive or destroyed.");
                routine.Finish();
                return routine;
            }
            (owner.Routines ??= new List<Routine>()).Add(routine);
        }
        _routines.Add(routine);
        routine.Advance(this);
        return routine;
    }

    public void StopAll(Component owner)
    {
        var list = owner.Routines;
        if (list == null || list.Count == 0) return;
        var copy = list.ToArray();
        list.Clear();
        foreach (var r in copy) r.Finish();
        _routinesDirty = true;
    }

    internal DelayedCall Delay(Component? owner, Action action, float delay, float repeat, string? name, bool realtime = false)
    {
        var call = new DelayedCall(owner, action, delay, repeat, name, realtime) { StartFrame = CurrentFrame };
        _calls.Add(call);
        return call;
    }

    /// <summary>Calls an action after some seconds without an owner (the world keeps it).</summary>
    public DelayedCall After(float seconds, Action action, bool realtime = false) => Delay(null, action, seconds, -1f, null, realtime);

    internal bool IsInvoking(Component owner, string? name)
    {
        foreach (var c in _calls)
            if (c.IsActive && c.Owner == owner && (name == null || c.Name == name)) return true;
        return false;
    }

    internal void CancelInvoke(Component owner, string? name)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (name == null || c.Name == name)) c.Cancel();
    }

    internal void ReportException(Routine routine, Exception e) =>
        _world.Log.Exception(e, $"Routine of {routine.Owner?.ToString() ?? "world"}");

    internal void RunRoutinesAndCalls()
    {
        var time = _world.Time;
        int frame = CurrentFrame;
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) { _routinesDirty = true; continue; }
            if (r.Kind == Routine.WaitKind.EndOfFrame) continue;
            if (IsReady(r, time, frame)) r.Advance(this);
            if (!r.IsRunning) _routinesDirty = true;
        }

        int m = _calls.Count;
        bool callsDirty = false;
        for (int i = 0; i < m; i++)
        {
            var c = _calls[i];
            if (!c.IsActive) { callsDirty = true; continue; }
            if (c.Owner != null && c.Owner.IsDestroyed) { c.Cancel(); callsDirty = true; continue; }
            if (c.StartFrame >= frame) continue; // asked during this tick: counts from the next one
            c.TimeLeft -= c.Realtime ? time.UnscaledDeltaTime : time.DeltaTime;
            if (c.TimeLeft > GameTime.Epsilon) continue;
            try { c.Action(); }
            catch (Exception e) { _world.Log.Exception(e, $"Delayed call of {c.Owner?.ToString() ?? "world"}"); }
            if (c.Repeat > 0f && c.IsActive) c.TimeLeft += c.Repeat;
            else { c.Cancel(); callsDirty = true; }
        }
        if (callsDirty) _calls.RemoveAll(static c => !c.IsActive);
    }

    // A wait's condition is game code: if it throws, the routine ends as if its step had thrown.
    private bool IsReady(Routine r, GameTime time, int frame)
    {
        try { return r.Ready(time, frame); }
        catch (Exception e)
        {
            ReportException(r, e);
            r.Finish();
            return false;
        }
    }

    internal void RunEndOfFrame()
    {
        InEndOfFrame = true;
        int frame = CurrentFrame;
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.Kind == Routine.WaitKind.EndOfFrame && frame >= r.ResumeFrame) r.Advance(this);
            if (!r.IsRunning) _routinesDirty = true;
        }
        InEndOfFrame = false;
        if (_routinesDirty)
        {
            _routinesDirty = false;
            _routines.RemoveAll(static r => !r.IsRunning);
        }
    }
}
