/*
 * Hands the scene's IconButton to the inherited CrosspromoIconShow, which skips it when null.
 */
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Scenes;

public sealed class LevelSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => IconButton;
    public override bool CrosspromoIconNeedToShow() => true;
}
