namespace PizzaKitchen.Engine.Animation;

/// <summary>A named moment of a clip; the player raises it when its state's time passes it.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>Tracks over named parts for a time; a looping clip starts again at its end.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (length < 0f) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip cannot be shorter than nothing.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>A clip that moves nothing: the rest pose, over in no time.</summary>
    public static AnimationClip Empty(string name) => new(name, 0f);

    public string Name { get; }
    /// <summary>Seconds of one play; 0 for a pose that is over at once.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public List<AnimationTrack> Tracks { get; } = new();
    public List<AnimationEvent> Events { get; } = new();

    public AnimationClip Add(AnimationTrack track)
    {
        Tracks.Add(track);
        return this;
    }

    public AnimationClip AddEvent(float time, string name)
    {
        Events.Add(new AnimationEvent(time, name));
        return this;
    }

    public override string ToString() => $"AnimationClip({Name}, {Length}s{(Loop ? ", loop" : "")})";
}
