using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>
/// The sets' part of the scene data: where the items stand on the table, which ingredients each
/// pizza's table offers that it does not need, and how one item looks.
/// </summary>
public sealed partial class FoodCollectionScene
{
    /// <summary>
    /// The items stand on the table right of the bucket, from just clear of it to the 4:3 edge less
    /// a margin, in two staggered rows: one item on the back row, the next on the front row, and so on.
    /// </summary>
    public const float FieldLeft = -0.45f, FieldRight = 6.2f;
    public const float FieldCentre = (FieldLeft + FieldRight) / 2f;
    /// <summary>Where the items' feet are: the back row near the counter, the front row near the table's edge.</summary>
    public const float BackRowBaseY = -2.5f, FrontRowBaseY = -3.9f;
    /// <summary>From one item to the next (so from one row to the other) at most.</summary>
    public const float MaxItemStep = 1.5f;
    public const float ItemSize = 1.35f;
    /// <summary>At least this much table shows between two items of a row.</summary>
    public const float MinItemGap = 0.35f;
    /// <summary>Items rest behind the bucket's mouth; what is held draws over everything anyway.</summary>
    public const float ItemZ = 1f;
    /// <summary>The front row stands this much nearer than the back one.</summary>
    public const float FrontRowNearer = 0.1f;
    private const float ShadowZ = 0.1f;
    private static readonly Vector2 ShadowSize = new(1.3f, 0.32f);
    private const float ShadowAlpha = 0.8f;
    public const float ColliderScale = 0.6f;

    /// <summary>
    /// What each pizza's table offers that the pizza does not need: ingredients of other pizzas,
    /// two or three, unlike the wanted ones at a glance, so that there is a choice to make.
    /// </summary>
    public static readonly IReadOnlyDictionary<PizzaId, IngridientId[]> Distractors = new Dictionary<PizzaId, IngridientId[]>
    {
        [PizzaId.Margarita] = [IngridientId.Pineapple, IngridientId.Fish, IngridientId.Mushroom],
        [PizzaId.Mushroom] = [IngridientId.Strawberry, IngridientId.Salami, IngridientId.Lemon],
        [PizzaId.Pepperoni] = [IngridientId.Pineapple, IngridientId.Shrimp, IngridientId.Basil],
        [PizzaId.Hawaiian] = [IngridientId.Fish, IngridientId.Strawberry, IngridientId.Mushroom],
        // No cheese on a marinara, no meat or fish on a vegetarian, no tomato on a cream pizza.
        [PizzaId.Marinara] = [IngridientId.Cheese, IngridientId.Pineapple, IngridientId.Shrimp],
        [PizzaId.Vegetarian] = [IngridientId.Salami, IngridientId.Fish],
        [PizzaId.Napoletana] = [IngridientId.Pineapple, IngridientId.Strawberry],
        [PizzaId.Diablo] = [IngridientId.Lemon, IngridientId.Pineapple, IngridientId.Shrimp],
        [PizzaId.Fishy] = [IngridientId.Tomato, IngridientId.Salami],
        [PizzaId.BurrataBerry] = [IngridientId.Tomato, IngridientId.Fish, IngridientId.Mushroom],
        [PizzaId.Capricciosa] = [IngridientId.Pineapple, IngridientId.Shrimp],
        [PizzaId.Rustic] = [IngridientId.Strawberry, IngridientId.Fish],
        [PizzaId.NewYork] = [IngridientId.Pineapple, IngridientId.Shrimp, IngridientId.Mushroom],
        [PizzaId.BBQ] = [IngridientId.Strawberry, IngridientId.Shrimp],
        [PizzaId.Mexican] = [IngridientId.Pineapple, IngridientId.Fish, IngridientId.Basil],
        [PizzaId.Student] = [IngridientId.Strawberry, IngridientId.Shrimp, IngridientId.Basil],
        [PizzaId.ChristmasTree] = [IngridientId.Pineapple, IngridientId.Salami, IngridientId.Lemon],
    };

    // Sparkles of a new ingredient: one warm burst of little stars.
    private const int SparkleCount = 18;
    private static readonly Color SparkleStart = new(1f, 0.95f, 0.55f), SparkleEnd = new(1f, 0.8f, 0.35f, 0f);

    /// <summary>Where the items of a set of <paramref name="count"/> stand, and how big they are.</summary>
    public readonly record struct Slots(Vector3[] Positions, float Size);

    /// <summary>
    /// The staggered rows, centred in the field: as far apart as allowed, smaller only when a row
    /// would have less than <see cref="MinItemGap"/> between its items.
    /// </summary>
    public static Slots ItemSlots(int count)
    {
        var positions = new Vector3[Math.Max(0, count)];
        if (count == 0) return new Slots(positions, ItemSize);
        const float width = FieldRight - FieldLeft;
        // Two neighbours in a row are two steps apart: 2 (width - size) / (count - 1) >= size + gap.
        float size = count == 1 ? ItemSize : MathF.Min(ItemSize, (2f * width - MinItemGap * (count - 1)) / (count + 1));
        float step = count == 1 ? 0f : MathF.Min(MaxItemStep, (width - size) / (count - 1));
        float left = FieldCentre - step * (count - 1) / 2f;
        for (int i = 0; i < count; i++)
        {
            bool front = i % 2 == 1;
            float y = (front ? FrontRowBaseY : BackRowBaseY) + size / 2f;
            positions[i] = new Vector3(left + step * i, y, front ? ItemZ - FrontRowNearer : ItemZ);
        }
        return new Slots(positions, size);
    }

    /// <summary>What the pizza's table offers that it does not need (none for a pizza not in the table).</summary>
    public static IReadOnlyList<IngridientId> DistractorsOf(PizzaId pizzaId) => Distractors.TryGetValue(pizzaId, out var ids) ? ids : [];

    /// <summary>
    /// One draggable ingredient: its picture (the menu cards' picture of it) inside a visual that
    /// goes into the bucket, a shadow on the counter, and, for an ingredient new with the pizza, its sparkles.
    /// </summary>
    public static Template ItemTemplate(IngridientId id, bool isNew, float size) => new("Item" + id, root =>
    {
        root.AddComponent<CircleCollider>().Radius = size * ColliderScale;
        root.AddComponent<TouchItem>();
        var shadow = root.AddPicture("Shadow", SpriteNames.Characters.Shadow, ShadowSize * (size / ItemSize), ShadowZ);
        shadow.Transform.LocalPosition = new Vector3(0f, -size / 2f, ShadowZ);
        shadow.Color = shadow.Color.WithAlpha(ShadowAlpha);
        var cursor = root.AddChild("Cursor");
        var item = root.AddChild("Item");
        var visual = item.AddChild("Visual");
        visual.AddPicture("Picture", GameplaySprites.Ingridient(id), new Vector2(size, size));
        if (isNew) Sparkles(visual, size);
        var drag = root.AddComponent<DragItem>();
        drag.Cursor = cursor.Transform;
        drag.Item = item.Transform;
        drag.Shadow = shadow;
        drag.SpiritFlyForFirstTargetOnly = true;
    });

    private static void Sparkles(GameObject visual, float size)
    {
        var go = visual.AddChild("Sparkles", new Vector3(0f, 0f, -0.1f));
        var fx = go.AddComponent<ParticleEmitter>();
        fx.SetOneShotBurst(SparkleCount, duration: 0.2f);
        fx.Sprite = go.World.Rendering.LoadSprite(SpriteNames.Characters.Sparkle);
        fx.MinLifetime = 0.5f;
        fx.MaxLifetime = 0.9f;
        fx.MinSpeed = size;
        fx.MaxSpeed = size * 2f;
        fx.Spread = 360f;
        fx.StartSize = size * 0.3f;
        fx.EndSize = size * 0.05f;
        fx.StartColor = SparkleStart;
        fx.EndColor = SparkleEnd;
        var particles = go.AddComponent<FoodCollectionIngridientParticles>();
        particles.Particles.Add(fx);
    }

    /// <summary>The default set (laid out from the cycle's pizza); a pizza's own set, when registered, comes first.</summary>
    public static void RegisterSets(World world)
    {
        if (world.Templates.Has(FoodCollectionSetFactory.DefaultSetPath)) return;
        world.Templates.Register(FoodCollectionSetFactory.DefaultSetPath, root =>
        {
            root.AddComponent<FoodCollectionSet>();
            root.AddComponent<FoodCollectionDefaultSet>();
        });
    }
}
