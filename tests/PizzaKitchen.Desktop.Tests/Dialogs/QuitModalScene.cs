/*
 * Registers a small test scene whose close button sits at the end of the back chain. Register must
 * be called on a world before the scene is loaded by Name; the callback then fills the new root
 * each time the scene is built.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.BackButtons;

namespace PizzaKitchen.Desktop.Tests.Dialogs;

/// <summary>A light scene with the quit button as the end of its back chain, for the quit question in the real window.</summary>
public static class QuitModalScene
{
    public const string Name = "QuitModalTest";
    public static readonly Color Background = new(0.62f, 0.86f, 0.98f);
    private static readonly Vector3 QuitPosition = new(7.5f, 3.8f, 0f);

    public static void Register(World world) => world.Scenes.Register(Name, root =>
    {
        var scene = SceneSkeleton.Build<TemplateSceneInstaller, TemplateSceneController, TemplateSceneUiController>(root, Background);
        var quit = scene.UiRoot.GameObject.AddChild("CloseApp", QuitPosition);
        quit.AddComponent<SpriteRenderer>().Sprite = world.Rendering.LoadSprite(SpriteNames.Ui.ButtonClose);
        quit.AddComponent<CircleCollider>().Radius = 0.6f;
        // The same touch item is handed to the back chain and sits on the clickable object, so
        // going back and clicking lead to one button.
        scene.BackButtons.CloseAppButton = quit.AddComponent<TouchItem>();
        quit.AddComponent<CloseAppButton>();
    });
}
