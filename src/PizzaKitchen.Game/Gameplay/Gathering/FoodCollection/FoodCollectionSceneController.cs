using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>The food collection scene's controller: it reports the screen, and its back action is the level's back button.</summary>
public sealed class FoodCollectionSceneController : AbstractSceneController
{
    /// <summary>The level's back button (scene data).</summary>
    internal FoodCollectionBackButton? BackButton;

    /// <summary>Leaves as the back button does: the cycle abandoned, the saved game reset, the menu.</summary>
    public override void BackButtonAction() => BackButton?.SimulateClick();
}
