/*
 * Checks which blank the factory builds for a pizza: the template registered under the pizza's own
 * path, else the default one, else null with a log line naming the default path. Templates belong
 * to a world, so each test registers what it needs in its own bench before calling Get.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Layers;

public class PizzaBlankFactoryTests
{
    /// <summary>
    /// C# lets an enum hold any number; no template is registered for this one, so the lookup falls
    /// through to the default.
    /// </summary>
    private const PizzaId NoSuchPizza = (PizzaId)99;

    [Theory]
    [InlineData(PizzaId.Margarita, true, "MargaritaBlank")]
    [InlineData(NoSuchPizza, false, "DefaultBlank")]
    public void A_pizza_gets_its_own_blank_or_the_default_one(PizzaId pizza, bool ownBlank, string expected)
    {
        using var bench = new LayerBench();
        var world = bench.World;
        PizzaBlankTemplates.Register(world);
        // A bare blank with an empty holder is enough, since the test looks at its name, parent
        // and Layers.
        if (ownBlank)
            world.Templates.Register(PizzaBlankFactory.PathOf(pizza), r => r.AddComponent<PizzaBlank>().LayersHolder = r.AddComponent<IngridientLayersHolder>());
        var table = world.CreateObject("Table");

        var blank = PizzaBlankFactory.Get(pizza, table.Transform);

        Assert.NotNull(blank);
        Assert.Equal(expected, blank.GameObject.Name);
        Assert.Same(table.Transform, blank.Transform.Parent);
        Assert.NotNull(blank.Layers);
    }

    [Fact]
    public void The_default_blank_is_the_raw_base_with_hidden_sauce_and_cheese_inside_its_size()
    {
        using var bench = new LayerBench();
        PizzaBlankTemplates.Register(bench.World);

        var blank = PizzaBlankFactory.Get(NoSuchPizza, bench.World.CreateObject("Table").Transform)!;

        Assert.Equal("DefaultBlank", blank.GameObject.Name);
        Assert.Equal(PizzaBlankTemplates.BlankDiameter, blank.Size.X);
        // The order of the layers is checked too, with the cheese last.
        Assert.Equal([IngridientId.Dough, IngridientId.Baked, IngridientId.TomatoSauce, IngridientId.CreamSauce, IngridientId.TomatoCream, IngridientId.Cheese],
            blank.Layers.Layers.Select(l => l.IngridientId));
        Assert.All(blank.Layers.Layers, l => Assert.Equal(0f, LayerBench.Alpha(l)));
    }

    [Fact]
    public void Without_any_blank_template_the_factory_answers_none_and_says_so()
    {
        using var bench = new LayerBench();
        var lines = new List<string>();
        // Subscribed before Get, which writes the line during the call.
        bench.World.Log.OnEntry += e => lines.Add(e.Message);

        Assert.Null(PizzaBlankFactory.Get(PizzaId.Margarita, bench.World.CreateObject("Table").Transform));
        Assert.Contains(lines, l => l.Contains(PizzaBlankFactory.DefaultPath));
    }
}
