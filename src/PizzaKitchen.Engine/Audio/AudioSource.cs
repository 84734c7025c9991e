namespace PizzaKitchen.Engine.Audio;

/// <summary>
/// Plays clips from an object. <see cref="Play"/> runs the main voice (the one <see cref="Time"/>,
/// <see cref="Loop"/> and <see cref="Clip"/> refer to); <see cref="PlayOneShot"/> adds voices that
/// overlap it. The backend hears <see cref="Volume"/> times the output group's gain (down the chain
/// to Master) times <see cref="AudioSystem.MasterVolume"/>. Disabling or destroying the object
/// stops everything the source plays.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioVoice> _voices = new();
    private AudioVoice? _main;
    private AudioClip? _clip;
    private AudioMixerGroup? _outputGroup;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private bool _paused;
    private float _startTime;
    private float _delay = -1f;

    /// <summary>The clip of the main voice. Changing it stops the main voice.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            StopMain();
            _startTime = 0f;
        }
    }

    /// <summary>Linear volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>Playback speed (and pitch) factor, 0..3; 0 holds the sound where it is.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
            foreach (var v in _voices) v.Backend.SetPitch(v.Id, _pitch);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main != null) _main.Backend.SetLoop(_main.Id, value);
        }
    }

    /// <summary>A muted source keeps playing (and keeping time) at volume 0.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolumes();
        }
    }

    /// <summary>The mixer group the sound goes to; null is Master.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get => _outputGroup;
        set
        {
            _outputGroup = value;
            ApplyVolumes();
        }
    }

    /// <summary>
    /// Plays <see cref="Clip"/> each time the source becomes enabled. A source added outside a build
    /// is enabled before its clip can be set, so the first play needs a build scope (or a template).
    /// </summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>
    /// Seconds into the main voice's clip. Set while stopped, it is where the next <see cref="Play"/>
    /// starts; after a stop it is back at 0. (It hides the component's game clock on purpose: on a
    /// source "time" means the playback position; the clock stays at <c>World.Time</c>.)
    /// </summary>
    public new float Time
    {
        get => _main != null && _main.IsAlive ? _main.Backend.GetPosition(_main.Id) : _startTime;
        set
        {
            float length = _clip?.Length ?? 0f;
            float t = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, length);
            if (_main != null && _main.IsAlive) _main.Backend.SetPosition(_main.Id, t);
            else _startTime = t;
        }
    }

    /// <summary>True while any voice of this source sounds (not paused), or a delayed play is waiting.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_delay >= 0f) return true;
            if (_paused) return false;
            foreach (var v in _voices)
                if (v.IsAlive) return true;
            return false;
        }
    }

    /// <summary>True while paused by <see cref="Pause"/> with something to resume.</summary>
    public bool IsPaused => _paused && (_voices.Count > 0 || _delay >= 0f);

    /// <summary>Voices started by this source that have not ended (main and one-shots).</summary>
    public int VoiceCount => _voices.Count(v => v.IsAlive);

    /// <summary>Starts <see cref="Clip"/> from <see cref="Time"/> (restarting it if it plays); one-shots go on.</summary>
    public void Play()
    {
        _delay = -1f;
        if (!CanPlay(nameof(Play))) return;
        if (_clip == null)
        {
            World.Log.Warning($"{this}: Play without a clip");
            return;
        }
        StopMain();
        Resume();
        float start = _startTime;
        _startTime = 0f;
        _main = Audio.StartVoice(this, _clip, 1f, _loop, start);
    }

    /// <summary>Plays <see cref="Clip"/> after <paramref name="seconds"/> of unscaled time.</summary>
    public void PlayDelayed(float seconds)
    {
        if (!CanPlay(nameof(PlayDelayed))) return;
        if (!(seconds > 0f))
        {
            Play();
            return;
        }
        StopMain();
        Resume();
        _delay = seconds;
        Audio.Track(this);
    }

    /// <summary>Plays a clip once over whatever this source plays, at <see cref="Volume"/> x <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay(nameof(PlayOneShot))) return;
        Resume();
        Audio.StartVoice(this, clip, Math.Max(0f, volumeScale), loop: false, startTime: 0f);
    }

    /// <summary>Stops every voice of this source and any delayed play; <see cref="Time"/> goes back to 0.</summary>
    public void Stop()
    {
        _delay = -1f;
        _paused = false;
        _startTime = 0f;
        foreach (var v in _voices) v.Backend.Stop(v.Id);
        _voices.Clear();
        _main = null;
    }

    /// <summary>Holds every voice where it is (and a delayed play's countdown).</summary>
    public void Pause()
    {
        _paused = true;
        ApplyPause();
    }

    public void UnPause() => Resume();

    protected override void OnEnable()
    {
        if (PlayOnEnable && _clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    // --- Called by the audio system ---------------------------------------------------------

    internal bool InActiveList { get; set; }
    internal bool HasWork => _voices.Count > 0 || _delay >= 0f;
    internal bool WantsBackendPause => _paused || World.IsPaused;

    internal void AddVoice(AudioVoice voice) => _voices.Add(voice);

    /// <summary>Counts down a delayed play and drops voices that have ended.</summary>
    internal void TickVoices(float deltaSeconds)
    {
        if (_delay >= 0f && !WantsBackendPause)
        {
            _delay -= deltaSeconds;
            if (_delay <= 1e-6f)
            {
                _delay = -1f;
                if (_clip != null && IsActiveAndEnabled)
                {
                    float start = _startTime;
                    _startTime = 0f;
                    _main = Audio.StartVoice(this, _clip, 1f, _loop, start);
                }
            }
        }
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].IsAlive) continue;
            if (_voices[i] == _main) _main = null;
            _voices.RemoveAt(i);
        }
        if (_voices.Count == 0 && _delay < 0f) _paused = false;
    }

    /// <summary>Sends the current volume to every voice whose volume changed.</summary>
    internal void ApplyVolumes()
    {
        if (_voices.Count == 0 || !IsAttached) return;
        float gain = Audio.OutputGain(_outputGroup);
        foreach (var v in _voices)
        {
            float volume = VolumeFor(v.VolumeScale, gain);
            if (volume == v.SentVolume) continue;
            v.SentVolume = volume;
            v.Backend.SetVolume(v.Id, volume);
        }
    }

    /// <summary>Tells the backend to pause or resume voices after a pause state changed.</summary>
    internal void ApplyPause()
    {
        bool pause = WantsBackendPause;
        foreach (var v in _voices)
        {
            if (v.BackendPaused == pause) continue;
            v.BackendPaused = pause;
            if (pause) v.Backend.Pause(v.Id);
            else v.Backend.Resume(v.Id);
        }
    }

    internal float VolumeFor(float scale, float gain) => _mute ? 0f : _volume * scale * gain;

    private AudioSystem Audio => World.Audio;

    private void Resume()
    {
        if (!_paused) return;
        _paused = false;
        ApplyPause();
    }

    private void StopMain()
    {
        if (_main == null) return;
        _main.Backend.Stop(_main.Id);
        _voices.Remove(_main);
        _main = null;
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        if (IsAttached) World.Log.Warning($"{this}: {what} on a disabled source is ignored");
        return false;
    }
}
