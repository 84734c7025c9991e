using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>
/// The placeholder main menu. Over a finished cycle its title page shows the pizza just unlocked
/// and the count of finished cycles, and Play starts the new cycle at the choice pages. Otherwise
/// Play resumes a saved cycle at its checkpoint, or turns to the choice pages.
/// </summary>
public sealed class PlaceholderMenuController : PlaceholderSceneController
{
    /// <summary>Scene data: the pages and what the title page shows of a finished cycle.</summary>
    internal GameObject TitlePage = null!;
    internal GameObject Greeting = null!;
    internal GameObject Unlocked = null!;
    internal SpriteRenderer UnlockedPicture = null!;
    internal LocalizationLabel UnlockedName = null!;
    internal PlaceholderCountLabel CountLabel = null!;
    internal PlaceholderFriendChoice FriendChoice = null!;
    internal PlaceholderPizzaChoice PizzaChoice = null!;

    /// <summary>The menu opened over a cycle that has just ended.</summary>
    public bool ShowsFinishedCycle { get; private set; }

    /// <summary>The pizza the title page shows as unlocked, when it shows one.</summary>
    public PizzaId? UnlockedPizza { get; private set; }

    /// <summary>Reads the cycle and fills the title page.</summary>
    protected override void Start()
    {
        base.Start();
        // Back from the first level: the cycle was reset, the friend chosen last stays.
        if (LevelChanger.PreviousScene == LevelId.FoodCollection) CycleController.CurrentCycle.SelectedFriendId = CycleController.SelectedFriend;
        ShowsFinishedCycle = CycleController.CycleCompleted;
        UnlockedPizza = ShowsFinishedCycle ? UnlockedOf(CycleController.GameStateController) : null;
        if (UnlockedPizza is { } pizza)
        {
            UnlockedPicture.Sprite = World.Rendering.LoadSprite(SpriteNames.Pizza(pizza)).WithBorder(0f, 0f, 0f, 0f);
            UnlockedName.Key = PlaceholderPizzaChoice.NameKeyPrefix + pizza;
            CountLabel.Count = CycleController.CycleNumber;
        }
        // The labels take their keys when they are switched on.
        Greeting.SetActive(UnlockedPizza == null);
        Unlocked.SetActive(UnlockedPizza != null);
    }

    /// <summary>The play button.</summary>
    public void Play()
    {
        if (ShowsFinishedCycle)
        {
            CycleController.CreateNewCycle();
            OpenFriendChoice();
            return;
        }
        switch (CycleController.GameStateController.Checkpoint)
        {
            case GameCheckpoint.FoodCollection:
                LevelChanger.StartLoadLevel(LevelId.FoodCollection, withLoadScreen: true);
                break;
            case GameCheckpoint.VantoRacing:
                LevelChanger.StartLoadLevel(LevelId.VantoRacing, withLoadScreen: true);
                break;
            default:
                OpenFriendChoice();
                break;
        }
    }

    public void OpenFriendChoice()
    {
        TitlePage.SetActive(false);
        FriendChoice.GameObject.SetActive(true);
    }

    public void OpenPizzaChoice()
    {
        FriendChoice.GameObject.SetActive(false);
        PizzaChoice.GameObject.SetActive(true);
    }

    private static PizzaId? UnlockedOf(GameStateController state) =>
        state.GetNewPizzaIds.Count > 0 ? state.GetNewPizzaIds[0] : null;
}
