/*
 * Answers the back action with a log line only, loading no other scene.
 */
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Scenes;

public sealed class TemplateSceneController : AbstractSceneController
{
    public override void BackButtonAction() => World.Log.Info("Back button click");
}
