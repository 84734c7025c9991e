using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>
/// The dough level: a kitchen with a wooden table, the big bowl in the middle and every dough
/// ingredient of the catalogue standing round it (two on each side for any pizza), the heroine
/// behind the table on the left, the cycle strip at the top and the back arrow and music switch in
/// the corners. Positions are world units of the default camera (10 units tall); everything that
/// can be touched lies within 6.4 units of the middle, so it shows whole at 4:3.
/// </summary>
public sealed partial class DoughCookingScene : SceneBuilder
{
    public const string CollectionStageName = "DoughCollectionStage";
    public const string MixingStageName = "DoughMixingStage";
    public const string ZurlaName = KitchenSceneParts.HeroineName;
    public const string BackButtonName = SceneSkeleton.BackButtonName;
    public const string MusicButtonName = SceneSkeleton.MusicButtonName;

    // The heroine stands behind the table on the left, her lower edge hidden by it.
    private static readonly Vector3 ZurlaSlot = new(-5.0f, -1.85f, 6f);
    private const float ZurlaScale = 1.3f;
    private const float ZurlaHideX = -8f;

    // Where steps put and throw their props.
    private static readonly Vector3 ThrowedOffPosition = new(14f, 3f, 0f);
    /// <summary>The knife waits off the right edge, in front of the dimming.</summary>
    private static readonly Vector3 KnifePosition = new(11f, 1.5f, -6f);
    private static readonly Vector2 KnifeBox = new(1.4f, 1.4f);

    // Voices of the level.
    private static readonly List<string> CollectionStartVoices = ["v_DoughCooking.Start.1"];
    private static readonly List<string> CollectionHintVoices = ["v_DoughCooking.Tutor.1", "v_DoughCooking.Tutor.2"];
    private static readonly List<string> MixingStartVoices = ["v_DoughCooking.Mixing.Start"];
    private static readonly List<string> MixingHintVoices = ["v_DoughCooking.Mixing.Tutor.1"];

    public override void Build(SceneRoot root)
    {
        var parts = KitchenSceneParts.Level<DoughCookingInstaller>(root, LevelId.DoughCooking);

        var level = parts.Controller.GameObject.AddComponent<DoughCooking>();
        level.CompleteVoices.AddRange(KitchenSceneParts.PraiseVoices);
        level.Zurla = KitchenSceneParts.Heroine(root, ZurlaSlot, ZurlaScale, ZurlaHideX);

        var ui = parts.UiRoot.GameObject;
        var toolSet = ToolSet(root, parts.Camera);
        ((DoughCookingInstaller)parts.Installer).ToolSet = toolSet;
        // The strip is shown from the start; the level hides it after a moment.
        level.CycleProgressBar = CycleLevelUi.Add<BackButton>(ui, parts.Camera, parts.BackButtons, stripShown: true).Strip!;
        toolSet.CycleProgressBar = level.CycleProgressBar;

        var bowl = Bowl(root, toolSet);
        var collection = CollectionStage(root, toolSet, level.Zurla);
        var mixing = MixingStage(root, toolSet, bowl);
        level.Stages.Add(collection);
        level.Stages.Add(mixing);
    }

    private static DoughToolSet ToolSet(SceneRoot root, Camera camera)
    {
        var toolSet = KitchenSceneParts.ToolSet<DoughToolSet>(root, camera, DragTargetName, DropPoint, PourPoint, ThrowedOffPosition);
        // The knife goes home to its place after tapping an egg.
        var knife = toolSet.GameObject.AddChild("KnifePlace", KnifePosition).AddChild("Knife");
        knife.AddPicture("Picture", SpriteNames.Kitchen.Knife, KnifeBox);
        toolSet.Knife = knife.Transform;
        toolSet.Scissors = Scissors(toolSet.GameObject);
        return toolSet;
    }
}
