using System.Collections;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>The pizza step of the placeholder menu: the pizza just unlocked (else the focused one), then the first level.</summary>
public sealed class PlaceholderPizzaChoice : PlaceholderChoice
{
    /// <summary>As long as the pizza card's selection takes.</summary>
    public const float PizzaShowTime = 2f;
    public const string NameKeyPrefix = "Pizzas.Name.";

    public const string Screen = "PizzaSelect";

    protected override string ScreenId => Screen;
    protected override float ShowTime => PizzaShowTime;

    /// <summary>The menu's pizza step.</summary>
    protected override void FindThisAction() => CurrentActionId = GameActionId.PizzaSelection;

    protected override (string Sprite, string NameKey) Choose()
    {
        var state = CycleController.GameStateController;
        var pizza = state.GetNewPizzaIds.Count > 0 ? state.GetNewPizzaIds[0] : state.FocusedPizzaId;
        if (!Enum.IsDefined(pizza)) pizza = PizzaId.Margarita;
        CycleController.CurrentCycle.SelectedPizzaId = pizza;
        return (SpriteNames.Pizza(pizza), NameKeyPrefix + pizza);
    }

    /// <summary>Completes the pizza step and loads the cycle's first level; no win dialog.</summary>
    protected override IEnumerator EndGameYield(float delayBeforeNextAction)
    {
        CompleteAction();
        CycleController.GotoNextAction();
        yield break;
    }
}
