using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// What every kitchen ingredient on the table is built of: a draggable box with its shadow, and the
/// pour that tips it over the bowl or pan with a stream falling from its opening (the oil bottle
/// lifting its cap first).
/// </summary>
public static class CookingIngridientParts
{
    public const string PickUpSfxKey = "s_Gameplay.PizzaCooking.ItemTakeAway";
    public const string SpillSfxKey = "s_Gameplay.PizzaCooking.Sousce";
    public const string OpenCapSfxKey = "s_Gameplay.SauceCooking.CoverOpens";
    public const string CloseCapSfxKey = "s_Gameplay.SauceCooking.MetalCanTake";
    /// <summary>The container a pour step moves.</summary>
    public const string PropName = "Prop";

    /// <summary>Each ingredient fits this box (world units).</summary>
    public static readonly Vector2 IngridientBox = new(1.6f, 1.6f);
    private static readonly Vector3 ShadowOffset = new(0f, -0.72f, 0.1f);
    private static readonly Vector2 ShadowSize = new(1.3f, 0.3f);

    /// <summary>Props come this far in front of the drop target and gameplay point (both at z -2), in front of the dimming.</summary>
    public const float PropZ = -3f;
    // Pouring: beside and above the target, tipped toward its middle.
    private static readonly Vector3 PourOffset = new(1.35f, 2.2f, PropZ);
    private const float PourTilt = 110f;
    private const float PourTime = 1.5f;
    private static readonly Vector3 OilCapPlace = new(0f, 0.67f, -0.01f);
    private const float OilCapSize = 0.4f;
    private const float OilCapLift = 0.6f;
    private const float StreamSize = 0.18f;
    private const float StreamRate = 30f;

    /// <summary>The draggable ingredient at <paramref name="at"/> under <paramref name="parent"/>; its pictures and steps go under the returned drag item's "Item".</summary>
    public static CookingIngridient Draggable(GameObject parent, string name, IngridientId id, Vector3 at, DragSettings settings)
    {
        var go = parent.AddChild(name, at);
        var drag = DragItemOn(go, IngridientBox, settings.Clone(), ShadowOffset, ShadowSize);
        var ingridient = go.AddComponent<CookingIngridient>();
        ingridient.IngridientId = id;
        ingridient.DragItem = drag;
        ingridient.PickUpSfxKey = PickUpSfxKey;
        return ingridient;
    }

    /// <summary>
    /// Makes <paramref name="go"/> a drag item touched in <paramref name="touchBox"/>, with its own
    /// settings, its cursor, the "Item" its pictures go under, and its shadow.
    /// </summary>
    public static DragItem DragItemOn(GameObject go, Vector2 touchBox, DragSettings settings, Vector3 shadowOffset, Vector2 shadowSize)
    {
        go.AddComponent<BoxCollider>().Size = touchBox;
        go.AddComponent<TouchItem>();
        go.AddComponent<DragCustomSettings>().DragSettings = settings;
        var cursor = go.AddChild("Cursor");
        var item = go.AddChild("Item");
        var shadow = go.AddChild("Shadow", shadowOffset).AddComponent<SpriteRenderer>();
        shadow.Sprite = go.World.Rendering.LoadSprite(SpriteNames.Characters.Shadow);
        shadow.DrawMode = SpriteDrawMode.Sliced;
        shadow.Size = shadowSize;
        var drag = go.AddComponent<DragItem>();
        drag.Cursor = cursor.Transform;
        drag.Item = item.Transform;
        drag.Shadow = shadow;
        return drag;
    }

    /// <summary>The pour of the container <paramref name="root"/> (under the prop <paramref name="item"/>), its stream in <paramref name="color"/>.</summary>
    public static SpillingIngridient Spill(GameObject item, GameObject root, Color color, bool pourRight)
    {
        var spill = item.AddComponent<SpillingIngridient>();
        spill.Root = root.Transform;
        spill.SpillingPositionLocalOffset = PourOffset with { X = pourRight ? -PourOffset.X : PourOffset.X };
        spill.InclinationAngle = new Vector3(0f, 0f, pourRight ? -PourTilt : PourTilt);
        spill.SpillTime = PourTime;
        spill.SpillingSfxKey = SpillSfxKey;
        spill.SpillingFx = Stream(root, color);
        return spill;
    }

    /// <summary>A pour step on the prop, over the given pour.</summary>
    public static SpillGameplay SpillStep(GameObject item, SpillingIngridient spill)
    {
        var step = item.AddChild("Spill").AddComponent<SpillGameplay>();
        step.SpillingIngridient = spill;
        return step;
    }

    /// <summary>The oil bottle's cap, lifted and faded before the pour and put back after it.</summary>
    public static void Cap(SpillingIngridient spill, GameObject root)
    {
        var holder = root.AddChild("CapPlace", OilCapPlace);
        var cap = holder.AddPicture("Cap", SpriteNames.Kitchen.OilBottleCap, new Vector2(OilCapSize, OilCapSize));
        spill.Cap = cap.Transform;
        spill.CapSprite = cap;
        spill.CapToAlpha = true;
        spill.CapLocalOffsetY = OilCapLift;
        spill.OpenCapSfxKey = OpenCapSfxKey;
        spill.CloseCapSfxKey = CloseCapSfxKey;
    }

    /// <summary>The stream from the container's opening, falling into the bowl.</summary>
    private static ParticleEmitter Stream(GameObject root, Color color)
    {
        var fx = root.AddChild("Stream", new Vector3(0f, IngridientBox.Y / 2f, -0.05f)).AddComponent<ParticleEmitter>();
        fx.PlayOnAwake = false;
        fx.EmissionRate = StreamRate;
        fx.MinLifetime = 0.4f;
        fx.MaxLifetime = 0.6f;
        fx.MinSpeed = 1.5f;
        fx.MaxSpeed = 2.5f;
        fx.Spread = 20f;
        fx.StartSize = StreamSize;
        fx.EndSize = StreamSize * 0.6f;
        fx.StartColor = color;
        fx.EndColor = color.WithAlpha(0.3f);
        return fx;
    }
}
