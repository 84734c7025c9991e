using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>
/// The serving level: the friend's landscape behind a table, the friend's group standing behind it
/// and the heroine on the left, the baked pizza on a plate in the middle of the table and the
/// cutter beside it; the top view of the pizza comes up in the middle of the dimmed screen for the
/// cutting. World units of the default camera (10 units tall); what is touched lies within 6.4
/// units of the middle, so it shows whole from 4:3 to 2.17:1.
/// </summary>
public sealed partial class PizzaServingScene : SceneBuilder
{
    public const string ToolSetName = KitchenSceneParts.ToolSetName;
    public const string CuttingStageName = nameof(ServingCuttingStage);
    public const string DeliveryStageName = nameof(ServingDeliveryStage);
    public const string GiftStageName = nameof(ServingGiftStage);
    public const string GetterFriendWpName = "GetterFriendWp";
    public const string BackgroundsName = "Backgrounds";
    public const string PizzaRootName = "PizzaRoot";
    public const string PlateName = "Plate";
    public const string DragTargetName = "SliceDropPoint";

    /// <summary>The biome pictures lie in front of the kitchen picture, which shows only when a biome has none.</summary>
    public const float BiomeBackgroundZ = KitchenSceneParts.BackgroundZ - 1f;
    /// <summary>The group stands behind the table, feet on its far edge.</summary>
    public static readonly Vector3 GetterFriendWpPosition = new(1.3f, -1.35f, 6f);
    public static readonly Vector3 HeroineSlot = new(-5.2f, -1.4f, 6.5f);
    public const float HeroineScale = 0.9f;
    /// <summary>The pizza lies on the table's middle; its parent's scale makes the slanted picture (half its size) as wide as the flattened top view.</summary>
    public static readonly Vector3 PizzaRootPosition = new(0f, -3.25f, 2f);
    public const float PizzaRootScale = 2.976f;
    public static readonly Vector2 PlateSize = new(5.1f, 3f);
    private static readonly Vector3 ThrowedOffPosition = new(16f, -2f, -6f);
    /// <summary>The top view: 2.4 times the preview's size (as large as its picture stays sharp) in the middle of the screen, in front of the dimming.</summary>
    public static readonly Vector3 TopViewPosition = new(0f, 0.2f, -5f);
    public const float TopViewScale = 2.4f;

    private static readonly List<string> CuttingStartVoices = ["v_PizzaServing.Cut.Start"];
    private static readonly List<string> CuttingHintVoices = ["v_PizzaServing.Cut.Tutor"];
    private static readonly List<string> CuttingFinalVoices = ["v_PizzaServing.Cut.End"];
    private static readonly List<string> DeliveryStartVoices = ["v_PizzaServing.Serve.Start"];
    private static readonly List<string> DeliveryHintVoices = ["v_PizzaServing.Tutor.1"];
    private static readonly List<string> DeliveryFinalVoices = ["v_PizzaServing.Serve.End"];

    public override void Build(SceneRoot root)
    {
        var parts = KitchenSceneParts.Level<ServingInstaller>(root, LevelId.PizzaServing);
        var level = parts.Controller.GameObject.AddComponent<ServingGameController2>();
        level.CompleteVoices.AddRange(KitchenSceneParts.PraiseVoices);

        var toolSet = KitchenSceneParts.ToolSet<ServingToolSet>(root, parts.Camera, DragTargetName, PizzaRootPosition, Vector3.Zero, ThrowedOffPosition);
        ((ServingInstaller)parts.Installer).ToolSet = toolSet;
        var topView = root.Add("TopView", TopViewPosition);
        topView.Transform.LocalScale = new Vector3(TopViewScale, TopViewScale, 1f);
        toolSet.GameplayWp.SetParent(topView.Transform, worldPositionStays: false);
        toolSet.GameplayWp.LocalPosition = Vector3.Zero;
        level.CycleProgressBar = toolSet.CycleProgressBar =
            CycleLevelUi.Add<BackButton>(parts.UiRoot.GameObject, parts.Camera, parts.BackButtons, stripShown: true).Strip;

        Backgrounds(root, level);
        level.GetterFriendWp = root.Add(GetterFriendWpName, GetterFriendWpPosition).Transform;
        var heroine = KitchenSceneParts.Heroine(root, HeroineSlot, HeroineScale);

        var pizzaRoot = root.Add(PizzaRootName, PizzaRootPosition);
        var plate = pizzaRoot.AddChild(PlateName, new Vector3(0f, 0f, 0.5f));
        var plateSprite = plate.AddComponent<SpriteRenderer>();
        plateSprite.Sprite = root.World.Rendering.LoadSprite(GameplaySprites.Serving.Plate);
        Fit(plateSprite, PlateSize);
        var pizza = pizzaRoot.AddChild("Pizza");
        pizza.Transform.LocalScale = new Vector3(PizzaRootScale, PizzaRootScale, 1f);

        toolSet.PizzaBlank = SlicedPizza(pizza);
        toolSet.RollingKnife = Knife(root);

        var cutting = CuttingStage(root, toolSet);
        var delivery = Stage<ServingDeliveryStage>(root, DeliveryStageName, toolSet, DeliveryStartVoices, DeliveryHintVoices, DeliveryFinalVoices);
        delivery.SlicedPizza = toolSet.PizzaBlank;
        delivery.PizzaPlate = plate.Transform;
        delivery.ServingGameController = level;
        level.DeliveryStage = delivery;
        var gift = Stage<ServingGiftStage>(root, GiftStageName, toolSet, [], [], []);
        gift.PizzaRoot = pizzaRoot.Transform;
        gift.ServingGameController = level;
        gift.GiftTableWp = root.Add("GiftTableWp", GiftTablePosition).Transform;
        gift.GiftBoxComponent = GiftBox(root, toolSet, heroine.Transform);
        level.Stages.AddRange([cutting, delivery, gift]);
    }

    /// <summary>A picture per biome, all put away; the controller shows the friend's.</summary>
    private static void Backgrounds(SceneRoot root, ServingGameController2 level)
    {
        var holder = root.Add(BackgroundsName, new Vector3(0f, 0f, BiomeBackgroundZ));
        foreach (var biome in Enum.GetValues<BiomeId>())
        {
            var go = holder.AddChild(biome.ToString());
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = root.World.Rendering.LoadSprite(GameplaySprites.Delivery.Background(biome));
            Cover(renderer, KitchenSceneParts.BackgroundSize);
            go.SetActive(false);
            level.BgList[biome] = go;
        }
    }

    private static T Stage<T>(SceneRoot root, string name, ServingToolSet toolSet, List<string> start, List<string> hints, List<string> final)
        where T : Stages.PizzaCookingStage, new()
    {
        var stage = root.Add(name).AddComponent<T>();
        stage.Toolset = toolSet;
        stage.StartVoiceKeys.AddRange(start);
        stage.TutorVoices.AddRange(hints);
        stage.FinallyVoiceKeys.AddRange(final);
        return stage;
    }

    /// <summary>Scaled to fit inside <paramref name="size"/>, keeping its proportions.</summary>
    private static void Fit(SpriteRenderer renderer, Vector2 size)
    {
        var own = renderer.Sprite?.Size ?? Vector2.One;
        float k = MathF.Min(size.X / own.X, size.Y / own.Y);
        renderer.Transform.LocalScale = new Vector3(k, k, 1f);
    }

    /// <summary>Scaled to cover <paramref name="size"/>, keeping its proportions.</summary>
    private static void Cover(SpriteRenderer renderer, Vector2 size)
    {
        var own = renderer.Sprite?.Size ?? Vector2.One;
        float k = MathF.Max(size.X / own.X, size.Y / own.Y);
        renderer.Transform.LocalScale = new Vector3(k, k, 1f);
    }
}
