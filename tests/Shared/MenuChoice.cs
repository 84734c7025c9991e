using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Pages;

namespace PizzaKitchen.Tests.Shared;

/// <summary>The main menu's choice as a player makes it: Play, then the friend in the middle, then the pizza in the middle, then the device's connect button.</summary>
internal static class MenuChoice
{
    /// <summary>Long enough for any opening animation of a menu page (a tour of sixteen cards, a celebration, a reveal).</summary>
    public const float PageSeconds = 14f;

    /// <summary>
    /// On the settled menu: Play when the title page shows (which may load a saved ride at once),
    /// then the centred friend and the centred pizza, each once its page has come to rest, then the
    /// connect button of the device page; returns when the level load has begun.
    /// </summary>
    public static void Choose(HeadlessHost host, LevelChanger changer)
    {
        var scene = host.World.Scenes.Active;
        GameObject Find(string name) => scene.Find(name) ?? throw new HostCheckException($"No object named {name} in {scene.Name}");
        var pages = Find(SceneSkeleton.ControllersName).GetComponent<PageControl>()!;
        bool Still() => pages.UiInputLocker is not { ActiveSelf: true };
        host.RunUntil(Still, PageSeconds, "the menu's pages at rest");
        if (pages.CurrentPage == MainMenuController.TitlePage)
        {
            host.Tap(Find(MainMenuScene.PlayButtonName));
            if (changer.IsLoadingStarted) return;
        }
        ChooseCentred(host, Find(MainMenuScene.FriendPageName).GetComponent<FriendSelector>()!, Still);
        var pizzaPage = Find(MainMenuScene.PizzaPageName).GetComponent<PizzaSelector>()!;
        ChooseCentred(host, pizzaPage, Still);
        host.RunUntil(() => changer.IsLoadingStarted || pages.CurrentPage == MainMenuController.DevicePage, PizzaSelector.AfterSelectWait + 1f, "the device page");
        if (changer.IsLoadingStarted) return;
        Connect(host, changer, Find(MainMenuScene.ConnectButtonName), Still);
    }

    /// <summary>Taps the device's connect button once its page has come to rest; returns when the level load has begun.</summary>
    public static void Connect(HeadlessHost host, LevelChanger changer, GameObject connect, Func<bool> still)
    {
        host.RunUntil(() => connect.ActiveInHierarchy && still(), PageSeconds, "the device page at rest");
        host.Tap(connect);
        host.RunUntil(() => changer.IsLoadingStarted, 1f, "the first level's load");
    }

    private static void ChooseCentred(HeadlessHost host, BaseMenuSelector page, Func<bool> still)
    {
        host.RunUntil(() => page.GameObject.ActiveInHierarchy && !page.IsInputLocked && still(), PageSeconds, $"{page.GetType().Name} at rest");
        var card = page.Forms.OrderBy(f => MathF.Abs(f.Pos.X)).First();
        host.Tap(card.ButtonPlay!.GameObject);
    }
}
