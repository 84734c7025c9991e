/*
 * Writes a log line when the back key reaches the scene.
 */
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.App.Scenes;

public sealed class TemplateSceneController : AbstractSceneController
{
    public override void BackButtonAction() => World.Log.Info("Back button click");
}
