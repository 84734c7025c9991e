using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Files;
using PizzaKitchen.Game.Common.Utils.Pools;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>
/// Plays catalogue sounds by key in the sound groups, on pooled players. Keeps a clip cache that
/// follows the scenes (trimmed when a load starts, filled with the scene's sounds when it ends),
/// mutes whole groups through the mixer and the saved switches, and answers what is playing.
/// <para>
/// Callback rule: a play request's callback runs exactly once, when its sound ends by itself, unless
/// the sound is stopped or released first. A request that cannot play (empty or unknown key, no clip)
/// runs it at once and logs the key once.
/// </para>
/// Voices go through <see cref="VoiceManager"/> and music through <see cref="MusicController"/>;
/// both play through here.
/// </summary>
public class SoundManager : Component
{
    public const string MusicTag = "music";
    public const string SoundItemObjectTemplatePath = SoundItemPoolObject.TemplatePath;
    /// <summary>Our mixer is the engine's; the groups are made in it under these names at start.</summary>
    public const string MasterMixerPath = "Sounds/MasterMixer";
    public const string VoiceGroupStopWarning = "Для остановки группы звуков Voice используейте функционал VoiceManager";
    public const string NullClipMessage = "Start sound with null clip: {0}";
    public const int InitialPoolSize = 5;

    [Inject] private DiContainer _container = null!;
    [Inject] private FileManager _fileManager = null!;
    [Inject] private ILocalizationController _localization = null!;
    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private SoundSavedSettings _savedSettings = null!;
    // None where the priority manager ranks the voices itself.
    [Inject(Optional = true)] private VoiceManager? _voiceManager = null;
    [Inject(Optional = true)] private IAssetBundleHolder? _assetBundleHolder = null;

    private GenericPool<SoundItemPoolObject> _soundItemPool = null!;
    private Dictionary<SoundItem, AudioClip> _clipsData = new(ReferenceEqualityComparer.Instance);
    private List<SoundItem> _soundsDictionary = new();
    // First entry per key: the file order decides when a key is listed twice.
    private readonly Dictionary<string, SoundItem> _byKey = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private bool _subscribed;

    public event Action OnStopAllSounds = delegate { };
    public event Action<SoundGroup> OnStopSoundGroup = delegate { };
    public event Action<SoundKeyType, string, float> OnStopSound = delegate { };
    public event Action<SoundGroup, bool> OnChangeSoundGroupState = delegate { };
    public event Action<SoundKeyType, string, float, float> OnChangeSoundVolume = delegate { };

    public AudioMixer? MasterMixer { get; private set; }

    /// <summary>The catalogue in file order (read once).</summary>
    public IReadOnlyList<SoundItem> Catalogue => _soundsDictionary;

    /// <summary>The players in use, fading ones included (the pool's live list).</summary>
    public IReadOnlyList<SoundItemPoolObject> PlayersInUse => _soundItemPool.GetAllActiveObjects();

    public int FreePlayersCount => _soundItemPool.FreeToUseObjectsCount;

    /// <summary>The keys whose clips are in the cache now.</summary>
    public IEnumerable<string> CachedKeys => _clipsData.Keys.Select(i => i.SoundId);

    public bool IsClipCached(string key) => Find(key) is { } item && _clipsData.ContainsKey(item);

    protected override void Awake()
    {
        _soundsDictionary = SoundConfigLoader.LoadConfig(_fileManager);
        foreach (var item in _soundsDictionary) _byKey.TryAdd(item.SoundId, item);

        if (!World.Templates.Has(SoundItemObjectTemplatePath))
            World.Templates.Register(SoundItemObjectTemplatePath, SoundItemPoolObject.DefaultTemplate);
        var template = World.Templates.Get(SoundItemObjectTemplatePath) ?? SoundItemPoolObject.DefaultTemplate;
        _soundItemPool = new GenericPool<SoundItemPoolObject>(_container, template, InitialPoolSize, Transform);

        MasterMixer = World.Audio.Mixer;
        foreach (var group in Enum.GetValues<SoundGroup>())
        {
            var name = group.ToString();
            if (MasterMixer.FindGroup(name) == null) MasterMixer.AddGroup(name);
        }
    }

    protected override void OnEnable()
    {
        if (_subscribed) return;
        _subscribed = true;
        _levelChanger.OnStartLoad += StartLoadHandler;
        _levelChanger.OnEndLoad += EndLoadHandler;
        _localization.OnLocalizationChange += LocalizationChangeHandler;
    }

    protected override void OnDisable()
    {
        if (!_subscribed) return;
        _subscribed = false;
        _levelChanger.OnStartLoad -= StartLoadHandler;
        _levelChanger.OnEndLoad -= EndLoadHandler;
        _localization.OnLocalizationChange -= LocalizationChangeHandler;
    }

    // --- Playing ------------------------------------------------------------------------

    /// <summary>Plays a catalogue sound; see the callback rule on the class.</summary>
    public void PlaySound(string key, SoundGroup group, string tag, bool isLoop, bool dontDestroyOnLoad, Action? callback)
    {
        var item = Find(key);
        if (item == null)
        {
            ReportUnplayable(key);
            callback?.Invoke();
            return;
        }
        LoadSound(item);
        var player = _soundItemPool.GetObjectFromPool();
        player.Play(item, group, tag ?? "", isLoop, dontDestroyOnLoad, callback);
    }

    public virtual void PlaySfx(string key, string tag = "", Action? callback = null, bool isLoop = false, bool dontDestroyOnLoad = false) =>
        PlaySound(key, SoundGroup.Sfx, tag, isLoop, dontDestroyOnLoad, callback);

    /// <summary>Plays a voice line directly; game code plays voices through <see cref="VoiceManager"/>.</summary>
    public virtual void PlayVoice(string key, string tag = "", Action? callback = null) =>
        PlaySound(key, SoundGroup.Voice, tag, false, false, callback);

    public virtual void PlayMusic(string key) => PlaySound(key, SoundGroup.Music, MusicTag, true, false, null);

    // --- Stopping and volume ------------------------------------------------------------

    /// <summary>Stops every sound at once; the voice manager lets its voices go with their callbacks.</summary>
    public void StopAll()
    {
        OnStopAllSounds.Invoke();
        _voiceManager?.StopCurrentVoiceAndQueue(true);
    }

    /// <summary>
    /// Stops every player of the group at once. For voices the voice manager is told afterwards, so
    /// it does not keep a silent voice as its current one; voices asked by those callbacks then play.
    /// </summary>
    public void StopSoundGroup(SoundGroup group)
    {
        if (group == SoundGroup.Voice) World.Log.Warning(VoiceGroupStopWarning);
        OnStopSoundGroup.Invoke(group);
        if (group == SoundGroup.Voice) _voiceManager?.StopCurrentVoiceAndQueue(true);
    }

    /// <summary>Fades out and stops every player whose key (or tag) matches; their end callbacks are dropped.</summary>
    public void StopSound(SoundKeyType keyType, string key, float time = 0f)
    {
        StopPlayers(keyType, key, time);
        _voiceManager?.CurrentVoiceStoppedElsewhere(keyType, key);
    }

    /// <summary>The stop itself, without telling the voice manager (which uses it for its own stops).</summary>
    internal void StopPlayers(SoundKeyType keyType, string key, float time) => OnStopSound.Invoke(keyType, key ?? "", time);

    public void ChangeSoundVolume(SoundKeyType keyType, string key, float volume, float time) =>
        OnChangeSoundVolume.Invoke(keyType, key ?? "", volume, time);

    // --- Group switches -----------------------------------------------------------------

    public bool SoundsEnabled
    {
        get => _savedSettings.SfxEnabled;
        set => SetGroupState(SoundGroup.Sfx, value);
    }

    public bool MusicEnabled
    {
        get => _savedSettings.MusicEnabled;
        set => SetGroupState(SoundGroup.Music, value);
    }

    public bool VoiceEnabled
    {
        get => _savedSettings.VoiceEnabled;
        set => SetGroupState(SoundGroup.Voice, value);
    }

    /// <summary>Flips a group's switch and returns the saved state read afterwards.</summary>
    public bool SwitchSoundGroupState(SoundGroup group)
    {
        if (!Enum.IsDefined(group)) return true;
        SetGroupState(group, !GetSoundGroupState(group));
        return GetSoundGroupState(group);
    }

    public bool GetSoundGroupState(SoundGroup group) => group switch
    {
        SoundGroup.Sfx => _savedSettings.SfxEnabled,
        SoundGroup.Music => _savedSettings.MusicEnabled,
        SoundGroup.Voice => _savedSettings.VoiceEnabled,
        _ => true,
    };

    private void SetGroupState(SoundGroup group, bool value)
    {
        switch (group)
        {
            case SoundGroup.Sfx: _savedSettings.SfxEnabled = value; break;
            case SoundGroup.Music: _savedSettings.MusicEnabled = value; break;
            case SoundGroup.Voice: _savedSettings.VoiceEnabled = value; break;
            default: return;
        }
        OnChangeSoundGroupState.Invoke(group, value);
    }

    // --- Queries ------------------------------------------------------------------------

    public bool IsPlayed(string key) => PlayersInUse.Any(p => p.SoundKey == key);

    public bool IsPlayedTag(string tag) => PlayersInUse.Any(p => p.SoundTag == tag);

    /// <summary>Levels ask this every tick while they wait for a voice, so it walks the players without allocating.</summary>
    public bool IsPlayedGroup(SoundGroup group)
    {
        foreach (var player in _soundItemPool.GetAllActiveObjects())
            if (player.SoundGroup == group) return true;
        return false;
    }

    public float GetClipLength(string key) => PlayersInUse.FirstOrDefault(p => p.SoundKey == key)?.ClipLength ?? 0f;

    /// <summary>True when the key is in the catalogue and its clip loads now (not from the cache).</summary>
    public bool IsClipExists(string key) => Find(key) is { } item && LoadAudioClip(item) != null;

    /// <summary>The entry's clip, loaded into the cache first; null when the key or its clip is missing.</summary>
    public AudioClip? GetClip(string key) => Find(key) is { } item ? GetClip(item) : null;

    internal AudioClip? GetClip(SoundItem item)
    {
        LoadSound(item);
        return _clipsData.TryGetValue(item, out var clip) ? clip : null;
    }

    /// <summary>Returns a player to the pool if it is in use there.</summary>
    public void ReleaseSound(SoundItemPoolObject player)
    {
        if (_soundItemPool.IsObjectExistInPool(player)) _soundItemPool.ReleaseObject(player);
    }

    // --- Reports (once per key, so a missing clip clicked a hundred times logs once) ------

    internal void ReportUnplayable(string key)
    {
        if (string.IsNullOrEmpty(key)) Report("", "A sound was asked with an empty key");
        else if (Find(key) == null) Report(key, $"Sound key is not in the catalogue: {key}");
        else ReportMissingClip(key);
    }

    internal void ReportMissingClip(string key) => Report(key, string.Format(NullClipMessage, key));

    private void Report(string key, string message)
    {
        if (_reported.Add(key)) World.Log.Warning(message);
    }

    // --- Clips --------------------------------------------------------------------------

    private SoundItem? Find(string? key) =>
        !string.IsNullOrEmpty(key) && _byKey.TryGetValue(key, out var item) ? item : null;

    /// <summary>A language clip path: the "/ru/" folder becomes the current language's folder.</summary>
    public string GetPath(string path)
    {
        var code = _localization.CurrentLanguageCode;
        if (string.IsNullOrEmpty(code)) return path;
        return path.Replace("/ru/", "/" + code + "/", StringComparison.Ordinal);
    }

    private AudioClip? LoadAudioClip(SoundItem item)
    {
        if (!string.IsNullOrEmpty(item.ClipResourcesPath))
            return World.Resources.Load<AudioClip>(GetPath(item.ClipResourcesPath));
        if (!string.IsNullOrEmpty(item.ClipAssetBundlePath) && _assetBundleHolder != null)
            return _assetBundleHolder.LoadAudioClip(GetPath(item.ClipAssetBundlePath));
        return null;
    }

    /// <summary>Fills the cache for an entry; a clip that fails to load is tried again next time.</summary>
    private void LoadSound(SoundItem item)
    {
        if (_clipsData.ContainsKey(item)) return;
        var clip = LoadAudioClip(item);
        if (clip != null) _clipsData[item] = clip;
    }

    // --- Scenes and language ------------------------------------------------------------

    /// <summary>
    /// A load starts: players not kept across scenes end at once without their callbacks, and the
    /// cache keeps only the next scene's clips and the clips still playing.
    /// </summary>
    private void StartLoadHandler(LevelId levelId)
    {
        foreach (var player in PlayersInUse.ToArray())
            if (!player.DontDestroyOnLoad) player.ReleaseObject();

        var playing = new HashSet<SoundItem>(ReferenceEqualityComparer.Instance);
        foreach (var player in PlayersInUse)
            if (player.Item != null) playing.Add(player.Item);
        foreach (var item in _clipsData.Keys.ToList())
            if (!item.IsListedFor(levelId) && !playing.Contains(item)) _clipsData.Remove(item);
    }

    /// <summary>A load ended: the scene's sounds are loaded, in catalogue order.</summary>
    private void EndLoadHandler(LevelId levelId)
    {
        foreach (var item in _soundsDictionary)
            if (item.IsListedFor(levelId)) LoadSound(item);
    }

    /// <summary>
    /// The language changed: the voice stops (callbacks run) and every cached clip is loaded again in
    /// the new language; entries without a clip there drop out. Sounds still playing keep the clip
    /// they started with.
    /// </summary>
    public void LocalizationChangeHandler(string languageCode)
    {
        _voiceManager?.StopCurrentVoiceAndQueue(true);
        var rebuilt = new Dictionary<SoundItem, AudioClip>(ReferenceEqualityComparer.Instance);
        foreach (var item in _clipsData.Keys)
        {
            var clip = LoadAudioClip(item);
            if (clip != null) rebuilt[item] = clip;
        }
        _clipsData = rebuilt;
    }
}
