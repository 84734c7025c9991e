/*
 * Checks the life of a sound: a request takes a player from the pool, plays a clip, and gives the
 * player back when the clip ends or the sound is stopped. A SoundRig supplies a catalogue of test
 * sounds, moves time with Step, loads scenes and collects callbacks in Calls. Step sizes follow
 * the clip lengths: s_a and s_b last one second, s_long ten. Further tests cover the saved group
 * switches, the clip cache that follows scene and language, and clips from bundles.
 */
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Common.Sounds;

public class SoundManagerTests
{
    // Each request's callback runs exactly once, unless the sound is stopped: at once when the
    // request cannot play, at the clip's end otherwise.
    [Theory]
    [InlineData("", false, 1, 1)]
    [InlineData("no_such_key", false, 1, 1)]
    [InlineData("s_noclip", false, 1, 1)]
    [InlineData("s_a", false, 0, 1)]
    [InlineData("s_a", true, 0, 0)]
    public void Effect_callbacks_run_once_unless_stopped(string key, bool stop, int atOnce, int afterEnd)
    {
        using var rig = new SoundRig();
        rig.Sounds.PlaySfx(key, callback: rig.Callback(key));
        Assert.Equal(atOnce, rig.Calls.Count);
        if (stop) rig.Sounds.StopSound(SoundKeyType.key, key);
        // Outlasts the one-second clip, so a callback that a stop failed to drop would show up
        // here.
        rig.Step(3f);
        Assert.Equal(afterEnd, rig.Calls.Count);
        // Holds for requests that could not play as well: they leave no player in use.
        Assert.Empty(rig.Sounds.PlayersInUse);
    }

    [Fact]
    public void A_sound_ends_after_its_clip_and_its_player_is_back_in_the_pool_when_the_callback_runs()
    {
        using var rig = new SoundRig();
        // Both variables start with values the asserts reject, so the test fails if the callback
        // never runs.
        bool inUseDuringCallback = true;
        int freeDuringCallback = -1;
        rig.Sounds.PlaySfx("s_a", callback: () =>
        {
            inUseDuringCallback = rig.Sounds.IsPlayed("s_a");
            freeDuringCallback = rig.Sounds.FreePlayersCount;
            rig.Calls.Add("end");
        });
        // Stops at 0.95 s, just short of the clip's end; the next step crosses it at 1.05 s.
        rig.Step(0.95f);
        Assert.Empty(rig.Calls);
        Assert.True(rig.Sounds.IsPlayed("s_a"));
        rig.Step(0.1f);
        Assert.Equal(["end"], rig.Calls);
        Assert.False(inUseDuringCallback);
        // The player is released before the callback runs, so a callback that starts another sound
        // finds the whole pool free.
        Assert.Equal(SoundManager.InitialPoolSize, freeDuringCallback);
    }

    [Fact]
    public void Unplayable_keys_are_logged_once_each()
    {
        using var rig = new SoundRig();
        for (int i = 0; i < 3; i++)
        {
            rig.Sounds.PlaySfx("s_noclip");
            rig.Sounds.PlaySfx("no_such_key");
            rig.Voices.PlayVoice("v_noclip");
        }
        Assert.Single(rig.Warnings, w => w == string.Format(SoundManager.NullClipMessage, "s_noclip"));
        Assert.Single(rig.Warnings, w => w.Contains("no_such_key"));
        // A "Missing resource" warning can name the same key, so it is kept out of the count.
        Assert.Single(rig.Warnings, w => w.Contains("v_noclip") && !w.Contains("Missing resource"));
    }

    [Fact]
    public void A_key_listed_twice_plays_its_first_entry()
    {
        using var rig = new SoundRig([new("dup", 1f, Path: "Sounds/Test/dup1"), new("dup", 3f, Path: "Sounds/Test/dup3")]);
        rig.Sounds.PlaySfx("dup");
        // The two entries last 1 and 3 seconds, so the length tells which one was loaded. It is
        // read after the play because a key that is not playing gives 0.
        Assert.Equal(1f, rig.Sounds.GetClipLength("dup"));
    }

    [Fact]
    public void Players_are_reused_and_the_pool_only_grows()
    {
        using var rig = new SoundRig();
        Assert.Equal(5, rig.Sounds.FreePlayersCount);
        rig.Sounds.PlaySfx("s_a");
        rig.Sounds.PlaySfx("s_a");
        // The same key played twice at once takes two players, so one sound does not cut off the
        // other.
        Assert.Equal(2, rig.Sounds.PlayersInUse.Distinct().Count());
        // Four more sounds make six, one above the initial five, so the pool has to add a player;
        // after the sounds end, all six stay in it.
        for (int i = 0; i < 4; i++) rig.Sounds.PlaySfx("s_b");
        Assert.Equal(6, rig.Sounds.PlayersInUse.Count);
        Assert.Equal(0, rig.Sounds.FreePlayersCount);
        rig.Step(1.2f);
        Assert.Equal(6, rig.Sounds.FreePlayersCount);
        // Free players are inactive objects. Without includeInactive the search would skip them
        // and the check would pass on an empty list.
        Assert.All(rig.Sounds.GetComponentsInChildren<SoundItemPoolObject>(includeInactive: true), p => Assert.False(p.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_stop_with_a_fade_keeps_the_player_in_use_until_it_is_silent_and_drops_the_callback()
    {
        using var rig = new SoundRig();
        rig.Sounds.PlaySfx("s_long", callback: rig.Callback("end"));
        var player = rig.Player("s_long")!;
        rig.Sounds.StopSound(SoundKeyType.key, "s_long", 0.5f);
        // Half of the 0.5 s fade: the player is still in use, with a volume strictly between
        // silent and full.
        rig.Step(0.25f);
        Assert.True(rig.Sounds.IsPlayed("s_long"));
        Assert.InRange(player.Volume, 0.01f, 0.99f);
        rig.Step(0.3f);
        Assert.False(rig.Sounds.IsPlayed("s_long"));
        Assert.False(rig.World.Tweens.IsTweening(player));
        Assert.False(player.AudioSource.IsPlaying);
        // Goes past the natural end of the ten-second clip, where a callback that had not been
        // dropped would run.
        rig.Step(10f);
        Assert.Empty(rig.Calls);
    }

    [Fact]
    public void A_player_back_in_the_pool_has_no_fade_left_for_its_next_sound()
    {
        using var rig = new SoundRig();
        rig.Sounds.PlaySfx("s_a", callback: rig.Callback("a"));
        var player = rig.Player("s_a")!;
        // A 2 s fade on a 1 s sound: the sound ends first and the player is reused while the fade would still run.
        rig.Sounds.ChangeSoundVolume(SoundKeyType.key, "s_a", 0.2f, 2f);
        rig.Step(1.05f);
        Assert.Equal(["a"], rig.Calls);
        Assert.False(rig.World.Tweens.IsTweening(player));

        rig.Sounds.PlaySfx("s_b", callback: rig.Callback("b"));
        // The test depends on the freed player being handed out again; on another player, a
        // leftover fade would go unnoticed.
        Assert.Same(player, rig.Player("s_b"));
        rig.Step(0.5f);
        // At 1.55 s the old two-second fade towards 0.2 would still be running, so a full volume
        // shows that it is gone.
        Assert.Equal(1f, player.Volume);
        rig.Step(0.55f);
        Assert.Equal(["a", "b"], rig.Calls);
    }

    [Fact]
    public void An_earlier_play_cannot_end_or_stop_the_next_play_on_the_same_player()
    {
        using var rig = new SoundRig();
        rig.Sounds.PlaySfx("s_a", callback: rig.Callback("a"));
        var player = rig.Player("s_a")!;
        // The generation rises when a player is reused, so the check below confirms that the
        // second sound is a new play on the same player.
        int firstPlay = player.Generation;
        rig.Step(0.5f);
        // Stopped with a fade whose completion would release the player...
        rig.Sounds.StopSound(SoundKeyType.key, "s_a", 0.3f);
        rig.Step(0.1f);
        // ...but the player is released at once and reused for another sound before the fade is over.
        rig.Sounds.StopSoundGroup(SoundGroup.Sfx);
        rig.Sounds.PlaySfx("s_b", callback: rig.Callback("b"));
        Assert.Same(player, rig.Player("s_b"));
        Assert.True(player.Generation > firstPlay);

        rig.Step(0.5f); // past the old fade's end and the old clip's end
        // 1.1 s have passed since s_a began: its fade would have completed at 0.8 s and its clip
        // ended at 1 s, while s_b is only half-way through.
        Assert.True(rig.Sounds.IsPlayed("s_b"));
        Assert.Equal(1f, player.Volume);
        Assert.Empty(rig.Calls);
        rig.Step(0.55f);
        Assert.Equal(["b"], rig.Calls);
    }

    [Fact]
    public void A_new_fade_replaces_the_running_one()
    {
        using var rig = new SoundRig();
        rig.Sounds.PlaySfx("s_long");
        var player = rig.Player("s_long")!;
        rig.Sounds.ChangeSoundVolume(SoundKeyType.key, "s_long", 0f, 1f);
        rig.Step(0.5f);
        // Addresses the sound by the empty tag it was played with, so a fade requested by tag
        // replaces one requested by key.
        rig.Sounds.ChangeSoundVolume(SoundKeyType.tag, "", 1f, 0.25f);
        // The first fade had 0.5 s left. If it were still running, it would have pulled the volume
        // down to 0 by now.
        rig.Step(1f);
        Assert.Equal(1f, player.Volume);
    }

    /// <summary>
    /// The source volume is the catalogue volume times the factor: 0.5 × 0.4 = 0.2 for s_half and 0
    /// × 0.4 = 0 for s_zero, while the player still reports 0.4 as its factor.
    /// </summary>
    [Theory]
    [InlineData("s_a", 0.4f, 0.4f)]
    [InlineData("s_half", 0.4f, 0.2f)]
    [InlineData("s_zero", 0.4f, 0f)]
    public void The_factor_scales_the_catalogue_volume_without_losing_itself(string key, float factor, float sourceVolume)
    {
        using var rig = new SoundRig();
        rig.Sounds.PlaySfx(key);
        var player = rig.Player(key)!;
        Assert.Equal(1f, player.Volume);
        rig.Sounds.ChangeSoundVolume(SoundKeyType.key, key, factor, 0.5f);
        rig.Step(0.25f);
        // Working the factor out by dividing by a catalogue volume of zero would give NaN, so it
        // is checked in the middle of the fade.
        Assert.False(float.IsNaN(player.Volume));
        rig.Step(0.3f);
        Assert.Equal(factor, player.Volume, 4);
        Assert.Equal(sourceVolume, player.AudioSource.Volume, 4);
    }

    [Theory]
    [InlineData(SoundGroup.Sfx, PrefsKeys.IsSfxEnabled, "s_long")]
    [InlineData(SoundGroup.Music, PrefsKeys.IsMusicEnabled, "m_1")]
    [InlineData(SoundGroup.Voice, PrefsKeys.IsVoiceEnabled, "v_a")]
    public void A_group_switch_is_saved_and_applied_to_the_mixer_and_the_players(SoundGroup group, string prefsKey, string key)
    {
        using var rig = new SoundRig();
        // Looped, so the sound cannot end by itself while the switch is tested.
        rig.Sounds.PlaySound(key, group, "", isLoop: true, dontDestroyOnLoad: false, callback: null);
        var player = rig.Player(key)!;
        Assert.Equal(0f, rig.MixerDb(group));
        rig.Step(0.5f);

        Assert.False(rig.Sounds.SwitchSoundGroupState(group));
        // The fallback is the opposite of the expected value, here and after switching back on, so
        // a preference that was never written fails the check.
        Assert.Equal(0, rig.Prefs.GetInt(prefsKey, 1));
        Assert.Equal(-80f, rig.MixerDb(group));
        // Switching off acts in two places, the mixer group's level and the player's own volume,
        // while the player stays in use.
        Assert.Equal(0f, player.Volume);
        Assert.False(rig.Sounds.GetSoundGroupState(group));
        Assert.All(Enum.GetValues<SoundGroup>().Where(g => g != group), g => Assert.Equal(0f, rig.MixerDb(g)));
        // No time passes before the switch back on, so the same position and the same player below
        // show that the sound is neither restarted nor replaced.
        var position = player.AudioSource.Time;

        Assert.True(rig.Sounds.SwitchSoundGroupState(group));
        Assert.Equal(1, rig.Prefs.GetInt(prefsKey, 0));
        Assert.Equal(0f, rig.MixerDb(group));
        Assert.Equal(1f, player.Volume);
        Assert.Equal(position, player.AudioSource.Time);
        Assert.Same(player, rig.Player(key));
    }

    [Theory]
    [InlineData(SoundGroup.Sfx, PrefsKeys.IsSfxEnabled)]
    [InlineData(SoundGroup.Music, PrefsKeys.IsMusicEnabled)]
    [InlineData(SoundGroup.Voice, PrefsKeys.IsVoiceEnabled)]
    public void A_switch_saved_off_by_an_earlier_run_mutes_its_group_at_start(SoundGroup group, string prefsKey)
    {
        // The value is stored as if by an earlier run, so the manager meets it at start without
        // any switch being called.
        using var rig = new SoundRig(earlierRun: prefs => prefs.SetInt(prefsKey, 0));
        Assert.Equal(-80f, rig.MixerDb(group));
        Assert.False(rig.Sounds.GetSoundGroupState(group));
        // Sounds of a muted group still keep their time and finish.
        rig.Sounds.PlaySound("s_a", group, "", false, false, rig.Callback("end"));
        rig.Step(1.05f);
        Assert.Equal(["end"], rig.Calls);
    }

    [Fact]
    public void Players_are_routed_to_their_mixer_group()
    {
        using var rig = new SoundRig();
        rig.Sounds.PlaySfx("s_a");
        rig.Voices.PlayVoice("v_a");
        Assert.Equal("Sfx", rig.Player("s_a")!.AudioSource.OutputGroup!.Name);
        Assert.Equal("Voice", rig.Player("v_a")!.AudioSource.OutputGroup!.Name);
    }

    [Fact]
    public void A_scene_load_ends_sounds_not_kept_without_their_callbacks_and_keeps_the_others()
    {
        using var rig = new SoundRig();
        // As a loop this sound would never end by itself, so only the scene load can end it.
        rig.Sounds.PlaySfx("s_long", callback: rig.Callback("looped"), isLoop: true);
        rig.Sounds.PlaySfx("s_a", callback: rig.Callback("short"));
        rig.Sounds.PlaySfx("s_b", callback: rig.Callback("kept"), dontDestroyOnLoad: true);
        rig.Step(0.2f);
        rig.Load(LevelId.DoughCooking);
        Assert.False(rig.Sounds.IsPlayed("s_long"));
        Assert.False(rig.Sounds.IsPlayed("s_a"));
        Assert.True(rig.Sounds.IsPlayed("s_b"));
        // Passes the ends of both one-second sounds; the one stopped by the load must stay quiet,
        // and the kept one must still report its end.
        rig.Step(2f);
        Assert.Equal(["kept"], rig.Calls);
    }

    [Fact]
    public void The_cache_follows_the_scenes_and_keeps_clips_that_still_play()
    {
        using var rig = new SoundRig();
        rig.Sounds.PlaySfx("s_a");
        rig.Sounds.PlaySfx("s_long", callback: rig.Callback("kept"), dontDestroyOnLoad: true);
        // Lets s_a end while s_long goes on, so one cached clip is idle and the other in use when
        // the scene changes.
        rig.Step(1.1f);
        Assert.True(rig.Sounds.IsClipCached("s_a"));
        Assert.False(rig.Sounds.IsClipCached("s_menu"));

        rig.Load(LevelId.MainMenu);
        // Not listed for the menu: dropped; listed: preloaded; still playing: kept and still sounding.
        Assert.False(rig.Sounds.IsClipCached("s_a"));
        Assert.True(rig.Sounds.IsClipCached("s_menu"));
        Assert.True(rig.Sounds.IsClipCached("s_long"));
        Assert.NotNull(rig.Player("s_long")!.AudioSource.Clip);

        rig.Load(LevelId.DoughCooking);
        Assert.False(rig.Sounds.IsClipCached("s_menu"));
        // The playing clip survives a second load too, so what protects it is its use, not the
        // scene it was started in.
        Assert.True(rig.Sounds.IsClipCached("s_long"));
        // Together with the first 1.1 s this passes the ten seconds of s_long, whose callback
        // shows that neither load cut it off.
        rig.Step(9f);
        Assert.Equal(["kept"], rig.Calls);

        // A dropped clip loads again on its next play.
        rig.Sounds.PlaySfx("s_a");
        Assert.True(rig.Sounds.IsClipCached("s_a"));
    }

    [Fact]
    public void Queries_follow_the_players_in_use()
    {
        using var rig = new SoundRig();
        Assert.False(rig.Sounds.IsPlayedGroup(SoundGroup.Sfx));
        Assert.False(rig.Sounds.IsPlayedTag("music"));
        // A key that is not playing has length 0, even if the catalogue lists it.
        Assert.Equal(0f, rig.Sounds.GetClipLength("s_long"));
        rig.Sounds.PlaySfx("s_long", tag: "music");
        Assert.True(rig.Sounds.IsPlayedGroup(SoundGroup.Sfx));
        Assert.False(rig.Sounds.IsPlayedGroup(SoundGroup.Voice));
        Assert.True(rig.Sounds.IsPlayedTag("music"));
        Assert.Equal(10f, rig.Sounds.GetClipLength("s_long"));
        rig.Sounds.StopSound(SoundKeyType.tag, "music", 0.2f);
        // The tag counts as played until the 0.2 s fade is over, so the query comes after it.
        rig.Step(0.25f);
        Assert.False(rig.Sounds.IsPlayedTag("music"));
    }

    /// <summary>
    /// The folder in the path is swapped for the current language, with no fallback to another:
    /// "ru" and "fr" both find nothing, although an English file exists.
    /// </summary>
    [Theory]
    [InlineData("en", true)]
    [InlineData("ru", false)]
    [InlineData("fr", false)]
    public void Language_clips_come_from_the_folder_of_the_current_language(string language, bool plays)
    {
        // The catalogue names the reference folder "/ru/"; only an English clip exists. Real files, real loader.
        using var rig = new SoundRig(
            [new("v_lang", Path: "Sounds/Voices/ru/v_lang", ClipAt: "Sounds/Voices/en/v_lang"), new("s_any", 0.5f)],
            language, wavFiles: true);
        Assert.Equal(plays, rig.Sounds.IsClipExists("v_lang"));
        Assert.True(rig.Sounds.IsClipExists("s_any"));
        rig.Voices.PlayVoice("v_lang", callback: rig.Callback("v"));
        // A voice that cannot play runs its callback at once; one that plays has not called back
        // yet.
        Assert.Equal(plays ? [] : ["v"], rig.Calls);
        rig.Sounds.PlaySfx("s_any", callback: rig.Callback("s"));
        Assert.Equal(0.5f, rig.Sounds.GetClipLength("s_any"), 3);
    }

    [Fact]
    public void A_language_change_stops_the_voice_and_reloads_the_cache_in_the_new_language()
    {
        using var rig = new SoundRig(
            [new("v_lang", Path: "Sounds/Voices/ru/v_lang", ClipAt: "Sounds/Voices/en/v_lang"), new("s_any"), new("v_b")]);
        rig.Voices.PlayVoice("v_lang", callback: rig.Callback("v_lang"));
        rig.Voices.PlayVoice("v_b", callback: rig.Callback("v_b"));
        rig.Sounds.PlaySfx("s_any", callback: rig.Callback("s_any"));
        Assert.True(rig.Sounds.IsClipCached("v_lang"));

        rig.Localization.LocalizationChange("fr");
        // Both voices' callbacks run during the change itself, the later request first, so code
        // waiting on a voice is not left hanging.
        Assert.Equal(["v_b", "v_lang"], rig.Calls);
        Assert.Null(rig.Voices.CurrentVoice);
        // French has no clip for this voice, so it is gone from the cache after the reload, while
        // the effect stays cached and plays to its end.
        Assert.False(rig.Sounds.IsClipCached("v_lang"));
        Assert.True(rig.Sounds.IsClipCached("s_any"));
        rig.Step(1.05f);
        Assert.Equal(["v_b", "v_lang", "s_any"], rig.Calls);
    }

    /// <summary>
    /// Answers each request with a one-second silent clip and records the path, so a test can see
    /// exactly what the sound manager asked for.
    /// </summary>
    private sealed class FakeBundles : IAssetBundleHolder
    {
        public List<string> Asked { get; } = new();
        public AudioClip? LoadAudioClip(string path)
        {
            Asked.Add(path);
            return AudioClip.CreateSilent(path, 1f);
        }
        public Engine.Rendering.Sprite? LoadSpriteAtlas(string atlasName) => null;
        public void Log(string text) { }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bundle_only_entries_play_only_when_a_bundle_holder_is_bound(bool bound)
    {
        // Created in both cases but bound in only one, so an empty list of requests in the other
        // shows that it was not reached.
        var bundles = new FakeBundles();
        using var rig = new SoundRig([new("v_bundle", BundlePath: "Voices/ru/v_bundle")],
            bind: bound ? c => c.Bind<IAssetBundleHolder>().FromInstance(bundles) : null);
        rig.Sounds.PlaySfx("v_bundle", callback: rig.Callback("end"));
        Assert.Equal(bound ? [] : ["end"], rig.Calls);
        // The catalogue names the "ru" folder and the rig runs in English, so the holder is asked
        // once, for the path with "en" in its place.
        Assert.Equal(bound ? ["Voices/en/v_bundle"] : [], bundles.Asked);
    }
}
