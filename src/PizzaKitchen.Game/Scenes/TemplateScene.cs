using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Scenes;

/// <summary>The template scene: a camera, the scene's cameras, controllers and installer, and nothing else.</summary>
public sealed class TemplateScene : SceneBuilder
{
    public const string SceneName = "TemplateScene";
    private static readonly Color Background = new(0.98f, 0.9f, 0.74f);

    public override void Build(SceneRoot root) =>
        SceneSkeleton.Build<TemplateSceneInstaller, TemplateSceneController, TemplateSceneUiController>(root, Background);
}
