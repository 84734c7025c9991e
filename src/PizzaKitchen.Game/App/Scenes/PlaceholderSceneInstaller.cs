/*
 * Gives placeholder scenes their own installer type, adding nothing to BaseSceneInstaller.
 */
namespace PizzaKitchen.Game.App.Scenes;

public sealed class PlaceholderSceneInstaller : BaseSceneInstaller;
