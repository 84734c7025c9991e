/*
 * Holds the static table behind PizzaToppings.Of to the pizza catalogue resolved from a running
 * game. The first test rebuilds each pizza's topping order from its food-collection ingredients
 * and compares it with the table; the second needs no game and checks the container of each
 * topping.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Layers;

public class PizzaToppingsTests
{
    [Fact]
    public void Each_pizza_s_toppings_are_its_gathered_food_less_tomato_and_cream_with_cheese_first()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var catalogue = run.App.Container.Resolve<PizzaConfigManager>();
        // Both sides are sorted, so order is free, but a pizza missing from the catalogue or
        // listed twice fails here before the loop looks it up.
        Assert.Equal(Enum.GetValues<PizzaId>().Order(), catalogue.Pizzas.Select(p => p.PizzaId).Order());
        foreach (var pizza in Enum.GetValues<PizzaId>())
        {
            var food = catalogue.GetPizzasIngridientIds(pizza, GameActionId.FoodCollection)
                .Where(id => id is not (IngridientId.Tomato or IngridientId.Cream)).ToList();
            // Cheese moves to the front and the rest keep their gathered order: Olives, Cheese,
            // Pineapple becomes Cheese, Olives, Pineapple.
            var expected = food.Where(id => id == IngridientId.Cheese).Concat(food.Where(id => id != IngridientId.Cheese));
            Assert.True(expected.SequenceEqual(PizzaToppings.Of(pizza).Select(t => t.Id)),
                $"{pizza}: expected {string.Join(", ", expected)}, the table has {string.Join(", ", PizzaToppings.Of(pizza).Select(t => t.Id))}");
        }
    }

    [Fact]
    public void Olives_black_olives_pineapple_and_jalapeno_come_in_a_can_the_rest_in_a_bowl()
    {
        IngridientId[] canned = [IngridientId.Olives, IngridientId.BlackOlives, IngridientId.Pineapple, IngridientId.Jalapeno];
        var all = Enum.GetValues<PizzaId>().SelectMany(PizzaToppings.Of).ToList();
        Assert.All(all, t => Assert.Equal(canned.Contains(t.Id) ? ToppingContainer.Can : ToppingContainer.Bowl, t.Container));
        Assert.All(canned, id => Assert.Contains(all, t => t.Id == id)); // each can is on some pizza
    }
}
