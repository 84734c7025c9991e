using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>Leaves the first level of a cycle: the cycle is abandoned and the saved game reset, then the button's level loads.</summary>
public sealed class FoodCollectionBackButton : LevelChangerButton
{
    [Inject] private CycleController _cycleController = null!;

    /// <summary>Announces the break, resets the saved game, then loads the level.</summary>
    protected override void ButtonAction()
    {
        _cycleController.BreakActionCrutchInvoker();
        _cycleController.ResetGameplay();
        LoadLevel();
    }
}
