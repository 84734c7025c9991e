/*
 * Assembles the match-2 demo as one object tree and wires its parts by hand. `BuildDemo` first
 * gives the view factory one template per fruit kind, each with `BuildView` as its build callback,
 * then lays out the board's cells, the progress track and the controllers. Only references and
 * settings are put in place here: play begins when `Match2DemoController` calls `StartGame`, which
 * later leads the controller to pass the factory and bar to the board's `Init`.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Tutorial;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.GameMechanicsStorage;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Scenes.Demos;

namespace PizzaKitchen.Game.Games.Match2;

/// <summary>
/// The match-2 demonstration: a 3 x 3 board of fruit tiles under the kitchen's high shelf, a star
/// climbing its short track, on the right under the pot's shelf, for each match made.
/// </summary>
public sealed class Match2DemoScene : DemoScene
{
    public const string GameplayName = "Gameplay";
    public const string BoardName = "Board";
    public const string CellPrefix = "Cell";
    /// <summary>
    /// Centre-to-centre distance of the cells. The board measures it back from its first two cells,
    /// and derives from it the drop height (3 x 2.1 = 6.3) and the fall time per row (0.1 x 2.1 =
    /// 0.21 s).
    /// </summary>
    public const float CellSpacing = 2.1f;
    public static readonly Vector2 CellSize = new(2f, 2f);
    public static readonly Vector2 TileSize = new(1.95f, 1.95f);
    public static readonly Vector2 FruitSize = new(1.4f, 1.4f);
    /// <summary>The board's top row stays under the high shelf (its underside at y = 2.6, its brackets to 1.75).</summary>
    public static readonly Vector3 BoardCentre = new(0f, -1f, 0f);
    /// <summary>The track stands under the right-hand shelf's brackets (y = -0.65) and above the bottom edge.</summary>
    public static readonly Vector3 TrackPosition = new(5.6f, -4.4f, 1f);
    public const float TrackLength = 2.9f;
    public static readonly Vector2 TrackSize = new(0.9f, 4.1f);
    public static readonly Vector2 MarkerSize = new(1.2f, 1.2f);
    public static readonly Vector3 HintOffset = new(0.5f, -0.6f, 0f);
    public static readonly Color HideSparkle = new(1f, 0.95f, 0.55f), HideSparkleEnd = new(1f, 0.7f, 0.3f, 0f);

    /// <summary>One state machine shared by every item view.</summary>
    private static readonly AnimatorController ItemAnimations = Match2ItemAnimations.Create();

    protected override Color Background => new(0.98f, 0.9f, 0.78f);

    protected override void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts)
    {
        root.Add("Tutorial").AddComponent<TutorialInstaller>();
        var gameplay = root.Add(GameplayName);

        var factory = gameplay.AddChild("ItemViews").AddComponent<Match2ItemPreviewFactory>();
        // List position and id must agree: the board draws a number below the list's count and
        // casts it straight to `Match2ItemId`.
        for (int kind = 0; kind < SpriteNames.Games.Match2Kinds.Count; kind++)
        {
            // Declared inside the loop so that each template's callback captures its own id and
            // sprite.
            var id = (Match2ItemId)kind;
            var sprite = SpriteNames.Games.Match2Kinds[kind];
            factory.ItemPreviewTypes.Add(new Template("Match2Item" + kind, go => BuildView(go, id, sprite)));
        }

        // The centre offset belongs to this child, because the controller slides the gameplay root
        // itself to zero when it shows the board.
        var boardObject = gameplay.AddChild(BoardName, BoardCentre);
        var board = boardObject.AddComponent<Match2GameBoard>();
        board.Sounds = new Match2Sounds
        {
            SfxScoreBar = GamesSoundKeys.Match,
            SfxEndStageMatch2 = GamesSoundKeys.Place,
            SfxReloadBoard = GamesSoundKeys.Reload,
        };
        // Rows go in the outer loop because the board reads its cells as y * width + x, and takes
        // its spacing from the X distance between cells 0 and 1.
        for (int y = 0; y < board.Height; y++)
        for (int x = 0; x < board.Width; x++)
        {
            // Centres the grid on the board with row 0 on top: in a 3 x 3 board, cell (0, 0) lands
            // at (-2.1, 2.1) and cell (1, 1) at (0, 0).
            var at = new Vector3((x - (board.Width - 1) / 2f) * CellSpacing, ((board.Height - 1) / 2f - y) * CellSpacing, 0f);
            var cell = Button<Match2ItemCell>(boardObject, $"{CellPrefix}{x}{y}", at, null, CellSize);
            cell.TouchSound = false;
            board.Cells.Add(cell);
        }
        var hint = boardObject.AddComponent<Match2BoardTutorial>();
        hint.Offset = HintOffset;

        // Hangs from the scene root, not from the gameplay object, so it stays put while the board
        // slides out and in.
        var bar = root.Add("ProgressBar", TrackPosition).AddComponent<Match2ProgressBar>();
        // Centred at half the travel, 1.45, the 4.1 high frame spans -0.6 to 3.5. That leaves half
        // a star (0.6) beyond both 0 and `EndPos` at 2.9.
        var track = bar.GameObject.AddChild("Track", new Vector3(0f, TrackLength / 2f, 0.1f)).AddComponent<SpriteRenderer>();
        const float border = SpriteNames.Ui.ProgressBarFrameBorder;
        track.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Ui.ProgressBarFrame).WithBorder(border, border, border, border);
        track.DrawMode = SpriteDrawMode.Sliced;
        track.Size = TrackSize;
        track.SortingOrder = -1;
        var marker = bar.GameObject.AddChild("Marker");
        Picture(marker.AddChild("Star"), SpriteNames.Ui.Star, MarkerSize);
        bar.MaskBar = marker.Transform;
        bar.EndPos = TrackLength;

        // The step and match counts keep their defaults, so a game is three matches of six steps.
        var controller = root.Add("Match2").AddComponent<Match2Controller>();
        controller.GameplayRoot = gameplay.Transform;
        controller.Board = board;
        controller.ProgressBar = bar;
        controller.ItemPreviewFactory = factory;

        var demo = parts.Controller.GameObject.AddComponent<Match2DemoController>();
        demo.CurrentMatch2Controller = controller;
    }

    /// <summary>An item view: the tile with its fruit, which shakes, hides and squashes; sparkles when it goes.</summary>
    private static void BuildView(GameObject root, Match2ItemId id, string sprite)
    {
        var view = root.AddComponent<Match2ItemPreview>();
        view.TypeId = id;
        view.SfxShake = GamesSoundKeys.Wrong;
        var parent = root.AddChild("Parent");
        var picture = parent.AddChild("Picture");
        Picture(picture.AddChild("Tile", new Vector3(0f, 0f, 0.05f)), SpriteNames.Games.Match2Tile, TileSize);
        // Tile and fruit share the `Picture` object, so moving or scaling it or its parent affects
        // both together.
        Picture(picture.AddChild("Fruit"), sprite, FruitSize).SortingOrder = 1;
        view.ItemPreviewParent = parent.Transform;
        var animator = root.AddComponent<AnimationPlayer>();
        animator.Controller = ItemAnimations;
        view.Animator = animator;

        // Attached to the view's root beside `Parent`, so transforms applied to `Parent` do not
        // carry over to the sparkles.
        var fx = root.AddChild("HideFx", new Vector3(0f, 0f, -0.2f)).AddComponent<ParticleEmitter>();
        fx.SetOneShotBurst(14, duration: 0.1f);
        fx.MinLifetime = 0.35f;
        fx.MaxLifetime = 0.6f;
        fx.MinSpeed = 2f;
        fx.MaxSpeed = 4f;
        fx.Spread = 180f;
        fx.StartSize = 0.22f;
        fx.EndSize = 0.04f;
        fx.StartColor = HideSparkle;
        fx.EndColor = HideSparkleEnd;
        view.HideFX = fx;
    }
}
