namespace PizzaKitchen.Engine;

/// <summary>Something a routine can yield to wait on; checked once per tick after the updates.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}

/// <summary>The waits a routine can yield. <c>yield return null</c> waits one tick.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds, realtime: false);
    public static WaitSeconds SecondsRealtime(float seconds) => new(seconds, realtime: true);
    public static readonly WaitEndOfFrame EndOfFrame = new();
    public static WaitCondition Until(Func<bool> condition) => new(condition, untilTrue: true);
    public static WaitCondition While(Func<bool> condition) => new(condition, untilTrue: false);
    public static IYieldInstruction ForTask(Task task) => new WaitTask(task);

    private sealed class WaitTask(Task task) : IYieldInstruction
    {
        public bool KeepWaiting => !task.IsCompleted;
    }
}

/// <summary>Waits a number of seconds of scaled (or real) time, counted from the tick it was yielded in.</summary>
public sealed class WaitSeconds(float seconds, bool realtime)
{
    public float Seconds { get; } = seconds;
    public bool Realtime { get; } = realtime;
}

/// <summary>Resumes after the tick's late updates and drawing, before destroyed objects are removed.</summary>
public sealed class WaitEndOfFrame;

public sealed class WaitCondition(Func<bool> condition, bool untilTrue) : IYieldInstruction
{
    public bool KeepWaiting => condition() != untilTrue;
}
