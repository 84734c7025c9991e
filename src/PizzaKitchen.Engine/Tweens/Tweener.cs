using System.Numerics;

namespace PizzaKitchen.Engine.Tweens;

/// <summary>
/// Tweens one value through a getter and a setter. The start value is read when the delay ends;
/// a relative tween adds its end value to that start.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ValueOps<T> _ops;
    private T _endValue;
    private T _start, _end, _change;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration, ValueOps<T> ops)
        : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
        _ops = ops;
    }

    /// <summary>The value read at the start (default until the tween starts).</summary>
    public T StartValue => _start;
    /// <summary>The end value as given (an offset for a relative tween).</summary>
    public T EndValue => _endValue;

    /// <summary>Changes the end value; a running tween heads for it from its original start.</summary>
    public Tweener<T> ChangeEndValue(T endValue)
    {
        _endValue = endValue;
        if (IsStarted) SetEnds();
        return this;
    }

    private protected override void OnStarting()
    {
        _start = _getter();
        SetEnds();
    }

    private void SetEnds()
    {
        _end = Relative ? _ops.Add(_start, _endValue) : _endValue;
        _change = _ops.Subtract(_end, _start);
    }

    private protected override void Apply(float eased, int step)
    {
        if (Looping == LoopType.Incremental && step > 0)
        {
            var offset = _ops.Scale(_change, step);
            _setter(_ops.Lerp(_ops.Add(_start, offset), _ops.Add(_end, offset), eased));
        }
        else
        {
            _setter(_ops.Lerp(_start, _end, eased));
        }
    }

    private protected override float Distance() => _ops.Distance(_start, _end);
}

/// <summary>Arithmetic a <see cref="Tweener{T}"/> needs; one shared instance per value type, so no boxing.</summary>
public abstract class ValueOps<T> where T : struct
{
    /// <summary>Exact at both ends: t=0 gives <paramref name="a"/>, t=1 gives <paramref name="b"/>.</summary>
    public abstract T Lerp(T a, T b, float t);
    public abstract T Add(T a, T b);
    public abstract T Subtract(T a, T b);
    public abstract T Scale(T a, float k);
    public abstract float Distance(T a, T b);
}

internal sealed class FloatOps : ValueOps<float>
{
    public static readonly FloatOps Instance = new();
    public override float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
    public override float Add(float a, float b) => a + b;
    public override float Subtract(float a, float b) => a - b;
    public override float Scale(float a, float k) => a * k;
    public override float Distance(float a, float b) => MathF.Abs(b - a);
}

internal sealed class IntOps : ValueOps<int>
{
    public static readonly IntOps Instance = new();
    public override int Lerp(int a, int b, float t) => (int)Math.Round(a * (1.0 - t) + b * (double)t, MidpointRounding.AwayFromZero);
    public override int Add(int a, int b) => a + b;
    public override int Subtract(int a, int b) => a - b;
    public override int Scale(int a, float k) => (int)Math.Round(a * (double)k);
    public override float Distance(int a, int b) => Math.Abs(b - (float)a);
}

internal sealed class Vector2Ops : ValueOps<Vector2>
{
    public static readonly Vector2Ops Instance = new();
    public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;
    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    public override Vector2 Scale(Vector2 a, float k) => a * k;
    public override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal sealed class Vector3Ops : ValueOps<Vector3>
{
    public static readonly Vector3Ops Instance = new();
    public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    public override Vector3 Scale(Vector3 a, float k) => a * k;
    public override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

internal sealed class ColorOps : ValueOps<Color>
{
    public static readonly ColorOps Instance = new();
    public override Color Lerp(Color a, Color b, float t)
    {
        float u = 1f - t;
        return new Color(a.R * u + b.R * t, a.G * u + b.G * t, a.B * u + b.B * t, a.A * u + b.A * t);
    }
    public override Color Add(Color a, Color b) => a + b;
    public override Color Subtract(Color a, Color b) => a - b;
    public override Color Scale(Color a, float k) => a * k;
    public override float Distance(Color a, Color b)
    {
        var d = b - a;
        return MathF.Sqrt(d.R * d.R + d.G * d.G + d.B * d.B + d.A * d.A);
    }
}
