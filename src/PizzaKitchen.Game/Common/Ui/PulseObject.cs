using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Engine.Ui;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// An endless pulse of an object's scale: up to <see cref="FinishScale"/> and back, then a pause,
/// again and again. Only the first pulse waits its delay. Holding the optional touch item freezes
/// the pulse where it is; letting go resumes it from there.
/// </summary>
public sealed class PulseObject : Component
{
    public const float StopTime = 0.2f;

    private Vector3 _startScale;
    private Tween? _tween;
    private Action? _pulseAgain;

    public float FinishScale { get; set; } = 1.1f;
    /// <summary>Seconds from the start scale to the top, and again back.</summary>
    public float PulseTime { get; set; } = 0.8f;
    public Ease EaseType { get; set; } = Ease.InOutSine;
    /// <summary>Delay before the first pulse when started automatically.</summary>
    public float StartDelay { get; set; }
    /// <summary>Pause after each pulse.</summary>
    public float DelayBetweenPulse { get; set; }
    public bool AutoStart { get; set; } = true;
    /// <summary>While it is held down the pulse pauses (optional).</summary>
    public TouchItem? UiItem { get; set; }

    public Vector3 StartScale => _startScale;
    public Tween? Tween => _tween;

    /// <summary>Takes the scale to return to, and starts pulsing when asked to.</summary>
    protected override void Start()
    {
        _startScale = Transform.LocalScale;
        if (AutoStart) PulseStart(StartDelay);
    }

    /// <summary>Follows the touch item's holds.</summary>
    protected override void OnEnable()
    {
        if (UiItem == null) return;
        UiItem.OnDown += Hold;
        UiItem.OnRelease += Resume;
    }

    protected override void OnDisable()
    {
        if (UiItem == null) return;
        UiItem.OnDown -= Hold;
        UiItem.OnRelease -= Resume;
    }

    public void PulseStart(float delay)
    {
        _tween?.Kill();
        // Targeted at this component, so the sequence dies with it instead of restarting itself forever.
        var sequence = World.Tweens.Sequence()
            .SetTarget(this)
            .AppendInterval(delay)
            .Append(Transform.ScaleTo(FinishScale, PulseTime).SetEase(EaseType).SetLoops(2, LoopType.Yoyo))
            .AppendInterval(DelayBetweenPulse);
        // With no delay to wait, one sequence loops for as long as the pulse runs: a breathing button allocates nothing as it breathes.
        if (delay <= 0f) sequence.SetLoops(-1, LoopType.Restart);
        else sequence.OnComplete(_pulseAgain ??= PulseAgain);
        _tween = sequence;
    }

    // Only the first pulse waits its delay; the ones after it loop.
    private void PulseAgain()
    {
        if (_tween is not { IsComplete: true }) return;
        _tween = null;
        PulseStart(0f);
    }

    public void PulseStop()
    {
        _tween?.Kill();
        Tween? back = null;
        back = Transform.ScaleTo(_startScale, StopTime).OnComplete(() =>
        {
            if (_tween == back) _tween = null;
        });
        _tween = back;
    }

    private void Hold() => _tween?.Pause();

    private void Resume() => _tween?.Play();
}
