using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>The sets' part of the scene data: the row of items on the counter and how one item looks.</summary>
public sealed partial class FoodCollectionScene
{
    /// <summary>The row on the counter runs from just right of the heroine to the 4:3 edge, less a margin.</summary>
    public const float RowLeft = -2.1f, RowRight = 5.5f;
    public const float RowCentre = (RowLeft + RowRight) / 2f;
    public const float MaxItemSpacing = 2.4f;
    public const float ItemSize = 1.45f;
    /// <summary>At least this much counter shows between two items.</summary>
    public const float MinItemGap = 0.35f;
    /// <summary>Items rest behind the bucket's rim, so one carried over the bucket sinks in behind it.</summary>
    public const float ItemZ = 1f;
    private const float ItemLift = 0.05f;
    private const float ShadowZ = 0.1f;
    private static readonly Vector2 ShadowSize = new(1.3f, 0.32f);
    private const float ShadowAlpha = 0.8f;
    private const float ColliderScale = 0.6f;

    // Sparkles of a new ingredient: one warm burst of little stars.
    private const int SparkleCount = 18;
    private static readonly Color SparkleStart = new(1f, 0.95f, 0.55f), SparkleEnd = new(1f, 0.8f, 0.35f, 0f);

    /// <summary>Where the items of a set of <paramref name="count"/> stand, and how big they are.</summary>
    public readonly record struct Slots(Vector3[] Positions, float Size);

    /// <summary>An even row on the counter: as far apart as allowed, smaller only when there are too many to fit.</summary>
    public static Slots ItemSlots(int count)
    {
        var positions = new Vector3[Math.Max(0, count)];
        if (count == 0) return new Slots(positions, ItemSize);
        float spacing = count == 1 ? 0f : MathF.Min(MaxItemSpacing, (RowRight - RowLeft) / (count - 1));
        float size = count == 1 ? ItemSize : MathF.Min(ItemSize, spacing - MinItemGap);
        float y = CounterTopY + size / 2f + ItemLift;
        float left = RowCentre - spacing * (count - 1) / 2f;
        for (int i = 0; i < count; i++) positions[i] = new Vector3(left + spacing * i, y, ItemZ);
        return new Slots(positions, size);
    }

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
        particles._particles.Add(fx);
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
