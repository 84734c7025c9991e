/*
 * Builds the strawberry step in two stages that replace each other: a small filled bowl in the
 * item, which is tipped out, and four loose berries with tails to pull off. Strawberry makes the
 * bowl and the StrawberryGameplay, Pour adds the stream that joins the two stages, and Constructor
 * lays out the berries. The bowl is built first because the stream hangs inside it. The berries
 * start switched off, so they do not show while the bowl is still full.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The bowl of strawberries that is tipped out, the pour, and the strawberries on the board with their tails.</summary>
public static partial class StuffHarvestingSets
{
    public const string TailPrefix = "Tail";
    private static readonly Vector2 StartBowlSize = new(1.6f, 1.2f);
    private static readonly Vector2[] StartBowlSpots = [new(-0.35f, 0.05f), new(0.3f, 0.1f), new(0f, 0.22f)];
    private const float StartBowlBerry = 0.62f;
    /// <summary>
    /// Up and to the left of its target, because the bowl tips to the right: a turn of -105 degrees
    /// is clockwise and takes the mouth 15 degrees past level.
    /// </summary>
    private static readonly Vector3 PourOffset = new(-1.6f, 2.3f, -1.5f);
    private static readonly Vector3 PourTilt = new(0f, 0f, -105f);
    /// <summary>Berries stream out of the tipped bowl and end where they hit the board.</summary>
    private static readonly Rect BoardSurface = new(-2.2f, -3.7f, 6.2f, 1.1f);
    /// <summary>On the board, in its container's space.</summary>
    private static readonly Vector3[] BerryPlaces = [new(-2.1f, -0.1f, 0f), new(-0.75f, 0.15f, -0.01f), new(0.6f, -0.1f, -0.02f), new(1.95f, 0.12f, -0.03f)];
    private static readonly Vector2 BerryBox = new(1.1f, 1.1f);
    private static readonly Vector3 TailOnBerry = new(0f, 0.5f, -0.1f);
    private static readonly Vector2 TailBox = new(0.8f, 0.8f);
    /// <summary>
    /// Larger than the 0.8 tail picture, to be easy to hit, but narrower than the 1.35 between
    /// neighbouring berries, so no two touch areas overlap.
    /// </summary>
    private static readonly Vector2 TailTouchBox = new(1.2f, 1.2f);
    private static readonly Vector3 BerryShadowOffset = new(0f, -0.5f, 0.1f);
    private static readonly Vector2 BerryShadowSize = new(1f, 0.28f);
    private static readonly List<string> StrawberryStartVoices = ["v_StuffHarvest.Strawberry.Start"];

    private static StrawberryGameplay Strawberry(GameObject item, GameObject steps, IngridientId id)
    {
        var world = item.World;
        var startBowlObject = item.AddChild("StartBowl");
        var startBowl = startBowlObject.AddComponent<HarvestBowl>();
        startBowl.Shadow = StuffHarvestingScene.Shadow(startBowlObject, new Vector3(0f, -0.55f, 0.3f), new Vector2(1.7f, 0.4f));
        startBowlObject.AddPicture("Back", SpriteNames.Kitchen.Bowl, StartBowlSize, 0.1f);
        var inside = startBowlObject.AddChild("Inside", new Vector3(0f, 0.2f, -0.05f));
        var holder = inside.AddComponent<IngridientLayersHolder>();
        // The id only goes along with the layer; the picture is the strawberry in any case. The
        // berries sit between the Back and Front pictures, so the bowl's front hides their lower
        // parts.
        startBowl.IngridientLayer = IngridientLayerParts.Scattered(holder, inside, id, SpriteNames.Harvesting.Strawberry, StartBowlSpots, StartBowlBerry, Vector3.Zero, 1f);
        startBowl.TargetWp = inside.Transform;
        startBowlObject.AddPicture("Front", SpriteNames.Kitchen.BowlFront, StartBowlSize, -0.3f);

        var step = steps.AddChild("Strawberry").AddComponent<StrawberryGameplay>();
        step.StartBowl = startBowl;
        step.InclinationAngle = PourTilt;
        step.SpillingPositionLocalOffset = PourOffset;
        var fx = Pour(inside, world);
        step.SpillingFx = fx;
        // The same emitter is handed over twice, because the area that ends the berries is its own
        // KillRect and not a separate collider.
        step.SpillingFxKillCollider = fx;
        step.StrawBerryConstructor = Constructor(step.GameObject);
        step.StartVoiceKeys.AddRange(StrawberryStartVoices);
        return step;
    }

    /// <summary>
    /// The emitter is a child of the bowl's inside, so it is carried along and turned with the bowl
    /// when that is tipped.
    /// </summary>
    private static ParticleEmitter Pour(GameObject inside, World world)
    {
        var fx = inside.AddChild("Pour", new Vector3(0f, 0.2f, -0.2f)).AddComponent<ParticleEmitter>();
        fx.PlayOnAwake = false;
        fx.EmissionRate = 14f;
        // Long enough for a berry to reach the board: at this gravity 1.5 seconds cover some ten
        // units of fall, so it is the rectangle and not age that should end it. At 14 a second, no
        // more than 21 are alive at once.
        fx.MinLifetime = fx.MaxLifetime = 1.5f;
        fx.MinSpeed = 2f;
        fx.MaxSpeed = 3f;
        fx.Spread = 25f;
        fx.Gravity = new Vector2(0f, -9f);
        fx.StartSize = fx.EndSize = 0.55f;
        fx.Sprite = world.Rendering.LoadSprite(SpriteNames.Harvesting.Strawberry);
        // In world units, and matched to the board by hand: x runs from -2.2 to 4.0, which is the
        // board's middle at 0.9 plus and minus half of its 6.2 width. Moving or resizing the board
        // means changing this too.
        fx.KillRect = BoardSurface;
        return fx;
    }

    /// <summary>
    /// The places are in the board container's space, so they are right only when this object sits
    /// at the container's origin.
    /// </summary>
    private static StrawBerryConstructor Constructor(GameObject parent)
    {
        var go = parent.AddChild("StrawBerryConstructor");
        var constructor = go.AddComponent<StrawBerryConstructor>();
        for (int i = 0; i < BerryPlaces.Length; i++)
        {
            var place = go.AddChild("Berry" + i, BerryPlaces[i]);
            var shadow = StuffHarvestingScene.Shadow(place, BerryShadowOffset, BerryShadowSize);
            var berry = place.AddChild("Strawberry");
            var picture = berry.AddPicture("Picture", SpriteNames.Harvesting.Strawberry, BerryBox);
            // The tail hangs beside the berry under their common place, not under the berry, so
            // scaling the berry leaves the tail and its touch area alone.
            var tail = place.AddChild(TailPrefix + i, TailOnBerry);
            tail.AddComponent<BoxCollider>().Size = TailTouchBox;
            tail.AddComponent<TouchItem>();
            var cursor = tail.AddChild("Cursor");
            // The picture goes under Item, apart from the collider on the tail itself, so the drag
            // can move what is seen without moving what is touched.
            var tailItem = tail.AddChild("Item");
            var tailPicture = tailItem.AddPicture("Picture", SpriteNames.Harvesting.StrawberryTail, TailBox);
            var drag = tail.AddComponent<DragItem>();
            drag.Cursor = cursor.Transform;
            drag.Item = tailItem.Transform;
            constructor.Parts.Add(drag);
            // Three renderers per berry, twelve in all, so that the whole group can be handled
            // from one list; another picture added to a berry has to be listed here as well.
            constructor.Sprites.AddRange([picture, tailPicture, shadow]);
            // Sits on the place because it needs the tail's drag, the berry and the shadow, which
            // are all found under it.
            var squash = place.AddComponent<StrawBerryAnimation>();
            squash.DragItem = drag;
            squash.Strawberry = berry.Transform;
            squash.Shadow = shadow;
        }
        go.SetActive(false);
        return constructor;
    }
}
