namespace PizzaKitchen.Engine.Tweens;

/// <summary>The standard easing curves; every one is exactly 0 at t=0 and exactly 1 at t=1.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    /// <summary>Blinks between start and end (overshoot = number of blinks, 2 by default) before it settles on the end.</summary>
    Flash, InFlash, OutFlash, InOutFlash,
}

/// <summary>What a tween does when one loop ends and another begins.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value.</summary>
    Restart,
    /// <summary>Play forwards, then backwards, alternately.</summary>
    Yoyo,
    /// <summary>Each loop starts where the previous one ended, adding the same change again.</summary>
    Incremental,
}

public enum PathType
{
    /// <summary>Straight segments between waypoints.</summary>
    Linear,
    /// <summary>A smooth curve through every waypoint.</summary>
    CatmullRom,
}

public enum RotateMode
{
    /// <summary>Goes through the Euler values as given: 0 to 360 turns a full circle.</summary>
    Linear,
    /// <summary>Takes the shortest way on each axis (never more than 180 degrees).</summary>
    Shortest,
}

/// <summary>Evaluates <see cref="Ease"/> curves. Allocation free; called every tick per tween.</summary>
public static class EaseFunctions
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultAmplitude = 1f;
    public const float DefaultPeriod = 0.3f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <param name="t">Normalised time in 0..1.</param>
    /// <param name="overshoot">How far Back eases go past their ends.</param>
    /// <param name="amplitude">Elastic swing height (values below 1 count as 1).</param>
    /// <param name="period">Elastic swing length in normalised time.</param>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot,
        float amplitude = DefaultAmplitude, float period = DefaultPeriod)
    {
        // Pinned ends: tweens rely on exact start and end values.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f;
            case Ease.InQuart: return Sq(t * t);
            case Ease.OutQuart: return 1f - Sq(Sq(1f - t));
            case Ease.InOutQuart: return t < 0.5f ? 8f * Sq(t * t) : 1f - Sq(Sq(-2f * t + 2f)) / 2f;
            case Ease.InQuint: return Sq(t * t) * t;
            case Ease.OutQuint: return 1f - Sq(Sq(1f - t)) * (1f - t);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Sq(t * t) * t : 1f - Sq(Sq(-2f * t + 2f)) * (-2f * t + 2f) / 2f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - Sq(t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - Sq(2f * t))) / 2f
                    : (MathF.Sqrt(1f - Sq(-2f * t + 2f)) + 1f) / 2f;
            case Ease.InElastic: return InElastic(t, amplitude, period);
            case Ease.OutElastic: return 1f - InElastic(1f - t, amplitude, period);
            case Ease.InOutElastic:
                return t < 0.5f
                    ? InElastic(2f * t, amplitude, period) / 2f
                    : 1f - InElastic(2f - 2f * t, amplitude, period) / 2f;
            case Ease.InBack: return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack:
            {
                float u = t - 1f;
                return 1f + u * u * ((overshoot + 1f) * u + overshoot);
            }
            case Ease.InOutBack:
            {
                float s = overshoot * 1.525f;
                return t < 0.5f
                    ? Sq(2f * t) * ((s + 1f) * 2f * t - s) / 2f
                    : (Sq(2f * t - 2f) * ((s + 1f) * (t * 2f - 2f) + s) + 2f) / 2f;
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.Flash: return Blink(t, overshoot);
            case Ease.InFlash: return t * Blink(t, overshoot);
            case Ease.OutFlash: return 1f - (1f - t) * (1f - Blink(t, overshoot));
            case Ease.InOutFlash:
                return t < 0.5f ? 2f * t * Blink(2f * t, overshoot) / 2f : 0.5f + (1f - (2f - 2f * t) * (1f - Blink(2f * t - 1f, overshoot))) / 2f;
            default: return t;
        }
    }

    /// <summary>
    /// An ease by its written name: the member names, and "Unset" for the tweens' default
    /// (<see cref="Tween.DefaultEase"/>). Numbers are refused.
    /// </summary>
    public static bool TryParseName(string? name, out Ease ease)
    {
        if (name != UnsetName && EnumNames.TryParseExact(name, out ease)) return true;
        ease = Tween.DefaultEase;
        return name == UnsetName;
    }

    public const string UnsetName = "Unset";

    // 0 at the start, 1 at the end, dropping back to 0 between: n blinks, then the rise to the end.
    private static float Blink(float t, float overshoot)
    {
        float blinks = MathF.Max(1f, MathF.Round(overshoot, MidpointRounding.ToEven));
        return MathF.Abs(MathF.Sin(MathF.PI * (blinks + 0.5f) * t));
    }

    private static float Sq(float x) => x * x;
    private static float Cube(float x) => x * x * x;

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        if (period <= 0f) period = DefaultPeriod;
        float shift;
        if (amplitude < 1f)
        {
            amplitude = 1f;
            shift = period / 4f;
        }
        else
        {
            shift = period / TwoPi * MathF.Asin(1f / amplitude);
        }
        float u = t - 1f;
        return -(amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * TwoPi / period));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
