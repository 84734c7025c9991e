using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Games.PointsConnection;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// The topping sets of the pizza level, one per pizza from <see cref="PizzaToppings"/> (and a
/// cheese set as the default): each topping stands beside the pizza in a bowl, or in a can for
/// preserves, which is opened first (the dots round its lid traced, then the opener); then it is
/// poured onto the pizza, where its layer shows.
/// </summary>
public static class PizzaCookingSets
{
    public const string IngridientPrefix = "Ingridient";
    public const string DotsName = "Dots";
    public const string DotNamePrefix = "Dot";
    public const string DrawingAreaName = "DrawingArea";
    private const string CanStartVoice = "v_PizzaCooking.Can.Start";

    /// <summary>Up to four toppings: left and right of the pizza, upper row first.</summary>
    public static readonly IReadOnlyList<Vector3> Places =
        [new(-4.6f, -0.4f, -1f), new(4.6f, -0.4f, -1.05f), new(-4.6f, -3.0f, -1.1f), new(4.6f, -3.0f, -1.15f)];

    private static readonly Vector2 BowlBox = new(1.9f, 1.43f);
    private static readonly Vector3 PileAt = new(0f, 0.25f, -0.02f);
    private static readonly Vector2[] PileSpots = [new(-0.4f, 0f), new(0.4f, 0.02f), new(0f, 0.12f)];
    private const float PileSize = 0.7f;
    private static readonly Color StreamColor = new(1f, 0.88f, 0.55f);

    // The can: its rim (and lid) 58 of the picture's 256 pixels above its middle, 176 pixels wide.
    private static readonly Vector3 LidPlace = new(0f, 0.36f, -0.02f);
    private static readonly Vector2 LidBox = new(1.76f, 0.66f);
    private const float LidRx = 0.58f, LidRy = 0.22f;
    private const int LidDots = 8;
    private static readonly PointsConnectionParts.DotLook CanDots = new(0.16f, new Vector2(0.3f, 0.3f), 0.62f, 0.09f, PointsConnectionParts.LineColor);
    /// <summary>Local to the can (grown 2.5 times while it is opened): in front of the input locker, over the whole view.</summary>
    private static readonly Vector3 DrawingAreaAt = new(0f, 0f, -1.6f);
    private static readonly Vector2 DrawingAreaSize = new(10f, 6f);
    private const int OpenerPathPoints = 5;
    private const float OpenerPathZ = -0.3f;

    public static void Register(World world)
    {
        Add(world, IngridientSetFactory.DefaultPathOf(GameActionId.PizzaCooking), [new PizzaTopping(IngridientId.Cheese, ToppingContainer.Bowl)]);
        foreach (var pizza in Enum.GetValues<PizzaId>())
        {
            var toppings = PizzaToppings.Of(pizza);
            if (toppings.Count > 0) Add(world, IngridientSetFactory.PathOf(GameActionId.PizzaCooking, pizza), toppings);
        }
    }

    private static void Add(World world, string path, IReadOnlyList<PizzaTopping> toppings)
    {
        if (world.Templates.Has(path)) return;
        world.Templates.Register(path, root =>
        {
            var set = root.AddComponent<CookingSet>();
            var settings = DragSettingsConfig.Read(root.World);
            for (int i = 0; i < toppings.Count && i < Places.Count; i++) set.CookingIngridients.Add(Topping(root, toppings[i], Places[i], settings));
        });
    }

    private static CookingIngridient Topping(GameObject set, PizzaTopping topping, Vector3 at, DragSettings settings)
    {
        var ingridient = CookingIngridientParts.Draggable(set, IngridientPrefix + topping.Id, topping.Id, at, settings);
        var item = ingridient.DragItem!.Item.GameObject.AddChild(CookingIngridientParts.PropName);
        var root = item.AddChild("Root");
        var icon = GameplaySprites.Ingridient(topping.Id);
        bool pourRight = at.X < 0f;
        if (topping.Container == ToppingContainer.Can)
        {
            root.AddPicture("Can", SpriteNames.Kitchen.Can, CookingIngridientParts.IngridientBox);
            var lid = root.AddChild("LidPlace", LidPlace);
            lid.AddPicture("Lid", SpriteNames.Kitchen.CanLid, LidBox);
            ingridient.Gameplays.Add(Can(item, lid.Transform));
            var canSpill = CookingIngridientParts.Spill(item, root, StreamColor, pourRight);
            ingridient.Gameplays.Add(CookingIngridientParts.SpillStep(item, canSpill));
            return ingridient;
        }
        root.AddPicture("Back", SpriteNames.Kitchen.Bowl, BowlBox, 0.01f);
        var holder = root.AddComponent<IngridientLayersHolder>();
        holder.HideOnAwake = false;
        var pile = IngridientLayerParts.Scattered(holder, root, topping.Id, icon, PileSpots, PileSize, Vector3.Zero, 1f);
        pile.Transform.LocalPosition = PileAt;
        root.AddPicture("Front", SpriteNames.Kitchen.BowlFront, BowlBox, -0.05f);
        var spill = CookingIngridientParts.Spill(item, root, StreamColor, pourRight);
        spill.SelfLayer = pile;
        ingridient.Gameplays.Add(CookingIngridientParts.SpillStep(item, spill));
        return ingridient;
    }

    /// <summary>The can step: a ring of dots round the lid to trace, and the opener's two paths round it (over the top, then under).</summary>
    private static CannedFoodGameplay Can(GameObject item, Transform lid)
    {
        var step = item.AddChild("Open").AddComponent<CannedFoodGameplay>();
        step.Root = item.Transform;
        step.Cap = lid;
        step.StartVoiceKeys.Add(CanStartVoice);

        var dots = item.AddChild(DotsName, LidPlace with { Z = -0.2f });
        var set = dots.AddComponent<PointsConnectionSet>();
        PointsConnectionParts.SetStates(set);
        set.SegmentsParentObject = dots.AddChild("Segments");
        PointsConnectionParts.AddDots(set, Ring(LidDots, 90f, 360f), CanDots, DotNamePrefix);
        PointsConnectionParts.DrawingArea(dots.AddChild(DrawingAreaName, DrawingAreaAt), DrawingAreaSize, set);
        dots.SetActive(false);
        step.ConnectionSet = set;

        foreach (var p in Ring(OpenerPathPoints, 0f, 180f, closed: true))
            step.MoveToLeftPath.Add(item.AddChild("OpenerLeft", LidPlace + new Vector3(p, OpenerPathZ)).Transform);
        foreach (var p in Ring(OpenerPathPoints, 180f, 180f, closed: true))
            step.MoveToRightPath.Add(item.AddChild("OpenerRight", LidPlace + new Vector3(p, OpenerPathZ)).Transform);
        return step;
    }

    /// <summary><paramref name="count"/> points on the lid's oval from <paramref name="fromDegrees"/> over <paramref name="sweepDegrees"/> (both ends when closed).</summary>
    private static IEnumerable<Vector2> Ring(int count, float fromDegrees, float sweepDegrees, bool closed = false)
    {
        int steps = closed ? count - 1 : count;
        for (int i = 0; i < count; i++)
        {
            float a = (fromDegrees + sweepDegrees * i / steps) * MathF.PI / 180f;
            yield return new Vector2(LidRx * MathF.Cos(a), LidRy * MathF.Sin(a));
        }
    }
}
