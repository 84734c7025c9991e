using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Scenes.Demos;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>The developer scene of the system dialog demonstration, with the demos' back arrow.</summary>
public sealed class SystemDialogDemoScene : DemoScene
{
    public const string SceneName = "SystemDialogDemo";

    protected override Color Background => new(0.86f, 0.9f, 0.96f);

    /// <summary>The demos' back arrow, moved to the bottom-left corner: the three buttons take the top-left.</summary>
    public static readonly Vector3 CornerBackPosition = new(-6.2f, -4.3f, -1f);

    protected override void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts)
    {
        parts.Controller.GameObject.AddComponent<SystemDialogDemo>();
        foreach (var child in parts.UiRoot.Children)
            if (child.GameObject.Name == BackButtonName) child.LocalPosition = CornerBackPosition;
    }
}
