using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// An ingredient squeezed in portions: its pictures go from full to empty, one per squeeze, and it
/// is empty when one is left (n pictures give n - 1 portions). With the defaults a portion takes
/// 3.1 s from the squeeze to the end callback. It pulses while it waits for the next tap.
/// </summary>
public sealed class SqueezeIngridient : Component
{
    public const float PulsingTime = 1.0f;
    public const float ScalingFactor = 1.2f;
    public const float StageFadeTime = 0.1f;
    /// <summary>How the ingredient is squashed while a portion starts.</summary>
    public static readonly Vector3 SquashScale = new(0.8f, 1f, 1f);

    private static readonly WaitSeconds WaitStageFade = Wait.Seconds(StageFadeTime);

    // Scene data.
    public List<SpriteRenderer> Stages { get; } = new();
    public SpriteRenderer CurrentStage { get; internal set; } = null!;
    internal ParticleEmitter? SqueezeFx;
    internal float SqueezeTime = 2f;
    internal float StartSqueezeTime = 0.5f;
    internal bool Pulsing = true;

    private Action<bool>? _endSpillingCallback;
    private Action<float, float>? _startSpillingCallback;
    private SpriteRenderer? _lastStage;
    private Tween? _pulsingTween;
    private int _startStagesCount;

    public bool IsPulsing => _pulsingTween is { IsActive: true };

    /// <summary>Counts the portions the pictures give.</summary>
    protected override void Awake() => _startStagesCount = Stages.Count - 1;

    public void Squeeze(Action<bool> endSpillingCallback, Action<float, float> startSpillingCallback)
    {
        StopPulse();
        _endSpillingCallback = endSpillingCallback;
        _startSpillingCallback = startSpillingCallback;
        if (Stages.Count > 1) StartCoroutine(SqueezeAnimation());
        else _endSpillingCallback(true);
    }

    /// <summary>While waiting for a tap: a slow breath, until the next squeeze.</summary>
    public void Pulse()
    {
        if (!Pulsing) return;
        _pulsingTween = Transform.ScaleTo(ScalingFactor, PulsingTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public IEnumerator SqueezeAnimation()
    {
        _lastStage = CurrentStage;
        Stages.RemoveAt(0);
        CurrentStage = Stages[0];
        CurrentStage.SetAlpha(0f);
        CurrentStage.GameObject.SetActive(true);
        // One squash to (0.8, 1, 1): two tweens on the same scale would fight over its x.
        Transform.ScaleTo(SquashScale, StartSqueezeTime).SetEase(Ease.InBack);
        yield return Wait.Seconds(StartSqueezeTime);

        SqueezeFx?.Play();
        _startSpillingCallback?.Invoke(SqueezeTime, 1f - (Stages.Count - 1) / (float)_startStagesCount);
        yield return Wait.Seconds(SqueezeTime);

        Transform.ScaleTo(Vector3.One, StartSqueezeTime);
        CurrentStage.FadeTo(1f, StageFadeTime);
        yield return Wait.Seconds(StartSqueezeTime);

        _lastStage.FadeTo(0f, StageFadeTime);
        SqueezeFx?.Stop();
        yield return WaitStageFade;

        _lastStage.GameObject.SetActive(false);
        _endSpillingCallback?.Invoke(Stages.Count < 2);
    }

    private void StopPulse()
    {
        if (_pulsingTween == null) return;
        _pulsingTween.Kill();
        _pulsingTween = null;
    }
}
