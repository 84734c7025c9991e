/*
 * Checks how BowlFactory turns ingredient ids into bowls from templates registered under the path
 * of each id. Each test starts an empty scene, registers its own small templates and passes a
 * table as the parent, so no shipped bowl is involved. A template nests its bowl one level below
 * its root, which is why the checks climb through Parent to reach the root or the table.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;
using PizzaKitchen.Game.Tests.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Cooking;

public class BowlFactoryTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_sauce_bowl_is_made_at_the_parents_origin_or_missed_with_a_log_line(bool registered, bool found)
    {
        using var run = DragRig.StartOnEmptyScene();
        var lines = new List<string>();
        // Listening must begin before the factory is called, since the miss is reported during
        // that call.
        run.World.Log.OnEntry += e => lines.Add(e.Message);
        // A sauce no bowl of the game is made for.
        const IngridientId sauce = IngridientId.Honey;
        if (registered)
            run.World.Templates.Register(BowlFactory.PathOf(sauce), r => r.AddChild("Bowl").AddComponent<SauceBowl>());
        var table = run.World.CreateObject("Table");
        // A position away from zero tells the parent's origin from the world's.
        table.Transform.Position = new Vector3(2f, 1f, 0f);

        var bowl = BowlFactory.GetSauceBowl(sauce, run.SceneContainer, table.Transform);

        Assert.Equal(found, bowl != null);
        // Exactly one outcome is allowed: a bowl and no line naming the path, or null and such a
        // line.
        Assert.Equal(!found, lines.Any(l => l.Contains(BowlFactory.PathOf(sauce))));
        if (bowl != null) Assert.Equal(table.Transform.Position, bowl.Transform.Parent!.Position);
    }

    /// <summary>
    /// The two expected lists split the same six ids between them, each keeping the order of the
    /// input.
    /// </summary>
    public static TheoryData<bool, IngridientId[]> PreserveCases => new()
    {
        // preserves asked for, the bowls made from Olives, Tomato, Pineapple, Cheese, Jalapeno, BlackOlives
        { true, [IngridientId.Olives, IngridientId.Pineapple, IngridientId.Jalapeno, IngridientId.BlackOlives] },
        { false, [IngridientId.Tomato, IngridientId.Cheese] },
    };

    [Theory]
    [MemberData(nameof(PreserveCases))]
    public void The_bowls_of_preserves_or_of_the_rest_are_made_in_order_each_injected_under_the_parent(bool isPreserve, IngridientId[] expected)
    {
        using var run = DragRig.StartOnEmptyScene();
        IngridientId[] ids = [IngridientId.Olives, IngridientId.Tomato, IngridientId.Pineapple, IngridientId.Cheese, IngridientId.Jalapeno, IngridientId.BlackOlives];
        // Each template stamps its own id on the bowl, so the result shows which template it came
        // from. The loop variable is new in each round, so a template built later still sees its
        // own id.
        foreach (var id in ids)
            run.World.Templates.Register(BowlFactory.PathOf(id), r => r.AddChild("Bowl").AddComponent<BaseIngridientBowl>().IngridientId = id);
        var table = run.World.CreateObject("Table");

        var bowls = BowlFactory.GetBowls(ids, isPreserve, run.SceneContainer, table.Transform);

        Assert.Equal(expected, bowls.Select(b => b.IngridientId));
        Assert.All(bowls, b => Assert.Same(table.Transform, b.Transform.Parent!.Parent));
    }
}
