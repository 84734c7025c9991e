using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Engine.Animation;

/// <summary>A value key of a track; <see cref="Ease"/> shapes the way from the previous key to this one.</summary>
public readonly record struct AnimationKey(float Time, float Value, Ease Ease = Ease.InOutSine);

/// <summary>
/// One property of one named part over a clip's time: keyed values (eased between keys, held
/// before the first and after the last), a looping wave, or sprite names by time.
/// </summary>
public sealed class AnimationTrack
{
    private enum Kind { Keys, Wave, Sprites }

    private readonly Kind _kind;
    private readonly AnimationKey[] _keys = [];
    private readonly (float Time, string Sprite)[] _sprites = [];
    private readonly float _amplitude, _period, _phase, _centre;

    private AnimationTrack(string path, AnimatedProperty property, Kind kind)
    {
        Path = path;
        Property = property;
        _kind = kind;
    }

    private AnimationTrack(string path, AnimatedProperty property, AnimationKey[] keys) : this(path, property, Kind.Keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A keyed track needs at least one key.", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    private AnimationTrack(string path, AnimatedProperty property, float centre, float amplitude, float period, float phase)
        : this(path, property, Kind.Wave)
    {
        if (period <= 0f) throw new ArgumentOutOfRangeException(nameof(period), period, "A wave needs a positive period.");
        (_centre, _amplitude, _period, _phase) = (centre, amplitude, period, phase);
    }

    private AnimationTrack(string path, (float, string)[] sprites) : this(path, AnimatedProperty.Sprite, Kind.Sprites)
    {
        if (sprites.Length == 0) throw new ArgumentException("A sprite track needs at least one sprite.", nameof(sprites));
        _sprites = sprites.OrderBy(s => s.Item1).ToArray();
    }

    /// <summary>The part: a child path below the player's object ("Body/Hand"); empty for the object itself.</summary>
    public string Path { get; }
    public AnimatedProperty Property { get; }
    public bool IsSprite => _kind == Kind.Sprites;

    public static AnimationTrack Keys(string path, AnimatedProperty property, params AnimationKey[] keys)
    {
        if (property == AnimatedProperty.Sprite) throw new ArgumentException("Sprite tracks take names: use Sprites.", nameof(property));
        return new AnimationTrack(path, property, keys);
    }

    /// <summary>
    /// A looping motion: <c>centre + amplitude * sin(2π (t / period + phase))</c>. The centre is the
    /// rest value of the property (0 for offsets, 1 for factors) unless given.
    /// </summary>
    public static AnimationTrack Wave(string path, AnimatedProperty property, float amplitude, float period, float phase = 0f, float? centre = null)
    {
        if (property == AnimatedProperty.Sprite) throw new ArgumentException("A sprite cannot wave.", nameof(property));
        return new AnimationTrack(path, property, centre ?? RestValue(property), amplitude, period, phase);
    }

    /// <summary>Sprites by time: each holds from its time to the next one's.</summary>
    public static AnimationTrack Sprites(string path, params (float Time, string Sprite)[] sprites) => new(path, sprites);

    /// <summary>The value that leaves the part at rest: 0 for offsets, 1 for factors.</summary>
    public static float RestValue(AnimatedProperty property) => property switch
    {
        AnimatedProperty.Scale or AnimatedProperty.ScaleX or AnimatedProperty.ScaleY or AnimatedProperty.Alpha => 1f,
        _ => 0f,
    };

    /// <summary>The value at a time of the clip (seconds from its start).</summary>
    public float Sample(float time)
    {
        if (_kind == Kind.Wave) return _centre + _amplitude * MathF.Sin(2f * MathF.PI * (time / _period + _phase));
        if (_kind == Kind.Sprites) return RestValue(Property);
        var keys = _keys;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (time > next.Time) continue;
            var prev = keys[i - 1];
            float span = next.Time - prev.Time;
            float t = span <= 0f ? 1f : (time - prev.Time) / span;
            return prev.Value + (next.Value - prev.Value) * EaseFunctions.Evaluate(next.Ease, t);
        }
        return keys[^1].Value;
    }

    /// <summary>The sprite at a time of the clip (a sprite track only).</summary>
    public string? SampleSprite(float time)
    {
        if (_kind != Kind.Sprites) return null;
        string sprite = _sprites[0].Sprite;
        foreach (var (t, s) in _sprites)
        {
            if (t > time) break;
            sprite = s;
        }
        return sprite;
    }
}
