/*
 * Turns ingredient and pizza ids into picture recipes: a name, a size and layers in paint order,
 * the first lying undermost. Small helpers make one layer from our own drawing or a recoloured
 * emoji, and the kitchen sprites use several of them too, so a colour changed here changes there
 * as well. Ingridient picks an icon directly, while Pizza passes a sauce, a cheese flag and sized
 * toppings to ComposedPizza, which stacks them on the baked base and spreads the toppings over
 * ToppingSpots. Both throw for an id without a picture.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Kitchen;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    // Colourings of our own drawings, shared by the kitchen sprites and the pizza pictures.
    private static Layer BaseRaw(Box? box = null, string drawing = "pizza-base") => Own(drawing, box, ("RIM", "#f6dfae"), ("LINE", "#d6a869"), ("INNER", "#fbeccb"), ("SPOT", "#fffaf0"), ("SPOT_OPACITY", "0.9"));
    /// <summary>
    /// Same drawing and keys as BaseRaw, so raw and baked differ in colour and not in shape. The
    /// spots take the rim line's brown at 0.55 opacity, which makes them read as scorch marks
    /// instead of flour.
    /// </summary>
    private static Layer BaseBaked(Box? box = null, string drawing = "pizza-base") => Own(drawing, box, ("RIM", "#eaa04c"), ("LINE", "#a8612a"), ("INNER", "#f7d9a0"), ("SPOT", "#a8612a"), ("SPOT_OPACITY", "0.55"));
    /// <summary>
    /// BaseRaw's colours with INNER set to "none", which paints nothing in SVG, so the middle of
    /// the base stays unfilled. The other four values repeat BaseRaw's and have to be changed
    /// together with them.
    /// </summary>
    private static Layer CrustRaw() => Own("pizza-base", null, ("RIM", "#f6dfae"), ("LINE", "#d6a869"), ("INNER", "none"), ("SPOT", "#fffaf0"), ("SPOT_OPACITY", "0.9"));
    /// <summary>
    /// The baked counterpart of CrustRaw: BaseBaked's colours with the middle left unfilled. Keep
    /// its four other values equal to BaseBaked's, or the crust will no longer match the base.
    /// </summary>
    private static Layer CrustBaked() => Own("pizza-base", null, ("RIM", "#eaa04c"), ("LINE", "#a8612a"), ("INNER", "none"), ("SPOT", "#a8612a"), ("SPOT_OPACITY", "0.55"));

    /// <summary>
    /// Names a colouring and not a drawing: SauceLayer turns it into three colours and takes the
    /// shape separately.
    /// </summary>
    private enum Sauce { Tomato, Cream, TomatoCream, Barbecue }

    /// <summary>
    /// The drawing is a parameter so that one set of colours serves both the round blob and the
    /// tree-shaped sauce; a drawing passed here needs the SAUCE, LINE and SHINE keys. Barbecue is
    /// painted by the discard arm, so a new sauce needs its own arm above it or it comes out in
    /// barbecue brown.
    /// </summary>
    private static Layer SauceLayer(Sauce sauce, Box? box = null, string drawing = "sauce-blob") => sauce switch
    {
        Sauce.Tomato => Own(drawing, box, ("SAUCE", "#e4412f"), ("LINE", "#b02a1e"), ("SHINE", "#ff8a6e")),
        Sauce.Cream => Own(drawing, box, ("SAUCE", "#fff4dc"), ("LINE", "#e3cfa6"), ("SHINE", "#ffffff")),
        Sauce.TomatoCream => Own(drawing, box, ("SAUCE", "#f28a5a"), ("LINE", "#c8603a"), ("SHINE", "#ffc2a0")),
        _ => Own(drawing, box, ("SAUCE", "#9a4424"), ("LINE", "#6a2c12"), ("SHINE", "#d08a5a")),
    };

    // Ingredients that are another emoji in other colours.
    private static Layer RedBellPepper(Box? box = null) => Emoji("bell-pepper", box) with { ColorMatrix = ColorMatrices.GreenToRed };
    /// <summary>
    /// Starts from the red hot pepper, which ChilliPepper uses unchanged, and gives Duotone a dark
    /// and a pale green, so the two icons share a shape and differ in colour.
    /// </summary>
    private static Layer Jalapeno(Box? box = null) => Emoji("hot-pepper", box) with { ColorMatrix = ColorMatrices.Duotone((0.05f, 0.22f, 0.04f), (0.70f, 0.95f, 0.45f)) };
    /// <summary>
    /// The plain onion with its hue turned by -80, which keeps it apart from the Onion icon made
    /// from the same emoji.
    /// </summary>
    private static Layer RedOnion(Box? box = null) => Emoji("onion", box) with { ColorMatrix = ColorMatrices.HueRotate(-80f) };
    /// <summary>
    /// Duotone gets a near-black and a greyish violet, so the green olive turns dark but keeps a
    /// visible highlight.
    /// </summary>
    private static Layer BlackOlive(Box? box = null) => Emoji("olive", box) with { ColorMatrix = ColorMatrices.Duotone((0.08f, 0.05f, 0.10f), (0.62f, 0.55f, 0.70f)) };
    /// <summary>
    /// The salt emoji in dark greys. The Salt ingredient uses our own salt-pack drawing, so the two
    /// icons differ in shape as well as in colour.
    /// </summary>
    private static Layer PepperShaker(Box? box = null) => Emoji("salt", box) with { ColorMatrix = ColorMatrices.Duotone((0.06f, 0.05f, 0.05f), (0.62f, 0.56f, 0.52f)) };

    /// <summary>
    /// A new IngridientId needs an arm here, because the last arm throws instead of baking a wrong
    /// picture.
    /// </summary>
    private static SpriteSpec Ingridient(IngridientId id)
    {
        // The name comes from the game's own GameplaySprites, so baker and game share one source
        // for it and no arm spells it out.
        var name = GameplaySprites.Ingridient(id);
        // Eggs and Ham place one drawing twice on a diagonal, and the later layer lies on top: the
        // first egg spans 0.30 to 0.96 across and the second 0.04 to 0.70, so the lower left egg
        // overlaps the upper right one.
        return id switch
        {
            IngridientId.Cheese => Sprite(name, Icon, Emoji("cheese-wedge")),
            IngridientId.Tomato => Sprite(name, Icon, Emoji("tomato")),
            IngridientId.Basil => Sprite(name, Icon, Emoji("herb")),
            IngridientId.OliveOil => Sprite(name, Icon, Own("olive-oil")),
            IngridientId.Onion => Sprite(name, Icon, Emoji("onion")),
            IngridientId.Mushroom => Sprite(name, Icon, Emoji("brown-mushroom")),
            IngridientId.Yeast => Sprite(name, Icon, Own("yeast")),
            IngridientId.Eggs => Sprite(name, Icon, Emoji("egg", new Box(0.30f, 0.04f, 0.66f, 0.66f)), Emoji("egg", new Box(0.04f, 0.30f, 0.66f, 0.66f))),
            IngridientId.Garlic => Sprite(name, Icon, Emoji("garlic")),
            IngridientId.Lemon => Sprite(name, Icon, Emoji("lemon")),
            IngridientId.Ham => Sprite(name, Icon, Own("ham-slice", new Box(0.22f, 0.02f, 0.76f, 0.76f)), Own("ham-slice", new Box(0.02f, 0.22f, 0.76f, 0.76f))),
            IngridientId.Pineapple => Sprite(name, Icon, Emoji("pineapple")),
            IngridientId.Olives => Sprite(name, Icon, Emoji("olive")),
            IngridientId.Salami => Sprite(name, Icon, Own("salami")),
            IngridientId.BakingPowder => Sprite(name, Icon, Own("baking-powder")),
            IngridientId.RedPepper => Sprite(name, Icon, RedBellPepper()),
            IngridientId.Jalapeno => Sprite(name, Icon, Jalapeno()),
            IngridientId.BlackOlives => Sprite(name, Icon, BlackOlive()),
            IngridientId.ChilliPepper => Sprite(name, Icon, Emoji("hot-pepper")),
            IngridientId.Parsley => Sprite(name, Icon, Emoji("leafy-green")),
            IngridientId.Fish => Sprite(name, Icon, Emoji("fish")),
            IngridientId.Carrot => Sprite(name, Icon, Emoji("carrot")),
            IngridientId.SourCream => Sprite(name, Icon, Own("sour-cream")),
            IngridientId.Chicken => Sprite(name, Icon, Emoji("poultry-leg")),
            IngridientId.BellPepper => Sprite(name, Icon, Emoji("bell-pepper")),
            IngridientId.Bacon => Sprite(name, Icon, Emoji("bacon")),
            IngridientId.RedOnion => Sprite(name, Icon, RedOnion()),
            IngridientId.Strawberry => Sprite(name, Icon, Emoji("strawberry")),
            IngridientId.Honey => Sprite(name, Icon, Emoji("honey-pot")),
            IngridientId.CreamSauce => Sprite(name, Icon, SauceLayer(Sauce.Cream, Padded)),
            IngridientId.Salt => Sprite(name, Icon, Own("salt-pack")),
            IngridientId.Water => Sprite(name, Icon, Own("water-carton")),
            IngridientId.TomatoCream => Sprite(name, Icon, SauceLayer(Sauce.TomatoCream, Padded)),
            IngridientId.Pepper => Sprite(name, Icon, PepperShaker()),
            IngridientId.Flour => Sprite(name, Icon, Own("flour")),
            IngridientId.TomatoSauce => Sprite(name, Icon, SauceLayer(Sauce.Tomato, Padded)),
            IngridientId.Dough => Sprite(name, Icon, Own("dough-ball")),
            IngridientId.Cream => Sprite(name, Icon, Emoji("glass-of-milk")),
            IngridientId.Baked => Sprite(name, Icon, BaseBaked(Padded)),
            IngridientId.Shrimp => Sprite(name, Icon, Emoji("shrimp")),
            IngridientId.Mandarin => Sprite(name, Icon, Emoji("tangerine")),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no picture for this ingredient"),
        };
    }

    // Where toppings sit on a pizza (centre, then a ring), in fractions of the picture.
    private static readonly (float X, float Y)[] ToppingSpots =
    [
        (0.50f, 0.50f), (0.50f, 0.27f), (0.70f, 0.39f), (0.70f, 0.62f), (0.50f, 0.73f), (0.30f, 0.62f), (0.30f, 0.39f),
    ];

    /// <summary>A pizza picture: the baked base, its sauce, maybe cheese, and toppings spread over it.</summary>
    private static SpriteSpec ComposedPizza(string name, Sauce sauce, bool cheese, params Layer[] toppings)
    {
        // The sauce box runs from 0.13 to 0.87, which leaves an equal rim of the base showing on
        // all four sides.
        var layers = new List<Layer> { BaseBaked(), SauceLayer(sauce, new Box(0.13f, 0.13f, 0.74f, 0.74f)) };
        // Added after the sauce so that it covers it. Its box runs from 0.15 to 0.85, 0.02 inside
        // the sauce's on each side, so a thin edge of sauce stays in view.
        if (cheese) layers.Add(Own("cheese-layer", new Box(0.15f, 0.15f, 0.70f, 0.70f)));
        // The length test also guards the modulo below: with no toppings the loop does not run,
        // and the pizza is just base, sauce and perhaps cheese.
        for (int i = 0; i < ToppingSpots.Length && toppings.Length > 0; i++)
        {
            var (x, y) = ToppingSpots[i];
            // Toppings take turns until the seven spots are filled: with two, the first gets spots
            // 0, 2, 4 and 6 and the second 1, 3 and 5. An eighth topping would find no spot.
            var t = toppings[i % toppings.Length];
            // Uses just the width of the topping's box and centres it on the spot; the copy made
            // by "with" leaves the topping unchanged for its next turn. The tilt looks random but
            // is the same on every bake: the centre stays as it was, and spots 1 to 6 turn by 17,
            // 4, -9, -22, 25 and 12 degrees.
            layers.Add(t with { Box = Box.Around(x, y, t.Box.W), RotationDegrees = t.RotationDegrees + (i == 0 ? 0 : (i * 47 % 60) - 30) });
        }
        return Sprite(name, Large, layers.ToArray());
    }

    /// <summary>
    /// The box carries a size and no place: its corner at 0, 0 is a filler that ComposedPizza
    /// replaces with a spot.
    /// </summary>
    private static Layer Topping(Layer l, float size = 0.21f) => l with { Box = new Box(0, 0, size, size) };
    /// <summary>
    /// Size is a fraction of the picture's width, so 0.21 is about a fifth of the pizza.
    /// </summary>
    private static Layer T(string emoji, float size = 0.21f) => Topping(Emoji(emoji), size);
    private static Layer TSvg(string svg, float size = 0.2f) => Topping(Own(svg), size);

    /// <summary>
    /// Covers the pizzas one id at a time and throws for an id without an arm, so a new PizzaId
    /// needs its recipe here.
    /// </summary>
    private static SpriteSpec Pizza(PizzaId id)
    {
        var n = SpriteNames.Pizza(id);
        // The order of toppings matters: the first one takes the centre and, when the count
        // doesn't divide seven, the earlier ones appear more often. ChristmasTree lists exactly
        // seven, so the big tree appears once in the middle, with tomato and herb alternating
        // round the ring.
        return id switch
        {
            PizzaId.Margarita => ComposedPizza(n, Sauce.Tomato, true, T("tomato", 0.19f), T("herb", 0.17f)),
            PizzaId.Mushroom => ComposedPizza(n, Sauce.Tomato, true, T("brown-mushroom")),
            PizzaId.Hawaiian => ComposedPizza(n, Sauce.Tomato, true, T("pineapple", 0.2f), TSvg("ham-slice")),
            PizzaId.Marinara => ComposedPizza(n, Sauce.Tomato, false, T("garlic", 0.19f), T("herb", 0.17f)),
            PizzaId.Napoletana => ComposedPizza(n, Sauce.Tomato, true, T("fish", 0.2f), Topping(BlackOlive(), 0.15f), T("herb", 0.16f)),
            PizzaId.Diablo => ComposedPizza(n, Sauce.Tomato, true, T("hot-pepper"), TSvg("salami-slice", 0.18f)),
            PizzaId.Capricciosa => ComposedPizza(n, Sauce.Tomato, true, TSvg("ham-slice"), T("brown-mushroom", 0.19f), T("olive", 0.16f)),
            PizzaId.Pepperoni => ComposedPizza(n, Sauce.Tomato, true, TSvg("salami-slice", 0.19f)),
            PizzaId.Fishy => ComposedPizza(n, Sauce.Cream, true, T("fish", 0.2f), T("shrimp", 0.19f), T("lemon", 0.17f)),
            PizzaId.Vegetarian => ComposedPizza(n, Sauce.Tomato, true, T("bell-pepper", 0.19f), T("onion", 0.18f), T("brown-mushroom", 0.18f), T("tomato", 0.17f)),
            PizzaId.Rustic => ComposedPizza(n, Sauce.Tomato, true, T("bacon", 0.2f), T("onion", 0.17f), T("garlic", 0.17f)),
            PizzaId.NewYork => ComposedPizza(n, Sauce.Tomato, true, TSvg("salami-slice", 0.2f), T("herb", 0.15f)),
            PizzaId.BBQ => ComposedPizza(n, Sauce.Barbecue, true, T("poultry-leg", 0.2f), Topping(RedOnion(), 0.17f), T("bacon", 0.19f)),
            PizzaId.Mexican => ComposedPizza(n, Sauce.Tomato, true, Topping(Jalapeno(), 0.19f), T("ear-of-corn", 0.19f), Topping(RedBellPepper(), 0.18f)),
            PizzaId.BurrataBerry => ComposedPizza(n, Sauce.Cream, true, T("strawberry", 0.2f), T("herb", 0.15f)),
            PizzaId.Student => ComposedPizza(n, Sauce.Tomato, true, TSvg("salami-slice", 0.18f), TSvg("ham-slice", 0.18f), T("ear-of-corn", 0.18f)),
            PizzaId.ChristmasTree => ComposedPizza(n, Sauce.Tomato, true, T("christmas-tree", 0.36f), T("tomato", 0.14f), T("herb", 0.14f), T("tomato", 0.14f), T("herb", 0.14f), T("tomato", 0.14f), T("herb", 0.14f)),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "no picture for this pizza"),
        };
    }
}
