using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

/// <summary>
/// The pizza cooking level: a kitchen whose table fills the lower screen, the dough lying on it in
/// the middle where the pizza is made, the pin waiting above the screen, the sauce bowl and then the
/// toppings standing at the sides, and (once the camera comes back up) the oven with its fire
/// button and bar, the peel and the box. Positions are world units of the default camera (10 units
/// tall); everything that can be touched lies within 6.4 units of the middle, so it shows whole at 4:3.
/// </summary>
public sealed partial class PizzaCookingScene : SceneBuilder
{
    public const string RollingStageName = "DoughtRollingStage";
    public const string SauceStageName = "SauceFillingStage";
    public const string FillingStageName = "BlankFillingStage";
    public const string BakingStageName = "PizzaBakingStage";
    public const string PizzaBlankWpName = "PizzaBlankWp";
    public const string DragTargetName = "PizzaDropPoint";
    public const string BackButtonName = SceneSkeleton.BackButtonName;
    public const string MusicButtonName = SceneSkeleton.MusicButtonName;

    /// <summary>The pizza lies here, on the table in the middle (the tap sends the sauce bowl's brush right over it).</summary>
    public static readonly Vector3 PizzaPlace = new(0f, -1.25f, 0f);
    /// <summary>A table that fills the lower screen, also when the camera looks down at it.</summary>
    private static readonly Vector3 BigTablePosition = new(0f, -2.6f, 3.9f);
    private static readonly Vector2 BigTableSize = new(22f, 8.2f);
    /// <summary>Toppings dropped near the pizza go on; they pour from above it, in front of the dimming.</summary>
    private static readonly Vector3 DropPoint = PizzaPlace with { Z = -2f };
    private static readonly Vector3 PourPoint = new(0f, 2.0f, -5f);
    private static readonly Vector3 ThrowedOffPosition = new(14f, 3f, 0f);

    // Voices of the level.
    private static readonly List<string> RollingStartVoices = ["v_PizzaCooking.Rolling.Start"];
    private static readonly List<string> RollingHintVoices = ["v_PizzaCooking.Rolling.Tutor.1"];
    private static readonly List<string> SauceStartVoices = ["v_PizzaCooking.Sauce.Start"];
    private static readonly List<string> SauceHintVoices = ["v_PizzaCooking.Sauce.Tutor.1"];
    private static readonly List<string> FillingStartVoices = ["v_PizzaCooking.Filling.Start"];
    private static readonly List<string> FillingHintVoices = ["v_PizzaCooking.Filling.Tutor.1"];
    private static readonly List<string> BakingStartVoices = ["v_PizzaBaking.Start"];
    private static readonly List<string> BakingHintVoices = ["v_PizzaCooking.Tutor.1"];

    public override void Build(SceneRoot root)
    {
        var parts = KitchenSceneParts.Level<PizzaCookingInstaller>(root, LevelId.PizzaCooking);
        BigTable(root);

        var level = parts.Controller.GameObject.AddComponent<PizzaCookingController>();
        level.CompleteVoices.AddRange(KitchenSceneParts.PraiseVoices);
        var toolSet = KitchenSceneParts.ToolSet<BakingToolSet>(root, parts.Camera, DragTargetName, DropPoint, PourPoint, ThrowedOffPosition);
        ((PizzaCookingInstaller)parts.Installer).ToolSet = toolSet;
        level.ToolSet = toolSet;
        toolSet.CycleProgressBar = CycleLevelUi.Add<BackButton>(parts.UiRoot.GameObject, parts.Camera, parts.BackButtons, stripShown: true).Strip;
        toolSet.PizzaBlankWp = toolSet.GameObject.AddChild("PizzaBlankTarget", PizzaPlace with { Z = -2f }).Transform;
        toolSet.Opener = Opener(toolSet.GameObject);
        level.PizzaBlankWp = root.Add(PizzaBlankWpName, PizzaPlace).Transform;

        var rolling = Stage<DoughtRollingStage>(root, RollingStageName, toolSet, RollingStartVoices, RollingHintVoices);
        BuildRolling(root, rolling, parts.Camera, level);
        var sauce = Stage<SauceFillingStage>(root, SauceStageName, toolSet, SauceStartVoices, SauceHintVoices);
        BuildSauce(root, sauce, level);
        var filling = Stage<BlankFillingStage>(root, FillingStageName, toolSet, FillingStartVoices, FillingHintVoices);
        filling.ToolSet = toolSet;
        filling.IngridientSetWp = filling.GameObject.AddChild("IngridientSetWp").Transform;
        var baking = Stage<PizzaBakingStage>(root, BakingStageName, toolSet, BakingStartVoices, BakingHintVoices);
        BuildBaking(root, baking, toolSet, level);
        level.Stages.AddRange([rolling, sauce, filling, baking]);
    }

    private static T Stage<T>(SceneRoot root, string name, BakingToolSet toolSet, List<string> startVoices, List<string> hintVoices)
        where T : Stages.PizzaCookingStage, new()
    {
        var stage = root.Add(name).AddComponent<T>();
        stage.Toolset = toolSet;
        stage.StartVoiceKeys.AddRange(startVoices);
        stage.TutorVoices.AddRange(hintVoices);
        stage.FinallyVoiceKeys.AddRange(KitchenSceneParts.PraiseVoices);
        return stage;
    }

    private static void BigTable(SceneRoot root)
    {
        var table = root.Add("BigTable", BigTablePosition).AddComponent<SpriteRenderer>();
        table.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Kitchen.Table);
        table.DrawMode = SpriteDrawMode.Sliced;
        table.Size = BigTableSize;
    }
}
