/*
 * Checks which template the factory picks for a step and a pizza, and where it puts the result.
 * Each case registers the step's default set and, depending on the case, a template for the pizza
 * itself, then calls Get with a table as the parent. The chosen set is recognised by its object's
 * name, and the log shows whether the factory reported a template without a set.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Tests.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Cooking;

public class IngridientSetFactoryTests
{
    [Theory]
    [InlineData("own", "Margarita", false)]
    [InlineData("none", "DefaultSet", false)]
    [InlineData("no set inside", "DefaultSet", true)]
    public void A_pizza_gets_its_own_set_or_the_steps_default_set(string own, string expected, bool logged)
    {
        using var run = DragRig.StartOnEmptyScene();
        var lines = new List<string>();
        run.World.Log.OnEntry += e => lines.Add(e.Message);
        var templates = run.World.Templates;
        templates.Register(IngridientSetFactory.DefaultPathOf(GameActionId.SauceCooking), r => r.AddComponent<CookingSet>());
        if (own == "own") templates.Register(IngridientSetFactory.PathOf(GameActionId.SauceCooking, PizzaId.Margarita), r => r.AddComponent<CookingSet>());
        if (own == "no set inside") templates.Register(IngridientSetFactory.PathOf(GameActionId.SauceCooking, PizzaId.Margarita), _ => { });
        var table = run.World.CreateObject("Table");

        var set = IngridientSetFactory.Get(GameActionId.SauceCooking, PizzaId.Margarita, run.SceneContainer, table.Transform);
        run.Step();

        Assert.NotNull(set);
        Assert.Equal(expected, set.GameObject.Name);
        // When the pizza's own template holds no set, the factory falls back to the default. A
        // single child shows that the object made from the useless template does not stay on the
        // table.
        Assert.Equal(1, table.Transform.ChildCount);
        Assert.Equal(logged, lines.Any(l => l.Contains("no cooking set")));
    }
}
