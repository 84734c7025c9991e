using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Scenes.Demos;

/// <summary>The interface controller of a demonstration scene; its icon, when the scene is given one.</summary>
public sealed class DemoSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => IconButton;
    public override bool CrosspromoIconNeedToShow() => true;
}
