using PizzaKitchen.Engine;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Scenes.Demos;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>The developer scene of the system dialog demonstration, with the demos' back arrow.</summary>
public sealed class SystemDialogDemoScene : DemoScene
{
    public const string SceneName = "SystemDialogDemo";

    protected override Color Background => new(0.86f, 0.9f, 0.96f);

    protected override void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts) =>
        parts.Controller.GameObject.AddComponent<SystemDialogDemo>();
}
