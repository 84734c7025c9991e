/*
 * Serves scenes without a cross-promotion button: with null and false here, CrosspromoIconShow
 * does nothing.
 */
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.App.Scenes;

public sealed class PlaceholderSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => null;
    public override bool CrosspromoIconNeedToShow() => false;
}
