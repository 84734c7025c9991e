using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Controls;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>The board and its points, the knife, the grater, the trash box, the fish cleaner and the step's progress bar.</summary>
public sealed partial class StuffHarvestingScene
{
    public const string BoardName = "HarvestBoard";
    public const string GraterName = "HarvestGrater";

    // The board lies on the table in the middle; things riding on it stand on its container.
    public static readonly Vector3 BoardPosition = new(0.9f, -3.05f, -3f);
    public static readonly Vector2 BoardSize = new(6.2f, 2.6f);
    private static readonly Vector3 BoardShadowOffset = new(0f, -1.15f, 0.5f);
    private static readonly Vector2 BoardShadowSize = new(6.6f, 0.8f);
    /// <summary>Tipped to the right to pour into the bowl standing there.</summary>
    private static readonly Vector3 InclinePosition = new(1.6f, -2.5f, -3f);
    private const float InclineTurn = -14f;
    public static readonly Vector3 BowlPoint = new(5.1f, -3.25f, -4.5f);
    public static readonly Vector3 BreakingBowlPoint = new(4.9f, -3.0f, -4.5f);

    // The knife rests off the right edge; its shadow lies on the board under it.
    private static readonly Vector3 KnifeRest = new(12f, -1f, -6f);
    private static readonly Vector2 KnifeBox = new(2.4f, 2.4f);
    private const float KnifePictureTurn = -45f;
    private static readonly Vector3 KnifeShadowOffset = new(0f, -1.6f, 1.5f);
    private static readonly Vector2 KnifeShadowSize = new(1.6f, 0.35f);

    // The grater waits off the left edge, slides onto the board, and the hint rubs along it.
    public static readonly Vector2 GraterSize = new(1.9f, 2.5f);
    private static readonly Vector3 GraterHidden = new(-12f, -3f, TouchZ);
    private static readonly Vector3[] GraterHintPath = [new(-0.5f, 0.8f, 0f), new(0.5f, -0.6f, 0f)];

    // The trash box waits off the right edge and slides in beside the board.
    private static readonly Vector3 TrashBoxPlace = new(3.2f, -1.1f, -3.5f);
    private static readonly Vector3 TrashBoxHidden = new(9f, -2f, 0f);
    private static readonly Vector2 TrashBoxSize = new(1.9f, 1.9f);
    private static readonly Vector3 TrashPoint = new(0f, 0.3f, -0.2f);

    // The fish cleaner hangs on the wall, out of reach and away from the corners.
    private static readonly Vector3 FishCleanerPosition = new(3.7f, 1.5f, 3f);
    private static readonly Vector2 FishCleanerBox = new(1.1f, 1.1f);
    private const float FishCleanerTurn = -20f;

    // The step's own bar: in the strip's place at the top (the strip slides away while it shows), up out of view while hidden.
    private static readonly Vector3 StepBarPosition = new(0f, 4.3f, -7f);
    private static readonly Vector2 StepBarSize = new(6f, 0.55f);
    private const float StepBarHiddenY = 3f;
    private static readonly Vector2 StepBarFrame = new(0.3f, 0.3f);

    private static void Tools(SceneRoot root, HarvestingToolSet toolSet)
    {
        var tools = toolSet.GameObject;
        toolSet.Board = Board(root);
        toolSet.Knife = Knife(tools);
        toolSet.Grater = Grater(tools);
        toolSet.TrashBox = TrashBox(tools);
        var cleaner = tools.AddChild("HarvestFishCleaner", FishCleanerPosition);
        cleaner.Transform.LocalEulerAngles = new Vector3(0f, 0f, FishCleanerTurn);
        cleaner.AddPicture("Picture", SpriteNames.Harvesting.FishCleaner, FishCleanerBox);
        toolSet.FishCleaner = cleaner.AddComponent<HarvestFishCleaner>();
        toolSet.Board.IngridientPositionWp.Position = DropPoint;
    }

    private static HarvestBoard Board(SceneRoot root)
    {
        var go = root.Add(BoardName, BoardPosition);
        var board = go.AddComponent<HarvestBoard>();
        board.ShadowSprite = Shadow(go, BoardShadowOffset, BoardShadowSize);
        var container = go.AddChild("BoardContainer");
        container.AddPicture("Picture", SpriteNames.Harvesting.Board, BoardSize, 0.2f);
        board.BoardContainer = container.Transform;
        board.IngridientPositionWp = go.AddChild("IngridientPositionWp").Transform;
        var incline = go.AddChild("IncinationPoint");
        incline.Transform.Position = InclinePosition;
        incline.Transform.LocalEulerAngles = new Vector3(0f, 0f, InclineTurn);
        board.IncinationPoint = incline.Transform;
        board.BowlWp = go.AddChild("BowlWp").Transform;
        board.BowlWp.Position = BowlPoint;
        board.BreakingBowlWp = go.AddChild("BreakingBowlWp").Transform;
        board.BreakingBowlWp.Position = BreakingBowlPoint;
        return board;
    }

    private static HarvestKnife Knife(GameObject tools)
    {
        var rest = tools.AddChild("KnifeRest", KnifeRest);
        var go = tools.AddChild("HarvestKnife", KnifeRest);
        // The picture's blade points down to the board.
        go.AddPicture("Picture", SpriteNames.Kitchen.Knife, KnifeBox).Transform.LocalEulerAngles = new Vector3(0f, 0f, KnifePictureTurn);
        var knife = go.AddComponent<HarvestKnife>();
        knife.HidePositionWp = rest.Transform;
        var shadowHolder = tools.AddChild("HarvestKnifeShadow", KnifeRest + KnifeShadowOffset);
        knife.KnifeShadow = Shadow(shadowHolder, Vector3.Zero, KnifeShadowSize);
        return knife;
    }

    private static HarvestGrater Grater(GameObject tools)
    {
        var go = tools.AddChild(GraterName, GraterHidden);
        go.AddComponent<BoxCollider>().Size = GraterSize;
        go.AddComponent<TouchItem>();
        go.AddPicture("Picture", SpriteNames.Harvesting.Grater, GraterSize);
        var grater = go.AddComponent<HarvestGrater>();
        grater.TouchSound = false;
        grater.HiddenPosition = GraterHidden;
        grater.IngridientStartWp = go.AddChild("IngridientStartWp", new Vector3(0f, 1.6f, 0f)).Transform;
        foreach (var at in GraterHintPath) grater.TutorialFingerPath.Add(go.AddChild("HintPoint", at).Transform);
        return grater;
    }

    private static HarvestTrashBox TrashBox(GameObject tools)
    {
        var place = tools.AddChild("TrashBoxPlace", TrashBoxPlace);
        var go = place.AddChild("HarvestTrashBox");
        go.AddPicture("Picture", SpriteNames.Harvesting.TrashBox, TrashBoxSize);
        var box = go.AddComponent<HarvestTrashBox>();
        box.HideLocalOffset = TrashBoxHidden;
        box.TrashPositionWp = go.AddChild("TrashPositionWp", TrashPoint).Transform;
        go.SetActive(false);
        return box;
    }

    /// <summary>A soft shadow of <paramref name="size"/> under something that lifts.</summary>
    internal static SpriteRenderer Shadow(GameObject parent, Vector3 offset, Vector2 size)
    {
        var shadow = parent.AddChild("Shadow", offset).AddComponent<SpriteRenderer>();
        shadow.Sprite = parent.World.Rendering.LoadSprite(SpriteNames.Characters.Shadow);
        shadow.DrawMode = SpriteDrawMode.Sliced;
        shadow.Size = size;
        return shadow;
    }

    private static SimpleProgressBar StepBar(SceneRoot root)
    {
        var holder = root.Add("StepBarPlace", StepBarPosition);
        var go = holder.AddChild("StepProgressBar", new Vector3(-StepBarSize.X / 2f, StepBarHiddenY, 0f));
        var border = SpriteNames.Ui.ProgressBarFrameBorder;
        var frame = go.AddChild("Frame", new Vector3(StepBarSize.X / 2f, 0f, 0.05f)).AddComponent<SpriteRenderer>();
        frame.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Ui.ProgressBarFrame).WithBorder(border, border, border, border);
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = StepBarSize + StepBarFrame;
        var mask = go.AddChild("Mask", new Vector3(0f, 0f, -0.05f));
        var fill = mask.AddPicture("Fill", SpriteNames.Ui.ProgressBarFill, StepBarSize);
        fill.Size = StepBarSize;
        fill.Transform.LocalPosition = new Vector3(StepBarSize.X / 2f, 0f, 0f);
        mask.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var bar = go.AddComponent<SimpleProgressBar>();
        bar.Mask = mask.Transform;
        bar.ProgressBarHeight = StepBarHiddenY;
        return bar;
    }
}
