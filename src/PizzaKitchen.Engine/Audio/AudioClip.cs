namespace PizzaKitchen.Engine.Audio;

/// <summary>
/// A sound the game can play: a loaded effect or a streamed music track. The engine keeps its facts;
/// the backend keeps the samples behind <see cref="Handle"/>. A clip without a handle (made in code,
/// or loaded with no device) plays as silence of its length.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, int channels = 1, int sampleRate = 44100, bool isStreaming = false, object? handle = null)
    {
        Name = name;
        Length = float.IsFinite(length) && length > 0f ? length : 0f;
        Channels = Math.Max(1, channels);
        SampleRate = Math.Max(1, sampleRate);
        IsStreaming = isStreaming;
        Handle = handle;
    }

    public string Name { get; }
    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Sample frames (per channel).</summary>
    public long Samples => (long)Math.Round((double)Length * SampleRate);
    /// <summary>True for clips read from disk while they play (music); false for sounds held in memory.</summary>
    public bool IsStreaming { get; }
    /// <summary>The backend's own object for this clip; null means silence.</summary>
    public object? Handle { get; }

    /// <summary>A clip of silence, for tests and for sounds that are not there yet.</summary>
    public static AudioClip CreateSilent(string name, float seconds, int channels = 1, int sampleRate = 44100) =>
        new(name, seconds, channels, sampleRate);

    public override string ToString() => $"AudioClip({Name}, {Length:0.###}s)";
}

/// <summary>What a backend gives back for a loaded file. A length of 0 means "use the file's headers".</summary>
public sealed record AudioClipData(object? Handle, float Length, int Channels, int SampleRate);
