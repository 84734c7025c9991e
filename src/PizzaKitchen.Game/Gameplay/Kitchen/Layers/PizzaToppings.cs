using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>
/// What goes on each pizza, in the order it goes on: the food it is gathered with, less the sauce's
/// tomato and cream, cheese first. The pizza blanks draw these layers; the harvesting level readies
/// the same food.
/// </summary>
public static class PizzaToppings
{
    private const ToppingContainer Bowl = ToppingContainer.Bowl;
    private const ToppingContainer Can = ToppingContainer.Can;

    private static readonly Dictionary<PizzaId, PizzaTopping[]> Table = new()
    {
        [PizzaId.Margarita] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Basil, Bowl)],
        [PizzaId.Mushroom] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Mushroom, Bowl)],
        [PizzaId.Hawaiian] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Ham, Bowl), new(IngridientId.Pineapple, Can)],
        [PizzaId.Marinara] = [new(IngridientId.Garlic, Bowl), new(IngridientId.Basil, Bowl)],
        [PizzaId.Napoletana] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Fish, Bowl), new(IngridientId.BlackOlives, Can), new(IngridientId.Basil, Bowl)],
        [PizzaId.Diablo] = [new(IngridientId.Cheese, Bowl), new(IngridientId.ChilliPepper, Bowl), new(IngridientId.Salami, Bowl)],
        [PizzaId.Capricciosa] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Ham, Bowl), new(IngridientId.Mushroom, Bowl), new(IngridientId.Olives, Can)],
        [PizzaId.Pepperoni] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Salami, Bowl)],
        [PizzaId.Fishy] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Fish, Bowl), new(IngridientId.Shrimp, Bowl), new(IngridientId.Lemon, Bowl)],
        [PizzaId.Vegetarian] = [new(IngridientId.Cheese, Bowl), new(IngridientId.BellPepper, Bowl), new(IngridientId.Onion, Bowl), new(IngridientId.Mushroom, Bowl)],
        [PizzaId.Rustic] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Bacon, Bowl), new(IngridientId.Onion, Bowl), new(IngridientId.Garlic, Bowl)],
        [PizzaId.NewYork] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Salami, Bowl), new(IngridientId.Basil, Bowl)],
        [PizzaId.BBQ] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Chicken, Bowl), new(IngridientId.RedOnion, Bowl), new(IngridientId.Bacon, Bowl)],
        [PizzaId.Mexican] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Jalapeno, Can), new(IngridientId.RedPepper, Bowl)],
        [PizzaId.BurrataBerry] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Strawberry, Bowl), new(IngridientId.Basil, Bowl)],
        [PizzaId.Student] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Salami, Bowl), new(IngridientId.Ham, Bowl)],
        [PizzaId.ChristmasTree] = [new(IngridientId.Cheese, Bowl), new(IngridientId.Basil, Bowl)],
    };

    /// <summary>The pizza's toppings in the order they go on; none for a pizza the table does not know.</summary>
    public static IReadOnlyList<PizzaTopping> Of(PizzaId pizza) => Table.TryGetValue(pizza, out var toppings) ? toppings : [];
}
