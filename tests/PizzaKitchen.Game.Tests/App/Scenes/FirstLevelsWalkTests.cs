/*
 * Plays a cycle from the logo up to the ride, with real play on the food collection, dough and
 * sauce levels and FinishLevel on the others, and then reads the saves. The menu's choice, steered
 * through prefs, must reach the device, the cycle and at last both save files in a temporary
 * folder. A played level goes through its player object and then EndPlayedLevel, which returns
 * once the next load has begun; WaitFor then brings the walk to the next level.
 */
using Newtonsoft.Json.Linq;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Gathering.Device;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using PizzaKitchen.Game.Ui.Pages;

namespace PizzaKitchen.Game.Tests.App.Scenes;

/// <summary>The start of a cycle as a child plays it: the menu's choice, the device, the food collection, the dough and the sauce.</summary>
public class FirstLevelsWalkTests
{
    /// <summary>A played level opens its win dialog a few seconds after its last move.</summary>
    private const float WinDialogSeconds = 8f;

    [Fact]
    public void From_the_menu_through_the_device_food_dough_and_sauce_the_cycle_keeps_both_choices_and_saves_them_at_the_ride()
    {
        using var folder = new TempFolder();
        using var run = new GameRig(dataFolder: folder.Path);
        var walk = CycleRoadTests.Walker(run);
        var cycle = run.Cycle();
        walk.WaitFor(LevelId.MainMenu, RoadWalker.LoadSeconds + Game.Logo.LogoScene.LogoShowTime);
        run.Prefs().SetInt(GameStateController.FocusedFriendPrefsKey, (int)FriendId.Panda);
        run.Prefs().SetInt(GameStateController.FocusedPizzaPrefsKey, (int)PizzaId.Hawaiian);
        run.Prefs().SetInt(FriendSelector.StartupAnimationFriendShowedSaveKey, 1);
        run.Prefs().SetInt(PizzaSelector.StartupAnimationPizzaShowedSaveKey, 1);
        var pages = new List<int>();
        run.Find(SceneSkeleton.ControllersName).GetComponent<PageControl>()!.OnOpenPage += pages.Add;

        walk.ChooseOnMenu();
        // The title page is not in the list because it was already open when the handler was
        // attached.
        Assert.Equal([MainMenuController.FriendPage, MainMenuController.PizzaPage, MainMenuController.DevicePage], pages);
        var device = run.Find(MainMenuScene.DeviceName).GetComponent<FoodCollectDevice>()!;
        Assert.Equal(PizzaId.Hawaiian, device.SelectedPizzaId);
        Assert.Equal(["Tomato", "Cheese", "Ham", "Pineapple"], device.IngridientPreviews.Select(p => p.GameObject.Name));
        // The device page is a page but not a step of the cycle, so the states show the two
        // choices and nothing more.
        Assert.Equal("CCNNNNNNNN", cycle.CurrentCycle.States());

        walk.WaitFor(LevelId.FoodCollection);
        new FoodCollectionPlayer(run.Host).PlayToEnd();
        EndPlayedLevel(walk);
        walk.WaitFor(LevelId.DoughCooking);
        Assert.Equal("CCCSNNNNNN", cycle.CurrentCycle.States());
        new DoughPlayer(run.Host).Play();
        EndPlayedLevel(walk);
        Assert.Equal((FriendId.Panda, PizzaId.Hawaiian), (cycle.CurrentCycle.SelectedFriendId, cycle.CurrentCycle.SelectedPizzaId));
        // The dough step is completed by the time the next load begins, and the stuff harvesting
        // stays N until its own level is up.
        Assert.Equal("CCCCNNNNNN", cycle.CurrentCycle.States());
        walk.WaitFor(LevelId.StuffHarvesting);
        walk.FinishLevel();
        walk.WaitFor(LevelId.SauceCooking);
        new SaucePlayer(run.Host).Play();
        EndPlayedLevel(walk);

        // The saves are written at the ride's checkpoint.
        foreach (var level in RoadWalker.Levels.SkipWhile(l => l != LevelId.PizzaCooking).TakeWhile(l => l != LevelId.VantoRacing))
        {
            walk.WaitFor(level);
            walk.FinishLevel();
        }
        walk.WaitFor(LevelId.VantoRacing);
        var saved = JObject.Parse(CycleRig.DecodeSave(folder.Path, CycleController.CYCLE_SAVE_FILE_NAME));
        // Both enums are saved by name, so the decoded text holds "Panda" and "Hawaiian", not
        // numbers.
        Assert.Equal((nameof(FriendId.Panda), nameof(PizzaId.Hawaiian)), ((string)saved["SelectedFriendId"]!, (string)saved["SelectedPizzaId"]!));
        Assert.Equal(
            ["Completed", "Completed", "Completed", "Completed", "Completed", "Completed", "Completed", "Completed", "Started", "None"],
            saved["_actions"]!.Children<JProperty>().Select(p => (string)p.Value!));
        var state = JObject.Parse(CycleRig.DecodeSave(folder.Path, CycleController.GAME_STATE_SAVE_FILE_NAME));
        Assert.Equal((nameof(GameCheckpoint.VantoRacing), nameof(PizzaId.Hawaiian)), ((string)state["_checkpoint"]!, (string)state["FocusedPizzaId"]!));
    }

    /// <summary>After a level played to its end: the win dialog answered; returns when the next load has begun.</summary>
    private static void EndPlayedLevel(RoadWalker walk)
    {
        // Either event ends the first wait, as a level may go on without a dialog. If the load has
        // already begun, the answer is skipped and the last wait is met at once.
        walk.Host.RunUntil(() => walk.Dialogs.IsDialogActive || walk.Changer.IsLoadingStarted, WinDialogSeconds, "the win dialog or the next load");
        if (walk.Dialogs.IsDialogActive) walk.AnswerWinDialog();
        walk.Host.RunUntil(() => walk.Changer.IsLoadingStarted, RoadWalker.LoadSeconds, "the next load");
    }
}
