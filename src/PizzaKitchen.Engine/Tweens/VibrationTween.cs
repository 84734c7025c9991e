using System.Numerics;

namespace PizzaKitchen.Engine.Tweens;

/// <summary>
/// Punch and shake: a vector that swings around the value it had at the start and comes back to
/// exactly that value at the end. Linear ease by default (the swings carry their own shape).
/// </summary>
public sealed class VibrationTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly bool _shake;
    private Vector3 _start;
    private Vector3[]? _points;

    private VibrationTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration,
        int vibrato, float elasticity, float randomness, bool fadeOut, bool shake) : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Mathf.Clamp01(elasticity);
        _randomness = Mathf.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        _shake = shake;
        EaseType = Ease.Linear;
    }

    /// <summary>
    /// Swings towards <paramref name="punch"/> and back, <paramref name="vibrato"/> swings in all, each
    /// smaller than the last. <paramref name="elasticity"/> (0..1) is how far the backward swings go
    /// past the start compared with the forward ones.
    /// </summary>
    internal static VibrationTween Punch(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter,
        Vector3 punch, float duration, int vibrato, float elasticity) =>
        new(manager, getter, setter, punch, duration, vibrato, elasticity, 0f, fadeOut: true, shake: false);

    /// <summary>
    /// Jumps between <paramref name="vibrato"/> random offsets within <paramref name="strength"/> per axis.
    /// <paramref name="randomness"/> (0..180 degrees) is how far each jump may turn away from straight
    /// back; <paramref name="fadeOut"/> shrinks the offsets towards the end. Random from the world's source.
    /// </summary>
    internal static VibrationTween Shake(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter,
        Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut) =>
        new(manager, getter, setter, strength, duration, vibrato, 0f, randomness, fadeOut, shake: true);

    private protected override void OnStarting()
    {
        _start = _getter();
        if (_shake) _points = MakeShakePoints();
    }

    private Vector3[] MakeShakePoints()
    {
        var random = Manager.World.Random;
        var points = new Vector3[_vibrato + 1]; // first and last stay zero
        float angle = (float)random.NextDouble() * 360f;
        float zSign = random.Next(2) == 0 ? 1f : -1f;
        for (int i = 1; i < _vibrato; i++)
        {
            if (i > 1)
            {
                angle += 180f + ((float)random.NextDouble() * 2f - 1f) * _randomness;
                zSign = -zSign;
            }
            float fade = _fadeOut ? 1f - i / (float)_vibrato : 1f;
            float rad = angle * Mathf.Deg2Rad;
            float z = zSign * (1f - (float)random.NextDouble() * _randomness / 180f);
            points[i] = new Vector3(MathF.Cos(rad) * _strength.X, MathF.Sin(rad) * _strength.Y, z * _strength.Z) * fade;
        }
        return points;
    }

    private protected override void Apply(float eased, int step)
    {
        if (eased <= 0f || eased >= 1f)
        {
            _setter(_start);
            return;
        }
        _setter(_start + (_shake ? ShakeOffset(eased) : PunchOffset(eased)));
    }

    private Vector3 PunchOffset(float t)
    {
        float swing = MathF.Sin(MathF.PI * _vibrato * t);
        if (swing < 0f) swing *= _elasticity;
        return _strength * (swing * (1f - t));
    }

    private Vector3 ShakeOffset(float t)
    {
        var points = _points!;
        float f = t * (points.Length - 1);
        int i = Math.Min((int)f, points.Length - 2);
        return Vector3.Lerp(points[i], points[i + 1], f - i);
    }

    private protected override float Distance() => _strength.Length();
}
