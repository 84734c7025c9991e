using System.Numerics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Pages;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Ui.Popups.Templates;
using PizzaKitchen.Tests.Shared;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Cycle;

/// <summary>
/// One cycle in the real window by real clicks, from the logo to the menu that reveals the pizza it
/// unlocked, with pictures in artifacts/cycle/: the friend choice, the device, a level with its
/// strip, the win dialog, the menu.
/// </summary>
[Collection(WindowCollection.Name)]
public class CycleWindowTests(WindowFixture window, ITestOutputHelper output)
{
    public const string LevelShot = "level-with-bar.png";
    public const string WinShot = "win-dialog.png";
    public const string MenuShot = "menu-unlocked.png";
    public const string ChoiceShot = "choice-friend.png";
    public const string DeviceShot = "choice-device.png";
    private const float LoadSeconds = 6f;
    /// <summary>The strip has slid in and its own bubble has pulsed.</summary>
    private const float StripSettleSeconds = 4f;
    /// <summary>The win dialog has grown in.</summary>
    private const float DialogShowSeconds = 1f;
    /// <summary>Long enough for any opening animation of a menu page (a tour, a celebration, a reveal).</summary>
    private const float MenuPageSeconds = 14f;

    private static readonly LevelId[] Levels =
    [
        LevelId.FoodCollection, LevelId.DoughCooking, LevelId.StuffHarvesting, LevelId.SauceCooking,
        LevelId.PizzaCooking, LevelId.ClientHunting, LevelId.VantoRacing, LevelId.PizzaServing,
    ];

    [WindowFact]
    public void One_cycle_is_played_by_clicks_and_the_menu_shows_the_unlocked_pizza()
    {
        var folder = Artifacts.Folder("cycle");
        Directory.CreateDirectory(folder);
        window.Run(w =>
        {
            using var s = new CycleSession(w);
            s.RunUntil(() => s.Settled(LevelId.MainMenu), LoadSeconds, "the menu");
            s.StepSeconds(DialogShowSeconds);
            s.Click(s.Object(MainMenuScene.PlayButtonName));
            var friends = s.Object(MainMenuScene.FriendPageName).GetComponent<FriendSelector>()!;
            var pizzas = s.Object(MainMenuScene.PizzaPageName).GetComponent<PizzaSelector>()!;
            ClickCentred(s, friends);
            s.StepSeconds(DialogShowSeconds);
            Save(s, folder, ChoiceShot);
            ClickCentred(s, pizzas);
            // The device page shows the chosen pizza; its connect button loads the first level.
            var connect = s.Object(MainMenuScene.ConnectButtonName);
            var pages = s.Object(SceneSkeleton.ControllersName).GetComponent<PageControl>()!;
            s.RunUntil(() => connect.ActiveInHierarchy && pages.UiInputLocker is not { ActiveSelf: true }, MenuPageSeconds, "the device page");
            Save(s, folder, DeviceShot);
            s.Click(connect);
            s.RunUntil(() => s.Settled(LevelId.FoodCollection), LoadSeconds + 5f, "the first level");

            bool winShot = false;
            foreach (var level in Levels)
            {
                s.RunUntil(() => s.Settled(level), LoadSeconds, level.ToString());
                if (level == LevelId.SauceCooking)
                {
                    s.StepSeconds(StripSettleSeconds);
                    Save(s, folder, LevelShot);
                    var strip = s.Scene.First<CycleProgressBar>()!;
                    Assert.True(strip.FriendsIcons[FriendId.Wolfes].ActiveInHierarchy);
                    AssertDrawn(s, strip.Bubbles[GameActionId.DoughCooking].GameObject, "a done bubble");
                }
                if (level == LevelId.FoodCollection) PlayFoodCollection(s);
                else if (s.Scene.Find(SceneSkeleton.NextButtonName) is { } next) s.Click(next);
                else EndBuiltLevel(s);
                s.RunUntil(() => s.Dialogs.IsDialogActive || s.Changer.IsLoadingStarted, 3f, "the win dialog or the next level");
                if (s.Dialogs.IsDialogActive)
                {
                    s.StepSeconds(DialogShowSeconds);
                    if (!winShot) Save(s, folder, WinShot);
                    winShot = true;
                    CloseWinDialog(s);
                }
            }
            s.RunUntil(() => s.Settled(LevelId.MainMenu), LoadSeconds + 3f, "the menu after the cycle");
            Assert.Equal(1, s.Resolve<CycleController>().CycleNumber);
            Assert.Equal([PizzaId.Mushroom], s.Resolve<CycleController>().GameStateController.GetNewPizzaIds);
            // The friend page celebrates; the next friend's card leads to the pizza page, which reveals the new pizza.
            friends = s.Object(MainMenuScene.FriendPageName).GetComponent<FriendSelector>()!;
            pizzas = s.Object(MainMenuScene.PizzaPageName).GetComponent<PizzaSelector>()!;
            ClickCentred(s, friends);
            s.RunUntil(() => pizzas.GameObject.ActiveInHierarchy && !pizzas.IsInputLocked, MenuPageSeconds, "the reveal's end");
            s.StepSeconds(DialogShowSeconds);
            Save(s, folder, MenuShot);
            var mushroom = pizzas.Forms[pizzas.ContentOrder.IndexOf(PizzaId.Mushroom)];
            Assert.InRange(mushroom.Pos.X, -0.05f, 0.05f);
            AssertDrawn(s, mushroom.PreviewWp!.GameObject, "the unlocked pizza");
            output.WriteLine($"Clicks went through {s.ClickPath}; win dialog {(winShot ? "shown" : "not built yet")}");
            s.AssertNoErrors();
        });
    }

    /// <summary>Carries each wanted ingredient into the bucket until the last is in.</summary>
    private static void PlayFoodCollection(CycleSession s)
    {
        var level = s.Scene.First<FoodCollectionController>()!;
        while (!level.IsFinished)
        {
            s.RunUntil(() => FoodCollectionPlayer.Ready(level) || level.IsFinished, 15f, "the wanted ingredient");
            if (level.IsFinished) break;
            int collected = level.CollectedCount;
            s.Drag(level.CurrentItem!.Transform.Position, level.Bucket.TargetPos, moves: 30);
            Assert.True(level.CollectedCount > collected, $"{level.CurrentIngridientId} did not go into the bucket");
        }
    }

    /// <summary>A built level (it has no finish button) is ended as a developer ends it: its "End game" on the debug strip.</summary>
    private static void EndBuiltLevel(CycleSession s)
    {
        var level = s.Scene.First<ActionController>()!;
        Assert.True(s.Resolve<DebugPanel>().GameActions.Press(level, ActionController.EndGameActionName), $"{s.Scene.Name} offers no end game");
    }

    /// <summary>Clicks the card in the middle of a selection page once the page has come to rest.</summary>
    private static void ClickCentred(CycleSession s, BaseMenuSelector page)
    {
        s.RunUntil(() => page.GameObject.ActiveInHierarchy && !page.IsInputLocked, MenuPageSeconds, $"{page.GetType().Name} at rest");
        s.Click(page.Forms.OrderBy(f => MathF.Abs(f.Pos.X)).First().ButtonPlay!.GameObject);
    }

    /// <summary>Clicks the win dialog's OK button once the popup lets it close (its close button has grown in).</summary>
    private static void CloseWinDialog(CycleSession s)
    {
        var popups = s.Resolve<PopupManager>();
        AbstractPopupScreen? Top() => popups.Popups.Count > 0 ? popups.Popups[^1] : null;
        s.RunUntil(() => !s.Dialogs.IsDialogActive || Top() is { IsShown: true, IsAvailableToClose: true }, LoadSeconds, "the win dialog ready to close");
        if (Top()?.Transform.FindDeep(PopupWinTemplate.OkButtonName) is { } ok) s.Click(ok.GameObject, popups.PopupCamera.Camera);
        s.RunUntil(() => !s.Dialogs.IsDialogActive, LoadSeconds, "the win dialog closed");
    }

    private void Save(CycleSession s, string folder, string name) => output.WriteLine($"{name}: {s.SaveShot(folder, name)}");

    /// <summary>Most of an object's middle is drawn in something other than the scene's background.</summary>
    private static void AssertDrawn(CycleSession s, GameObject target, string what)
    {
        var frame = s.ReadFrame();
        var c = s.WindowPointOf(target.Transform.Position);
        var edge = s.WindowPointOf(target.Transform.Position + new Vector3(0.25f, 0f, 0f));
        int half = Math.Max(2, (int)(edge.X - c.X));
        int x0 = (int)c.X - half, y0 = (int)c.Y - half;
        int area = 4 * half * half;
        int art = area - frame.Count(x0, y0, x0 + 2 * half, y0 + 2 * half, s.Camera.BackgroundColor, tolerance: 12);
        Assert.True(art > area / 2, $"{what}: only {art} of {area} pixels differ from the background");
    }
}
