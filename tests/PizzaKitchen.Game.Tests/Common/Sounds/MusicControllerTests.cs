/*
 * Checks which music track plays as scenes and playlists change. The chaining test registers
 * scenes whose music player makes the request on load; the others that play music call
 * UpdatePlayList directly with a playlist and a first track, which may be empty. Time is moved
 * with Step, and steps of 2.05 seconds run just past the end of a test track. The last test reads
 * the shipped playlists without a rig.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Tests.Common.Sounds;

public class MusicControllerTests
{
    private const string Menu = MusicController.MainMenuTrack;

    /// <summary>Scenes that carry a music player, as level scenes do.</summary>
    private static SoundRig RigWithScenes(params (LevelId Level, string First, string[] PlayList)[] scenes) =>
        new(scenes: world =>
        {
            foreach (var (level, first, list) in scenes)
                world.Scenes.Register(level.ToString(), root => root.Add("Music").AddComponent<MusicPlayer>().Setup(list, first));
        });

    /// <summary>
    /// Leaves out players that are fading out, so a track counts as gone as soon as its stop
    /// begins, even while its player is still in use.
    /// </summary>
    private static string[] MusicPlaying(SoundRig rig) =>
        rig.Players(SoundGroup.Music).Where(p => !p.IsStopping).Select(p => p.SoundKey).ToArray();

    [Fact]
    public void Music_chains_across_scene_loads()
    {
        using var rig = RigWithScenes(
            (LevelId.MainMenu, Menu, [Menu, "m_1"]),
            (LevelId.DoughCooking, "", ["m_1"]),
            (LevelId.PizzaCooking, "", ["m_3"]));

        // First visit of the menu: its first track starts at once.
        rig.Load(LevelId.MainMenu);
        Assert.Equal([Menu], MusicPlaying(rig));

        // A level whose playlist lacks the menu track: the music stops and the level's track starts.
        rig.Load(LevelId.DoughCooking);
        Assert.Equal(["m_1"], MusicPlaying(rig));
        var levelTrack = rig.Player("m_1")!;
        // Moves the level's track forward, so that its time below tells a track that went on from
        // one that was restarted near zero.
        rig.Step(0.5f);

        // Back in the menu, whose playlist lists the level's track: that track goes on, not restarted.
        rig.Load(LevelId.MainMenu);
        Assert.Equal(["m_1"], MusicPlaying(rig));
        Assert.Same(levelTrack, rig.Player("m_1"));
        Assert.True(levelTrack.AudioSource.Time > 0.5f);

        // A level with another track, then the menu: the menu never restarts its first track
        // but plays one of its tracks other than the last one.
        rig.Load(LevelId.PizzaCooking);
        Assert.Equal(["m_3"], MusicPlaying(rig));
        rig.Load(LevelId.MainMenu);
        var now = Assert.Single(MusicPlaying(rig));
        // The last track, m_3, is not in the menu's playlist, so either of the menu's tracks may
        // follow.
        Assert.Contains(now, new[] { Menu, "m_1" });
        Assert.Empty(rig.Warnings);
    }

    [Fact]
    public void A_track_that_ends_is_followed_by_another_of_the_playlist()
    {
        using var rig = new SoundRig();
        rig.Music.UpdatePlayList(["m_1", "m_2"], "m_1");
        Assert.Equal(["m_1"], MusicPlaying(rig));
        // With two tracks the follower is certain: the one that has just ended is not chosen
        // again, so m_2 follows m_1 and m_1 follows m_2.
        rig.Step(2.05f);
        Assert.Equal(["m_2"], MusicPlaying(rig));
        rig.Step(2.05f);
        Assert.Equal(["m_1"], MusicPlaying(rig));

        // A playlist with one track repeats it.
        rig.Music.UpdatePlayList(["m_3"], "");
        // Starts at once although no first track is named, unlike a rig's very first request,
        // which waits for the fade time.
        Assert.Equal(["m_3"], MusicPlaying(rig));
        rig.Step(2.05f);
        Assert.Equal(["m_3"], MusicPlaying(rig));
    }

    [Fact]
    public void The_first_scene_without_a_first_track_starts_a_track_after_the_fade_time()
    {
        using var rig = new SoundRig();
        rig.Music.UpdatePlayList(["m_1", "m_2", "m_3"], "");
        Assert.Empty(MusicPlaying(rig));
        Assert.True(rig.Music.IsResumePending);
        // Silent at 0.55 s and playing at 0.65 s in total, so the delay ends between the two.
        rig.Step(0.55f);
        Assert.Empty(MusicPlaying(rig));
        rig.Step(0.1f);
        Assert.Contains(Assert.Single(MusicPlaying(rig)), new[] { "m_1", "m_2", "m_3" });
    }

    [Fact]
    public void The_same_first_track_again_fades_out_and_another_track_follows()
    {
        using var rig = new SoundRig();
        rig.Music.UpdatePlayList(["m_1", "m_2"], "m_1");
        rig.Step(0.5f);
        rig.Music.UpdatePlayList(["m_1", "m_2"], "m_1");
        // The player can still be found by its key while it fades; after 0.25 s it is released,
        // and the other track starts once the pending resume comes due.
        var fading = rig.Player("m_1")!;
        Assert.True(fading.IsStopping);
        rig.Step(0.25f);
        Assert.False(rig.Sounds.IsPlayed("m_1"));
        rig.Step(0.4f);
        Assert.Equal(["m_2"], MusicPlaying(rig));
    }

    [Fact]
    public void A_scene_asking_while_the_music_is_faded_out_gets_music_again()
    {
        using var rig = new SoundRig();
        rig.Music.UpdatePlayList(["m_1"], "m_1");
        rig.Music.UpdatePlayList(["m_1"], "m_1");   // fades out, resume pending
        // Long enough for the fade to finish but too short for the resume, so the next request
        // falls into the silent gap.
        rig.Step(0.3f);
        rig.Music.UpdatePlayList(["m_1"], "");       // cancels the resume; the listed track no longer plays
        Assert.False(rig.Music.IsResumePending);
        Assert.Equal(["m_1"], MusicPlaying(rig));
    }

    [Fact]
    public void A_track_that_cannot_play_ends_the_chain_without_looping_until_the_next_request()
    {
        using var rig = new SoundRig();
        // A sound that cannot play runs its callback at once, so two dead tracks that kept
        // following each other would never stop. One failure therefore ends the chain, with a
        // single warning naming the track.
        rig.Music.UpdatePlayList(["m_dead", "no_such_track"], "m_dead");
        Assert.Empty(MusicPlaying(rig));
        rig.Step(1f);
        Assert.Empty(MusicPlaying(rig));
        Assert.Single(rig.Warnings, w => w.Contains("Music stops") && w.Contains("m_dead"));

        rig.Music.UpdatePlayList(["m_2"], "m_2");
        Assert.Equal(["m_2"], MusicPlaying(rig));
    }

    [Theory]
    [InlineData("")]
    [InlineData("m_1")]
    public void A_scene_without_music_is_silent_and_quiet_in_the_log(string playing)
    {
        using var rig = new SoundRig();
        // The empty case starts from silence; the other has a track playing that the empty
        // playlist must stop.
        if (playing.Length > 0) rig.Music.UpdatePlayList([playing], playing);
        // The logo's request: no first track, an empty playlist.
        rig.Music.UpdatePlayList([], "");
        rig.Step(1f);
        Assert.Empty(MusicPlaying(rig));
        Assert.Empty(rig.Warnings);
    }

    [Fact]
    public void Music_muted_by_its_switch_keeps_the_chain_running()
    {
        using var rig = new SoundRig();
        rig.Sounds.MusicEnabled = false;
        rig.Music.UpdatePlayList(["m_1", "m_2"], "m_1");
        // Only the mixer group is turned down to -80 dB here; the track still counts as playing,
        // and its end starts the next one.
        Assert.Equal(-80f, rig.MixerDb(SoundGroup.Music));
        Assert.Equal(["m_1"], MusicPlaying(rig));
        rig.Step(2.05f);
        Assert.Equal(["m_2"], MusicPlaying(rig));
    }

    [Fact]
    public void Each_scene_has_its_track_in_the_shipped_playlists()
    {
        Assert.Empty(MusicPlaylists.For(LevelId.Logo).PlayList);
        Assert.Equal(Menu, MusicPlaylists.For(LevelId.MainMenu).FirstTrack);
        // Covers each level after MainMenu in the enum, so a newly added level must have exactly
        // one track, named "m_bg_" plus the level's name.
        foreach (var level in Enum.GetValues<LevelId>().Where(l => l > LevelId.MainMenu))
            Assert.Equal(["m_bg_" + level], MusicPlaylists.For(level).PlayList);
    }
}
