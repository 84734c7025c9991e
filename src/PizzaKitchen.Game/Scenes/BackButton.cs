using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Scenes;

/// <summary>The on-screen back arrow of a scene: a click is the scene controller's back action.</summary>
public class BackButton : AbstractButton
{
    [Inject] private AbstractSceneController _sceneController = null!;

    protected override void ButtonAction() => BackButtonAction();

    /// <summary>What the arrow does: the scene's own back action by default.</summary>
    protected virtual void BackButtonAction() => _sceneController.BackButtonAction();
}
