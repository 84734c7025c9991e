using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Scenes.Demos;

/// <summary>The interface controller of a demonstration scene: no cross-promotion icon.</summary>
public sealed class DemoSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => null;
    public override bool CrosspromoIconNeedToShow() => false;
}
