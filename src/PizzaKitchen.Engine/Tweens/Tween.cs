namespace PizzaKitchen.Engine.Tweens;

/// <summary>
/// Base of every tween and sequence. A tween keeps its own clock (<c>time</c>, delay included) and
/// renders its value from it, so ticking, <see cref="Goto"/> and a parent sequence all share one
/// path. Timeline: created (counting starts at the next tween phase of a tick) - delay -
/// start (start values read, OnStart) - loops (OnUpdate every render, OnStepComplete per loop) -
/// complete (end value, OnComplete, then auto-kill and OnKill). Settings are the extension methods
/// in <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween : IYieldInstruction
{
    private double _time;
    private int _completedSteps;
    private bool _paused;
    private float _duration;
    // Callbacks may move their own tween (Complete, Kill with complete, Goto): each render bumps
    // this, so the render that ran the callback stops and leaves the last word to the nested one.
    private int _renders;
    private bool _inUpdateCallback;

    internal Action? StartCallback, UpdateCallback, StepCompleteCallback, CompleteCallback, KillCallback;
    /// <summary>The ease of a tween that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    internal Ease EaseType = DefaultEase;
    internal AnimationCurve? EaseCurve;
    internal float Overshoot = EaseFunctions.DefaultOvershoot;
    internal float Amplitude = EaseFunctions.DefaultAmplitude;
    internal float Period = EaseFunctions.DefaultPeriod;
    internal float DelaySeconds;
    internal int LoopCount = 1;
    internal LoopType Looping;
    internal bool SpeedBased, Relative, Unscaled, AutoKill = true;

    private protected Tween(TweenManager manager, float duration)
    {
        Manager = manager;
        _duration = duration;
    }

    internal TweenManager Manager { get; }
    /// <summary>The sequence that owns and drives this tween, or null for a top-level tween.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>What the tween animates; a destroyed object, component or transform kills it.</summary>
    public object? Target { get; internal set; }
    public object? Id { get; internal set; }

    /// <summary>Not killed (a completed tween is killed unless auto-kill is off).</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsStarted { get; private set; }
    public bool IsPaused => _paused;
    public bool IsPlaying => IsActive && !_paused && !IsComplete;

    /// <summary>Seconds of one loop (for a speed-based tween: known once it starts).</summary>
    public float Duration => _duration;
    public float Delay => DelaySeconds;
    public int Loops => LoopCount;
    public int CompletedLoops => _completedSteps;

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed
    {
        get
        {
            double played = Math.Max(0.0, _time - DelaySeconds);
            return (float)(LoopCount < 0 ? played : Math.Min(played, (double)_duration * LoopCount));
        }
    }

    /// <summary>Delay plus every loop; infinity for infinite loops.</summary>
    internal double FullDuration => LoopCount < 0 ? double.PositiveInfinity : DelaySeconds + (double)_duration * LoopCount;

    internal double LocalTime => _time;

    private protected void SetDuration(float seconds) => _duration = seconds;

    bool IYieldInstruction.KeepWaiting => IsActive && !IsComplete;

    /// <summary>A wait for routines: resumes once the tween completes or is killed.</summary>
    public IYieldInstruction WaitForCompletion() => this;

    // --- Control --------------------------------------------------------------------------

    public void Pause() => _paused = true;
    public void Play() => _paused = false;

    /// <summary>Back to the start values, delay included, and playing.</summary>
    public void Restart()
    {
        if (!IsActive || Parent != null) return;
        _paused = false;
        if (IsStarted) Render(0.0);
        _time = 0.0;
        _completedSteps = 0;
        IsComplete = false;
    }

    /// <summary>Jumps to a play time (after the delay, across loops), running the callbacks passed.</summary>
    public void Goto(float seconds)
    {
        if (!IsActive || Parent != null) return;
        Guarded(DelaySeconds + Math.Max(0f, seconds), false);
    }

    /// <summary>Jumps to the end values and completes (OnComplete, then the auto-kill).</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || Parent != null) return;
        Guarded(FullDurationOrOneLoop, true);
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to the end.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (Parent != null)
        {
            Manager.World.Log.Warning("A tween inside a sequence is killed with its sequence, not on its own.");
            return;
        }
        if (complete && !IsComplete) Guarded(FullDurationOrOneLoop, true);
        KillInternal(runCallback: true);
    }

    private double FullDurationOrOneLoop => LoopCount < 0 ? DelaySeconds + _duration : FullDuration;

    internal void KillInternal(bool runCallback)
    {
        if (!IsActive) return;
        IsActive = false;
        Manager.MarkDirty();
        OnKilled();
        if (runCallback) Invoke(KillCallback, "OnKill");
    }

    /// <summary>The tween manager's per-tick step.</summary>
    internal void Advance(float deltaSeconds) => Guarded(_time + deltaSeconds, false);

    private void Guarded(double time, bool forceComplete)
    {
        try { Render(time, forceComplete); }
        catch (Exception e)
        {
            Manager.World.Log.Exception(e, "Tween");
            KillInternal(runCallback: false);
        }
    }

    internal bool HasDestroyedTarget => Target switch
    {
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        _ => false,
    };

    /// <summary>Puts the tween at a time on its own clock (delay included) and applies the value there.</summary>
    internal void Render(double time, bool forceComplete = false)
    {
        if (!IsActive) return;
        int render = ++_renders;
        bool backward = time < _time;
        _time = time;
        double played = time - DelaySeconds;
        if (!IsStarted)
        {
            if (played < -GameTime.Epsilon && !forceComplete) return;
            IsStarted = true;
            OnStarting();
            if (SpeedBased) _duration = _duration > 0f ? Distance() / _duration : 0f;
            Invoke(StartCallback, "OnStart");
            if (!IsActive || render != _renders) return;
        }
        if (played < 0.0) played = 0.0;

        int loops = LoopCount;
        double d = _duration;
        int steps, step;
        double local;
        bool complete;
        if (forceComplete || d <= 0.0)
        {
            if (loops < 0) loops = 1;
            steps = loops;
            step = loops - 1;
            local = d;
            complete = true;
        }
        else
        {
            double n = Math.Floor((played + GameTime.Epsilon) / d);
            if (loops >= 0 && n >= loops)
            {
                steps = loops;
                step = loops - 1;
                local = d;
                complete = true;
            }
            else
            {
                complete = false;
                steps = (int)Math.Min(n, int.MaxValue - 1);
                local = played - n * d;
                // Exactly on a loop boundary the finished loop shows its end.
                if (steps > 0 && local < GameTime.Epsilon) { step = steps - 1; local = d; }
                else step = steps;
            }
        }

        float t = d <= 0.0 ? 1f : (float)Math.Clamp(local / d, 0.0, 1.0);
        if (Looping == LoopType.Yoyo && (step & 1) == 1) t = 1f - t;
        Apply(EaseValue(t), step);
        if (!IsActive) return;

        // Not re-entered: an OnUpdate that completes its own tween would otherwise recurse forever.
        if (!_inUpdateCallback)
        {
            _inUpdateCallback = true;
            Invoke(UpdateCallback, "OnUpdate");
            _inUpdateCallback = false;
            if (!IsActive || render != _renders) return;
        }
        if (backward) _completedSteps = steps;
        while (_completedSteps < steps && IsActive && render == _renders)
        {
            _completedSteps++;
            Invoke(StepCompleteCallback, "OnStepComplete");
        }
        if (!IsActive || render != _renders) return;
        if (!complete) { IsComplete = false; return; }
        if (IsComplete) return;
        IsComplete = true;
        Invoke(CompleteCallback, "OnComplete");
        if (AutoKill && Parent == null) KillInternal(runCallback: true);
    }

    private float EaseValue(float t) =>
        EaseCurve != null ? EaseCurve.EvaluateNormalized(t) : EaseFunctions.Evaluate(EaseType, t, Overshoot, Amplitude, Period);

    internal void Invoke(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Manager.World.Log.Exception(e, "Tween " + what); }
    }

    /// <summary>Reads the start values; runs once, when the delay is over.</summary>
    private protected abstract void OnStarting();

    /// <summary>Applies the eased position of loop number <paramref name="step"/> (0 based).</summary>
    private protected abstract void Apply(float eased, int step);

    /// <summary>Units covered by one loop, for speed-based tweens.</summary>
    private protected virtual float Distance() => 0f;

    private protected virtual void OnKilled() { }

    /// <summary>A sequence may only take a tween nobody has started or adopted.</summary>
    internal bool CanJoinSequence => IsActive && Parent == null && !IsStarted && _time <= 0.0;
}
