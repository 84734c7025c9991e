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
    internal readonly List<SpriteRenderer> _stages = new();
    internal SpriteRenderer _currentStage = null!;
    internal ParticleEmitter? _squeezeFx;
    internal float _squeezeTime = 2f;
    internal float _startSqueezeTime = 0.5f;
    internal bool _pulsing = true;

    private Action<bool>? _endSpillingCallback;
    private Action<float, float>? _startSpillingCallback;
    private SpriteRenderer? _lastStage;
    private Tween? _pulsingTween;
    private int _startStagesCount;

    public IReadOnlyList<SpriteRenderer> Stages => _stages;
    public SpriteRenderer CurrentStage => _currentStage;
    public bool IsPulsing => _pulsingTween is { IsActive: true };

    /// <summary>Counts the portions the pictures give.</summary>
    protected override void Awake() => _startStagesCount = _stages.Count - 1;

    public void Squeeze(Action<bool> endSpillingCallback, Action<float, float> startSpillingCallback)
    {
        StopPulse();
        _endSpillingCallback = endSpillingCallback;
        _startSpillingCallback = startSpillingCallback;
        if (_stages.Count > 1) StartCoroutine(SqueezeAnimation());
        else _endSpillingCallback(true);
    }

    /// <summary>While waiting for a tap: a slow breath, until the next squeeze.</summary>
    public void Pulse()
    {
        if (!_pulsing) return;
        _pulsingTween = Transform.ScaleTo(ScalingFactor, PulsingTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public IEnumerator SqueezeAnimation()
    {
        _lastStage = _currentStage;
        _stages.RemoveAt(0);
        _currentStage = _stages[0];
        _currentStage.SetAlpha(0f);
        _currentStage.GameObject.SetActive(true);
        // One squash to (0.8, 1, 1): two tweens on the same scale would fight over its x.
        Transform.ScaleTo(SquashScale, _startSqueezeTime).SetEase(Ease.InBack);
        yield return Wait.Seconds(_startSqueezeTime);

        _squeezeFx?.Play();
        _startSpillingCallback?.Invoke(_squeezeTime, 1f - (_stages.Count - 1) / (float)_startStagesCount);
        yield return Wait.Seconds(_squeezeTime);

        Transform.ScaleTo(Vector3.One, _startSqueezeTime);
        _currentStage.FadeTo(1f, StageFadeTime);
        yield return Wait.Seconds(_startSqueezeTime);

        _lastStage.FadeTo(0f, StageFadeTime);
        _squeezeFx?.Stop();
        yield return WaitStageFade;

        _lastStage.GameObject.SetActive(false);
        _endSpillingCallback?.Invoke(_stages.Count < 2);
    }

    private void StopPulse()
    {
        if (_pulsingTween == null) return;
        _pulsingTween.Kill();
        _pulsingTween = null;
    }
}
