using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>The food collection scene's interface: the back button and the small icon.</summary>
public sealed class FoodCollectionSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => IconButton;
    public override bool CrosspromoIconNeedToShow() => true;
}
