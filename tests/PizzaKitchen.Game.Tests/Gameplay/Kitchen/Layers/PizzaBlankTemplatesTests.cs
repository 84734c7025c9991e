/*
 * Checks the blanks that PizzaBlankTemplates registers: which layers they hold, which sprites
 * those show, where topping pieces lie and how the baked look is ordered. The tests build a blank
 * through the factory in a fresh LayerBench and mostly inspect it as created, with its layers
 * hidden. The last test also runs the holder through showing, baking and hiding, and needs host
 * steps for the final fade.
 */
using System.Numerics;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Layers;

public class PizzaBlankTemplatesTests
{
    /// <summary>
    /// The layers a pizza's blank starts with, in this order; the toppings from PizzaToppings
    /// follow, cheese among them.
    /// </summary>
    private static readonly IngridientId[] Base =
        [IngridientId.Dough, IngridientId.Baked, IngridientId.TomatoSauce, IngridientId.CreamSauce, IngridientId.TomatoCream];

    /// <summary>
    /// Registers the templates before asking the factory, so a test calls it once per bench.
    /// </summary>
    private static PizzaBlank Blank(LayerBench bench, PizzaId pizza)
    {
        PizzaBlankTemplates.Register(bench.World);
        return PizzaBlankFactory.Get(pizza, bench.World.CreateObject("Table").Transform)!;
    }

    /// <summary>
    /// Single throws when the id is missing or occurs twice, so each lookup also checks that the
    /// blank has exactly one such layer.
    /// </summary>
    private static IngridientLayer Layer(PizzaBlank blank, IngridientId id) => blank.Layers.Layers.Single(l => l.IngridientId == id);

    /// <summary>Where a layer's pieces lie on the pizza (their places inside the layer's picture root).</summary>
    private static List<Vector2> Pieces(IngridientLayer layer) =>
        layer.Sprites.Select(s => new Vector2(s.Transform.LocalPosition.X, s.Transform.LocalPosition.Y)).ToList();

    /// <summary>
    /// Taken from the enum, so a newly added pizza is tested without touching this list.
    /// </summary>
    public static TheoryData<PizzaId> Pizzas => new(Enum.GetValues<PizzaId>());

    [Theory]
    [MemberData(nameof(Pizzas))]
    public void Every_pizza_has_its_own_blank_with_a_hidden_layer_per_topping_drawn_like_its_icon(PizzaId pizza)
    {
        using var bench = new LayerBench();
        var blank = Blank(bench, pizza);
        var toppings = PizzaToppings.Of(pizza).Select(t => t.Id).ToList();

        Assert.Equal(pizza + PizzaBlankFactory.Suffix, blank.GameObject.Name);
        Assert.Equal([.. Base, .. toppings], blank.Layers.Layers.Select(l => l.IngridientId));
        Assert.All(blank.Layers.Layers, l => Assert.All(l.Sprites, s => Assert.Equal(0f, s.Color.A)));
        // Cheese is left out because it is a sheet over the pizza and not scattered pieces with
        // the ingredient's icon.
        foreach (var id in toppings.Where(t => t != IngridientId.Cheese))
        {
            var layer = Layer(blank, id);
            Assert.All(layer.Sprites, s => Assert.Equal(GameplaySprites.Ingridient(id), s.Sprite?.Name));
            Assert.True(layer.Sprites.Count >= 3, $"{pizza}: {id} has only {layer.Sprites.Count} pieces");
            Assert.NotNull(layer.ShowedWp); // pieces fall in, as the cheese does
        }
        // The toppings share the spots: none lies on another.
        var all = toppings.Where(t => t != IngridientId.Cheese).SelectMany(id => Pieces(Layer(blank, id))).ToList();
        // Positions are compared exactly, across all toppings of the pizza: two pieces sharing a
        // centre would make the distinct count smaller.
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Theory]
    [InlineData(PizzaId.Margarita)]
    [InlineData(PizzaId.Vegetarian)]
    [InlineData(PizzaId.Capricciosa)]
    public void A_round_pizza_s_pieces_lie_inside_the_crust(PizzaId pizza)
    {
        using var bench = new LayerBench();
        var blank = Blank(bench, pizza);
        Assert.Equal(SpriteNames.Kitchen.PizzaBaseRaw, Layer(blank, IngridientId.Dough).Sprites[0].Sprite?.Name);
        Assert.Equal(new Vector2(PizzaBlankTemplates.BlankDiameter), blank.Size);
        // A piece counts as a circle: its centre's distance from the middle plus half its size
        // must stay within the cheese's radius, so its outer edge is checked and not just its
        // centre.
        foreach (var topping in PizzaToppings.Of(pizza).Where(t => t.Id != IngridientId.Cheese))
            Assert.All(Pieces(Layer(blank, topping.Id)), p =>
                Assert.True(p.Length() + PizzaBlankTemplates.PieceSize / 2f <= PizzaBlankTemplates.CheeseDiameter / 2f, $"{topping.Id} at {p}"));
    }

    [Fact]
    public void The_christmas_tree_s_blank_is_tree_shaped_down_to_its_toppings()
    {
        using var bench = new LayerBench();
        var blank = Blank(bench, PizzaId.ChristmasTree);

        Assert.Equal(
            [SpriteNames.Kitchen.TreeBaseRaw, SpriteNames.Kitchen.TreeBaseBaked, SpriteNames.Kitchen.TreeSauceTomato,
                SpriteNames.Kitchen.TreeSauceCream, SpriteNames.Kitchen.TreeSauceTomatoCream, SpriteNames.Kitchen.TreeCheeseLayer],
            new[] { IngridientId.Dough, IngridientId.Baked, IngridientId.TomatoSauce, IngridientId.CreamSauce, IngridientId.TomatoCream, IngridientId.Cheese }
                .Select(id => Layer(blank, id).Sprites[0].Sprite?.Name));
        // Taller than wide, and narrower than the round blank.
        Assert.True(blank.Size.Y > blank.Size.X && blank.Size.X < PizzaBlankTemplates.BlankDiameter, $"size {blank.Size}");

        // The basil lies in rows that widen downwards, and inside the tree.
        var basil = Pieces(Layer(blank, IngridientId.Basil));
        // Rounding Y to one decimal gathers pieces of nearly equal height into a row, such as 1.02
        // and 0.98 into 1.0. Rows run from the top down, each reduced to its largest distance from
        // the middle line; the check below compares just the first and last.
        var rows = basil.GroupBy(p => MathF.Round(p.Y, 1)).OrderByDescending(g => g.Key).Select(g => g.Max(p => MathF.Abs(p.X))).ToList();
        Assert.True(rows.Count >= 3, $"{rows.Count} rows");
        Assert.True(rows.First() < rows.Last(), $"top row half-width {rows.First()}, bottom {rows.Last()}");
        Assert.All(basil, p => Assert.True(MathF.Abs(p.X) < blank.Size.X / 2f && MathF.Abs(p.Y) < blank.Size.Y / 2f, $"{p}"));
    }

    [Fact]
    public void The_baked_look_stays_just_in_front_of_the_dough_and_outlives_it()
    {
        using var bench = new LayerBench();
        var blank = Blank(bench, PizzaId.Margarita);
        var layers = blank.Layers;
        // A smaller Z is nearer the camera. The baked layer gets no ShowLayer call of its own
        // here, yet must end up between the dough and the sauce.
        layers.ShowLayer(IngridientId.Dough, 0f);
        layers.ShowLayer(IngridientId.TomatoSauce, 0f);
        layers.ShowLayer(IngridientId.Basil, 0f);
        float Z(IngridientId id) => Layer(blank, id).Transform.Position.Z;
        Assert.True(Z(IngridientId.Dough) > Z(IngridientId.Baked) && Z(IngridientId.Baked) > Z(IngridientId.TomatoSauce),
            $"dough {Z(IngridientId.Dough)}, baked {Z(IngridientId.Baked)}, sauce {Z(IngridientId.TomatoSauce)}");

        // A momentary show sets the alpha within the call, so it is read without stepping the
        // host.
        layers.ShowLayerMomentary(IngridientId.Baked, 0.5f);
        Assert.Equal(0.5f, LayerBench.Alpha(Layer(blank, IngridientId.Baked)), 3);
        layers.ShowLayerMomentary(IngridientId.Baked, 1f);
        layers.HideLayer(IngridientId.Dough, 0.1f); // the oven's end
        // Well past the 0.1 s hide, so the dough is fully gone while the baked layer must keep its
        // alpha of 1.
        bench.Host.StepSeconds(0.5f);
        Assert.Equal(0f, LayerBench.Alpha(Layer(blank, IngridientId.Dough)), 3);
        Assert.Equal(1f, LayerBench.Alpha(Layer(blank, IngridientId.Baked)), 3);
    }
}
