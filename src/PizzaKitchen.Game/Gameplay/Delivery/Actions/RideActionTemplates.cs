/*
 * Builds the object trees of the four action obstacles in code and registers a builder for each
 * under the path its ObstacleId maps to. Each builder first calls Obstacle, which sets the root's
 * depth, touch area and voice key and returns the new obstacle component. The builder then adds
 * pictures and working parts as children and hands references to them to that component. The sizes
 * and positions it uses are constants, so a builder changes nothing but the root it receives.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Game.Gameplay.Delivery.Road;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Delivery.Actions;

/// <summary>
/// The four action obstacles. Their origin is on the road's middle line; the vehicle stops 5 units
/// before it, and each mini-game frames the van with the camera, so what the child touches stands
/// between the van and the obstacle, inside the framed view at 4:3 as at 2.17:1.
/// </summary>
public static class RideActionTemplates
{
    public const string SlapButtonName = "SlapButton";
    public const string PumpName = "Pump";
    public const string BubbleName = "PartBubble";
    public static string PartName(int i) => $"Plank{i}";
    public static string BeeName(int i) => $"Bee{i}";

    // Bees: a hive at the roadside; the swarm circles the van.
    public const int BeeCount = 9;
    private const float HiveSize = 1.8f;
    private const float BeeSize = 0.55f;
    private const float BeeLead = 0.6f;
    private const float AttackRadius = 1.6f;
    /// <summary>The slap button floats above the road between the van and the obstacle.</summary>
    private static readonly Vector3 SlapButtonAt = new(-2.6f, 3.4f, -3f);

    // Snow tree: its lumps sit in the crown until they fall.
    private const float TreeSize = 3.6f;
    public const int LumpCount = 4;
    private const float LumpSize = 0.7f;
    /// <summary>
    /// Lump centres relative to the tree's root, indexed by lump number in SnowTree. It needs at
    /// least LumpCount entries: a higher count without a further position would throw while the
    /// template is being built.
    /// </summary>
    private static readonly Vector3[] LumpsAt = [new(-0.6f, 2.6f, -0.2f), new(0.3f, 2.9f, -0.2f), new(-0.2f, 1.9f, -0.2f), new(0.6f, 2.1f, -0.2f)];

    // Wheel: a nail board on the road; the pump rises beside the van's front tyre.
    private const float BoardSize = 1.2f;
    private static readonly Vector3 PumpAnchorAt = new(-2.4f, 2.6f, -2f);
    /// <summary>
    /// Full stroke of the handle. It sets the handle's starting height, the height and centre of
    /// the touch box and the distance given to the pusher, so these change together.
    /// </summary>
    private const float PumpTravel = 1.5f;
    private static readonly Vector2 PumpBodySize = new(0.9f, 1.6f);
    private static readonly Vector2 HandleSize = new(1.6f, 0.5f);

    // Bridge: a gap across the road with three planks to lay.
    public const int PlankCount = 3;
    private static readonly Vector2 PitSize = new(4.2f, 2.1f);
    private static readonly Vector2 PlankSize = new(1.3f, 1.9f);
    private static readonly Vector3 BubbleOffset = new(0f, -2.3f, 0f);
    private const float BubbleSize = 1.9f;
    private const string PlankInstallSfxKey = "s_Games.Place";

    /// <summary>
    /// May run again on the same world, because Add skips a path that is already taken.
    /// </summary>
    public static void Register(World world)
    {
        Add(world, ObstacleId.ActionBees, Bees);
        Add(world, ObstacleId.ActionSnowTree, SnowTree);
        Add(world, ObstacleId.ActionWheel, Wheel);
        Add(world, ObstacleId.ActionBridge, Bridge);
    }

    private static void Add(World world, ObstacleId id, Action<GameObject> build)
    {
        var path = ObstacleFactory.PathOf(id);
        // The first registration of a path wins; a later one is dropped.
        if (!world.Templates.Has(path)) world.Templates.Register(path, build);
    }

    /// <summary>
    /// Common start of the four builders. X and Y of the root are kept and only Z is replaced. The
    /// touch square is raised by half its size so that it stands on the origin: for the hive, size
    /// 1.8 puts its centre at 0.9.
    /// </summary>
    private static T Obstacle<T>(GameObject root, ObstacleId id, float size) where T : ActionObstacle, new()
    {
        root.Transform.LocalPosition = root.Transform.LocalPosition with { Z = RideObstacleTemplates.ObstacleZ };
        RideObstacleTemplates.Touchable(root, new Vector2(size, size), new Vector2(0f, size / 2f));
        var obstacle = root.AddComponent<T>();
        // The key ends in the enum member's name, such as ActionBees, so renaming a member of
        // ObstacleId also changes the voice key that is looked up.
        obstacle.TutorVoiceKeysList.Add(PizzaVehicle.ObstacleVoiceKeyPrefix + id);
        return obstacle;
    }

    /// <summary>A round button with the hand on it, as big as the corner buttons and breathing as they do.</summary>
    private static AbstractExtendedButton SlapButton(GameObject root)
    {
        var button = SceneControls.IconButton<AbstractExtendedButton>(root, SlapButtonName, SlapButtonAt, SpriteNames.Characters.WavingHand);
        // Relies on IconButton having made a child called Body; without it this line throws.
        var body = button.Transform.Find("Body")!.GameObject;
        var face = body.AddPicture("Face", SpriteNames.Ui.ButtonRound, SceneControls.CornerButtonSize * SlapFaceScale, 0.05f);
        // Drawn below the hand, which would otherwise be covered by the round face.
        face.SortingOrder = -1;
        button.Transform.LocalScale = new Vector3(SlapScale, SlapScale, 1f);
        return button;
    }

    /// <summary>
    /// Scales the whole button, hand included, and multiplies with SlapFaceScale on the face: 1.3 ×
    /// 1.15 = 1.495.
    /// </summary>
    private const float SlapScale = 1.3f;
    private const float SlapFaceScale = 1.15f;

    private static void Bees(GameObject root)
    {
        var bees = Obstacle<BeesActionObstacle>(root, ObstacleId.ActionBees, HiveSize);
        var hive = root.AddPicture("Hive", GameplaySprites.Delivery.Obstacle(ObstacleId.ActionBees), new Vector2(HiveSize, HiveSize));
        hive.Transform.LocalPosition = new Vector3(0.8f, HiveSize / 2f - 0.3f, 0f);
        for (int i = 0; i < BeeCount; i++)
        {
            // Lays the swarm out in rows of three, with integer division giving the row. Bee 7 is
            // in column 1 of row 2, at x 0.55, y 1.7 and z -1.07. The small step in Z gives each
            // bee its own depth, so overlapping bees have a definite order.
            var go = root.AddChild(BeeName(i), new Vector3(0.4f + 0.15f * (i % 3), 1.2f + 0.25f * (i / 3), -1f - 0.01f * i));
            var bee = go.AddComponent<Bee>();
            bee.FlyVector = go.AddChild("Heading").Transform;
            // Turned half round, the heading points along negative X, towards the side where the
            // van stops. Its Ahead child, 0.6 along the heading, therefore starts to the left of
            // the bee. The picture hangs on the bee itself and does not turn with the heading.
            bee.FlyVector.LocalEulerAngles = new Vector3(0f, 0f, 180f);
            bee.FlyOffset = bee.FlyVector.GameObject.AddChild("Ahead", new Vector3(BeeLead, 0f, 0f)).Transform;
            go.AddPicture("Picture", GameplaySprites.Delivery.Bee, new Vector2(BeeSize, BeeSize));
            bees.Bees.Add(bee);
        }
        bees.SlapButton = SlapButton(root);
        bees.AttackRadius = AttackRadius;
    }

    private static void SnowTree(GameObject root)
    {
        var tree = Obstacle<ActionSnowTree>(root, ObstacleId.ActionSnowTree, TreeSize);
        var picture = root.AddPicture("Tree", GameplaySprites.Delivery.Obstacle(ObstacleId.ActionSnowTree), new Vector2(TreeSize, TreeSize));
        // Half the height less 0.4 puts the centre at 1.4, so the foot of the picture reaches a
        // little below the road's middle line.
        picture.Transform.LocalPosition = new Vector3(0.4f, TreeSize / 2f - 0.4f, 0f);
        for (int i = 0; i < LumpCount; i++)
        {
            var go = root.AddChild($"Lump{i}", LumpsAt[i]);
            var lump = go.AddComponent<SnowBlind>();
            lump.Spr = go.AddPicture("Picture", GameplaySprites.Delivery.SnowLump, new Vector2(LumpSize, LumpSize));
            tree.SnowBlinds.Add(lump);
        }
        tree.SlapButton = SlapButton(root);
        tree.SnowHiddenTime = 0.3f;
        tree.FallTime = 1f;
    }

    private static void Wheel(GameObject root)
    {
        var wheel = Obstacle<WheelPumpingObstacle>(root, ObstacleId.ActionWheel, BoardSize);
        var board = root.AddPicture("NailBoard", GameplaySprites.Delivery.NailBoard, new Vector2(BoardSize, BoardSize));
        board.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var anchor = root.AddChild("PumpAnchor", PumpAnchorAt);
        // The anchor marks the fixed place beside the van, and the pump starts at HiddenY below
        // it, so the pump's local Y describes only how far it has risen.
        var pump = anchor.AddChild(PumpName, new Vector3(0f, PumpPusher.HiddenY, 0f));
        var box = pump.AddComponent<BoxCollider>();
        // One box covers the handle through its whole stroke: 2.08 wide and 1.6 + 1.5 + 1.0 = 4.1
        // high. Centred at 0.75, it reaches from -1.3 to 2.8, while the handle's centre moves
        // between 0 and 1.5.
        box.Size = new Vector2(HandleSize.X * 1.3f, PumpBodySize.Y + PumpTravel + HandleSize.Y * 2f);
        box.Offset = new Vector2(0f, PumpTravel / 2f);
        pump.AddComponent<TouchItem>();
        var body = pump.AddPicture("PumpBody", GameplaySprites.Delivery.PumpBody, PumpBodySize, 0.1f);
        // Puts the top of the body at the pump's origin, the lower end of the stroke, and sets the
        // body behind the handle.
        body.Transform.LocalPosition = new Vector3(0f, -PumpBodySize.Y / 2f, 0.1f);
        var handle = pump.AddChild("Handle", new Vector3(0f, PumpTravel, 0f));
        var handlePicture = handle.AddPicture("Picture", GameplaySprites.Delivery.PumpHandle, HandleSize);
        var pusher = pump.AddComponent<PumpPusher>();
        pusher.PusherRoot = handle.Transform;
        pusher.PusherSprite = body.Transform;
        pusher.WheelYMovingDistance = PumpTravel;
        _ = handlePicture;
        wheel.Pusher = pusher;
    }

    private static void Bridge(GameObject root)
    {
        var bridge = Obstacle<BridgeActionObstacle>(root, ObstacleId.ActionBridge, PitSize.X);
        // Replaces the square of 4.2 that Obstacle made with the pit's 4.2 by 2.1. The collider
        // exists only after that call, so the order matters.
        root.GetComponent<BoxCollider>()!.Size = PitSize;
        var pits = root.AddComponent<BridgePit>();
        // Makes a pit for each biome, all inactive, and stores them by biome in BridgePit. A new
        // BiomeId member gets an entry here and so needs a pit sprite as well.
        foreach (var biome in Enum.GetValues<BiomeId>())
        {
            var pit = root.AddChild("Pit" + biome, new Vector3(0f, 0f, 0.5f));
            RideChunkTemplates.Picture(pit, GameplaySprites.Delivery.Pit(biome), Vector3.Zero, PitSize);
            pit.SetActive(false);
            pits.Pits[biome] = pit;
        }
        var constructor = root.AddChild("Constructor").AddComponent<BaseConstructor>();
        constructor.InstallSfxKey = PlankInstallSfxKey;
        for (int i = 0; i < PlankCount; i++)
        {
            // Centres the row on the pit: for three planks x is -1.3, 0 and 1.3. Together they are
            // 3.9 wide, within the pit's 4.2.
            float x = (i - (PlankCount - 1) / 2f) * PlankSize.X;
            var place = constructor.GameObject.AddChild($"Place{i}", new Vector3(x, 0f, -0.1f));
            var contour = place.AddPicture("Contour", GameplaySprites.Delivery.Plank, PlankSize, 0.05f);
            contour.Color = new Color(1f, 1f, 1f, 0.45f);
            constructor.ContourSprites.Add(contour);
            // Added in the same pass as the contour, so equal indices in both lists mean the same
            // place.
            constructor.PartsList.Add(Plank(place, i));
        }
        var bubble = root.AddChild(BubbleName);
        var anchor = bubble.AddComponent<CameraAnchor>();
        // The camera anchor decides where the bubble stands, 2.3 below the top centre, which is
        // why the child is added without a position.
        anchor.Anchor = AnchorPoint.UpperCenter;
        anchor.AnchorOffset = new Vector2(BubbleOffset.X, BubbleOffset.Y);
        var part = bubble.AddComponent<BubbleForPart>();
        var picture = bubble.AddPicture("Bubble", SpriteNames.Ui.ButtonRound, new Vector2(BubbleSize, BubbleSize), 0.2f);
        part.Sprite = picture.Transform;
        bridge.ToolBarAnchor = anchor;
        bridge.ToolBar = part;
        bridge.BridgeConstructor = constructor;
    }

    /// <summary>
    /// The plank is a child of its place, so zero local X and Y is exactly its laid position. The
    /// touch box is a fifth larger than the picture, 1.56 by 2.28, and stays on the root, while the
    /// picture hangs under Item.
    /// </summary>
    private static DragItem Plank(GameObject place, int i)
    {
        var go = place.AddChild(PartName(i), new Vector3(0f, 0f, -0.2f));
        go.AddComponent<BoxCollider>().Size = PlankSize * 1.2f;
        go.AddComponent<TouchItem>();
        var cursor = go.AddChild("Cursor");
        var item = go.AddChild("Item");
        item.AddPicture("Picture", GameplaySprites.Delivery.Plank, PlankSize);
        var drag = go.AddComponent<DragItem>();
        drag.Cursor = cursor.Transform;
        drag.Item = item.Transform;
        return drag;
    }
}
