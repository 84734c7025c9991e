/*
 * Covers how the audio system picks its backend and keeps sources and device in step through
 * pause, StopAll and shutdown. The world opens the backend while it is being constructed, and
 * falls back to a silent one if that fails. A recording backend lists the calls it gets, with
 * voices numbered in the order they start. Several tests clear that list after the setup, so that
 * the final comparison holds only the calls under test.
 */
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Diagnostics;
using static PizzaKitchen.Engine.Tests.Audio.AudioFixtures;

namespace PizzaKitchen.Engine.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>
    /// A backend can fail to open by returning false or by throwing, and both must lead to the same
    /// fallback.
    /// </summary>
    public static TheoryData<string, Func<bool>> FailingOpens => new()
    {
        { "no device", () => false },
        { "throws", () => throw new InvalidOperationException("no sound card") },
    };

    [Theory]
    [MemberData(nameof(FailingOpens))]
    public void A_backend_that_cannot_open_falls_back_to_silence_with_one_log_line(string what, Func<bool> open)
    {
        var log = new EngineLog();
        // Capturing has to begin before the world is built, because the audio line is logged
        // during construction.
        var entries = Capture(log);
        var backend = new RecordingAudioBackend { OnOpen = open };

        var world = new World(new WorldOptions { Log = log, AudioBackend = backend });

        Assert.True(world.Audio.IsSilent, what);
        Assert.Equal("null", world.Audio.BackendName);
        // Single fails on a second audio line as well as on none, and the empty error list shows
        // that a missing device is not treated as an error.
        var line = Assert.Single(entries, e => e.Message.StartsWith("Audio:"));
        Assert.StartsWith("Audio: no device, running silently", line.Message);
        Assert.True(line.Level is LogLevel.Info or LogLevel.Warning);
        Assert.Empty(log.Errors);

        // The game's sound logic goes on keeping time.
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("Beep", 0.5f, handle: "beep");
        source.Play();
        // The 0.5 s clip lasts 30 ticks on the silent fallback too, so it is still playing after
        // 29.
        world.Step(29);
        Assert.True(source.IsPlaying);
        world.Tick();
        Assert.False(source.IsPlaying);
        // The backend that failed to open must not be handed any voice.
        Assert.DoesNotContain(backend.Calls, c => c.StartsWith("Play"));
    }

    [Fact]
    public void An_opened_backend_is_named_in_the_log_and_used()
    {
        var log = new EngineLog();
        var entries = Capture(log);
        var backend = new RecordingAudioBackend();

        var world = new World(new WorldOptions { Log = log, AudioBackend = backend });
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("Beep", 1f, handle: "beep");
        source.Play();

        Assert.False(world.Audio.IsSilent);
        Assert.Equal("recording", world.Audio.BackendName);
        Assert.Contains(entries, e => e.Message == "Audio: opened recording" && e.Level == LogLevel.Info);
        // An exact match on the list also shows that starting at full volume needs no extra
        // SetVolume call.
        Assert.Equal(["Play Beep 1 v=1"], backend.Calls);
    }

    [Fact]
    public void Clips_without_a_backend_handle_keep_time_beside_a_real_device()
    {
        var backend = new RecordingAudioBackend();
        var world = new World(new WorldOptions { AudioBackend = backend });
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        // A silent clip has no handle, so it is timed by the engine (15 ticks make 0.25 s) and the
        // device never hears of it.
        source.Clip = AudioClip.CreateSilent("Missing", 0.5f);

        source.Play();
        world.Step(15);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
        Assert.Empty(backend.Calls);
    }

    [Fact]
    public void World_pause_pauses_playing_voices_and_resume_restarts_only_those_the_game_did_not_pause()
    {
        var backend = new RecordingAudioBackend();
        var world = new World(new WorldOptions { AudioBackend = backend });
        AudioSource Play(string name)
        {
            var s = world.CreateObject(name).AddComponent<AudioSource>();
            s.Clip = new AudioClip(name, 2f, handle: name);
            s.Play();
            return s;
        }
        var music = Play("Music");   // voice 1
        var voice = Play("Voice");   // voice 2
        // Paused by the game before the world pauses, so the world's resume must leave this one
        // alone.
        voice.Pause();
        world.Step(30);
        backend.Calls.Clear();

        world.SetPaused(true);
        // Ticks go by during the pause, but the music stays at the 0.5 s it had reached in the 30
        // ticks before it.
        world.Step(60);
        Assert.Equal(0.5f, music.Time, 3);
        var late = Play("Late");     // voice 3 starts during the pause and waits for the resume
        world.SetPaused(false);

        // Voice 2 is missing from both halves: it was already paused and must stay so. Voice 3 is
        // started and paused straight away, so that the resume can treat it like voice 1.
        Assert.Equal(["Pause 1", "Play Late 3 v=1", "Pause 3", "Resume 1", "Resume 3"], backend.Calls);
        Assert.True(music.IsPlaying);
        Assert.True(voice.IsPaused);
        Assert.True(late.IsPlaying);
    }

    [Fact]
    public void Shutdown_stops_every_voice_and_closes_the_backend()
    {
        var backend = new RecordingAudioBackend();
        var world = new World(new WorldOptions { AudioBackend = backend });
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("Theme", 10f, handle: "theme");
        source.Play();
        source.PlayOneShot(new AudioClip("Pop", 1f, handle: "pop"));
        backend.Calls.Clear();

        world.Shutdown();
        source.Play(); // after shutdown nothing reaches the device
        world.Tick();

        // Voices are stopped before the device is closed, and the list ends there, so the later
        // Play and Tick sent nothing.
        Assert.Equal(["Stop 1", "Stop 2", "Close"], backend.Calls);
        Assert.True(backend.Closed);
        Assert.False(source.IsPlaying);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_source_played_again_after_stop_all_still_follows_pause_and_volume()
    {
        var backend = new RecordingAudioBackend();
        var world = new World(new WorldOptions { AudioBackend = backend });
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("Theme", 10f, handle: "theme");
        source.Play();
        // StopAll ends voice 1 from the system's side, not through the source. Playing again must
        // register the source anew, or later volume and pause changes would miss it.
        world.Audio.StopAll();

        source.Play();
        // A tick between the replay and the checks shows that the source also stays registered
        // through a regular update.
        world.Tick();
        backend.Calls.Clear();
        world.Audio.MasterVolume = 0.5f;
        world.SetPaused(true);

        Assert.Equal(1, world.Audio.ActiveSourceCount);
        // The replay got number 2, so both calls must go to the new voice and none to the stopped
        // one.
        Assert.Equal(["SetVolume 2 0.5", "Pause 2"], backend.Calls);
    }
}
