/*
 * Walks one path through the menu in the real window, once for each of two window shapes. The
 * steps wait for a game state and usually add a fixed settling time, so that clicks and pictures
 * do not catch an animation half way. AtRest brings a selection page to a standstill before
 * ClickCentred picks its middle card, and the friend returned by the first pick is compared again
 * after going back from the device page. CycleSession supplies the clicks, waits and pictures.
 */
using PizzaKitchen.Desktop.Tests.Cycle;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Pages;
using PizzaKitchen.Game.Ui.Popups;
using Raylib_cs;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Menu;

/// <summary>
/// The menu in the real window at 16:9 and at 4:3 by real clicks, with a picture of each screen in
/// artifacts/menu/: the title page, the open tablet, the quit question, the exit window, settings,
/// the win window, the friend, pizza and device pages, the way back from the device, the load screen.
/// </summary>
[Collection(WindowCollection.Name)]
public class MenuWindowTests(WindowFixture window, ITestOutputHelper output)
{
    /// <summary>
    /// An upper limit for the menu to load; the wait ends as soon as the menu has settled.
    /// </summary>
    private const float LoadSeconds = 6f;
    /// <summary>A popup or a page has grown in.</summary>
    private const float ShowSeconds = 1f;
    /// <summary>The win window's star and decorations have grown and its close button may be used.</summary>
    private const float WinSettleSeconds = 4.5f;
    /// <summary>
    /// An upper limit for a page change, including its animation and the release of its input lock.
    /// </summary>
    private const float PageSeconds = 14f;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void Every_menu_screen_is_shown_by_clicks_and_back_from_the_device_keeps_the_friend(int width, int height)
    {
        var folder = Artifacts.Folder("menu");
        Directory.CreateDirectory(folder);
        window.Run(w =>
        {
            Raylib.SetWindowSize(width, height);
            try
            {
                using var s = new CycleSession(w, startScene: nameof(LevelId.MainMenu));
                // Compares shapes by cross-multiplying, which avoids rounding and ignores scale.
                // For 960 by 720, a screen of 1600 by 1200 passes, since 1600 * 720 and 1200 * 960
                // are both 1152000.
                s.RunUntil(() => s.Host.Screen.Width * height == s.Host.Screen.Height * width, 2f, "the window's new shape");
                s.RunUntil(() => s.Settled(LevelId.MainMenu), LoadSeconds, "the menu");
                s.StepSeconds(ShowSeconds);
                // The size is part of the name, so the two runs do not overwrite each other's
                // pictures.
                string Shot(string name) => Save(s, folder, $"{name}-{width}x{height}.png");
                Shot("title");

                var tablet = s.Object(MainMenuScene.TabletName).GetComponent<DeviceTablet>()!;
                s.Click(s.Object("OpenButton"));
                s.StepSeconds(ShowSeconds);
                Assert.True(tablet.IsActive);
                Shot("tablet-open");
                s.Click(s.Object("OpenTablet").Transform.Find("CloseButton")!.GameObject);
                s.StepSeconds(ShowSeconds);
                Assert.False(tablet.IsActive);

                // The quit question answers with the check and the cross; the cross keeps the game.
                s.Click(s.Object(MainMenuScene.QuitButtonName));
                // The cast reaches the modal behind the interface, and fails the test if another
                // dialog service is registered.
                var modal = ((AndroidSystemDialogService)s.Resolve<ISystemDialogService>()).Modal;
                s.RunUntil(() => modal.IsOpen, 1f, "the quit question");
                s.StepSeconds(0.5f);
                Shot("quit-question");
                // The order matters: the next click takes the second button to be No.
                Assert.Equal([DialogAnswer.Yes, DialogAnswer.No], modal.Dialog!.Buttons.Select(b => b.Answer));
                // The modal is drawn by a camera of its own, which is passed along so that the
                // click lands where the button appears.
                s.Click(modal.Buttons[1].GameObject, modal.GameObject.GetComponentInChildren<Camera>()!);
                s.RunUntil(() => !modal.IsOpen, 1f, "the quit question answered");
                Assert.False(s.World.QuitRequested);

                var popups = s.Resolve<PopupManager>();
                // These windows are opened through the manager, not by clicks. Each must be fully
                // closed before the next opens, and the win window gets a longer settling time.
                foreach (var (id, name, seconds) in new[] { (PopupId.ExitConfirm, "exit-confirm", ShowSeconds), (PopupId.Settings, "settings", ShowSeconds), (PopupId.Win, "win", WinSettleSeconds) })
                {
                    popups.ShowPopup(id);
                    s.StepSeconds(seconds);
                    Shot(name);
                    popups.ClosePopup();
                    s.RunUntil(() => !popups.IsAnyPopupsOpened, 2f, $"{id} closed");
                }

                s.Click(s.Object(MainMenuScene.PlayButtonName));
                var pages = s.Object(SceneSkeleton.ControllersName).GetComponent<PageControl>()!;
                var friends = s.Object(MainMenuScene.FriendPageName).GetComponent<FriendSelector>()!;
                var pizzas = s.Object(MainMenuScene.PizzaPageName).GetComponent<PizzaSelector>()!;
                // True when there is no input locker at all as well as when it is inactive.
                bool Still() => pages.UiInputLocker is not { ActiveSelf: true };
                AtRest(s, friends, Still);
                Shot("friends");
                var friend = ClickCentred(s, friends);
                AtRest(s, pizzas, Still);
                Shot("pizzas");
                ClickCentred(s, pizzas);
                var back = s.Object(MainMenuScene.BackArrowName);
                // The page number alone is not enough: input must be unlocked and the arrow grown
                // to nearly full size before it can be pictured and clicked.
                s.RunUntil(() => pages.CurrentPage == MainMenuController.DevicePage && Still() && back.Transform.LocalScale.X > 0.99f, PageSeconds, "the device page and its back arrow");
                Shot("device");

                s.Click(back);
                AtRest(s, pizzas, Still);
                Assert.Equal(MainMenuController.PizzaPage, pages.CurrentPage);
                // Going back one page must not discard the friend chosen two pages earlier.
                Assert.Equal(friend, s.Resolve<CycleController>().CurrentCycle.SelectedFriendId);
                ClickCentred(s, pizzas);
                var connect = s.Object(MainMenuScene.ConnectButtonName);
                s.RunUntil(() => connect.ActiveInHierarchy && Still(), PageSeconds, "the device page again");
                s.Click(connect);
                s.RunUntil(() => s.Resolve<LoadscreenManager>().IsLoadScreenShowed, 1f, "the load screen");
                s.StepSeconds(0.4f);
                Shot("loadscreen");
                s.AssertNoErrors();
            }
            finally
            {
                // Runs after a failure too, so the next user of the shared window does not inherit
                // the 4:3 shape.
                Raylib.SetWindowSize(1280, 720);
            }
        });
    }

    private static void AtRest(CycleSession s, BaseMenuSelector page, Func<bool> still)
    {
        s.RunUntil(() => page.GameObject.ActiveInHierarchy && !page.IsInputLocked && still(), PageSeconds, $"{page.GetType().Name} at rest");
        s.StepSeconds(ShowSeconds);
    }

    /// <summary>
    /// Picks the card nearest to x = 0, so the page must be at rest first. The index is turned into
    /// a friend only on the friend page; elsewhere the result is the default and carries no
    /// meaning.
    /// </summary>
    private static FriendId ClickCentred(CycleSession s, BaseMenuSelector page)
    {
        var card = page.Forms.OrderBy(f => MathF.Abs(f.Pos.X)).First();
        s.Click(card.ButtonPlay!.GameObject);
        return page is FriendSelector ? (FriendId)card.Index : default;
    }

    private string Save(CycleSession s, string folder, string name)
    {
        var shot = s.SaveShot(folder, name);
        output.WriteLine($"{name}: {shot}");
        return shot;
    }
}
