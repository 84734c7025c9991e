namespace PizzaKitchen.Engine;

/// <summary>Colours along 0..1 given by keys, blended linearly between neighbouring keys and held past the ends.</summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [];

    public Gradient(params GradientColorKey[] colorKeys) => ColorKeys = colorKeys;

    /// <summary>The keys in time order (times clamped to 0..1); none evaluates to white.</summary>
    public IReadOnlyList<GradientColorKey> ColorKeys
    {
        get => _colorKeys;
        set => _colorKeys = (value ?? []).Select(k => k with { Time = Mathf.Clamp01(k.Time) }).OrderBy(k => k.Time).ToArray();
    }

    public Color Evaluate(float time)
    {
        var keys = _colorKeys;
        if (keys.Length == 0) return Color.White;
        if (time <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            float span = keys[i].Time - keys[i - 1].Time;
            return span <= 0f ? keys[i].Color : Color.Lerp(keys[i - 1].Color, keys[i].Color, (time - keys[i - 1].Time) / span);
        }
        return keys[^1].Color;
    }
}
