using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Scenes;

public sealed class LevelSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => null;
    public override bool CrosspromoIconNeedToShow() => false;
}
