
namespace PizzaKitchen.Game.Scenes.Demos;

/// <summary>The installer of a demonstration scene: the scene set, nothing more.</summary>
public sealed class DemoSceneInstaller : BaseSceneInstaller;
