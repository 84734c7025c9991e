namespace PizzaKitchen.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Added tweens belong to the sequence: the manager
/// no longer ticks them, and killing the sequence kills them. Layout is fixed once the sequence
/// starts. Items are kept sorted by start time so that within one tick they run in time order.
/// The whole sequence can loop (restart and incremental both replay it from the start, yoyo plays
/// it back) and take an ease over its whole length (linear by default).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private double _length;
    private double _lastAppendStart;
    private double _lastPosition;
    private int _lastStep;

    internal Sequence(TweenManager manager) : base(manager, 0f) => EaseType = Ease.Linear;

    private sealed class Item
    {
        public double Start;
        public Tween? Tween;
        public Action? Callback;
        public bool Fired;
        public double LastLocal;
    }

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(_length, tween, setsJoinPoint: true);

    /// <summary>Adds a tween starting with the one added last.</summary>
    public Sequence Join(Tween tween) => Add(_lastAppendStart, tween, setsJoinPoint: true);

    /// <summary>Adds a tween at a time on the timeline (seconds from the sequence start).</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Add(Math.Max(0f, atSeconds), tween, setsJoinPoint: true);

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanEdit()) return this;
        _length += Math.Max(0f, seconds);
        SyncDuration();
        return this;
    }

    /// <summary>Moves everything already added later by an empty stretch at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanEdit()) return this;
        double shift = Math.Max(0f, seconds);
        foreach (var item in _items) item.Start += shift;
        _lastAppendStart += shift;
        _length += shift;
        SyncDuration();
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(_length, callback);

    public Sequence InsertCallback(float atSeconds, Action callback) => AddCallback(Math.Max(0f, atSeconds), callback);

    private Sequence Add(double start, Tween tween, bool setsJoinPoint)
    {
        if (!CanEdit()) return this;
        if (tween == this || !tween.CanJoinSequence || tween.Manager != Manager)
        {
            Manager.World.Log.Warning("Only a new, unstarted tween of the same world can join a sequence; it was left out.");
            return this;
        }
        if (tween.SpeedBased)
        {
            Manager.World.Log.Warning("Speed-based tweens have no fixed length inside a sequence; the value was read as seconds.");
            tween.SpeedBased = false;
        }
        if (tween.LoopCount < 0)
        {
            Manager.World.Log.Warning("An infinitely looping tween inside a sequence plays one loop.");
            tween.LoopCount = 1;
        }
        tween.Parent = this;
        Manager.MarkDirty();
        Insert(new Item { Start = start, Tween = tween });
        if (setsJoinPoint) _lastAppendStart = start;
        _length = Math.Max(_length, start + tween.FullDuration);
        SyncDuration();
        return this;
    }

    private Sequence AddCallback(double at, Action callback)
    {
        if (!CanEdit()) return this;
        Insert(new Item { Start = at, Callback = callback });
        _length = Math.Max(_length, at);
        SyncDuration();
        return this;
    }

    private void Insert(Item item)
    {
        // Stable: after every item that starts at the same time or earlier.
        int i = _items.Count;
        while (i > 0 && _items[i - 1].Start > item.Start) i--;
        _items.Insert(i, item);
    }

    private bool CanEdit()
    {
        if (IsActive && !IsStarted) return true;
        Manager.World.Log.Warning("A sequence cannot be changed once it has started or been killed.");
        return false;
    }

    private void SyncDuration() => SetDuration((float)_length);

    private protected override void OnStarting() { }

    private protected override void Apply(float eased, int step)
    {
        double position = eased * _length;
        if (step > _lastStep)
        {
            // Finish the loop that just ended, then replay from the start unless yoyo turns back.
            bool wasBackward = Looping == LoopType.Yoyo && (_lastStep & 1) == 1;
            RenderItems(wasBackward ? 0.0 : _length);
            if (Looping != LoopType.Yoyo) RenderItems(0.0);
        }
        else if (step < _lastStep && Looping != LoopType.Yoyo)
        {
            RenderItems(0.0);
        }
        _lastStep = step;
        RenderItems(position);
    }

    private void RenderItems(double position)
    {
        if (position >= _lastPosition)
        {
            for (int i = 0; i < _items.Count && IsActive; i++)
            {
                var item = _items[i];
                if (item.Callback != null)
                {
                    if (!item.Fired && position + GameTime.Epsilon >= item.Start)
                    {
                        item.Fired = true;
                        Invoke(item.Callback, "sequence callback");
                    }
                    continue;
                }
                if (position - item.Start < -GameTime.Epsilon && !item.Tween!.IsStarted) continue;
                RenderChild(item, position);
            }
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0 && IsActive; i--)
            {
                var item = _items[i];
                if (item.Callback != null)
                {
                    if (item.Fired && position < item.Start + GameTime.Epsilon) item.Fired = false; // passes again next time forward
                    continue;
                }
                if (item.Tween!.IsStarted) RenderChild(item, position);
            }
        }
        _lastPosition = position;
    }

    /// <summary>
    /// Renders a child at its clamped local time, only when that time changed: a child before its
    /// start or past its end must not keep writing its start or end over its neighbours' values.
    /// </summary>
    private static void RenderChild(Item item, double position)
    {
        var child = item.Tween!;
        if (!child.IsActive) return;
        if (child.HasDestroyedTarget) { child.KillInternal(runCallback: true); return; }
        double local = Math.Clamp(position - item.Start, 0.0, child.FullDuration);
        if (child.IsStarted && Math.Abs(local - item.LastLocal) < 1e-9) return;
        item.LastLocal = local;
        child.Render(local);
    }

    private protected override void OnKilled()
    {
        foreach (var item in _items) item.Tween?.KillInternal(runCallback: false);
    }
}
