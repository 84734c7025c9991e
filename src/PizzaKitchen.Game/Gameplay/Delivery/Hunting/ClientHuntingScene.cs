/*
 * Builds the whole level in code and hands its parts to ClientHuntingController. Build registers
 * the templates, gets the camera, strip and interface root from RideSceneParts, then adds the
 * countryside, the figures and the van. SpyStage makes the search view: a second camera draws the
 * spy layer into a render target, whose texture is shown, cut to a disc, inside the draggable
 * glass. Eyes hangs the two lids that the controller shuts while it swaps road and search view.
 * The spyglass stage starts inactive and the lids start open.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Delivery.Road;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Delivery.Hunting;

/// <summary>
/// Client hunting: the heroine and Grolm on the road at home beside the parked van; Grolm's
/// spyglass view (a round glass showing the spy camera's picture) and the eyelids over everything.
/// World units (the camera shows 10 units of height); z smaller is nearer.
/// </summary>
public sealed class ClientHuntingScene : SceneBuilder
{
    public const string CountrysideName = "Countryside";
    public const string SpyGlassStageName = "SpyGlassStage";
    public const string SpyGlassName = "SpyGlass";
    public const string EyesName = "Eyes";
    /// <summary>The spy pictures' layer: the world camera shows them as the wide view behind the glass, the spy camera up close in it.</summary>
    public const int SpyLayer = 10;
    public static readonly IReadOnlyList<string> TutorVoices = [ClientHuntingController.SpyGlassStartVoiceKey];

    private static readonly Color SkyColor = new(0.6f, 0.84f, 0.98f);
    /// <summary>
    /// Base height for the road, the figures and the van, so changing it moves them together.
    /// </summary>
    private const float RoadY = -3f;
    private static readonly Vector3 CameraAt = new(0f, 0f, RideSceneParts.CameraZ);
    // In a 4:3 view the heroine stands in the lower-left corner; the sky beside her head is free on every shape.
    private const AnchorPoint IconPlace = AnchorPoint.MiddleLeft;
    private static readonly Vector3 ZurlaAt = new(-5f, RoadY - 0.3f, -1f);
    private static readonly Vector3 GrolmAt = new(-2f, RoadY - 0.3f, -1f);
    private const float ZurlaScale = 1f, GrolmScale = 1.05f;
    private static readonly Vector3 GrolmGlassAt = new(0.75f, 2.05f, -0.3f);
    private const float GrolmGlassSize = 0.9f;
    private static readonly Vector3 VanAt = new(3.2f, RoadY + VehicleParts.RoadBelow, 0f);
    private static readonly Vector3 PassengerAt = new(-0.3f, 0.05f, -0.1f);
    private const float PassengerScale = 0.38f;

    // The glass: where it starts, its size, and what its view shows.
    private static readonly Vector3 GlassStart = new(-2f, 1.5f, -5f);
    public const float GlassSize = 3f;
    /// <summary>
    /// Narrower than the ring's 3 units, so the ring's picture frames the edge of the view.
    /// </summary>
    private const float GlassViewSize = 2.3f;
    /// <summary>
    /// Just under the ring's radius of 1.5, so a touch has to land on the glass itself.
    /// </summary>
    private const float GlassColliderRadius = 1.4f;
    private const int SpyTargetSize = 512;
    private const float SpyCameraSize = 2.5f;
    private const int GlassMaskSize = 128;

    // The lids hang from far above and below the view, so that tilted open they only frame it.
    private const float LidPivot = 20f;
    /// <summary>
    /// Hanging from 20 units above, the upper lid reaches down to 20 - 23.5 = -3.5, and the lower
    /// one up to 3.5. Shut, they overlap by 7 units around the middle and cover the camera's 10
    /// units of height. A shorter lid or a more distant pivot shrinks that overlap.
    /// </summary>
    private static readonly Vector2 LidSize = new(26f, 23.5f);
    private const float LidZ = -20f;

    public override void Build(SceneRoot root)
    {
        var world = root.World;
        // Templates come first, so that they are known to the world before the parts of the scene
        // are built.
        RideChunkTemplates.Register(world, RideChunkTemplates.ArtVariants);
        SpyScreenTemplates.Register(world, FriendBiomes(world));
        var parts = RideSceneParts.Build(root, LevelId.ClientHunting, SkyColor, CameraAt, IconPlace);
        var main = parts.World;

        var countryside = root.Add(CountrysideName);
        // The backdrop lies at Z 60 and the road at 20, both behind the figures and the van near Z
        // 0.
        RideChunkTemplates.Picture(countryside, GameplaySprites.Delivery.Background(BiomeId.Hills), new Vector3(0f, 0f, 60f), RideChunkTemplates.BackgroundSize);
        // Three road pieces edge to edge, one chunk width apart, with the middle one centred on
        // the view.
        for (int i = -1; i <= 1; i++)
            RideChunkTemplates.Picture(countryside, GameplaySprites.Delivery.Road(BiomeId.Hills), new Vector3(i * RideChunkTemplates.ChunkWidth, RoadY, 20f), RideChunkTemplates.RoadSize);

        var level = parts.Skeleton.Controller.GameObject.AddComponent<ClientHuntingController>();
        level.TutorVoices.AddRange(TutorVoices);
        level.Camera = main;
        level.ProgressBar = parts.Strip;
        level.Chunk = countryside;
        level.Zurla = RideSceneParts.Character(root.Add("ZurlaPlace"), CharacterTemplates.ZurlaPath, "Zurla", ZurlaAt, ZurlaScale);
        // The parameter is declared as a bool here because the controller sets it only if the
        // animator reports having it.
        level.Grolm = RideSceneParts.Character(root.Add("GrolmPlace"), CharacterTemplates.GrolmPath, "Grolm", GrolmAt, GrolmScale,
            bools: true, parameters: [ClientHuntingController.SpyglassParameter]);
        // A child of Grolm, so it moves and disappears with him. It starts inactive until the
        // controller reveals it.
        var glass = level.Grolm.GameObject.AddChild("Spyglass", GrolmGlassAt);
        glass.AddPicture("Picture", GameplaySprites.Delivery.Spyglass, new Vector2(GrolmGlassSize, GrolmGlassSize));
        glass.SetActive(false);
        level.GrolmSpyglass = glass;

        var van = VehicleParts.Build(root.Add("Traffic"), VanAt);
        level.PizzaVehicle = van;
        level.ZurlaInCar = van.DriverZurla;
        // Placed under the van's body so that he rides along with it. The driver needs no such
        // step, as the van brings its own Zurla figure.
        level.GrolmInCar = RideSceneParts.Character(van.VehicleBody.GameObject, CharacterTemplates.GrolmPath, "GrolmInCar",
            PassengerAt + new Vector3(0f, VehicleParts.RoadBelow, 0f), PassengerScale);

        level.SpyGlassStage = SpyStage(root, main);
        level.Eyes = Eyes(parts.Ui);
    }

    /// <summary>
    /// Maps each friend to a home biome for the spy screens. The result is empty if the injector is
    /// not a DiContainer or holds no FriendsConfig. If a friend is listed twice, TryAdd keeps the
    /// first biome.
    /// </summary>
    private static Dictionary<FriendId, BiomeId> FriendBiomes(World world)
    {
        var biomes = new Dictionary<FriendId, BiomeId>();
        if (world.ProjectInjector is Engine.Injection.DiContainer c && c.TryResolve<FriendsConfig>() is { } friends)
            foreach (var friend in friends.Friends) biomes.TryAdd(friend.FriendId, friend.BiomeId);
        return biomes;
    }

    private static SpyGlassMapController SpyStage(SceneRoot root, BaseSceneCamera main)
    {
        var stage = root.Add(SpyGlassStageName);
        var controller = stage.AddComponent<SpyGlassMapController>();
        var spyObject = stage.AddChild("SpyCamera", new Vector3(0f, 0f, RideSceneParts.CameraZ));
        var spy = spyObject.AddComponent<Camera>();
        spy.OrthographicSize = SpyCameraSize;
        // A mask with only bit 10 set, so this camera draws the spy pictures and nothing from
        // other layers.
        spy.CullingMask = 1 << SpyLayer;
        // One below the main camera in drawing order, so the glass's picture is ready before the
        // main view shows it.
        spy.Depth = main.Camera.Depth - 1;
        spy.BackgroundColor = SkyColor;
        // Lives as long as the scene; ClientHuntingController.OnDestroy releases it.
        var target = new RenderTarget(SpyTargetSize, SpyTargetSize, "Spyglass view");
        spy.TargetTexture = target;

        var go = stage.AddChild(SpyGlassName, GlassStart);
        go.AddComponent<CircleCollider>().Radius = GlassColliderRadius;
        go.AddComponent<TouchItem>();
        var cursor = go.AddChild("Cursor");
        var item = go.AddChild("Item");
        var visual = item.AddChild("Visual");
        var view = visual.AddChild("View", new Vector3(0f, 0f, 0.05f)).AddComponent<SpriteRenderer>();
        // 512 pixels at 512 / 2.3, about 222.6 pixels per unit, make the view exactly 2.3 units
        // wide. Changing the target's resolution therefore alters sharpness, not size.
        view.Sprite = new Sprite("Spyglass view", target.Texture, pixelsPerUnit: SpyTargetSize / GlassViewSize);
        view.MaskTexture = DiscMask(root.World);
        visual.AddPicture("Ring", GameplaySprites.Delivery.GlassRing, new Vector2(GlassSize, GlassSize));
        var settings = go.AddComponent<DragCustomSettings>();
        // Changed on a clone, so that the settings below apply to the glass and not to other
        // draggable things that read the same config.
        settings.DragSettings = DragSettingsConfig.Read(root.World).Clone();
        settings.DragSettings.InstallFromFlying = true;
        settings.DragSettings.CompareDistance = 0.8f;
        settings.DragSettings.HoldSize = new Vector2(1.05f, 1.05f);
        var glass = go.AddComponent<SpyGlassDragItem>();
        glass.Cursor = cursor.Transform;
        glass.Item = item.Transform;
        glass.CustomSettings = settings;

        controller.SpyGlass = glass;
        controller.ToolkitCamera = main.ToolkitCamera;
        controller.MainCamera = main.Camera;
        controller.SpyCamera = spy;
        controller.SpyLayer = SpyLayer;
        // Hidden until the controller activates the stage behind shut lids.
        stage.SetActive(false);
        return controller;
    }

    /// <summary>A round mask: the view shows only inside the glass's ring.</summary>
    private static Texture DiscMask(World world)
    {
        // The rectangle runs from -1 to 1 both ways and the disc has radius 1, so the circle just
        // touches all four edges and the view loses only its corners.
        var mask = new PaintMask(GlassMaskSize, GlassMaskSize, new Rect(-1f, -1f, 2f, 2f));
        mask.Fill(new DiscMaskShape(Vector2.Zero, 1f));
        return mask.CreateTexture(world.Rendering, "Spyglass mask");
    }

    private static EyesFov Eyes(GameObject ui)
    {
        var eyes = ui.AddChild(EyesName).AddComponent<EyesFov>();
        eyes.UpPart = Lid(eyes.GameObject, "UpperLid", LidPivot, GameplaySprites.Delivery.LidUp, -1f);
        eyes.DownPart = Lid(eyes.GameObject, "LowerLid", -LidPivot, GameplaySprites.Delivery.LidDown, 1f);
        // Must follow the making of both lids, because the recursive call reaches only children
        // that already exist.
        eyes.GameObject.SetLayerRecursively(Layers.UI);
        // The lids tilt about X in opposite directions, mirroring each other. Tilting shortens a
        // lid as seen by the camera, so its free edge draws back towards its pivot.
        eyes.UpPart.LocalEulerAngles = new Vector3(-EyesFov.OpenAngle, 0f, 0f);
        eyes.DownPart.LocalEulerAngles = new Vector3(EyesFov.OpenAngle, 0f, 0f);
        return eyes;
    }

    /// <summary>
    /// Returns the pivot, not the picture. The picture is shifted by half its height towards the
    /// middle, which puts its outer edge on the pivot, so turning the pivot swings the lid like a
    /// flap.
    /// </summary>
    private static Transform Lid(GameObject parent, string name, float pivotY, string sprite, float towardsMiddle)
    {
        var lid = parent.AddChild(name, new Vector3(0f, pivotY, LidZ));
        RideChunkTemplates.Picture(lid, sprite, new Vector3(0f, towardsMiddle * LidSize.Y / 2f, 0f), LidSize);
        return lid.Transform;
    }
}
