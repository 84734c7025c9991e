using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>Brings the set's next shake pass forward, when its harvest bowl allows a shake.</summary>
public class ButtonShakeIngridients : AbstractButton
{
    internal CookingSet? CookingSet;
    internal HarvestBowl? HarvestBowl;

    /// <summary>Asks the set for a shake when both the set and the bowl are there and the bowl allows it.</summary>
    protected override void ButtonAction()
    {
        if (CookingSet != null && HarvestBowl is { IsActiveBowlShake: true }) CookingSet.ShakeIngridients();
    }
}
