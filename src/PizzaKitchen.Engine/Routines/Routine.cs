using System.Collections;

namespace PizzaKitchen.Engine;

/// <summary>A running routine. Yield it from another routine to wait for it to end.</summary>
public sealed class Routine : IYieldInstruction
{
    internal enum WaitKind { None, NextTick, Seconds, EndOfFrame, Instruction, Routine }

    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Scheduler scheduler, Component? owner, IEnumerator body)
    {
        _scheduler = scheduler;
        Owner = owner;
        _stack.Push(body);
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;
    bool IYieldInstruction.KeepWaiting => IsRunning;

    internal WaitKind Kind;
    internal int ResumeFrame;
    internal float WaitLeft;
    internal bool WaitRealtime;
    internal IYieldInstruction? Instruction;
    private List<Routine>? _waiters;
    private Scheduler? _scheduler;

    /// <summary>Raised once when the routine ends by itself or is stopped.</summary>
    public event Action<Routine>? OnFinished;

    public void Stop() => Finish();

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        Instruction = null;
        Owner?.Routines?.Remove(this);
        // A failing listener must not break whatever ended the routine (a destroy, SetActive, a tick).
        try { OnFinished?.Invoke(this); }
        catch (Exception e) { _scheduler?.ReportException(this, e); }
        // Routines waiting for this one go on right away, in the same phase, in the order they began waiting.
        var waiters = _waiters;
        _waiters = null;
        if (waiters == null || _scheduler == null) return;
        foreach (var waiter in waiters)
            if (waiter is { IsRunning: true, Kind: WaitKind.Routine }) waiter.Advance(_scheduler);
    }

    /// <summary>Runs steps until the routine yields a wait or ends. Nested enumerators run inline.</summary>
    internal void Advance(Scheduler scheduler)
    {
        _scheduler = scheduler;
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
                // The step itself may have stopped the routine (for example by deactivating its object).
                if (!IsRunning) return;
                // A yielded instruction is asked once right away, and that may throw as well.
                if (moved && SetWait(top.Current, scheduler)) return;
            }
            catch (Exception e)
            {
                scheduler.ReportException(this, e);
                Finish();
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) { Finish(); return; }
                // the parent goes on in the same step
            }
        }
    }

    /// <summary>Sets the wait for a yielded value; false when the routine should go on at once.</summary>
    private bool SetWait(object? yielded, Scheduler scheduler)
    {
        Instruction = null;
        switch (yielded)
        {
            case null:
                Kind = WaitKind.NextTick;
                ResumeFrame = scheduler.CurrentFrame + 1;
                return true;
            case WaitSeconds w:
                Kind = WaitKind.Seconds;
                WaitLeft = w.Seconds;
                WaitRealtime = w.Realtime;
                ResumeFrame = scheduler.CurrentFrame + 1;
                return true;
            case WaitEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                ResumeFrame = scheduler.InEndOfFrame ? scheduler.CurrentFrame + 1 : scheduler.CurrentFrame;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            case Routine other when other == this:
                throw new InvalidOperationException("A routine cannot wait for itself.");
            case Routine other:
                if (!other.IsRunning) return false;
                Kind = WaitKind.Routine;
                (other._waiters ??= new List<Routine>(1)).Add(this);
                return true;
            case IYieldInstruction instruction:
                if (!instruction.KeepWaiting) return false;
                Kind = WaitKind.Instruction;
                Instruction = instruction;
                ResumeFrame = scheduler.CurrentFrame + 1;
                return true;
            case Task task:
                if (task.IsCompleted) return false;
                Kind = WaitKind.Instruction;
                Instruction = Wait.ForTask(task);
                ResumeFrame = scheduler.CurrentFrame + 1;
                return true;
            default:
                // Any other value waits one tick, as null does.
                Kind = WaitKind.NextTick;
                ResumeFrame = scheduler.CurrentFrame + 1;
                return true;
        }
    }

    /// <summary>Whether the wait is over at this tick's routine phase.</summary>
    internal bool Ready(GameTime time, int frame)
    {
        if (frame < ResumeFrame) return false;
        switch (Kind)
        {
            case WaitKind.NextTick: return true;
            case WaitKind.Seconds:
                WaitLeft -= WaitRealtime ? time.UnscaledDeltaTime : time.DeltaTime;
                return WaitLeft <= GameTime.Epsilon;
            case WaitKind.Instruction: return Instruction == null || !Instruction.KeepWaiting;
            default: return false;
        }
    }
}
