using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Tutorial;

/// <summary>
/// The hint hand: fades in where a level points it, pulses or moves along a line or a path, and
/// fades out on <see cref="Break"/>. Every point is placed at <see cref="Depth"/>, in front of the scene.
/// </summary>
public sealed class TutorialFinger : Component
{
    public const float Depth = -50f;
    public const float FadeInTime = 0.3f;
    public const float FadeOutTime = 0.2f;
    public const float PulseScale = 1.1f;
    public const float PulseHalfPeriod = 0.5f;

    /// <summary>The hand sprite (scene data).</summary>
    public SpriteRenderer Sprite { get; internal set; } = null!;
    private Tween? _pulsingTween;
    private Tween? _moveTween;
    private Tween? _fadeTween;
    private bool _fadingOut;
    private Action? _hide;

    /// <summary>Shows the hand at a point, turned by <paramref name="angle"/> degrees, pulsing.</summary>
    public void Show(Vector3 point, float angle = 0f)
    {
        Begin(fromZero: false, point, angle);
        Pulse();
    }

    /// <summary>Shows the hand at <paramref name="from"/> and moves it to <paramref name="to"/> once.</summary>
    public void Show(Vector3 from, Vector3 to, float time, float angle = 0f)
    {
        Begin(fromZero: true, from, angle);
        _moveTween = Transform.MoveTo(AtDepth(to), time).SetTarget(this);
    }

    /// <summary>Moves the hand from one point to another <paramref name="repeatingCount"/> times in <paramref name="time"/>.</summary>
    public void Show(Vector3 from, Vector3 to, float time, int repeatingCount, LoopType loopType, float angle = 0f)
    {
        Begin(fromZero: false, from, angle);
        int count = Math.Max(1, repeatingCount);
        _moveTween = Transform.MoveTo(AtDepth(to), time / count).SetLoops(count, loopType).SetEase(Ease.InOutSine).SetTarget(this);
    }

    /// <summary>Moves the hand once along a smooth path through the points.</summary>
    public void Show(IReadOnlyList<Vector3> path, float time, Ease ease, bool isLoop, float angle = 0f)
    {
        if (path.Count == 0) return;
        Begin(fromZero: !isLoop, path[0], angle);
        var points = path.Select(AtDepth).ToArray();
        _moveTween = Transform.PathTo(points, time, PathType.CatmullRom).SetEase(ease).SetTarget(this);
    }

    /// <summary>Scale 1 to 1.1 and back, endlessly.</summary>
    public void Pulse()
    {
        _pulsingTween?.Kill();
        Sprite.Transform.LocalScale = Vector3.One;
        _pulsingTween = Sprite.Transform.ScaleTo(PulseScale, PulseHalfPeriod).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Fades the hand in from nothing.</summary>
    public void ShowSprite()
    {
        Sprite.SetAlpha(0f);
        Fade(1f, FadeInTime, null);
    }

    /// <summary>Fades the hand out, then hides its object (at once when it is already clear).</summary>
    public void Break()
    {
        if (!GameObject.ActiveSelf) return;
        if (Sprite.Color.A <= 0f)
        {
            _fadeTween?.Kill();
            GameObject.SetActive(false);
            return;
        }
        // Asked every tick while a finger is down: a fade-out under way goes on instead of starting over.
        if (_fadingOut && _fadeTween is { IsPlaying: true }) return;
        Fade(0f, FadeOutTime, _hide ??= () => GameObject.SetActive(false));
        _fadingOut = true;
    }

    protected override void OnDisable()
    {
        _pulsingTween?.Kill();
        _moveTween?.Kill();
        _pulsingTween = _moveTween = null;
    }

    private void Begin(bool fromZero, Vector3 point, float angle)
    {
        GameObject.SetActive(true);
        _moveTween?.Kill();
        if (fromZero) Sprite.SetAlpha(0f);
        Fade(1f, FadeInTime, null);
        Transform.Position = AtDepth(point);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    private void Fade(float alpha, float time, Action? done)
    {
        _fadingOut = false;
        _fadeTween?.Kill();
        _fadeTween = Sprite.SetAlpha(alpha, time, done);
    }

    private static Vector3 AtDepth(Vector3 point) => point with { Z = Depth };
}
