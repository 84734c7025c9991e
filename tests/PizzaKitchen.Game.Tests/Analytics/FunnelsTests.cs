/*
 * Checks which screen and first-launch events reach the journal as levels, menu pages and cycles
 * change. Visit drives the LevelChanger to a level and waits for it, Screen reads the current
 * screen id, and Journal.Values lists what one group has sent. The journal only grows during these
 * tests, so they compare the whole list so far or skip a known number of entries. A second AdsGame
 * over the same folder plays the part of a restart.
 */
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Tests.Advertisment;
using PizzaKitchen.Game.Tests.Gameplay.MainMenu;

namespace PizzaKitchen.Game.Tests.Analytics;

public class FunnelsTests
{
    /// <summary>
    /// Ten stops give eight events: DoughCooking has none, and the closing MainMenu repeats the
    /// first within the same cycle.
    /// </summary>
    private static readonly LevelId[] Road =
    [
        LevelId.MainMenu, LevelId.FoodCollection, LevelId.DoughCooking, LevelId.StuffHarvesting, LevelId.SauceCooking,
        LevelId.PizzaCooking, LevelId.ClientHunting, LevelId.VantoRacing, LevelId.PizzaServing, LevelId.MainMenu,
    ];

    /// <summary>
    /// Waits for both the scene name and the end of the load, because when the level is already
    /// active the name matches from the first tick. The last step lets work due after the load run.
    /// </summary>
    private static void Visit(AdsGame game, LevelId level)
    {
        var changer = game.Resolve<LevelChanger>();
        changer.StartLoadLevel(level, withLoadScreen: true);
        game.Host.RunUntil(() => game.World.Scenes.Active.Name == level.ToString() && !changer.IsLoadingStarted, seconds: 6f);
        game.Host.Step();
    }

    private static string Screen(AdsGame game) => Screen(game.Resolve<BaseEventsSender>());

    private static string Screen(BaseEventsSender sender) => sender.CurrentScreenId;

    [Fact]
    public void Walking_the_road_reports_each_screen_once_per_cycle_and_the_dough_level_none()
    {
        using var folder = new TempFolder();
        using (var game = new AdsGame(dataFolder: folder.Path))
        {
            // No level has been visited yet, so there is no current screen.
            Assert.Equal("", Screen(game));
            foreach (var level in Road)
            {
                Visit(game, level);
                // The dough level leaves the id of the screen before it in place, besides sending
                // no event.
                if (level == LevelId.DoughCooking) Assert.Equal("FoodCollection", Screen(game));
            }
            Assert.Equal(
                ["MainMenu_start", "FoodCollection_start", "StuffHarvesting_start", "SauceCooking_start", "PizzaCooking_start",
                 "ClientHunting_start", "VantoRacing_start", "PizzaServing_start"],
                Journal.Values(folder.Path, "Funnels"));
            Assert.Contains("ZANDRIX_ANALYTICS_(Funnels=PizzaServing_start)", game.LinesOf(DebugTags.ANALYTICS));

            // A new cycle number reports each screen again (the menu from the sauce level opens on the title page).
            game.Resolve<CycleController>().CycleNumber = 1;
            Visit(game, LevelId.FoodCollection);
            Visit(game, LevelId.SauceCooking);
            Visit(game, LevelId.MainMenu);
            // Skips the eight events of the first walk; the three visits of the new cycle each
            // report again.
            Assert.Equal(["FoodCollection_start", "SauceCooking_start", "MainMenu_start"], Journal.Values(folder.Path, "Funnels")[8..]);
        }

        // What was reported survives a restart.
        using (var again = new AdsGame(dataFolder: folder.Path))
        {
            Visit(again, LevelId.MainMenu);
            // 8 from the first walk plus 3 from the second cycle. The visit after the restart adds
            // none, yet the current screen still becomes MainMenu.
            Assert.Equal(11, Journal.Values(folder.Path, "Funnels").Count);
            Assert.Equal("MainMenu", Screen(again));
        }
    }

    [Fact]
    public void After_a_finished_cycle_the_menu_opens_on_the_friend_page_and_only_the_title_page_reports_the_menu()
    {
        using var menu = new MenuRig();
        menu.StepSeconds(2f);
        var folder = menu.Run.Host.DataFolder;
        Assert.Equal(["MainMenu_start"], Journal.Values(folder, "Funnels"));

        // The last step counts the cycle, so every screen may report again.
        foreach (var step in menu.Cycle.CurrentCycle.Actions.Keys.ToList()) menu.Cycle.ComleteAction(step);
        menu.Cycle.GotoNextAction();
        // The scene name alone would not do, since the menu is already active before the reload.
        // The load must be over and the friend page visible too.
        menu.RunUntil(() => !menu.Changer.IsLoadingStarted && menu.Run.Scene.Name == nameof(LevelId.MainMenu) && menu.Friends.GameObject.ActiveSelf,
            8f, "the friend page");
        menu.StepSeconds(1f);
        // The level loaded is MainMenu, but the event follows the page that opened, so no second
        // MainMenu_start appears yet.
        Assert.Equal(["MainMenu_start", "FriendSelect_start"], Journal.Values(folder, "Funnels"));
        Assert.Equal("FriendSelect", Screen(menu.Run.Resolve<BaseEventsSender>()));

        // The title page reports the menu a second time because the finished cycle allowed each
        // screen to report again.
        menu.Pages.OpenPage(MainMenuController.TitlePage);
        menu.StepSeconds(2f);
        Assert.Equal(["MainMenu_start", "FriendSelect_start", "MainMenu_start"], Journal.Values(folder, "Funnels"));
    }

    [Fact]
    public void Continuing_a_screen_changes_the_screen_without_an_event_and_empty_ids_are_ignored()
    {
        // Starting on the menu has already sent MainMenu_start, before the counter below is
        // attached.
        using var game = new AdsGame(start: LevelId.MainMenu);
        var funnels = game.Resolve<BaseEventsSender>().FunnelsEventsGroup;
        int changes = 0;
        funnels.OnChangeScreen += () => changes++;

        funnels.StartScreen("FriendSelect");
        funnels.ContinueScreen(LevelId.MainMenu);
        funnels.StartScreen("");
        funnels.ContinueScreen("");
        funnels.StartScreen(LevelId.Logo);

        // Counted are the start of FriendSelect and the continuation to MainMenu. The two empty
        // ids and the Logo level change nothing.
        Assert.Equal(2, changes);
        Assert.Equal("MainMenu", funnels.CurrentScreenId);
        Assert.Equal(["MainMenu_start", "FriendSelect_start"], Journal.Values(game.Host.DataFolder, "Funnels"));
    }

    /// <summary>
    /// The 6 second run passes the 5.5 second mark and sends; the 3 second run ends before it.
    /// </summary>
    [Theory]
    [InlineData(6f, true)]
    [InlineData(3f, false)]
    public void First_launch_goes_out_five_and_a_half_seconds_after_the_first_start_only(float firstRunSeconds, bool sent)
    {
        using var folder = new TempFolder();
        using (var first = new AdsGame(dataFolder: folder.Path))
        {
            // Stops just short of the mark to show that nothing goes out early. A 6 second run is
            // split into 5.4 and 0.6, a 3 second run into 3 and 0.
            first.Host.StepSeconds(Math.Min(firstRunSeconds, 5.4f));
            Assert.Empty(Journal.Values(folder.Path, "FirstLaunch"));
            first.Host.StepSeconds(firstRunSeconds - Math.Min(firstRunSeconds, 5.4f));
        }
        Assert.Equal(sent ? ["first_launch"] : [], Journal.Values(folder.Path, "FirstLaunch"));

        // The second run is long enough in both cases but adds nothing: a first run that ended too
        // soon does not pass the event on.
        using (var second = new AdsGame(dataFolder: folder.Path)) second.Host.StepSeconds(6f);
        Assert.Equal(sent ? 1 : 0, Journal.Values(folder.Path, "FirstLaunch").Count);
    }
}
