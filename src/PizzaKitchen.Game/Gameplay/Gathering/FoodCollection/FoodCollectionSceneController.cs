using PizzaKitchen.Game.App.Scenes;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>The food collection scene's controller: it reports the screen; the back key reaches the level's back button.</summary>
public sealed class FoodCollectionSceneController : AbstractSceneController;
