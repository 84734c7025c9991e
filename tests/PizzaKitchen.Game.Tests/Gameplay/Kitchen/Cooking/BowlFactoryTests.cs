using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Tests.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Cooking;

public class BowlFactoryTests
{
    private sealed class ProbeBowl : Component;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_sauce_bowl_is_made_at_the_parents_origin_or_missed_with_a_log_line(bool registered, bool found)
    {
        using var run = DragRig.StartOnEmptyScene();
        var lines = new List<string>();
        run.World.Log.OnEntry += e => lines.Add(e.Message);
        if (registered)
            run.World.Templates.Register(BowlFactory.PathOf(IngridientId.TomatoSauce), r => r.AddChild("Bowl").AddComponent<ProbeBowl>());
        var table = run.World.CreateObject("Table");
        table.Transform.Position = new Vector3(2f, 1f, 0f);

        var bowl = BowlFactory.GetSauceBowl<ProbeBowl>(IngridientId.TomatoSauce, run.SceneContainer, table.Transform);

        Assert.Equal(found, bowl != null);
        Assert.Equal(!found, lines.Any(l => l.Contains(BowlFactory.PathOf(IngridientId.TomatoSauce))));
        if (bowl != null) Assert.Equal(table.Transform.Position, bowl.Transform.Parent!.Position);
    }
}
