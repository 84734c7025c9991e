/*
 * Loads sound files through a world's resources and checks the clip, its caching, the choice of
 * streaming and the playing time. The tests write their files with AudioFixtures into a temporary
 * folder that serves as the resource root. The log is made before the world and handed to it, so
 * warnings from loading reach the captured entries.
 */
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Diagnostics;
using static PizzaKitchen.Engine.Tests.Audio.AudioFixtures;

namespace PizzaKitchen.Engine.Tests.Audio;

public sealed class AudioClipLoadingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test case, so each case has its own folder, and Dispose
    /// removes it.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pk-audio-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog _log = new();
    private readonly List<LogEntry> _entries;

    public AudioClipLoadingTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Sounds"));
        _entries = Capture(_log);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private World NewWorld(IAudioBackend? backend = null) =>
        new(new WorldOptions { Log = _log, ResourceRoot = _root, AudioBackend = backend });

    private void Write(string relative, byte[] bytes) => File.WriteAllBytes(Path.Combine(_root, relative), bytes);

    /// <summary>
    /// The lengths come from the headers: 5512 / 22050 s for the wav, 33075 / 44100 = 0.75 s for
    /// the ogg, and 38 frames of 1152 samples for the mp3.
    /// </summary>
    public static TheoryData<string, byte[], float, int, int> Files => new()
    {
        { "Sounds/Beep.wav", Wav(22050, 1, 16, 5512), 5512 / 22050f, 1, 22050 },
        { "Sounds/Beep.ogg", Ogg(VorbisIdentification(44100, 2), [1000], (33075, 0x1234)), 0.75f, 2, 44100 },
        { "Sounds/Beep.mp3", Mp3Xing(frames: 38), 38 * 1152 / 44100f, 1, 44100 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_clip_loads_by_path_without_extension(string file, byte[] bytes, float length, int channels, int rate)
    {
        Write(file, bytes);
        var world = NewWorld();

        var clip = world.Resources.Load<AudioClip>("Sounds/Beep");

        Assert.NotNull(clip);
        Assert.Equal("Beep", clip.Name);
        Assert.Equal(length, clip.Length, 4);
        Assert.Equal((channels, rate), (clip.Channels, clip.SampleRate));
        Assert.False(clip.IsStreaming);
        // A second load must give the same object, not an equal copy.
        Assert.Same(clip, world.Resources.Load<AudioClip>("Sounds/Beep"));
    }

    /// <summary>
    /// At 1000 bytes a second the files last 12 s and 0.2 s. The limit for streaming lies between
    /// them and is not pinned here.
    /// </summary>
    [Fact]
    public void Long_files_are_asked_for_as_streams_and_keep_the_backend_handle()
    {
        Write("Sounds/Theme.wav", Wav(1000, 1, 8, 12000));
        Write("Sounds/Click.wav", Wav(1000, 1, 8, 200));
        var backend = new RecordingAudioBackend();
        var world = NewWorld(backend);

        var theme = world.Resources.Load<AudioClip>("Sounds/Theme")!;
        var click = world.Resources.Load<AudioClip>("Sounds/Click")!;

        Assert.True(theme.IsStreaming);
        Assert.False(click.IsStreaming);
        Assert.Equal([true, false], backend.Loads.Select(l => l.Stream));
        Assert.Equal(Path.Combine(_root, "Sounds", "Theme.wav"), theme.Handle);
        Assert.Equal(12f, theme.Length, 4);
    }

    /// <summary>
    /// The first path has no file, the second has a file that only starts like an Ogg stream, and
    /// the third climbs out of the resource root. These are warnings that name the requested path,
    /// not errors.
    /// </summary>
    [Theory]
    [InlineData("Sounds/Nothing", null)]
    [InlineData("Sounds/Broken", "Sounds/Broken.ogg")]
    [InlineData("../Sounds/Beep", "Sounds/Beep.wav")]
    public void Missing_unreadable_or_outside_files_load_as_null_with_a_warning(string path, string? file)
    {
        if (file != null) Write(file, Ascii("OggS this is not really an ogg file"));
        var world = NewWorld();

        Assert.Null(world.Resources.Load<AudioClip>(path));

        Assert.Contains(_entries, e => e.Level == LogLevel.Warning && e.Message.Contains(path));
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// 2000 frames at 8000 Hz last 0.25 s, which is 15 ticks: the source still plays after 14 and
    /// has stopped after the next.
    /// </summary>
    [Fact]
    public void A_loaded_clip_plays_for_its_file_length()
    {
        Write("Sounds/Beep.wav", Wav(8000, 1, 8, 2000));
        var world = NewWorld();
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = world.Resources.Load<AudioClip>("Sounds/Beep");

        source.Play();
        world.Step(14);
        Assert.True(source.IsPlaying);
        world.Tick();
        Assert.False(source.IsPlaying);
    }
}
