/*
 * Tests the switch, level and back buttons by tapping them in a running game and checking the
 * services behind them. Each test builds a UiRun, adds a button at a spot, taps it and compares
 * the pictures with the sound, vibration or level state resolved from the run's containers.
 * Switches show their state through a pair of objects, of which one is active at a time. Level
 * loads go on over several frames, so those tests run the host until the load has ended before
 * they compare or tap again.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Tests.Ui;

public class SceneButtonTests
{
    private static LevelChanger Changer(UiRun rig) => rig.Run.Container.Resolve<LevelChanger>();

    private static (GameObject On, GameObject Off) Pictures(UiRun rig, string name) =>
        (rig.World.CreateObject(name + "On"), rig.World.CreateObject(name + "Off"));

    /// <summary>
    /// Groups and pictures are filled in by the configure callback, so the button already shows the
    /// right picture when Add returns and no step is needed before reading it.
    /// </summary>
    private static SwitchSoundGroupButton SoundSwitch(UiRun rig, params SoundGroup[] groups)
    {
        var (on, off) = Pictures(rig, "Sound");
        return rig.Add<SwitchSoundGroupButton>(configure: button =>
        {
            button.Groups.AddRange(groups);
            button.ActivatedSprite.Add(on);
            button.DeactivatedSprite.Add(off);
        });
    }

    [Fact]
    public void A_sound_switch_of_two_groups_flips_both_and_shows_the_first()
    {
        using var rig = new UiRun();
        // Voice is flipped beforehand so that the two groups start in opposite states, music on
        // and voice off. A tap flips each group by itself, giving off and on, instead of setting
        // both alike, and the picture follows music, the first group in the list.
        rig.Sounds.SwitchSoundGroupState(SoundGroup.Voice);
        var button = SoundSwitch(rig, SoundGroup.Music, SoundGroup.Voice);
        var (on, off) = (button.ActivatedSprite[0], button.DeactivatedSprite[0]);
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));

        rig.Host.Tap(rig.On);
        Assert.Equal((false, true), (rig.Sounds.MusicEnabled, rig.Sounds.VoiceEnabled));
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
        Assert.Contains("ui_click", rig.Events);

        rig.Host.Tap(rig.On);
        Assert.Equal((true, false), (rig.Sounds.MusicEnabled, rig.Sounds.VoiceEnabled));
        Assert.Equal((true, false), (on.ActiveSelf, off.ActiveSelf));
    }

    [Fact]
    public void Music_switched_off_stays_off_after_a_restart_on_the_same_data_folder()
    {
        using var folder = new TempFolder();
        // The block disposes the first game before the second one opens the same folder. The
        // folder is declared first and so is disposed last.
        using (var first = new UiRun(run: new GameRig(nameof(LevelId.MainMenu), folder.Path)))
        {
            SoundSwitch(first, SoundGroup.Music);
            first.Host.Tap(first.On);
            Assert.False(first.Sounds.MusicEnabled);
        }
        using var second = new UiRun(run: new GameRig(nameof(LevelId.MainMenu), folder.Path));
        var button = SoundSwitch(second, SoundGroup.Music);
        Assert.False(second.Sounds.MusicEnabled);
        Assert.Equal((false, true), (button.ActivatedSprite[0].ActiveSelf, button.DeactivatedSprite[0].ActiveSelf));
    }

    [Fact]
    public void Two_vibration_switches_refresh_together_through_the_change_event()
    {
        using var rig = new UiRun();
        var spots = new[] { UiRun.Spot, UiRun.Spot + new System.Numerics.Vector3(0f, -1.5f, 0f) };
        var switches = spots.Select((spot, i) =>
        {
            var (on, off) = Pictures(rig, "Vibration" + i);
            var button = rig.Add<SwitchVibrationStateButton>(spot);
            // The pictures are added after Add has returned, unlike in SoundSwitch, so the first
            // reading waits for a step.
            button.ActivatedSprite.Add(on);
            button.DeactivatedSprite.Add(off);
            return button;
        }).ToArray();
        rig.Host.Step();
        // Gives "1" only when the activated picture is shown and the other hidden, so a switch
        // showing both or neither reads as "0".
        string Shown() => string.Concat(switches.Select(s => s.ActivatedSprite[0].ActiveSelf && !s.DeactivatedSprite[0].ActiveSelf ? "1" : "0"));
        Assert.Equal("11", Shown());

        rig.Host.Tap(rig.ScreenOf(spots[1]));
        var settings = rig.Run.App.Container.Resolve<SavesService>().UserSettings.VibrationSettings;
        Assert.False(settings.VibrationEnabled);
        // Only the second switch was tapped, so the first can have changed only by hearing of the
        // new setting.
        Assert.Equal("00", Shown());

        // An inactive switch does not follow the change: its picture stays off while the setting
        // and the first switch go back on.
        switches[1].GameObject.SetActive(false);
        rig.Host.Tap(rig.ScreenOf(spots[0]));
        Assert.True(settings.VibrationEnabled);
        Assert.Equal("1", Shown()[..1]);
        Assert.False(switches[1].ActivatedSprite[0].ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_buttons_load_their_level_or_the_current_one_with_or_without_the_load_screen(bool withLoadScreen)
    {
        using var rig = new UiRun();
        var loads = new List<LevelId>();
        // Both handlers are attached before the first tap, so the lists and counts cover each load
        // from its start.
        Changer(rig).OnStartLoad += loads.Add;
        var shows = 0;
        Changer(rig).OnLoadScreenShow += () => shows++;

        var reload = rig.Add<LevelChangerReloadSceneButton>();
        reload.WithLoadScreen = withLoadScreen;
        rig.Host.Tap(rig.On);
        // Waiting for the load to end, not just to start, makes the count of shown load screens
        // final.
        rig.Host.RunUntil(() => loads.Count == 1 && !Changer(rig).IsLoadingStarted, seconds: 5f);
        Assert.Equal([LevelId.MainMenu], loads);
        Assert.Equal(withLoadScreen ? 1 : 0, shows);

        // The load screen can outlast the load, so the next button is added and tapped only once
        // it has gone.
        rig.Host.RunUntil(() => !rig.Run.Container.Resolve<LoadscreenManager>().IsLoadScreenShowed, seconds: 5f);
        var change = rig.Add<LevelChangerButton>();
        change.LevelId = LevelId.DoughCooking;
        change.WithLoadScreen = withLoadScreen;
        rig.Host.Tap(rig.On);
        rig.Host.RunUntil(() => Changer(rig).CurrentLevel == LevelId.DoughCooking && !Changer(rig).IsLoadingStarted, seconds: 5f);
        // The list still holds the reload, so this also proves that each tap started one load and
        // no more.
        Assert.Equal([LevelId.MainMenu, LevelId.DoughCooking], loads);
    }

    [Fact]
    public void The_back_arrow_runs_the_scene_s_back_action()
    {
        using var rig = new UiRun(LevelId.FoodCollection);
        rig.Add<BackButton>();
        rig.Host.Tap(rig.On);
        // The first level's back action leaves for the menu.
        Assert.True(Changer(rig).IsLoadingStarted);
        // The scene container still resolves the first level's controller, which shows that the
        // tap was handled in that scene.
        Assert.IsType<Game.Gameplay.Gathering.FoodCollection.FoodCollectionSceneController>(rig.Run.SceneContainer.Resolve<AbstractSceneController>());
    }
}
