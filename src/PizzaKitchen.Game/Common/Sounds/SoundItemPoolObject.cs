using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>
/// A pooled player of one catalogue sound at a time. While it plays it listens to the sound
/// manager's stop, mute and volume events, so requests by key, tag or group reach it without the
/// manager keeping a list. It returns itself to the pool when its sound ends or is stopped.
/// <para>
/// Every play gets a new generation number. A fade's completion only acts when its play is still
/// the current one, and the natural end is checked each tick against the current play's own clock,
/// so nothing left from an earlier sound can stop or finish a later one on the same player.
/// </para>
/// </summary>
public sealed class SoundItemPoolObject : Component
{
    public const string TemplatePath = "Sounds/SoundItemPoolObject";

    /// <summary>The player template: one object with an audio source and the player.</summary>
    public static readonly Template DefaultTemplate = new("SoundItemPoolObject", root =>
    {
        root.AddComponent<AudioSource>();
        root.AddComponent<SoundItemPoolObject>();
    });

    // The tick check allows this much slack so 60 ticks of 1/60 s reach one second.
    private const float EndTolerance = 1e-5f;

    [Inject] private SoundManager _soundManager = null!;
    private AudioSource? _audioSource;
    private Action? _callback;
    private float _volume = 1f;
    private float _factor = 1f;
    private int _generation;
    private Tween? _fade;
    private bool _stopping;
    private bool _waitingForEnd;
    private float _elapsed;
    private float _clipLength;
    private bool _subscribed;
    // Made once: a method group would make new delegates at every play and every release.
    private Action? _onStopAll;
    private Action<SoundGroup>? _onStopGroup;
    private Action<SoundKeyType, string, float>? _onStop;
    private Action<SoundGroup, bool>? _onGroupState;
    private Action<SoundKeyType, string, float, float>? _onVolume;

    public string SoundKey { get; private set; } = "";
    public string SoundTag { get; private set; } = "";
    public SoundGroup SoundGroup { get; private set; }

    /// <summary>When set, the start of a scene load does not release this player.</summary>
    public bool DontDestroyOnLoad { get; private set; }

    /// <summary>The catalogue entry being played (null while free).</summary>
    public SoundItem? Item { get; private set; }

    /// <summary>Rises with every play and every release.</summary>
    public int Generation => _generation;

    /// <summary>True from a stop request until the player is released.</summary>
    public bool IsStopping => _stopping;

    public AudioSource AudioSource => _audioSource ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    /// <summary>Length in seconds of the clip on the source.</summary>
    public float ClipLength => AudioSource.Clip?.Length ?? 0f;

    /// <summary>
    /// The volume factor 0..1 over the catalogue's base volume, which stays the ceiling. It is kept in
    /// its own field: reading it back from the source would divide by a base volume of 0.
    /// </summary>
    public float Volume
    {
        get => _factor;
        set
        {
            _factor = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            AudioSource.Volume = _volume * _factor;
        }
    }

    /// <summary>
    /// Plays an entry. A missing clip is reported, the player goes back to the pool and the callback
    /// runs at once, as if the sound had ended.
    /// </summary>
    public SoundItemPoolObject Play(SoundItem soundItem, SoundGroup soundGroup, string tag, bool isLoop, bool dontDestroyOnLoad, Action? callback = null)
    {
        _generation++;
        Subscribe();
        SoundGroup = soundGroup;
        Item = soundItem;
        SoundKey = soundItem.SoundId;
        SoundTag = tag ?? "";
        _callback = callback;
        _volume = float.IsNaN(soundItem.Volume) ? 1f : Math.Clamp(soundItem.Volume, 0f, 1f);
        _stopping = false;
        DontDestroyOnLoad = dontDestroyOnLoad;

        var clip = _soundManager.GetClip(soundItem);
        if (clip == null)
        {
            _soundManager.ReportMissingClip(SoundKey);
            var cb = _callback;
            ReleaseObject();
            cb?.Invoke();
            return this;
        }

        var source = AudioSource;
        source.OutputGroup = _soundManager.MasterMixer?.FindGroup(soundGroup.ToString());
        source.Clip = clip;
        source.Loop = isLoop;
        Volume = 1f;
        _clipLength = clip.Length;
        _elapsed = 0f;
        _waitingForEnd = !isLoop;
        source.Play();
        return this;
    }

    /// <summary>Fades the factor to 0 over <paramref name="time"/> seconds (at once for 0), then stops and releases. The end callback is dropped.</summary>
    public void Stop(float time)
    {
        // A sound already fading out keeps its first stop, unless this one is at once.
        if (_stopping && time > 0f) return;
        _stopping = true;
        _callback = null;
        _waitingForEnd = false;
        Fade(0f, time, StopAndRelease);
    }

    /// <summary>
    /// Moves the factor to <paramref name="volume"/> over <paramref name="time"/> seconds, then runs
    /// the callback. A new fade replaces the running one. A sound that is stopping only goes down:
    /// the request is ignored and the callback runs at once.
    /// </summary>
    public void ChangeSoundVolume(float volume, float time, Action? callback = null)
    {
        if (_stopping)
        {
            callback?.Invoke();
            return;
        }
        Fade(volume, time, callback);
    }

    /// <summary>Ends the player's use at once: no callback, no clip, no fade, back in the pool.</summary>
    public void ReleaseObject()
    {
        _generation++;
        Unsubscribe();
        _callback = null;
        _waitingForEnd = false;
        _stopping = false;
        KillFade();
        if (IsAttached && !IsDestroyed)
        {
            var source = AudioSource;
            source.Stop();
            source.Clip = null;
        }
        Item = null;
        _soundManager.ReleaseSound(this);
    }

    protected override void Update()
    {
        if (!_waitingForEnd) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed + EndTolerance < _clipLength || AudioSource.IsPlaying) return;
        // Release first: the callback may start a new sound on this very player.
        var callback = _callback;
        ReleaseObject();
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        KillFade();
    }

    private void Fade(float volume, float time, Action? onDone)
    {
        KillFade();
        if (time > 0f && float.IsFinite(time))
        {
            int generation = _generation;
            _fade = World.Tweens.To(() => Volume, v => Volume = v, volume, time)
                .SetTarget(this)
                .OnComplete(() =>
                {
                    _fade = null;
                    if (generation == _generation) onDone?.Invoke();
                });
            return;
        }
        Volume = volume;
        onDone?.Invoke();
    }

    private void KillFade()
    {
        var fade = _fade;
        _fade = null;
        fade?.Kill();
    }

    private void StopAndRelease()
    {
        AudioSource.Stop();
        ReleaseObject();
    }

    private void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        _soundManager.OnStopAllSounds += _onStopAll ??= StopAllSoundsHandler;
        _soundManager.OnStopSoundGroup += _onStopGroup ??= StopSoundGroupHandler;
        _soundManager.OnStopSound += _onStop ??= StopSoundHandler;
        _soundManager.OnChangeSoundGroupState += _onGroupState ??= ChangeSoundGroupStateHandler;
        _soundManager.OnChangeSoundVolume += _onVolume ??= ChangeSoundVolumeHandler;
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        _soundManager.OnStopAllSounds -= _onStopAll;
        _soundManager.OnStopSoundGroup -= _onStopGroup;
        _soundManager.OnStopSound -= _onStop;
        _soundManager.OnChangeSoundGroupState -= _onGroupState;
        _soundManager.OnChangeSoundVolume -= _onVolume;
    }

    private bool Matches(SoundKeyType keyType, string key) => keyType switch
    {
        SoundKeyType.key => string.Equals(key, SoundKey, StringComparison.Ordinal),
        SoundKeyType.tag => string.Equals(key, SoundTag, StringComparison.Ordinal),
        _ => false,
    };

    private void StopAllSoundsHandler() => Stop(0f);

    private void StopSoundGroupHandler(SoundGroup group)
    {
        if (group == SoundGroup) Stop(0f);
    }

    private void StopSoundHandler(SoundKeyType keyType, string key, float time)
    {
        if (Matches(keyType, key)) Stop(time);
    }

    private void ChangeSoundGroupStateHandler(SoundGroup group, bool state)
    {
        if (group != SoundGroup) return;
        if (_stopping)
        {
            // Muting a sound that fades out ends it now rather than letting the fade raise it again.
            if (!state) Stop(0f);
            return;
        }
        Fade(state ? 1f : 0f, 0f, null);
    }

    private void ChangeSoundVolumeHandler(SoundKeyType keyType, string key, float volume, float time)
    {
        if (Matches(keyType, key)) ChangeSoundVolume(volume, time);
    }

    public override string ToString() => $"SoundItemPoolObject({SoundKey})";
}
