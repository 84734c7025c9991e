using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>The food collection scene's container: its cameras and controllers.</summary>
public sealed class FoodCollectionInstaller : BaseSceneInstaller;
