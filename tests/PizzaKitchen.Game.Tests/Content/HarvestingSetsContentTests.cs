/*
 * Instantiates the StuffHarvesting templates inside a running GameRig and inspects the cooking
 * sets they produce before any step is played. One test walks every ingredient's chain of steps
 * and checks that each step starts with work left; the other compares each pizza's set with its
 * toppings. Both get their template paths from IngridientSetFactory and decide from PizzaToppings
 * which pizzas need a set.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Content;

/// <summary>The shipped harvesting sets hold nothing a step would hang on: every step has something to work on.</summary>
public class HarvestingSetsContentTests
{
    /// <summary>
    /// The default set is the first row, followed by one row for each pizza with toppings. A pizza
    /// without toppings gets no row, so no template is demanded for it.
    /// </summary>
    public static TheoryData<string> SetPaths()
    {
        var paths = new TheoryData<string> { IngridientSetFactory.DefaultPathOf(GameActionId.StuffHarvesting) };
        foreach (var pizza in Enum.GetValues<PizzaId>())
            if (PizzaToppings.Of(pizza).Count > 0) paths.Add(IngridientSetFactory.PathOf(GameActionId.StuffHarvesting, pizza));
        return paths;
    }

    [Theory]
    [MemberData(nameof(SetPaths))]
    public void Every_topping_has_a_chain_and_every_step_something_to_take_apart(string path)
    {
        // The rig is asked to open TemplateScene by name, so the scene is registered in the
        // callback that runs before the start.
        using var run = new GameRig(TemplateScene.SceneName, beforeStart: w => w.Scenes.Register(TemplateScene.SceneName, new TemplateScene()));
        var template = run.World.Templates.Get(path);
        Assert.NotNull(template);
        var set = run.SceneContainer.InstantiateTemplate(template!).GetComponent<CookingSet>()!;
        Assert.NotEmpty(set.Ingridients);
        foreach (var ingridient in set.Ingridients)
        {
            var id = ingridient.IngridientId;
            Assert.True(ingridient.Gameplays.Count > 0, $"{id} has a chain");
            foreach (var step in ingridient.Gameplays)
            {
                // One pattern checks both the base type and the bowl, so a step of a foreign type
                // or without a bowl fails before the switch.
                Assert.True(step is BaseHarvestingGamePlay { Bowl: not null }, $"{id}: {step.GetType().Name} has its bowl");
                // Each kind of step keeps its remaining work in a different member, so each needs
                // its own check. A new kind of harvesting step must get a case here, because the
                // default branch fails the test.
                switch (step)
                {
                    case HarvestingGameplay tearing:
                        Assert.NotEmpty(tearing.PartsLeft);
                        Assert.All(tearing.PartsLeft, p => Assert.True(p.Item.ChildCount > 0, $"{id}: a leaf has a picture under its item"));
                        break;
                    case ChoppingGameplay chopping:
                        Assert.NotEmpty(chopping.ChopsLeft);
                        break;
                    case RaspingGameplay grating:
                        Assert.True(grating.RaspingLength > 0f, $"{id}: a grating length");
                        break;
                    case StrawberryGameplay strawberry:
                        Assert.NotEmpty(strawberry.StrawBerryConstructor.TailsLeft);
                        break;
                    case TapsGameplay tapping:
                        Assert.NotEmpty(tapping.BitsLeft);
                        break;
                    case FruitSliceGameplay slicing:
                        Assert.True(slicing.FruitsCutsCountToWin > 0, $"{id}: cuts to win");
                        break;
                    default:
                        Assert.Fail($"{id}: {step.GetType().Name} is no harvesting step");
                        break;
                }
            }
        }
    }

    [Fact]
    public void Each_pizzas_set_holds_the_toppings_it_gets()
    {
        using var run = new GameRig(TemplateScene.SceneName, beforeStart: w => w.Scenes.Register(TemplateScene.SceneName, new TemplateScene()));
        foreach (var pizza in Enum.GetValues<PizzaId>())
        {
            // A topping may occur more than once in the list, but the set holds each ingredient
            // once. Salami, Salami, Basil would become Salami, Basil, in order of first
            // appearance.
            var toppings = PizzaToppings.Of(pizza).Select(t => t.Id).Distinct().ToList();
            if (toppings.Count == 0) continue;
            var template = run.World.Templates.Get(IngridientSetFactory.PathOf(GameActionId.StuffHarvesting, pizza))!;
            var set = run.SceneContainer.InstantiateTemplate(template).GetComponent<CookingSet>()!;
            // Compares by position, so the set must list its ingredients in the same order as the
            // toppings, with none extra.
            Assert.Equal(toppings, set.Ingridients.Select(i => i.IngridientId));
        }
    }
}
