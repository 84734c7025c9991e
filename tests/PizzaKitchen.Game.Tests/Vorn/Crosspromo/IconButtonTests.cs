/*
 * Runs the cross-promotion icons inside a simulated game and checks when they show, where they
 * sit, what a tap opens and how they shake. A test goes through Start, which writes the played
 * time into a temporary data folder and opens the game on it, then Offer, which sets up an icon
 * offer in that folder, and then brings up a scene or the win window. The offer has to be there
 * before the scene or window that shows the icon. The debug mode is static, so it outlives a
 * single game and is put back after each test.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Prefs;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Tests.ParentalControl;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Crosspromo.Icon;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Tests.Vorn.Crosspromo;

/// <summary>The icon debug mode is one value for the whole run: the tests that set it run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class IconDebugModeCollection
{
    public const string Name = "Icon debug mode";
}

/// <summary>
/// The scenes' small icons and the win window's: hidden until the icon rules (or the debug mode)
/// let them show, then in view in a lower corner; a tap goes through the gate to the app's page.
/// </summary>
[Collection(IconDebugModeCollection.Name)]
public sealed class IconButtonTests : IDisposable
{
    /// <summary>The entrance: 0.5 s wait, 0.4 s growing, four 0.35 s pulses.</summary>
    private const float EntranceSeconds = 2.4f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own
    /// folder. The saved preferences, the game and the offer all use this path and so see the same
    /// data.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // The mode is static and would carry over into the next test, so it goes back to the value
        // the other tests here rely on.
        AdsDebugModule.CurrentCrosspromoIconDebugMode = CrosspromoIconDebugMode.AllVornRules;
        _folder.Dispose();
    }

    /// <summary>
    /// Each level gets the same five rows, fifteen cases in all. Under the full rules, 200 s played
    /// with this app listed shows the icon, while 60 s played or an unlisted app hides it. Ignoring
    /// the server rules shows it even at 0 s and unlisted; ignoring the app rules at 0 s still
    /// leaves it hidden.
    /// </summary>
    public static TheoryData<LevelId, float, CrosspromoIconDebugMode, bool, bool> Cases()
    {
        var data = new TheoryData<LevelId, float, CrosspromoIconDebugMode, bool, bool>();
        foreach (var level in new[] { LevelId.MainMenu, LevelId.FoodCollection, LevelId.DoughCooking })
        {
            data.Add(level, 200f, CrosspromoIconDebugMode.AllVornRules, true, true);
            data.Add(level, 60f, CrosspromoIconDebugMode.AllVornRules, true, false);
            data.Add(level, 200f, CrosspromoIconDebugMode.AllVornRules, false, false);
            data.Add(level, 0f, CrosspromoIconDebugMode.IgnoreServerRules, false, true);
            data.Add(level, 0f, CrosspromoIconDebugMode.IgnoreAppRules, true, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_scene_shows_its_small_icon_in_a_lower_corner_only_as_the_rules_and_the_debug_mode_allow(
        LevelId level, float played, CrosspromoIconDebugMode mode, bool listsThisApp, bool shown)
    {
        using var run = Start(played);
        // Set before the level loads, so the mode is already in force when the scene's icon comes
        // up.
        AdsDebugModule.CurrentCrosspromoIconDebugMode = mode;
        Offer(run, listsThisApp);
        Load(run, level);

        var button = IconOf(run);
        Assert.Equal(shown, button.GameObject.ActiveSelf);
        if (!shown)
        {
            // A hidden icon must not hold a picture either, so being inactive is not the only
            // thing checked.
            Assert.Null(button.IconSprite!.Sprite);
            return;
        }
        // The icon grows and pulses during its entrance, so its size is only worth measuring
        // afterwards. The parts add up to 0.5 + 0.4 + 4 × 0.35 = 2.3 s, which leaves 0.1 s to
        // spare.
        run.StepSeconds(EntranceSeconds);
        var view = run.Scene.First<Camera>()!.WorldBounds;
        var at = button.Transform.Position;
        Assert.InRange(at.X, view.X, view.XMax);
        // Y grows upwards, so the lower corner means the bottom quarter of the view: with a view
        // from -5 to 5, the icon must lie between -5 and -2.5.
        Assert.InRange(at.Y, view.Y, view.Y + view.Height * 0.25f);
        Assert.Equal(CrosspromoIconButtonTemplate.CornerScale, button.IconSprite!.WorldBounds.Width, 2);
        Assert.True(button.GetComponent<Engine.Physics.BoxCollider>()!.Size.X * 100f >= 120f, "a finger's target");
    }

    [Theory]
    [InlineData(LevelId.MainMenu)]
    [InlineData(LevelId.FoodCollection)]
    public void A_tap_on_a_shown_icon_asks_the_gate_and_then_opens_the_apps_page_once(LevelId level)
    {
        using var run = Start(200f);
        Offer(run, listsThisApp: true);
        Load(run, level);
        var button = IconOf(run);
        run.StepSeconds(EntranceSeconds);

        var gate = new GatePlayer(run);
        run.Host.Tap(button.GameObject);
        gate.WaitForGate();
        // Checked while the gate is waiting for its answer, which proves the tap alone opens no
        // page.
        Assert.Empty(run.Host.OpenedLinks!.Opened);
        gate.Pass();

        // The whole list is compared, so a page opened twice would fail as well as a wrong one.
        Assert.Equal([IconOffer.StorePage], run.Host.OpenedLinks!.Opened);
        Assert.Equal(1, run.Resolve<CrosspromoController>().Icon[CrosspromoIconType.Small].Counters!.Values.ClickCounter);
    }

    [Theory]
    [InlineData(200f, true)]
    [InlineData(60f, false)]
    public void The_win_window_shows_the_big_icons_file_once_it_has_moved_in_and_a_tap_goes_through_the_gate(float played, bool shown)
    {
        using var run = Start(played);
        Offer(run, listsThisApp: true);
        var popups = run.Resolve<PopupManager>();
        popups.ShowPopup(PopupId.Win);
        run.RunUntil(() => popups.Popups.Count > 0 && popups.Popups[^1].IsShown, 3f);
        var win = Assert.IsType<PopupWin>(popups.Popups[^1]);
        var button = Assert.IsType<BaseCrosspromoIconButton>(win.BaseCrosspromoIconButton);
        Assert.Equal(CrosspromoIconType.WinPopup, button.IconType);
        // Even when the rules allow the icon, it is still inactive at the moment the window counts
        // as shown; it may only appear in the second that follows.
        Assert.False(button.GameObject.ActiveSelf);

        run.StepSeconds(1f);
        Assert.Equal(shown, button.GameObject.ActiveSelf);
        Assert.Equal(shown, button.IconSprite!.Sprite != null);
        if (!shown) return;

        // A tap through the popups' camera: the gate, then the other app's page.
        run.StepSeconds(EntranceSeconds);
        var gate = new GatePlayer(run);
        var at = popups.PopupCamera.Camera.WorldToScreenPoint(button.Transform.Position);
        run.Host.Tap(new System.Numerics.Vector2(at.X, at.Y));
        gate.Pass();
        Assert.Equal([IconOffer.StorePage], run.Host.OpenedLinks!.Opened);
    }

    [Fact]
    public void An_icon_hidden_with_its_page_and_shown_again_shakes_again_around_its_place()
    {
        using var run = Start(200f);
        Offer(run, listsThisApp: true);
        Load(run, LevelId.MainMenu);
        var button = IconOf(run);
        run.StepSeconds(EntranceSeconds);
        // The resting place is read after the entrance and is the reference for all later offsets.
        float rest = button.Transform.LocalPosition.X;

        // Hidden halfway through a shake, as leaving the title page does.
        run.StepSeconds(BaseCrosspromoIconButton.ShakePause + 0.15f);
        button.GameObject.SetActive(false);
        run.StepSeconds(1f);
        button.GameObject.SetActive(true);
        // Showing the icon again must drop the offset it was hidden with. Otherwise the next shake
        // would swing around a shifted place.
        Assert.Equal(rest, button.Transform.LocalPosition.X, 3);

        float swing = 0f;
        // Samples the offset on every tick, because one long step would only reveal the final
        // position. The span is one pause plus a second, long enough to include a shake.
        for (int i = 0; i < Engine.GameTime.SecondsToTicks(BaseCrosspromoIconButton.ShakePause + 1f); i++)
        {
            run.Step();
            swing = MathF.Max(swing, MathF.Abs(button.Transform.LocalPosition.X - rest));
        }
        // The lower bound proves that it shook at all, the upper one that it swung around the old
        // resting place; 0.001 allows for rounding.
        Assert.InRange(swing, BaseCrosspromoIconButton.ShakeOffset * 0.5f, BaseCrosspromoIconButton.ShakeOffset + 0.001f);
    }

    /// <summary>A game on a data folder whose earlier runs have played this long.</summary>
    private GameRig Start(float played)
    {
        // The preferences are saved and closed before the game opens the same folder, so the game
        // starts with this total already on disk.
        using (var prefs = PreferencesStore.Open(new World(), new DataFolder(_folder.Path)))
        {
            prefs.SetFloat(PrefsKeys.CommonTotalSessionTimer, played);
            prefs.Save();
        }
        return new GameRig(nameof(LevelId.MainMenu), dataFolder: _folder.Path, language: "en");
    }

    private void Offer(GameRig run, bool listsThisApp) => IconOffer.Make(run.Container, _folder.Path, CreativeLoadingTests.Png(128, 128), listsThisApp);

    private static void Load(GameRig run, LevelId level)
    {
        // Without the load screen the wait is only for the scene to carry the level's name; the
        // four extra steps let its objects settle before a test looks at them.
        run.Container.Resolve<Game.App.LevelChanger>().StartLoadLevel(level, withLoadScreen: false);
        run.RunUntil(() => run.Scene.Name == level.ToString(), 8f);
        run.Step(4);
    }

    private static SmallIconButton IconOf(GameRig run)
    {
        // The type check makes sure the scene has the small icon and not another kind of
        // cross-promotion button.
        var controller = run.Scene.First<AbstractSceneUiController>()!;
        return Assert.IsType<SmallIconButton>(controller.IconButton);
    }
}
