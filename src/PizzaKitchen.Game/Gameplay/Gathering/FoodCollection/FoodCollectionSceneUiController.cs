using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>The food collection scene's interface: the back button only, no cross-promotion icon.</summary>
public sealed class FoodCollectionSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => null;
    public override bool CrosspromoIconNeedToShow() => false;
}
