namespace PizzaKitchen.Engine.Audio;

/// <summary>
/// The world's sound: the backend, the mixer and every source that has something playing.
/// The backend is opened once at start; with no device (or a backend that fails) the game runs on
/// the <see cref="NullAudioBackend"/>, so the same sound logic keeps the same time everywhere.
/// Clips load through <c>world.Resources.Load&lt;AudioClip&gt;(path)</c> from .ogg, .wav or .mp3.
/// </summary>
public sealed class AudioSystem
{
    public const string NoDeviceMessage = "Audio: no device, running silently";
    public static readonly string[] ClipExtensions = [".ogg", ".wav", ".mp3"];

    private readonly World _world;
    private readonly IAudioBackend _backend;
    // Plays clips that have no backend handle (made in code), keeping their time beside the device.
    private readonly NullAudioBackend _silent;
    private readonly List<AudioSource> _active = new();
    private float _masterVolume = 1f;
    private bool _closed;

    internal AudioSystem(World world, IAudioBackend? backend)
    {
        _world = world;
        Mixer = new AudioMixer();
        Mixer.OnVolumesChanged += ApplyVolumes;
        _backend = OpenBackend(backend);
        IsSilent = _backend is NullAudioBackend;
        _silent = _backend as NullAudioBackend ?? new NullAudioBackend();
        world.Resources.RegisterLoader(LoadClip);
        world.OnPauseChanged += _ => ApplyPause();
    }

    public AudioMixer Mixer { get; }

    /// <summary>True when no device plays: sounds only keep time.</summary>
    public bool IsSilent { get; }

    public string BackendName => _backend.Name;

    /// <summary>The backend in use (the null backend when none opened).</summary>
    public IAudioBackend Backend => _backend;

    /// <summary>A linear gain over the whole mixer, 0..1 (the listener's volume).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>Files at least this long load as streamed clips (music); shorter ones are held in memory.</summary>
    public float StreamThresholdSeconds { get; set; } = 10f;

    /// <summary>Sources with a voice or a delayed play.</summary>
    public int ActiveSourceCount => _active.Count;

    /// <summary>Stops every source in the world.</summary>
    public void StopAll()
    {
        foreach (var source in _active.ToArray())
        {
            source.Stop();
            source.InActiveList = false; // so a later play tracks it again
        }
        _active.Clear();
    }

    internal void Tick()
    {
        if (_closed) return;
        float dt = _world.Time.UnscaledDeltaTime;
        try { _backend.Update(dt); }
        catch (Exception e) { _world.Log.Exception(e, $"Audio backend {_backend.Name} update"); }
        if (_silent != _backend) _silent.Update(dt);

        // Delayed plays may start voices here; such a source is already in the list.
        for (int i = 0; i < _active.Count; i++) _active[i].TickVoices(dt);
        _active.RemoveAll(static s =>
        {
            if (s.HasWork && !s.IsDestroyed) return false;
            s.InActiveList = false;
            return true;
        });
    }

    internal void Shutdown()
    {
        if (_closed) return;
        StopAll();
        _closed = true;
        try { _backend.Close(); }
        catch (Exception e) { _world.Log.Exception(e, $"Closing audio backend {_backend.Name}"); }
        if (_silent != _backend) _silent.Close();
    }

    internal float OutputGain(AudioMixerGroup? group) => _masterVolume * (group ?? Mixer.Master).EffectiveGain;

    internal void Track(AudioSource source)
    {
        if (source.InActiveList) return;
        source.InActiveList = true;
        _active.Add(source);
    }

    /// <summary>Starts a voice for a source; null when the backend refused it.</summary>
    internal AudioVoice? StartVoice(AudioSource source, AudioClip clip, float volumeScale, bool loop, float startTime)
    {
        if (_closed) return null;
        var backend = clip.Handle == null ? _silent : _backend;
        float volume = source.VolumeFor(volumeScale, OutputGain(source.OutputGroup));
        int id;
        try { id = backend.Play(clip, volume, source.Pitch, loop, startTime); }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"Playing {clip.Name}");
            return null;
        }
        if (id <= 0) return null;
        var voice = new AudioVoice(backend, id, volumeScale, volume);
        if (source.WantsBackendPause)
        {
            // Started while the game or the source is paused: it waits for the resume.
            backend.Pause(id);
            voice.BackendPaused = true;
        }
        source.AddVoice(voice);
        Track(source);
        return voice;
    }

    private IAudioBackend OpenBackend(IAudioBackend? requested)
    {
        requested ??= new NullAudioBackend();
        string? reason = null;
        bool opened;
        try { opened = requested.Open(); }
        catch (Exception e)
        {
            opened = false;
            reason = e.Message;
        }
        if (opened)
        {
            _world.Log.Info($"Audio: opened {requested.Name}");
            return requested;
        }
        _world.Log.Warning(reason == null ? NoDeviceMessage : $"{NoDeviceMessage} ({reason})");
        var fallback = new NullAudioBackend();
        fallback.Open();
        return fallback;
    }

    private AudioClip? LoadClip(string path)
    {
        var file = _world.Resources.ResolveFile(path, ClipExtensions);
        if (file == null) return null;
        var info = AudioFileHeaders.Read(file);
        bool stream = info != null && info.LengthSeconds >= StreamThresholdSeconds;
        var data = _backend.LoadClip(file, stream);
        if (data == null) return null;
        float length = data.Length > 0f ? data.Length : (float)(info?.LengthSeconds ?? 0);
        int channels = data.Channels > 0 ? data.Channels : info?.Channels ?? 1;
        int rate = data.SampleRate > 0 ? data.SampleRate : info?.SampleRate ?? 44100;
        var name = path.Replace('\\', '/').TrimEnd('/');
        name = name[(name.LastIndexOf('/') + 1)..];
        return new AudioClip(name, length, channels, rate, stream, data.Handle);
    }

    private void ApplyVolumes()
    {
        foreach (var source in _active) source.ApplyVolumes();
    }

    private void ApplyPause()
    {
        foreach (var source in _active) source.ApplyPause();
    }
}
