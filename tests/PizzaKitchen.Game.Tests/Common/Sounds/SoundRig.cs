/*
 * Builds the sound services on a headless host for one test and exposes them with recorded
 * warnings and callbacks. The constructor works in a fixed order: catalogue on disk, host, clips
 * and scenes, preferences, then the container, because each stage reads what the earlier ones
 * left. Tests then move time with Step or Load and inspect the players in use, the mixer, Calls
 * and Warnings. Every rig owns a temporary folder that Dispose removes, so a test should hold it
 * in a using.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Tests.Localization;

namespace PizzaKitchen.Game.Tests.Common.Sounds;

/// <summary>A catalogue entry of a test; its clip lies at <see cref="ClipAt"/> when that differs from the catalogue path.</summary>
public sealed record RigSound(string Key, float Seconds = 1f, float Volume = 1f, LevelId[]? Scenes = null, bool HasClip = true,
    string? Path = null, string? ClipAt = null, string? BundlePath = null)
{
    /// <summary>
    /// The + binds before the ??, so a given Path is taken whole, while key s_a without one gives
    /// Sounds/Test/s_a.
    /// </summary>
    public string ClipPath => Path ?? "Sounds/Test/" + Key;
    public string ClipFile => ClipAt ?? ClipPath;
}

/// <summary>
/// The sound services on a headless host, bound by the game's own installers (storage, level changer,
/// sounds, or the priority sound manager's) with a test localization, over a catalogue written to a temporary resource folder. Clips come from a test loader (exact lengths, no files), or, with
/// <c>wavFiles</c>, from real WAV files through the engine's own loader.
/// </summary>
public sealed class SoundRig : IDisposable
{
    /// <summary>
    /// Entries with HasClip false are listed in the catalogue but no clip is made for them, which
    /// gives tests a known key that cannot load. Voices keep the default 1 s length, and the voice
    /// tests step 1.05 s to pass their end.
    /// </summary>
    public static readonly RigSound[] DefaultSounds =
    [
        new("s_a"), new("s_b"), new("s_long", 10f), new("s_half", Volume: 0.5f), new("s_zero", Volume: 0f),
        new("s_noclip", HasClip: false), new("s_menu", Scenes: [LevelId.MainMenu]),
        new("v_a"), new("v_b"), new("v_c"), new("v_d"), new("v_e"), new("v_noclip", HasClip: false),
        new("m_1", 2f), new("m_2", 2f), new("m_3", 2f), new("m_bg_MainMenu", 2f), new("m_dead", HasClip: false),
    ];

    private readonly string _resources;
    /// <summary>
    /// Test clips by ClipFile, compared case-sensitively. It stays empty with wavFiles, where the
    /// engine's loader reads the disk instead.
    /// </summary>
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public SoundRig(IEnumerable<RigSound>? sounds = null, string language = "en", bool wavFiles = false,
        Action<PreferencesStore>? earlierRun = null, Action<World>? scenes = null, Action<DiContainer>? bind = null, bool priorityVoices = false)
    {
        var list = (sounds ?? DefaultSounds).ToList();
        // The folder must be filled with the catalogue before the container is built below, since
        // the services find it through the host's ResourceRoot.
        _resources = Directory.CreateTempSubdirectory("pk-sounds-").FullName;
        WriteCatalogue(list);

        Host = new HeadlessHost(new HeadlessHostOptions { ResourceRoot = _resources });
        // Attached before the container exists, so warnings logged while the services are being
        // built are collected too.
        World.Log.OnEntry += e => { if (e.Level >= LogLevel.Warning) Warnings.Add(e.Message); };
        foreach (var s in list.Where(s => s.HasClip))
        {
            if (wavFiles) WriteWav(s.ClipFile, s.Seconds);
            else _clips[s.ClipFile] = AudioClip.CreateSilent(s.Key, s.Seconds);
        }
        // An unknown path yields null, which is how a HasClip false entry, or a ClipAt that
        // differs from the asked path, shows up as a missing clip.
        if (!wavFiles) World.Resources.RegisterLoader<AudioClip>(path => _clips.GetValueOrDefault(path));
        // Each level gets an empty scene under its enum name, so Load has something to load; the
        // scenes hook runs afterwards and can register more.
        foreach (var level in Enum.GetValues<LevelId>()) World.Scenes.Register(level.ToString(), _ => { });
        scenes?.Invoke(World);

        var data = new DataFolder(Host.DataFolder);
        Prefs = PreferencesStore.Open(World, data);
        // Runs before any service is created, so what it stores looks to them like settings saved
        // by a previous session.
        earlierRun?.Invoke(Prefs);
        Localization = new FakeLocalization(language);
        Container = ProjectContext.Create(World, c =>
        {
            c.Install(new StorageInstaller(data, Prefs));
            c.Bind<ILocalizationController>().FromInstance(Localization);
            c.Install(new LevelChangerInstaller<LoadscreenManager>(loadscreenTemplate: null));
            if (priorityVoices) PrioritySoundInstaller.Install(c, iosIgnoreMuteButton: false);
            else c.Install<SoundInstaller>();
            c.Bind<MusicController>().FromNewComponentOnNewObject().AsCached().NonLazy();
            bind?.Invoke(c);
        });
        // Resolved here so that a broken binding fails in the constructor. Voices is resolved on
        // use instead, because the priority manager's bindings lack it.
        Sounds = Container.Resolve<SoundManager>();
        Music = Container.Resolve<MusicController>();
        Settings = Container.Resolve<SoundSavedSettings>();
        Levels = Container.Resolve<LevelChanger>();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public PreferencesStore Prefs { get; }
    public FakeLocalization Localization { get; }
    public DiContainer Container { get; }
    public SoundManager Sounds { get; }
    /// <summary>The voice manager (there is none with the priority manager).</summary>
    public VoiceManager Voices => Container.Resolve<VoiceManager>();
    public MusicController Music { get; }
    public SoundSavedSettings Settings { get; }
    public LevelChanger Levels { get; }
    public List<string> Warnings { get; } = new();

    /// <summary>Callbacks in the order they ran.</summary>
    public List<string> Calls { get; } = new();

    public Action Callback(string name) => () => Calls.Add(name);

    public void Step(float seconds) => Host.StepSeconds(seconds);

    /// <summary>
    /// Beware of the overloads: Step(1) runs one tick, while Step(1f) runs one second.
    /// </summary>
    public void Step(int ticks = 1) => Host.Step(ticks);

    /// <summary>Asks for a level and runs the tick in which it loads.</summary>
    public void Load(LevelId level)
    {
        Levels.StartLoadLevel(level, withLoadScreen: false);
        Host.Step();
    }

    /// <summary>
    /// Null when no player in use has the key; the first one when several do.
    /// </summary>
    public SoundItemPoolObject? Player(string key) => Sounds.PlayersInUse.FirstOrDefault(p => p.SoundKey == key);

    public SoundItemPoolObject[] Players(SoundGroup group) => Sounds.PlayersInUse.Where(p => p.SoundGroup == group).ToArray();

    public float MixerDb(SoundGroup group)
    {
        Assert.True(World.Audio.Mixer.GetFloat(SoundSavedSettings.VolumeParameter(group), out var db));
        return db;
    }

    public void Dispose()
    {
        // The container goes first, while the preferences and host its services were built on
        // still exist; the folder goes last.
        Container.Dispose();
        Prefs.Dispose();
        Host.Dispose();
        // A file still held open leaves the folder behind instead of failing the test.
        try { Directory.Delete(_resources, recursive: true); }
        catch (IOException) { }
    }

    private void WriteCatalogue(List<RigSound> sounds)
    {
        // The catalogue names ClipPath, not ClipFile, so a test can list one path and keep the
        // clip at another. A BundlePath blanks the resources path, and null Scenes become an empty
        // array.
        var array = new JArray(sounds.Select(s => new JObject
        {
            ["SoundId"] = s.Key,
            ["Volume"] = s.Volume,
            ["ClipResourcesPath"] = s.BundlePath == null ? s.ClipPath : "",
            ["ClipAssetBundlePath"] = s.BundlePath,
            ["_scenes"] = new JArray((s.Scenes ?? []).Select(l => l.ToString())),
        }));
        var path = System.IO.Path.Combine(_resources, "Sounds", "SoundsConfig.json");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllText(path, array.ToString());
    }

    /// <summary>An 8 kHz, 8-bit mono WAV of silence: its length is exact from the headers.</summary>
    private void WriteWav(string resourcePath, float seconds)
    {
        const int rate = 8000;
        // One byte per sample, so this is also the data size: 0.5 s gives 4000.
        int samples = (int)Math.Round(seconds * rate);
        var file = System.IO.Path.Combine(_resources, resourcePath + ".wav");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        using var stream = File.Create(file);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        // The RIFF size counts what follows it: 4 bytes of WAVE, 24 of the fmt chunk and 8 of the
        // data header make 36, so 1 s gives 8036. The u8 literals write bare bytes, where a string
        // would get a length prefix.
        w.Write("RIFF"u8); w.Write(36 + samples); w.Write("WAVE"u8);
        // PCM, one channel, then sample rate and byte rate, equal here because a sample frame is
        // one byte. The short casts matter, as those fields are two bytes wide.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate); w.Write((short)1); w.Write((short)8);
        w.Write("data"u8); w.Write(samples);
        // 8-bit WAV samples are unsigned, so silence is the midpoint 128, not 0.
        w.Write(Enumerable.Repeat((byte)128, samples).ToArray());
    }
}
