using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The stuff harvesting level: the kitchen table with the cutting board in the middle, the pizza's
/// toppings standing in a block at the left, a bowl place per topping along the table's back, the
/// trash box and the knife waiting off the right edge, the fish cleaner on the wall. Positions are
/// world units of the default camera (10 units tall); everything that can be touched lies within
/// 6.4 units of the middle, so it shows whole at 4:3 as at 2.17:1.
/// </summary>
public sealed partial class StuffHarvestingScene : SceneBuilder
{
    public const string ToolSetName = KitchenSceneParts.ToolSetName;
    public const string HarvestingSetRootName = "HarvestingSetRoot";
    public const string DragTargetName = "BoardDropPoint";

    // Depths: the set's block stands at z -1 (its ingredients rise to -2 when held); the input
    // locker lies in front of it, and every step's touchable (parts, tails, bits, swipe areas, the
    // grater, the held ingredient) lies in front of the locker.
    public const float InputLockerZ = -2.5f;
    public const float TouchZ = -4f;

    /// <summary>Ingredients dropped within reach of this point land on the board.</summary>
    public static readonly Vector3 DropPoint = new(0.9f, -3.0f, TouchZ);
    /// <summary>Where steps show what they work on: over the board, in the middle of the wall.</summary>
    public static readonly Vector3 GameplayPoint = new(0.9f, 0.7f, -5.5f);
    private static readonly Vector3 ThrowedOffPosition = new(15f, 2f, -5f);
    private static readonly Vector3 WinParticlesPosition = new(0.9f, 0f, -7f);
    private static readonly Color ConfettiFrom = new(1f, 0.85f, 0.3f), ConfettiTo = new(0.5f, 0.9f, 0.35f, 0f);

    private static readonly List<string> SetStartVoices = ["v_StuffHarvest.Start.1"];
    private static readonly List<string> SetHintVoices = ["v_StuffHarvest.Harvest.Tutor.1"];

    public override void Build(SceneRoot root)
    {
        var parts = KitchenSceneParts.Level<StuffHarvestingInstaller>(root, LevelId.StuffHarvesting);

        var level = parts.Controller.GameObject.AddComponent<StuffHarvestingController>();
        level.StartVoices.AddRange(SetStartVoices);
        level.TutorVoices.AddRange(SetHintVoices);
        level.CompleteVoices.AddRange(KitchenSceneParts.PraiseVoices);

        var toolSet = KitchenSceneParts.ToolSet<HarvestingToolSet>(root, parts.Camera, DragTargetName, DropPoint, GameplayPoint, ThrowedOffPosition);
        toolSet.InputLocker.Transform.Position = toolSet.InputLocker.Transform.Position with { Z = InputLockerZ };
        ((StuffHarvestingInstaller)parts.Installer).ToolSet = toolSet;
        level.ToolSet = toolSet;
        toolSet.CycleProgressBar = CycleLevelUi.Add<BackButton>(parts.UiRoot.GameObject, parts.Camera, parts.BackButtons, stripShown: true).Strip;
        toolSet.ProgressBar = StepBar(root);
        Tools(root, toolSet);

        level.HarvestingSetRoot = root.Add(HarvestingSetRootName).Transform;
        level.WinParticles.Add(KitchenSceneParts.WinParticles(root, WinParticlesPosition, ConfettiFrom, ConfettiTo));
    }
}
