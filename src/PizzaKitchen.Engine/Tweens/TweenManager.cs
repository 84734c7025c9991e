using System.Numerics;

namespace PizzaKitchen.Engine.Tweens;

/// <summary>
/// Runs the world's tweens once per tick, after routines and before LateUpdate. A tween made
/// during a tick starts counting at the next tween phase (a 1 s tween made before the first tick
/// reaches its end value on tick 60). Tweens are kept in a list of classes iterated by index; a
/// killed tween is only marked, and the list is compacted after the pass, so a steady tick
/// allocates nothing.
/// </summary>
public sealed class TweenManager
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private bool _dirty;

    internal TweenManager(World world) => _world = world;

    internal World World => _world;

    /// <summary>Top-level tweens that are alive, not paused and not complete.</summary>
    public int PlayingCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (t.Parent == null && t.IsPlaying) count++;
            }
            return count;
        }
    }

    // --- Value tweens ---------------------------------------------------------------------

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new Tweener<float>(this, getter, setter, endValue, duration, FloatOps.Instance));

    public Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Add(new Tweener<int>(this, getter, setter, endValue, duration, IntOps.Instance));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new Tweener<Vector2>(this, getter, setter, endValue, duration, Vector2Ops.Instance));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new Tweener<Vector3>(this, getter, setter, endValue, duration, Vector3Ops.Instance));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new Tweener<Color>(this, getter, setter, endValue, duration, ColorOps.Instance));

    /// <summary>Tweens of any other struct, given its arithmetic.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, ValueOps<T> ops) where T : struct =>
        Add(new Tweener<T>(this, getter, setter, endValue, duration, ops));

    /// <summary>A number going from one value to another, handed to <paramref name="onValue"/> each tick.</summary>
    public Tweener<float> Float(float from, float to, float duration, Action<float> onValue) =>
        To(() => from, onValue, to, duration);

    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Moves a value along waypoints from wherever it is at the start.</summary>
    public PathTween Path(Func<Vector3> getter, Action<Vector3> setter, Vector3[] waypoints, float duration, PathType type = PathType.Linear) =>
        Add(new PathTween(this, getter, setter, waypoints, duration, type));

    public VibrationTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(VibrationTween.Punch(this, getter, setter, punch, duration, vibrato, elasticity));

    public VibrationTween Shake(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(VibrationTween.Shake(this, getter, setter, strength, duration, vibrato, randomness, fadeOut));

    private T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    // --- Queries and control by target or id ----------------------------------------------

    /// <summary>Kills the top-level tweens whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        int killed = 0;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!Matches(t, targetOrId)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent != null) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Whether a top-level tween on this target (or with this id) is alive and not complete.</summary>
    public bool IsTweening(object targetOrId)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (Matches(t, targetOrId) && !t.IsComplete) return true;
        }
        return false;
    }

    public void Pause(object targetOrId)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (Matches(_tweens[i], targetOrId)) _tweens[i].Pause();
    }

    public void Play(object targetOrId)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (Matches(_tweens[i], targetOrId)) _tweens[i].Play();
    }

    private static bool Matches(Tween t, object targetOrId) =>
        t.IsActive && t.Parent == null && (ReferenceEquals(t.Target, targetOrId) || Equals(t.Id, targetOrId));

    internal void MarkDirty() => _dirty = true;

    internal void Tick()
    {
        var time = _world.Time;
        float scaled = time.DeltaTime;
        float unscaled = time.UnscaledDeltaTime;
        int n = _tweens.Count; // tweens made during this pass wait for the next tick
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent != null) { _dirty = true; continue; }
            if (t.IsPaused || t.IsComplete) continue;
            if (t.HasDestroyedTarget)
            {
                t.KillInternal(runCallback: true);
                continue;
            }
            t.Advance(t.Unscaled ? unscaled : scaled);
        }
        if (_dirty) Compact();
    }

    private void Compact()
    {
        _dirty = false;
        int kept = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null) _tweens[kept++] = t;
        }
        _tweens.RemoveRange(kept, count - kept);
    }
}
