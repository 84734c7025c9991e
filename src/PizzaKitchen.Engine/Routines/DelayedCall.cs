namespace PizzaKitchen.Engine;

/// <summary>A call scheduled after a delay, once or repeating; cancel it to drop it.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component? owner, Action action, float delay, float repeat, string? name, bool realtime)
    {
        Owner = owner;
        Action = action;
        TimeLeft = delay;
        Repeat = repeat;
        Name = name;
        Realtime = realtime;
    }

    public Component? Owner { get; }
    public string? Name { get; }
    public bool IsActive { get; private set; } = true;
    public float Repeat { get; }
    public bool Realtime { get; }
    internal Action Action { get; }
    internal float TimeLeft;
    internal int StartFrame;

    public void Cancel() => IsActive = false;
}
