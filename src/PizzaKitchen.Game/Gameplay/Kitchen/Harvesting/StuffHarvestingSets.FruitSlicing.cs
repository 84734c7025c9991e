/*
 * Builds the fruit slicing step: the topping's picture goes into the item, and everything the
 * slicing itself needs goes under a FruitSliceGameplay in the steps object. FruitSlicing picks the
 * halves' pictures through HalvesOf and uses them for the launched fruit and for the pieces in the
 * big bowl. It also adds a lock to the topping's own bowl, which is passed in and must exist
 * before this runs. The chop sound key is shared with the chopping step.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Games.FruitSlice;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The fruit slicing step's launcher, swipe, big bowl and fruit, in the step's space (its origin goes to the work point).</summary>
public static partial class StuffHarvestingSets
{
    public const string FruitSliceName = "FruitSlice";
    public const string BigBowlName = "BigBowl";
    private static readonly Vector3 LeftEdge = new(-3.6f, -3.6f, -0.5f), RightEdge = new(3.6f, -3.6f, -0.5f);
    /// <summary>
    /// With the work point at y 0.7 this is world y -7.1, while the ten unit high view ends at -5,
    /// so a fruit 1.7 high waits out of sight.
    /// </summary>
    private static readonly Vector3 FruitStart = new(0f, -7.8f, -1f);
    private static readonly Vector3 HalvesLanding = new(0f, -3.9f, 0.5f);
    private static readonly Vector3 ApexTop = new(0f, 2.6f, 0f), ApexBottom = new(0f, 0.2f, 0f);
    /// <summary>
    /// The radius is half of FruitSize, so the circle that is hit spans the picture's box; change
    /// the two together.
    /// </summary>
    private const float FruitSize = 1.7f, FruitColliderRadius = 0.85f;
    private static readonly Vector3 BigBowlPlace = new(0f, -4.1f, 1f);
    private static readonly Vector2 BigBowlSize = new(8f, 3.2f);
    private static readonly Vector2[] BigBowlSpots =
        [new(-2.4f, 0.1f), new(-1.2f, 0.3f), new(0f, 0.15f), new(1.2f, 0.3f), new(2.4f, 0.1f), new(-0.6f, 0.45f), new(0.6f, 0.45f)];
    private const float BigBowlPiece = 1.1f;
    private static readonly Vector3 JuicePlace = new(0f, -3.4f, -0.5f);
    private static readonly Color JuiceColor = new(1f, 0.9f, 0.35f, 0.9f);
    private const float BowlLockZ = -0.8f;
    private static readonly List<string> FruitStartVoices = ["v_StuffHarvest.FruitSlice.Start"];
    private static readonly List<string> FruitHintVoices = ["v_StuffHarvest.FruitSlice.Tutor"];

    /// <summary>
    /// Lemon has its own pair and any other id gets the pineapple halves, so another fruit needs
    /// its own case here.
    /// </summary>
    private static (string Left, string Right) HalvesOf(IngridientId id) => id == IngridientId.Lemon
        ? (SpriteNames.Harvesting.LemonLeft, SpriteNames.Harvesting.LemonRight)
        : (SpriteNames.Harvesting.PineappleLeft, SpriteNames.Harvesting.PineappleRight);

    private static FruitSliceGameplay FruitSlicing(GameObject item, GameObject steps, IngridientId id, HarvestBowl bowl)
    {
        var whole = item.AddPicture("Picture", GameplaySprites.Ingridient(id), CookingBox);
        var go = steps.AddChild(FruitSliceName);
        var step = go.AddComponent<FruitSliceGameplay>();
        step.Whole = whole.Transform;
        var (left, right) = HalvesOf(id);

        var launcherObject = go.AddChild("FruitLauncher");
        var launcher = launcherObject.AddComponent<FruitSliceFruitLauncher>();
        FruitSliceParts.Points(launcher, launcherObject, LeftEdge, RightEdge, FruitStart, HalvesLanding, ApexTop, ApexBottom);
        var wholeSprite = GameplaySprites.Ingridient(id);
        // The launcher gets a recipe, not a finished fruit: the lambda holds on to the picture
        // names and builds the fruit on the object it is handed.
        launcher.FruitTemplates.Add(new Template(id.ToString(), fruit => FruitSliceParts.Fruit(fruit, wholeSprite, left, right, FruitSize, FruitColliderRadius)));
        step.FruitLauncher = launcher;
        var swipe = go.AddChild("Swipe");
        step.SwypeController = FruitSliceParts.Swipe(swipe, swipe.AddChild("Trail", new Vector3(0f, 0f, -3f)));

        // The bowl hangs at zero under this holder, so its local position is its distance from the
        // resting place.
        var place = go.AddChild("BigBowlPlace", BigBowlPlace);
        var big = place.AddChild(BigBowlName);
        var bigBowl = big.AddComponent<FruitSliceBowl>();
        bigBowl.Shadow = StuffHarvestingScene.Shadow(big, new Vector3(0f, -1.45f, 0.3f), new Vector2(8.4f, 0.8f));
        big.AddPicture("Back", SpriteNames.Kitchen.Bowl, BigBowlSize, 0.1f);
        var inside = big.AddChild("Inside", new Vector3(0f, 0.5f, -0.05f));
        var holder = inside.AddComponent<IngridientLayersHolder>();
        // The pieces show the right half's picture. They lie between Back at 0.1 and Front at
        // -0.3, so the bowl's front covers what hangs below its rim and they seem to be inside it.
        bigBowl.IngridientLayer = IngridientLayerParts.Scattered(holder, inside, id, right, BigBowlSpots, BigBowlPiece, new Vector3(0f, -0.5f, 0f), 0.6f);
        bigBowl.TargetWp = inside.Transform;
        big.AddPicture("Front", SpriteNames.Kitchen.BowlFront, BigBowlSize, -0.3f);
        big.SetActive(false);
        step.BigBowl = bigBowl;

        var juice = go.AddChild("Juice", JuicePlace).AddComponent<ParticleEmitter>();
        juice.SetOneShotBurst(14, duration: 0.4f);
        juice.MinLifetime = 0.4f;
        juice.MaxLifetime = 0.7f;
        juice.MinSpeed = 2f;
        juice.MaxSpeed = 3.5f;
        juice.Spread = 120f;
        juice.Gravity = new Vector2(0f, -8f);
        juice.StartSize = 0.22f;
        juice.EndSize = 0.1f;
        juice.StartColor = JuiceColor;
        // Ending in the same colour at zero alpha lets the drops fade instead of vanishing at full
        // strength.
        juice.EndColor = JuiceColor.WithAlpha(0f);
        step.ParticleSystem = juice;

        // Lies in front of the topping's bowl with a collider of the same size. It has a TouchItem
        // but no drag or button, so a touch there stops at the lock. The step receives the
        // collider as its handle on it.
        var lockArea = bowl.GameObject.AddChild("Lock", new Vector3(0f, 0f, BowlLockZ));
        lockArea.AddComponent<TouchItem>();
        var lockCollider = lockArea.AddComponent<BoxCollider>();
        lockCollider.Size = BowlSize;
        step.LockedBowl = lockCollider;
        step.ChopoedSfxKey = ChopSfxKey;
        step.StartVoiceKeys.AddRange(FruitStartVoices);
        step.TutorVoiceKeys.AddRange(FruitHintVoices);
        return step;
    }

    private static readonly Vector2 CookingBox = new(1.6f, 1.6f);
}
