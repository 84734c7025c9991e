/*
 * Offers no icon button, so CrosspromoIconShow does nothing even though CrosspromoIconNeedToShow
 * is true.
 */
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Scenes;

public sealed class TemplateSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => null;
    public override bool CrosspromoIconNeedToShow() => true;
}
