using System.Runtime.ExceptionServices;
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Raylib.Native;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// Sound through Raylib's device. Short clips are loaded once and each play gets an alias of the
/// loaded sound, so plays overlap; music clips stream from their file, one stream per voice, and
/// are pumped every tick. Raylib cannot report a sound's position, so it is counted here.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private sealed class Clip(string path, bool stream)
    {
        public readonly string Path = path;
        public readonly bool Stream = stream;
        public Sound Sound;
    }

    private sealed class Voice
    {
        public required Clip Clip;
        public Sound Alias;
        public Music Music;
        public float Length;
        public float Position;
        public float Pitch;
        public bool Loop;
        public bool Paused;
    }

    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<Clip> _clips = new();
    private readonly List<int> _ended = new();
    private int _nextVoice = 1;
    private bool _open;
    private bool _probed;
    private ManualResetEventSlim? _probing;
    private ExceptionDispatchInfo? _probeFault;

    public string Name => "Raylib audio device";

    /// <summary>
    /// Probes the device on a background thread, beside the window's opening; <see cref="Open"/>
    /// waits for its answer. ALSA's own error lines are silenced first, and Raylib logs at
    /// <paramref name="level"/> from the start, as the window will have it.
    /// </summary>
    public void BeginOpen(TraceLogLevel level)
    {
        if (_probed || _probing != null) return;
        var done = _probing = new ManualResetEventSlim(false);
        new Thread(() =>
        {
            try
            {
                AlsaQuiet.Silence();
                SetTraceLogLevel(level);
                RaylibLog.QuietThisThread();
                try { InitAudioDevice(); }
                finally { RaylibLog.Restore(); }
                _open = IsAudioDeviceReady();
            }
            catch (Exception e) { _probeFault = ExceptionDispatchInfo.Capture(e); }
            finally
            {
                _probed = true;
                done.Set();
            }
        }) { IsBackground = true, Name = "Audio device probe" }.Start();
    }

    /// <summary>Probes the device once: the program opens it before the world is made elsewhere, and the world's call keeps that answer.</summary>
    public bool Open()
    {
        WaitForProbe();
        if (_probed) return _open;
        _probed = true;
        // Raylib's own warning about a missing device would repeat the engine's one line.
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(RaylibWindow.TraceLevel);
        _open = IsAudioDeviceReady();
        return _open;
    }

    public AudioClipData? LoadClip(string filePath, bool stream)
    {
        if (!_open || !File.Exists(filePath)) return null;
        var clip = new Clip(filePath, stream);
        if (stream)
        {
            var probe = LoadMusicStream(filePath);
            if (!IsMusicValid(probe)) return null;
            var data = new AudioClipData(clip, GetMusicTimeLength(probe), (int)probe.Stream.Channels, (int)probe.Stream.SampleRate);
            UnloadMusicStream(probe);
            _clips.Add(clip);
            return data;
        }
        clip.Sound = LoadSound(filePath);
        if (!IsSoundValid(clip.Sound)) return null;
        _clips.Add(clip);
        float rate = Math.Max(1u, clip.Sound.Stream.SampleRate);
        return new AudioClipData(clip, clip.Sound.FrameCount / rate, (int)clip.Sound.Stream.Channels, (int)rate);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        if (!_open || clip.Handle is not Clip data) return 0;
        var voice = new Voice { Clip = data, Length = clip.Length, Pitch = pitch, Loop = loop, Position = startTime };
        if (data.Stream)
        {
            voice.Music = LoadMusicStream(data.Path);
            if (!IsMusicValid(voice.Music)) return 0;
            voice.Music.Looping = loop;
            SetMusicVolume(voice.Music, volume);
            SetMusicPitch(voice.Music, pitch);
            PlayMusicStream(voice.Music);
            if (startTime > 0f) SeekMusicStream(voice.Music, startTime);
        }
        else
        {
            // Raylib cannot start a sound part-way; such a play starts from the beginning.
            voice.Position = 0f;
            voice.Alias = LoadSoundAlias(data.Sound);
            SetSoundVolume(voice.Alias, volume);
            SetSoundPitch(voice.Alias, pitch);
            PlaySound(voice.Alias);
        }
        int id = _nextVoice++;
        _voices[id] = voice;
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.Clip.Stream) SetMusicVolume(v.Music, volume);
        else SetSoundVolume(v.Alias, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Pitch = pitch;
        if (v.Clip.Stream) SetMusicPitch(v.Music, pitch);
        else SetSoundPitch(v.Alias, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Loop = loop;
        if (v.Clip.Stream) v.Music.Looping = loop;
    }

    public void SetPosition(int voice, float seconds)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Clip.Stream) return;
        SeekMusicStream(v.Music, Math.Clamp(seconds, 0f, Math.Max(0f, v.Length - 0.01f)));
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.Clip.Stream) PauseMusicStream(v.Music);
        else PauseSound(v.Alias);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.Clip.Stream) ResumeMusicStream(v.Music);
        else ResumeSound(v.Alias);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public float GetPosition(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return 0f;
        return v.Clip.Stream ? GetMusicTimePlayed(v.Music) : v.Position;
    }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update(float deltaSeconds)
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Paused) continue;
            if (v.Clip.Stream)
            {
                UpdateMusicStream(v.Music);
                if (!v.Loop && !IsMusicStreamPlaying(v.Music)) _ended.Add(id);
                continue;
            }
            v.Position += deltaSeconds * v.Pitch;
            if (IsSoundPlaying(v.Alias)) continue;
            if (v.Loop)
            {
                v.Position = 0f;
                PlaySound(v.Alias);
            }
            else _ended.Add(id);
        }
        foreach (var id in _ended) Stop(id);
        _ended.Clear();
    }

    /// <summary>A probe begun in the background has answered; a fault in it is thrown here, as an inline probe would throw it.</summary>
    private void WaitForProbe()
    {
        if (_probing is not { } probing) return;
        probing.Wait();
        probing.Dispose();
        _probing = null;
        var fault = _probeFault;
        _probeFault = null;
        fault?.Throw();
    }

    public void Close()
    {
        WaitForProbe();
        _probed = false;
        if (!_open) return;
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var c in _clips)
            if (!c.Stream) UnloadSound(c.Sound);
        _clips.Clear();
        CloseAudioDevice();
        _open = false;
    }

    private static void Release(Voice v)
    {
        if (v.Clip.Stream)
        {
            StopMusicStream(v.Music);
            UnloadMusicStream(v.Music);
        }
        else
        {
            StopSound(v.Alias);
            UnloadSoundAlias(v.Alias);
        }
    }
}
