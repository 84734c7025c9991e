/*
 * Checks the sound setup of the whole game through GameRig, without the test catalogue of
 * SoundRig. One test compares the shipped catalogue with the keys that code and playlists ask for;
 * the other checks the mixer at start and plays one click to its end.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Tests.Common.Sounds;

/// <summary>The sound services as the game starts them, with the shipped catalogue.</summary>
public class SoundStartupTests
{
    [Fact]
    public void The_shipped_catalogue_lists_the_keys_the_game_plays()
    {
        using var rig = new GameRig();
        var sounds = rig.Resolve<SoundManager>();
        var keys = sounds.Catalogue.Select(i => i.SoundId).ToList();

        // A duplicate key would make the distinct count smaller.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Contains("ui_click", keys);
        Assert.Contains(CommonSoundKeyConsts.ThrowSfxKey, keys);
        Assert.Contains(CommonSoundKeyConsts.OpenCanWithKnifeSfxKey, keys);
        Assert.Contains(CommonSoundKeyConsts.OpenCanCapSfxKey, keys);
        // Goes through every level, so a new level or track needs its catalogue entry. Empty track
        // names are skipped, as a playlist may have no first track.
        foreach (var level in Enum.GetValues<LevelId>())
            foreach (var track in MusicPlaylists.For(level).PlayList.Append(MusicPlaylists.For(level).FirstTrack).Where(t => t.Length > 0))
                Assert.Contains(track, keys);
        Assert.All(sounds.Catalogue, i => Assert.StartsWith("Sounds/", i.ClipResourcesPath));
        Assert.Contains(LevelId.MainMenu, sounds.Catalogue.First(i => i.SoundId == "ui_click").Scenes);
    }

    [Fact]
    public void At_start_the_mixer_has_the_three_groups_on_and_a_click_calls_back_once()
    {
        using var rig = new GameRig();
        var mixer = rig.World.Audio.Mixer;
        foreach (var group in Enum.GetValues<SoundGroup>())
        {
            Assert.NotNull(mixer.FindGroup(group.ToString()));
            Assert.True(mixer.GetFloat(SoundSavedSettings.VolumeParameter(group), out var db));
            // 0 dB leaves the level unchanged, so each group starts at full volume.
            Assert.Equal(0f, db);
        }

        // Whether the clip ships yet or not, the click's callback runs exactly once.
        int calls = 0;
        rig.Resolve<SoundManager>().PlaySfx("ui_click", callback: () => calls++);
        // Steps on well after the click so that a second callback would be counted too.
        rig.StepSeconds(5f);
        Assert.Equal(1, calls);
    }
}
