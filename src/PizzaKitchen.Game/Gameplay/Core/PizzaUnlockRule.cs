using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The unlock at the end of a cycle. Counts 1 to 9 take the first pizza, in catalogue order, whose
/// required level is the count, with the animation. From the tenth cycle on, a random pizza is only
/// marked new; the same holds, with a warning, for a count that no pizza requires. The random pick
/// never offers the Christmas tree, which the pizza page does not show.
/// </summary>
public static class PizzaUnlockRule
{
    public const int LastLevelledCycle = 9;

    public static PizzaUnlock Pick(IReadOnlyList<PizzaData> pizzas, int cycleNumber, Random random)
    {
        if (cycleNumber is >= 1 and <= LastLevelledCycle)
        {
            foreach (var pizza in pizzas)
                if (pizza.RequiredLevel == cycleNumber) return new PizzaUnlock(pizza.PizzaId, true, null);
            return Random(pizzas, random, $"No pizza requires cycle {cycleNumber}; a random one is marked new instead.");
        }
        return Random(pizzas, random, cycleNumber < 1 ? $"Cycle {cycleNumber} unlocks nothing by level; a random pizza is marked new instead." : null);
    }

    private static PizzaUnlock Random(IReadOnlyList<PizzaData> pizzas, Random random, string? warning)
    {
        var offered = pizzas.Where(p => p.PizzaId != PizzaId.ChristmasTree).Select(p => p.PizzaId).ToList();
        // An empty catalogue gives the first member, as an empty random pick does.
        return new PizzaUnlock(offered.GetRandomItem(random), false, warning);
    }
}
