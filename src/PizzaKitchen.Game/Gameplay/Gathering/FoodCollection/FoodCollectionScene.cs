using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>
/// The food collection level: a bright kitchen, the heroine at the left as the menu shows her, the
/// bucket with the wanted ingredient's badge on the wooden table at her side, and right of it the
/// pizza's ingredients and a few it does not need, standing on the table in two staggered rows; the
/// back arrow, the music switch and the cycle strip at the top as on every level of the cycle.
/// Everything touchable stays inside the 4:3 width; the kitchen covers 2.17:1.
/// Positions are world units of the default camera (10 units tall; z: smaller is nearer).
/// </summary>
public sealed partial class FoodCollectionScene : SceneBuilder
{
    public const string BucketName = "Bucket";
    public const string SetParentName = "IngridientSet";
    public const string BackButtonName = SceneSkeleton.BackButtonName;
    public const string MusicButtonName = SceneSkeleton.MusicButtonName;
    public const string ZurlaName = KitchenSceneParts.HeroineName;
    public const string InputLockerName = "UiInputLocker";
    public const string IconCompleteName = "IconComplete";
    public static readonly IReadOnlyList<string> StartVoices = ["v_FoodCollection.Start.1"];
    public static readonly IReadOnlyList<string> TutorVoices = ["v_FoodCollection.Tutor.1", "v_FoodCollection.Tutor.2"];

    private static readonly Color WallColor = new(1f, 0.93f, 0.8f);
    /// <summary>The kitchen picture covers the widest screen (2.17:1) at the camera's 10 units of height.</summary>
    private static readonly Vector2 BackgroundSize = new(22f, 12.375f);
    /// <summary>Where the counter's top meets its front in the kitchen picture at that size.</summary>
    public const float CounterTopY = -1.375f;

    // The heroine: the menu's place and size, walking in from the left.
    private static readonly Vector3 ZurlaSlot = new(-4.6f, -2.6f, 0.5f);
    private const float ZurlaScale = 1.15f;
    private const float ZurlaEnterOffset = -4f;
    private const float ZurlaEnterTime = 0.8f;

    // A wooden table in front of the counter, its back edge on the counter's top: the items stand along it.
    private static readonly Vector2 TableSize = new(22f, 22f / 6f);
    private static readonly Vector3 TablePosition = new(0f, CounterTopY - 0.025f - TableSize.Y / 2f, 2f);

    // The bucket stands on the table at the heroine's side, left of the items.
    public const float BucketSize = 2.4f;
    private const float BucketBaseY = -3.95f;
    public static readonly Vector3 BucketPosition = new(-2f, BucketBaseY + BucketSize / 2f, 0f);
    private const float BucketBackZ = 0.5f, BucketFrontZ = -1f;
    /// <summary>The bucket picture's own pixels (1x) per world unit at this size.</summary>
    private const float BucketUnitsPerPixel = BucketSize / 256f;
    private static readonly float OpeningY = BucketSize / 2f - SpriteNames.Kitchen.BucketOpeningY * BucketUnitsPerPixel;
    private static readonly float OpeningHalfWidth = SpriteNames.Kitchen.BucketOpeningHalfWidth * BucketUnitsPerPixel;
    /// <summary>The drop targets across the bucket's opening; the first, just under its middle, is where items fall in.</summary>
    private static readonly Vector3[] BucketTargets =
        [new(0f, OpeningY - 0.15f, 0f), new(-OpeningHalfWidth * 0.7f, OpeningY, 0f), new(OpeningHalfWidth * 0.7f, OpeningY, 0f)];
    /// <summary>The badge of the wanted ingredient covers the star on the bucket's front.</summary>
    private static readonly Vector3 BadgePosition = new(0f, -0.58f, -1.2f);
    private const float BadgeSize = 1.1f, BadgeIconSize = 0.85f;

    private const float LockerZ = -8f;

    public override void Build(SceneRoot root)
    {
        RegisterSets(root.World);
        var parts = SceneSkeleton.Build<FoodCollectionInstaller, FoodCollectionSceneController, FoodCollectionSceneUiController>(root, WallColor);
        MusicPlayer.AddTo(parts.Controller.GameObject, LevelId.FoodCollection);
        // The idle interstitial (59 s without a touch).
        parts.Controller.GameObject.AddComponent<Advertisment.AdsTimerController>();
        var ui = parts.UiRoot.GameObject;

        // Mirrored: the pan painted on the counter then stands behind the heroine, not among the items.
        KitchenSceneParts.Backdrop(root, BackgroundSize, TablePosition, TableSize, mirrored: true);

        var level = parts.Controller.GameObject.AddComponent<FoodCollectionController>();
        level.StartVoices.AddRange(StartVoices);
        level.TutorVoices.AddRange(TutorVoices);
        level.Zurla = KitchenSceneParts.Heroine(root, ZurlaSlot, ZurlaScale);
        level.ZurlaEnterOffset = ZurlaEnterOffset;
        level.ZurlaEnterTime = ZurlaEnterTime;
        level.FoodBucket = Bucket(root);
        level.ToolkitCamera = parts.Cameras.MainCamera!.ToolkitCamera;
        level.CollectionSetParent = root.Add(SetParentName).Transform;
        level.UiInputLocker = InputLocker(ui);

        var corners = CycleLevelUi.Add<FoodCollectionBackButton>(ui, parts.Camera, parts.BackButtons,
            withStrip: CycleLevelUi.HasStrip(LevelId.FoodCollection));
        corners.Back.LevelId = LevelId.MainMenu;
        parts.Controller.BackButton = corners.Back;
    }

    private static FoodBucket Bucket(SceneRoot root)
    {
        var go = root.Add(BucketName, BucketPosition);
        var bucket = go.AddComponent<FoodBucket>();
        go.AddPicture("Back", SpriteNames.Kitchen.Bucket, new Vector2(BucketSize, BucketSize), BucketBackZ);
        go.AddPicture("Front", SpriteNames.Kitchen.BucketFront, new Vector2(BucketSize, BucketSize), BucketFrontZ);
        for (int i = 0; i < BucketTargets.Length; i++) bucket.Wp.Add(go.AddChild($"Target{i}", BucketTargets[i]).Transform);

        var holder = go.AddChild("IconHolder", BadgePosition);
        bucket.ItemPulse = holder.Transform;
        foreach (var id in Enum.GetValues<IngridientId>())
            bucket.Icons.Add(id, Badge(holder, "Icon" + id, GameplaySprites.Ingridient(id)));
        bucket.IconComplete = Badge(holder, IconCompleteName, SpriteNames.Ui.Star);
        return bucket;
    }

    /// <summary>A round badge with a picture on it, as the menu's cards show an ingredient; hidden at first.</summary>
    private static GameObject Badge(GameObject parent, string name, string sprite)
    {
        var badge = parent.AddChild(name);
        PopupParts.Picture(badge, "Background", SpriteNames.Ui.ButtonRound, new Vector3(0f, 0f, 0.05f), BadgeSize);
        PopupParts.Picture(badge, "Picture", sprite, Vector3.Zero, BadgeIconSize);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>A full-screen touch catcher in front of the interface, off until an item is held.</summary>
    private static GameObject InputLocker(GameObject ui)
    {
        var locker = ui.AddChild(InputLockerName, new Vector3(0f, 0f, LockerZ));
        locker.AddComponent<BoxCollider>().Size = BackgroundSize;
        locker.AddComponent<TouchItem>();
        locker.SetActive(false);
        return locker;
    }
}
