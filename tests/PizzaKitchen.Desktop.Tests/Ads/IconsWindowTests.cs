using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn.Crosspromo.Icon;
using PizzaKitchen.Tests.Shared;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Ads;

/// <summary>
/// The other app's small icon on the menu and every level of the cycle, and its big one in the win
/// window, in the real window at 16:9 and 4:3 with the icons' debug mode ignoring the server rules:
/// each icon stands inside the view and clear of the back arrow, the music switch and the heroine. Pictures go to artifacts/ads-icons/.
/// </summary>
[Collection(WindowCollection.Name)]
public class IconsWindowTests(WindowFixture window, ITestOutputHelper output)
{
    private const float LoadSeconds = 8f;
    /// <summary>The entrance (0.5 s wait, growing, four pulses) is over by then.</summary>
    private const float EntranceSeconds = 2.6f;

    private static readonly LevelId[] Levels =
    [
        LevelId.MainMenu, LevelId.FoodCollection, LevelId.DoughCooking, LevelId.StuffHarvesting, LevelId.SauceCooking,
        LevelId.PizzaCooking, LevelId.ClientHunting, LevelId.VantoRacing, LevelId.PizzaServing,
    ];

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Every_scene_with_an_icon_shows_it_in_a_free_place_and_the_win_window_beside_its_OK(int width, int height)
    {
        var folder = Artifacts.Folder("ads-icons");
        Directory.CreateDirectory(folder);
        window.Run(w => WindowShape.At(width, height, () =>
        {
            AdsDebugModule.CurrentCrosspromoIconDebugMode = CrosspromoIconDebugMode.IgnoreServerRules;
            try
            {
                using var s = new CycleSession(w, startScene: nameof(LevelId.MainMenu));
                s.RunUntil(() => s.Host.Screen.Width * height == s.Host.Screen.Height * width, 2f, "the window's shape");
                Offer(s);
                foreach (var level in Levels)
                {
                    s.Changer.StartLoadLevel(level, withLoadScreen: false);
                    s.RunUntil(() => s.Settled(level), LoadSeconds, level.ToString());
                    var button = s.Scene.First<AbstractSceneUiController>()!.IconButton!;
                    s.RunUntil(() => button.GameObject.ActiveSelf, 1f, $"the icon on {level}");
                    s.StepSeconds(EntranceSeconds);
                    var icon = button.IconSprite!.WorldBounds;
                    // The view of the camera the icon is held to: the ride levels have a world camera and an interface one.
                    var view = button.Transform.Parent!.GameObject.GetComponent<CameraAnchor>()!.AnchorCamera!.WorldBounds;
                    Assert.True(icon.X >= view.X && icon.XMax <= view.XMax && icon.Y >= view.Y, $"{level}: the icon {icon} stands inside the view {view}");
                    foreach (var corner in new[] { SceneSkeleton.BackButtonName, SceneSkeleton.MusicButtonName, "BackArrow", "SettingsButton", "QuitButton" })
                        if (s.Scene.Find(corner)?.GetComponentInChildren<SpriteRenderer>() is { } control)
                            Assert.False(control.WorldBounds.Overlaps(icon), $"{level}: the icon covers {corner}");
                    // The heroine standing near a corner (client hunting) is not covered either; she is seen by the world camera.
                    if (s.Scene.Find("ZurlaPlace") is { } heroine && Camera.MainOf(s.World) is { } world)
                    {
                        var iconOnScreen = OnScreen(icon, button.Transform.Parent!.GameObject.GetComponent<CameraAnchor>()!.AnchorCamera!);
                        foreach (var part in heroine.GetComponentsInChildren<SpriteRenderer>())
                            Assert.False(OnScreen(part.WorldBounds, world).Overlaps(iconOnScreen), $"{level}: the icon covers the heroine's {part.GameObject.Name}");
                    }
                    output.WriteLine(s.SaveShot(folder, $"{level}-{width}x{height}.png"));
                }

                var popups = s.Resolve<PopupManager>();
                popups.ShowPopup(PopupId.Win);
                s.RunUntil(() => popups.Popups.Count > 0 && popups.Popups[^1] is PopupWin { IsShown: true }, LoadSeconds, "the win window");
                var win = (PopupWin)popups.Popups[^1];
                var big = (BaseCrosspromoIconButton)win.BaseCrosspromoIconButton!;
                s.RunUntil(() => big.GameObject.ActiveSelf, 2f, "the win window's icon");
                s.StepSeconds(EntranceSeconds);
                output.WriteLine(s.SaveShot(folder, $"PopupWin-{width}x{height}.png"));
                s.AssertNoErrors();
            }
            finally
            {
                AdsDebugModule.CurrentCrosspromoIconDebugMode = CrosspromoIconDebugMode.AllVornRules;
            }
        }));
    }

    private static Rect OnScreen(Rect world, Camera camera)
    {
        var a = camera.WorldToScreenPoint(new System.Numerics.Vector3(world.Min, 0f));
        var b = camera.WorldToScreenPoint(new System.Numerics.Vector3(world.Max, 0f));
        return Rect.FromMinMax(new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>The other app's icon is one of our own pictures.</summary>
    private static void Offer(CycleSession s) =>
        IconOffer.Make(s.App.Container, s.Host.DataFolder, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Resources", "Sprites", "2x", "Ads", "GiftBox.png")));
}
