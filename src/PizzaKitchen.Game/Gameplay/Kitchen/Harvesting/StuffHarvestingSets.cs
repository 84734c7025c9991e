using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The harvesting level's cooking sets: one per pizza, with the toppings the pizza level puts on it,
/// and the default set. Each topping stands in the block at the left with its chain of steps and
/// its bowl place along the table's back: herbs are torn, cheese grated, strawberries cleaned of
/// their tails, garlic and fish tapped clean and then chopped, shrimp shelled, pineapple and lemon
/// thrown and sliced, everything else chopped.
/// </summary>
public static partial class StuffHarvestingSets
{
    public const string IngridientPrefix = "Ingridient";
    public const string BowlPrefix = "Bowl";

    /// <summary>The kinds of step, in the order a chain may run them.</summary>
    public enum StepKind { Tearing, Chopping, Grating, Strawberry, Tapping, FruitSlicing }

    /// <summary>The chain each topping runs; a topping not listed is chopped.</summary>
    public static readonly IReadOnlyDictionary<IngridientId, StepKind[]> Chains = new Dictionary<IngridientId, StepKind[]>
    {
        [IngridientId.Basil] = [StepKind.Tearing],
        [IngridientId.Parsley] = [StepKind.Tearing],
        [IngridientId.Cheese] = [StepKind.Grating],
        [IngridientId.Strawberry] = [StepKind.Strawberry],
        [IngridientId.Garlic] = [StepKind.Tapping, StepKind.Chopping],
        [IngridientId.Fish] = [StepKind.Tapping, StepKind.Chopping],
        [IngridientId.Shrimp] = [StepKind.Tapping],
        [IngridientId.Pineapple] = [StepKind.FruitSlicing],
        [IngridientId.Lemon] = [StepKind.FruitSlicing],
    };

    public static IReadOnlyList<StepKind> ChainOf(IngridientId id) => Chains.TryGetValue(id, out var chain) ? chain : [StepKind.Chopping];

    /// <summary>The default set's toppings: a cheese and basil pizza's.</summary>
    public static readonly IReadOnlyList<IngridientId> DefaultToppings = [IngridientId.Cheese, IngridientId.Basil];

    // The block of toppings at the left of the board: two columns, back row first.
    public static readonly IReadOnlyList<Vector3> RowPlaces =
        [new(-5.55f, -2.35f, -1f), new(-3.75f, -2.35f, -1f), new(-5.55f, -3.95f, -1.1f), new(-3.75f, -3.95f, -1.1f)];
    /// <summary>Bowl places along the table's back, behind the board.</summary>
    public static readonly IReadOnlyList<Vector3> BowlPlaces =
        [new(-1.5f, -1.1f, 2f), new(0.6f, -1.1f, 2f), new(2.7f, -1.1f, 2f), new(4.8f, -1.1f, 2f)];

    /// <summary>Held and on the board a topping shows this much bigger than in the block.</summary>
    public const float HoldScale = 1.4f;

    // The bowls: back picture, filling, front rim, shadow and the touch area of the shake hint.
    private static readonly Vector2 BowlSize = new(1.9f, 1.43f);
    private static readonly Vector3 BowlInside = new(0f, 0.25f, -0.05f);
    private static readonly Vector3 BowlShadowOffset = new(0f, -0.66f, 0.3f);
    private static readonly Vector2 BowlShadowSize = new(2f, 0.45f);
    private static readonly Vector2[] BowlPieceSpots = [new(-0.45f, 0.02f), new(0.4f, 0.06f), new(-0.05f, 0.14f), new(0.1f, -0.05f)];
    private const float BowlPieceSize = 0.62f;
    private static readonly Vector3 BowlPiecesHidden = new(0f, -0.3f, 0f);
    private const float BowlPiecesHiddenScale = 0.5f;
    private const float BowlTouchZ = -0.6f;

    /// <summary>A set per pizza of the toppings table, and the default set.</summary>
    public static void Register(World world)
    {
        Add(world, IngridientSetFactory.DefaultPathOf(GameActionId.StuffHarvesting), DefaultToppings);
        foreach (var pizza in Enum.GetValues<PizzaId>())
        {
            var toppings = PizzaToppings.Of(pizza).Select(t => t.Id).Distinct().Take(RowPlaces.Count).ToList();
            if (toppings.Count > 0) Add(world, IngridientSetFactory.PathOf(GameActionId.StuffHarvesting, pizza), toppings);
        }
    }

    private static void Add(World world, string path, IReadOnlyList<IngridientId> toppings)
    {
        if (world.Templates.Has(path)) return;
        world.Templates.Register(path, root =>
        {
            var set = root.AddComponent<CookingSet>();
            var settings = DragSettingsConfig.Read(root.World).Clone();
            settings.HoldSize = new Vector2(HoldScale, HoldScale);
            for (int i = 0; i < toppings.Count; i++) set.CookingIngridients.Add(Ingridient(root, set, toppings[i], i, settings));
        });
    }

    private static CookingIngridient Ingridient(GameObject set, CookingSet cookingSet, IngridientId id, int index, DragSettings settings)
    {
        var ingridient = CookingIngridientParts.Draggable(set, IngridientPrefix + id, id, RowPlaces[index], settings);
        var bowl = Bowl(set, cookingSet, id, BowlPlaces[index]);
        var item = ingridient.DragItem!.Item.GameObject;
        var steps = ingridient.GameObject.AddChild("Steps");
        var chain = ChainOf(id);
        // A chain's steps work on one picture of the topping: the tapped garlic is the one chopped.
        GameObject? body = null;
        foreach (var kind in chain)
        {
            BaseHarvestingGamePlay step = kind switch
            {
                StepKind.Tearing => Tearing(item, steps, id, ingridient),
                StepKind.Chopping => Chopping(body ??= Body(item, id), steps, id),
                StepKind.Grating => Grating(item, steps, id, ingridient),
                StepKind.Strawberry => Strawberry(item, steps, id),
                StepKind.Tapping => Tapping(body ??= Body(item, id), steps, id, withPicture: !chain.Contains(StepKind.Chopping)),
                _ => FruitSlicing(item, steps, id, bowl),
            };
            step.Bowl = bowl;
            if (step is HarvestingGameplay tearing) tearing.Target = bowl.TargetWp;
            ingridient.Gameplays.Add(step);
        }
        return ingridient;
    }

    /// <summary>The bowl a topping ends in, at its place at the table's back: hidden until filled, then a shake-hint button.</summary>
    private static HarvestBowl Bowl(GameObject set, CookingSet cookingSet, IngridientId id, Vector3 place)
    {
        // The bowl stands at its holder's origin: the fruit step brings it home by its local position.
        var go = set.AddChild("Place" + id, place).AddChild(BowlPrefix + id);
        var bowl = go.AddComponent<HarvestBowl>();
        bowl.Shadow = StuffHarvestingScene.Shadow(go, BowlShadowOffset, BowlShadowSize);
        go.AddPicture("Back", SpriteNames.Kitchen.Bowl, BowlSize, 0.1f);
        var inside = go.AddChild("Inside", BowlInside);
        var holder = inside.AddComponent<IngridientLayersHolder>();
        bowl.IngridientLayer = IngridientLayerParts.Scattered(holder, inside, id, PieceSprite(id), BowlPieceSpots, BowlPieceSize, BowlPiecesHidden, BowlPiecesHiddenScale);
        bowl.TargetWp = inside.Transform;
        go.AddPicture("Front", SpriteNames.Kitchen.BowlFront, BowlSize, -0.3f);
        var touch = go.AddChild("ShakeButton", new Vector3(0f, 0f, BowlTouchZ));
        touch.AddComponent<BoxCollider>().Size = BowlSize;
        touch.AddComponent<TouchItem>();
        touch.AddComponent<PressScaleItem>();
        var shake = touch.AddComponent<ButtonShakeIngridients>();
        shake.CookingSet = cookingSet;
        shake.HarvestBowl = bowl;
        go.SetActive(false);
        return bowl;
    }

    /// <summary>What lies in a topping's bowl: torn leaves, grated cheese, fruit halves, else the topping's own picture.</summary>
    public static string PieceSprite(IngridientId id) => id switch
    {
        IngridientId.Basil => SpriteNames.Harvesting.BasilLeaf,
        IngridientId.Parsley => SpriteNames.Harvesting.ParsleyLeaf,
        IngridientId.Cheese => SpriteNames.Harvesting.CheeseHeap,
        IngridientId.Pineapple => SpriteNames.Harvesting.PineappleRight,
        IngridientId.Lemon => SpriteNames.Harvesting.LemonRight,
        IngridientId.Strawberry => SpriteNames.Harvesting.Strawberry,
        _ => GameplaySprites.Ingridient(id),
    };

}
