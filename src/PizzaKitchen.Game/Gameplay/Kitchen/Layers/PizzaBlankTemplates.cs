using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>
/// The pizza blanks, one per pizza and the default one for a pizza without its own: the raw base
/// (round, or a fir tree for <see cref="PizzaId.ChristmasTree"/>) with its baked look, a layer for
/// each sauce, and a layer per topping of <see cref="PizzaToppings"/>: the cheese a melted sheet,
/// every other topping pieces of its icon scattered over the pizza.
/// </summary>
public static class PizzaBlankTemplates
{
    /// <summary>The pizza's diameter in world units; the tree's pictures are drawn in a square of this side.</summary>
    public const float BlankDiameter = 5f;
    /// <summary>Sauce and cheese lie inside the crust.</summary>
    public const float SauceDiameter = 4.1f;
    public const float CheeseDiameter = 3.9f;
    /// <summary>The tree inside its square: 216 by 224 of the picture's 256 pixels.</summary>
    public static readonly Vector2 TreeSize = new(BlankDiameter * 216f / 256f, BlankDiameter * 224f / 256f);
    /// <summary>One piece of a scattered topping: on the round pizza small enough for the outer ring to stay inside the crust, on the tree for its rows not to touch.</summary>
    public const float PieceSize = 0.75f;
    public const float TreePieceSize = 0.62f;
    /// <summary>The baked look lies just in front of the dough, behind whatever is shown after it.</summary>
    public const float BakedZ = -IngridientLayersHolder.LayerZStep / 2f;
    /// <summary>
    /// The sauce is shown without the holder's ordering (the mask painting uncovers it), so it lies in
    /// front of the dough and its baked look (the first layer ordered, at one step) and behind the
    /// first topping (at two steps).
    /// </summary>
    public const float SauceZ = -IngridientLayersHolder.LayerZStep * 1.75f;
    /// <summary>Cheese and toppings fall in from a little above, slightly larger.</summary>
    private static readonly Vector3 CheeseHiddenOffset = new(0f, 0.6f, 0f);
    private const float CheeseHiddenScale = 1.15f;
    private static readonly Vector3 PiecesHiddenOffset = new(0f, 0.4f, 0f);
    private const float PiecesHiddenScale = 1.1f;
    private const float InnerRing = 0.75f, OuterRing = 1.45f;

    /// <summary>The pictures of one blank's shape and the spots its toppings' pieces take.</summary>
    private sealed record Shape(Vector2 Size, string Dough, string Baked, string Tomato, string Cream, string TomatoCream,
        float SauceSize, string Cheese, float CheeseSize, IReadOnlyList<Vector2> Spots, float PieceSize);

    private static readonly Shape Round = new(new Vector2(BlankDiameter), SpriteNames.Kitchen.PizzaBaseRaw, SpriteNames.Kitchen.PizzaBaseBaked,
        SpriteNames.Kitchen.SauceTomato, SpriteNames.Kitchen.SauceCream, SpriteNames.Kitchen.SauceTomatoCream, SauceDiameter,
        SpriteNames.Kitchen.CheeseLayer, CheeseDiameter, [.. Ring(InnerRing, 4, 45f), .. Ring(OuterRing, 8, 22.5f)], PieceSize);

    // The tree's pictures share the round ones' square and scale, so its sauce and cheese take the same sizes.
    private static readonly Shape Tree = new(TreeSize, SpriteNames.Kitchen.TreeBaseRaw, SpriteNames.Kitchen.TreeBaseBaked,
        SpriteNames.Kitchen.TreeSauceTomato, SpriteNames.Kitchen.TreeSauceCream, SpriteNames.Kitchen.TreeSauceTomatoCream, BlankDiameter,
        SpriteNames.Kitchen.TreeCheeseLayer, BlankDiameter, TreeSpots(), TreePieceSize);

    public static void Register(World world)
    {
        Add(world, PizzaBlankFactory.DefaultPath, Round, [new PizzaTopping(IngridientId.Cheese, ToppingContainer.Bowl)]);
        foreach (var pizza in Enum.GetValues<PizzaId>())
            Add(world, PizzaBlankFactory.PathOf(pizza), pizza == PizzaId.ChristmasTree ? Tree : Round, PizzaToppings.Of(pizza));
    }

    private static void Add(World world, string path, Shape shape, IReadOnlyList<PizzaTopping> toppings)
    {
        if (!world.Templates.Has(path)) world.Templates.Register(path, root => Build(root, shape, toppings));
    }

    private static void Build(GameObject root, Shape shape, IReadOnlyList<PizzaTopping> toppings)
    {
        var blank = root.AddComponent<PizzaBlank>();
        var holder = root.AddComponent<IngridientLayersHolder>();
        blank.LayersHolder = holder;
        blank.BlankSize = shape.Size;
        var dough = IngridientLayerParts.Fading(holder, root, IngridientId.Dough, shape.Dough, Vector3.Zero, BlankDiameter);
        // A child of the dough's layer, so it stays just in front of the dough wherever the holder orders it.
        IngridientLayerParts.Fading(holder, dough.GameObject, IngridientId.Baked, shape.Baked, new Vector3(0f, 0f, BakedZ), BlankDiameter);
        IngridientLayerParts.Fading(holder, root, IngridientId.TomatoSauce, shape.Tomato, new Vector3(0f, 0f, SauceZ), shape.SauceSize);
        IngridientLayerParts.Fading(holder, root, IngridientId.CreamSauce, shape.Cream, new Vector3(0f, 0f, SauceZ), shape.SauceSize);
        IngridientLayerParts.Fading(holder, root, IngridientId.TomatoCream, shape.TomatoCream, new Vector3(0f, 0f, SauceZ), shape.SauceSize);
        if (toppings.Any(t => t.Id == IngridientId.Cheese))
            IngridientLayerParts.Moving(holder, root, IngridientId.Cheese, shape.Cheese, Vector3.Zero, shape.CheeseSize,
                CheeseHiddenOffset, CheeseHiddenScale);
        var scattered = toppings.Where(t => t.Id != IngridientId.Cheese).ToList();
        for (int k = 0; k < scattered.Count; k++)
        {
            // Each topping takes every n-th spot, so two or three toppings share the pizza evenly.
            var spots = shape.Spots.Where((_, i) => i % scattered.Count == k).ToList();
            var id = scattered[k].Id;
            IngridientLayerParts.Scattered(holder, root, id, GameplaySprites.Ingridient(id), spots, shape.PieceSize,
                PiecesHiddenOffset, PiecesHiddenScale);
        }
    }

    private static IEnumerable<Vector2> Ring(float radius, int count, float firstDegrees)
    {
        for (int i = 0; i < count; i++)
        {
            float a = (firstDegrees + 360f * i / count) * MathF.PI / 180f;
            yield return new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a));
        }
    }

    /// <summary>Spots inside the tree's cheese, row by row from the top, in the picture's pixels (y down).</summary>
    private static Vector2[] TreeSpots()
    {
        (float X, float Y)[] pixels =
        [
            (128, 84), (108, 124), (148, 124), (94, 156), (128, 150), (162, 156), (80, 180), (113, 182), (143, 182), (176, 180),
        ];
        const float half = 128f, unit = BlankDiameter / 256f;
        return pixels.Select(p => new Vector2((p.X - half) * unit, (half - p.Y) * unit)).ToArray();
    }
}
