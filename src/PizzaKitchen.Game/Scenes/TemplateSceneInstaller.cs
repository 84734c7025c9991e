namespace PizzaKitchen.Game.Scenes;

/// <summary>The minimal scene set new levels start from.</summary>
public sealed class TemplateSceneInstaller : BaseSceneInstaller;
