namespace PizzaKitchen.Engine.Audio;

/// <summary>
/// A backend with no device: voices only keep time. A voice's position advances by the tick time
/// times its pitch; a voice that does not loop ends at the clip's length, a looping one wraps.
/// Used in tests, by the headless host and when no sound card is found.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    // Positions are doubles so that 60 ticks of 1/60 s land on exactly one second.
    private const double EndTolerance = 1e-6;

    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _nextId = 1;

    public string Name => "null";

    /// <summary>Voices that have not ended, paused ones included.</summary>
    public int VoiceCount => _voices.Count;

    public bool Open() => true;

    public AudioClipData? LoadClip(string filePath, bool stream)
    {
        var info = AudioFileHeaders.Read(filePath);
        return info == null ? null : new AudioClipData(null, (float)info.LengthSeconds, info.Channels, info.SampleRate);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        int id = _nextId++;
        _voices[id] = new Voice
        {
            Length = clip.Length,
            Position = Math.Clamp(startTime, 0f, clip.Length),
            Volume = volume,
            Pitch = pitch,
            Loop = loop,
        };
        return id;
    }

    public void SetVolume(int voice, float volume) { if (_voices.TryGetValue(voice, out var v)) v.Volume = volume; }
    public void SetPitch(int voice, float pitch) { if (_voices.TryGetValue(voice, out var v)) v.Pitch = pitch; }
    public void SetLoop(int voice, bool loop) { if (_voices.TryGetValue(voice, out var v)) v.Loop = loop; }
    public void SetPosition(int voice, float seconds) { if (_voices.TryGetValue(voice, out var v)) v.Position = Math.Clamp(seconds, 0.0, v.Length); }
    public void Pause(int voice) { if (_voices.TryGetValue(voice, out var v)) v.Paused = true; }
    public void Resume(int voice) { if (_voices.TryGetValue(voice, out var v)) v.Paused = false; }
    public void Stop(int voice) => _voices.Remove(voice);

    public float GetPosition(int voice) => _voices.TryGetValue(voice, out var v) ? (float)v.Position : 0f;
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>The volume last set on a voice; 0 for one that has ended (for tests of fades).</summary>
    public float GetVolume(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;
    public bool IsPaused(int voice) => _voices.TryGetValue(voice, out var v) && v.Paused;

    public void Update(float deltaSeconds)
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Paused) continue;
            v.Position += deltaSeconds * (double)v.Pitch;
            if (v.Position < v.Length - EndTolerance) continue;
            if (!v.Loop) _ended.Add(id);
            else if (v.Length > 0) v.Position = Math.Max(0, v.Position - v.Length) % v.Length;
            else v.Position = 0;
        }
        foreach (var id in _ended) _voices.Remove(id);
        _ended.Clear();
    }

    public void Close() => _voices.Clear();

    private sealed class Voice
    {
        public double Length;
        public double Position;
        public float Volume;
        public float Pitch;
        public bool Loop;
        public bool Paused;
    }
}
