using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>Chooses the pizza of the current cycle: the sixteen of the catalogue's cycles, not the Christmas tree.</summary>
public class PizzasDebugModule : CycleChoiceDebugModule<PizzaId>
{
    private static readonly PizzaId[] Pizzas = EnumUtil.GetValues<PizzaId>().Where(p => p <= PizzaId.Student).ToArray();

    public override string ModuleName => "Pizzas";

    protected override IReadOnlyList<PizzaId> Choices => Pizzas;

    protected override PizzaId Selected(GameCycle cycle) => cycle.SelectedPizzaId;

    protected override void Select(GameCycle cycle, PizzaId choice) => cycle.SelectedPizzaId = choice;
}
