/*
 * Pins down when a source's voices start, wrap, pause and end, counted in world ticks. No sound
 * device is involved: the default world runs on a silent backend, and silent clips have only a
 * length. One second is 60 ticks, so many tests step to one tick before the expected end, check
 * that the source still plays, then step once more. The later tests cover how enabling, disabling
 * and destroying act on playback.
 */
using PizzaKitchen.Engine.Audio;

namespace PizzaKitchen.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly World _world = new();

    /// <summary>
    /// Builds a source on its own active object, stopped, so that each test decides when to call
    /// Play.
    /// </summary>
    private AudioSource Source(float clipSeconds, bool loop = false, float pitch = 1f)
    {
        var source = _world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.CreateSilent("Beep", clipSeconds);
        source.Loop = loop;
        source.Pitch = pitch;
        return source;
    }

    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 2f, 30)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(0.25f, 1f, 15)]
    public void A_source_ends_at_the_clip_length_over_its_pitch(float seconds, float pitch, int ticksToEnd)
    {
        // The run time in ticks is seconds / pitch * 60: 1 s at pitch 2 gives 30, and 0.25 s at
        // pitch 1 gives 15.
        var source = Source(seconds, pitch: pitch);
        source.Play();

        _world.Step(ticksToEnd - 1);
        Assert.True(source.IsPlaying);
        _world.Step(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The source must leave the active count in the very tick its last voice ends.
        Assert.Equal(0, _world.Audio.ActiveSourceCount);
    }

    [Fact]
    public void A_looping_source_wraps_and_keeps_playing()
    {
        var source = Source(1f, loop: true);
        source.Play();

        // 90 ticks are 1.5 s, one whole pass of the 1 s clip plus 0.5 s.
        _world.Step(90);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_it()
    {
        var source = Source(1f);
        source.Play();
        _world.Step(30);

        source.Pause();
        // This is long enough to finish the clip had the pause not held it at 0.5 s.
        _world.Step(60);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.Time, 3);

        source.UnPause();
        // Half the clip is left, which is 30 ticks, so it ends on the last of 29 + 1.
        _world.Step(29);
        Assert.True(source.IsPlaying);
        _world.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_voice()
    {
        var source = Source(1f);
        var shot = AudioClip.CreateSilent("Pop", 0.5f);
        source.Play();
        source.PlayOneShot(shot);
        _world.Step(10);
        source.PlayOneShot(shot, 0.5f);

        // The main voice and two shots of the same clip count separately, as a new shot does not
        // cut off the one before.
        Assert.Equal(3, source.VoiceCount);
        _world.Step(20); // the first shot ended at tick 30
        Assert.Equal(2, source.VoiceCount);
        _world.Step(30); // main at tick 60, second shot at tick 40
        Assert.Equal(0, source.VoiceCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_main_voice_but_leaves_one_shots_alone()
    {
        var source = Source(1f);
        source.PlayOneShot(AudioClip.CreateSilent("Pop", 2f));
        source.Play();
        _world.Step(30);

        source.Play();

        // The 2 s shot is still sounding and the restarted main voice replaces its old one, so the
        // count is 2 and not 3.
        Assert.Equal(2, source.VoiceCount);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Time_set_before_play_is_where_it_starts_and_stop_resets_it()
    {
        var source = Source(1f);
        // Starting at 0.75 s leaves 0.25 s, so the clip ends on tick 15.
        source.Time = 0.75f;
        source.Play();
        _world.Step(14);
        Assert.True(source.IsPlaying);
        _world.Step(1);
        Assert.False(source.IsPlaying);

        source.Play();
        _world.Step(6);
        // Setting the time on a playing source seeks at once, with no tick needed before it reads
        // back.
        source.Time = 0.9f;
        Assert.Equal(0.9f, source.Time, 3);
        source.Stop();
        Assert.Equal(0f, source.Time);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_delayed_waits_unscaled_seconds_before_the_clip_starts()
    {
        _world.Time.TimeScale = 0f; // a paused game menu still plays its delayed sounds
        var source = Source(1f);
        source.PlayDelayed(0.5f);

        _world.Step(29);
        // While the delay runs the source already reports playing, though no voice exists yet. The
        // voice appears on tick 30, and the 1 s clip then takes 60 more ticks.
        Assert.True(source.IsPlaying);
        Assert.Equal(0, source.VoiceCount);
        _world.Step(1);
        Assert.Equal(1, source.VoiceCount);
        _world.Step(59);
        Assert.True(source.IsPlaying);
        _world.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    // SetActive(false) reaches OnDisable only with the lifecycle deactivation fix on main (59b66f2).
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("disable component")]
    [InlineData("destroy")]
    public void Disabling_or_destroying_stops_every_voice(string how)
    {
        var parent = _world.CreateObject("Room");
        var go = _world.CreateObject("Speaker", parent.Transform);
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioClip.CreateSilent("Music", 10f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioClip.CreateSilent("Pop", 5f));
        // The backend's own count is checked, since the source could report that it stopped while
        // a voice still ran. The loop and the long shot cannot end by themselves within these few
        // ticks.
        var backend = (NullAudioBackend)_world.Audio.Backend;
        Assert.Equal(2, backend.VoiceCount);

        switch (how)
        {
            case "deactivate": go.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "disable component": source.Enabled = false; break;
            case "destroy": _world.Destroy(go); break;
        }
        _world.Tick(); // a destroy lands at the end of the tick
        Assert.Equal(0, backend.VoiceCount);
        Assert.False(source.IsPlaying);

        // The active count is checked only after one more tick, so the system may drop a stopped
        // source on its next pass.
        _world.Tick();
        Assert.Equal(0, _world.Audio.ActiveSourceCount);
    }

    [Fact]
    public void A_disabled_source_refuses_to_play_and_play_on_enable_starts_it_again()
    {
        var go = _world.CreateObject("Speaker");
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioClip.CreateSilent("Music", 10f);
        // The component was enabled as soon as it was added, so setting this now starts nothing.
        // It takes effect at the next enable, which is why the test switches the source off and on
        // again.
        source.PlayOnEnable = true;
        source.Enabled = false;

        source.Play();
        Assert.False(source.IsPlaying);

        // Playback comes from PlayOnEnable alone, as the refused Play above is not remembered.
        source.Enabled = true;
        Assert.True(source.IsPlaying);
        Assert.Empty(_world.Log.Errors);
    }

    [Fact]
    public void A_source_built_with_play_on_enable_starts_when_the_build_completes()
    {
        AudioSource source;
        // Inside a build OnEnable waits for Complete, so a clip and PlayOnEnable set after
        // AddComponent are still in place when it runs. Outside a build they would come too late
        // for the first enable.
        using (var build = _world.BeginBuild())
        {
            source = _world.CreateObject("Music").AddComponent<AudioSource>();
            source.Clip = AudioClip.CreateSilent("Theme", 10f);
            source.PlayOnEnable = true;
            Assert.False(source.IsPlaying);
            build.Complete(null);
        }

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_main_voice()
    {
        // Looping rules out a natural end, so only the clip change can stop it.
        var source = Source(1f, loop: true);
        source.Play();

        source.Clip = AudioClip.CreateSilent("Other", 1f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_without_a_clip_does_nothing_and_logs_no_error()
    {
        var source = _world.CreateObject("Speaker").AddComponent<AudioSource>();

        source.Play();
        // A null clip is ignored by one-shots just as a missing clip is by Play.
        source.PlayOneShot(null);
        _world.Tick();

        Assert.False(source.IsPlaying);
        Assert.Empty(_world.Log.Errors);
    }
}
