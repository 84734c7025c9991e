/*
 * Binds a scene's cameras and both controllers entirely through the inherited InstallBindings.
 */
namespace PizzaKitchen.Game.Scenes;

public sealed class LevelSceneInstaller : BaseSceneInstaller;
