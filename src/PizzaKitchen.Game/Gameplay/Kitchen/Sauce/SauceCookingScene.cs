using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Sauce;

/// <summary>
/// The sauce level: a kitchen with the stove on the table left of the middle, the pan on it and its
/// knob in front, the pizza's sauce ingredients standing on the right, the cycle strip at the top
/// and the back arrow and music switch in the corners. The bowl waits off the right edge until the
/// sauce is poured. Positions are world units of the default camera (10 units tall); everything
/// that can be touched lies within 6.4 units of the middle, so it shows whole at 4:3.
/// </summary>
public sealed partial class SauceCookingScene : SceneBuilder
{
    public const string MixingStageName = "SauceMixingStage";
    public const string ToolSetName = KitchenSceneParts.ToolSetName;
    public const string CookingSetRootName = "CookingSetRoot";
    public const string DragTargetName = "PanDropPoint";
    public const string BackButtonName = SceneSkeleton.BackButtonName;
    public const string MusicButtonName = SceneSkeleton.MusicButtonName;

    private static readonly Vector3 ThrowedOffPosition = new(14f, 3f, 0f);
    private static readonly Vector3 WinParticlesPosition = new(0f, 1f, -6f);
    private static readonly Color ConfettiFrom = new(1f, 0.85f, 0.3f), ConfettiTo = new(1f, 0.45f, 0.35f, 0f);

    private static readonly List<string> StartVoices = ["v_SauceCooking.Start.1"];
    private static readonly List<string> SetHintVoices = ["v_SauceCooking.Tutor.1"];

    public override void Build(SceneRoot root)
    {
        var parts = KitchenSceneParts.Level<SauceCookingInstaller>(root, LevelId.SauceCooking);

        var level = parts.Controller.GameObject.AddComponent<SauceCookingController>();
        level.StartVoices.AddRange(StartVoices);
        level.TutorVoices.AddRange(SetHintVoices);
        level.CompleteVoices.AddRange(KitchenSceneParts.PraiseVoices);

        var toolSet = KitchenSceneParts.ToolSet<CookingToolSet>(root, parts.Camera, DragTargetName, DropPoint, PourPoint, ThrowedOffPosition);
        ((SauceCookingInstaller)parts.Installer).ToolSet = toolSet;
        level.ToolSet = toolSet;
        toolSet.CycleProgressBar = CycleLevelUi.Add<BackButton>(parts.UiRoot.GameObject, parts.Camera, parts.BackButtons, stripShown: true).Strip;

        var pan = Stove(root, toolSet);
        var bowl = Bowl(root);
        level.Stages.Add(MixingStage(root, toolSet, pan, bowl));
        level.CookingSetRoot = root.Add(CookingSetRootName).Transform;
        level.WinParticles.Add(KitchenSceneParts.WinParticles(root, WinParticlesPosition, ConfettiFrom, ConfettiTo));
    }
}
