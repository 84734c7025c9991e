/*
 * Drives the mask-painting demo from its start button to completion and checks how covered area is
 * measured. The tests tap start, let a few frames pass, and draw strokes through DemoPlay in world
 * units round the canvas centre. Two values are compared throughout: the check mask's own
 * coverage, and the canvas reading, which is refreshed only when a test of the mask runs. What
 * lies outside the shape to paint counts as covered, so a fresh start settles near half rather
 * than at zero.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Games.MaskPainting;
using PizzaKitchen.Game.Scenes.Demos;

namespace PizzaKitchen.Game.Tests.Games;

public class MaskPaintingDemoTests
{
    private static readonly Vector2 Centre = new(MaskPaintingDemoScene.CanvasPosition.X, MaskPaintingDemoScene.CanvasPosition.Y);
    /// <summary>
    /// Half a unit beyond the picture's radius, so that the rows painted over PictureArea run past
    /// its edge and leave no rim uncovered.
    /// </summary>
    private static readonly float Reach = MaskPaintingDemoScene.PictureRadius + 0.5f;
    private static readonly Rect PictureArea = new(Centre.X - Reach, Centre.Y - Reach, 2f * Reach, 2f * Reach);

    private static (MaskPaintingLauncher Launcher, MaskPainting Painting) Parts(GameRig rig) =>
        (rig.Find("SceneControllers").GetComponent<MaskPaintingLauncher>()!, rig.Find("MaskPainting").GetComponent<MaskPainting>()!);

    /// <summary>
    /// Follows one whole round in order: start, painting, eraser fade, callback, reset. The order
    /// of the assertions matters, since each phase is visible only until the next one begins.
    /// </summary>
    [Fact]
    public void Painting_the_picture_completes_once_after_the_eraser_fades_in_and_the_start_button_comes_back()
    {
        using var rig = new GameRig(nameof(LevelId.MaskPaintingDemo));
        var (launcher, painting) = Parts(rig);
        var start = rig.Find(MaskPaintingDemoScene.StartButtonName);
        Assert.True(start.ActiveInHierarchy);
        Assert.False(rig.Find(MaskPaintingDemoScene.BrushName).ActiveSelf);

        rig.Tap(MaskPaintingDemoScene.StartButtonName);
        Assert.True(launcher.PaintingStarted);
        Assert.False(start.ActiveSelf);
        // The brush shows only once the screen is touched.
        Assert.False(rig.Find(MaskPaintingDemoScene.BrushName).ActiveSelf);
        Assert.Equal(0.0, painting.Canvas.FillingPersent);
        // After the start frames the first test finds only what lies outside the round picture covered.
        rig.Step(3);
        Assert.InRange(painting.Canvas.FillingPersent, 0.4, 0.7);

        DemoPlay.PaintRows(rig, PictureArea, 0.4f);
        // Coverage is read from the mask itself here, because the canvas reading may still wait
        // for its next test.
        Assert.True(painting.CheckMask!.Coverage >= 0.999);

        var eraser = rig.Find(MaskPaintingDemoScene.EraserName);
        rig.RunUntil(() => eraser.ActiveSelf, 1f);
        // The eraser is fading in: the callback waits for it.
        Assert.InRange(eraser.GetComponent<Engine.Rendering.SpriteRenderer>()!.Color.A, 0f, 0.99f);
        Assert.Equal(0, launcher.PaintingsCompleted);

        rig.RunUntil(() => launcher.PaintingsCompleted > 0, 1f);
        Assert.False(eraser.ActiveSelf);
        Assert.False(rig.Find(MaskPaintingDemoScene.CanvasName).ActiveSelf);
        Assert.True(painting.Canvas.FillingPersent >= 0.999);
        // Two further seconds give a repeated completion time to show up in the count.
        rig.StepSeconds(2f);
        Assert.Equal(1, launcher.PaintingsCompleted);
        Assert.True(start.ActiveSelf);
        Assert.False(rig.Find(MaskPaintingDemoScene.BrushName).ActiveSelf);
    }

    [Fact]
    public void The_coverage_reading_changes_only_at_a_test_and_a_new_start_reuses_and_clears_the_masks()
    {
        using var rig = new GameRig(nameof(LevelId.MaskPaintingDemo));
        var (_, painting) = Parts(rig);
        rig.Tap(MaskPaintingDemoScene.StartButtonName);
        var check = painting.CheckMask!;
        // Three points through the centre change the coverage, but the reading taken next may
        // still be the old one.
        DemoPlay.Stroke(rig, Centre - new Vector2(2f, 0f), Centre, Centre + new Vector2(2f, 0f));
        double before = painting.Canvas.FillingPersent;
        // Waits for the next test to publish a new value; no painting goes on meanwhile, so the
        // reading must equal the mask's coverage exactly.
        rig.RunUntil(() => painting.Canvas.FillingPersent != before, 0.6f);
        double reading = painting.Canvas.FillingPersent;
        Assert.Equal(check.Coverage, reading);
        // Two points cost only three ticks (down, move, up), short enough to end before another
        // test, so the reading must stay the same although the mask was painted.
        DemoPlay.Stroke(rig, Centre - new Vector2(0f, 2f), Centre + new Vector2(0f, 2f));
        Assert.Equal(reading, painting.Canvas.FillingPersent);

        // A second Init must keep the same mask object but wipe the strokes, which the coverage
        // range and the uncovered texel below confirm.
        painting.Init(null);
        Assert.Same(check, painting.CheckMask);
        rig.Step(4);
        // Only what lies outside the round picture is covered after the start frames.
        Assert.InRange(check.Coverage, 0.4, 0.7);
        Assert.Equal(0, check[64, 36]);
    }

    [Fact]
    public void With_the_christmas_tree_pizza_the_tree_is_what_has_to_be_painted()
    {
        using var rig = new GameRig(nameof(LevelId.MaskPaintingDemo));
        // Set before the start button is tapped, so that the start already finds the tree
        // selected.
        rig.Resolve<CycleController>().CurrentCycle.SelectedPizzaId = PizzaId.ChristmasTree;
        var (_, painting) = Parts(rig);
        rig.Tap(MaskPaintingDemoScene.StartButtonName);
        rig.Step(4);
        var check = painting.CheckMask!;
        // Lies 0.3 units above the lower end of a tree of that height centred on the canvas. A
        // texel of 0 still has to be painted, while 255 counts as covered.
        var trunk = check.WorldToTexel(Centre - new Vector2(0f, MaskPaintingDemoScene.ChristmasTreeHeight / 2f - 0.3f));
        var beside = check.WorldToTexel(Centre + new Vector2(2.5f, 2.5f)); // inside the disc, outside the tree
        Assert.Equal(0, check[(int)trunk.X, (int)trunk.Y]);
        Assert.Equal(255, check[(int)beside.X, (int)beside.Y]);
    }

    [Fact]
    public void The_back_arrow_leads_to_the_main_menu()
    {
        using var rig = new GameRig(nameof(LevelId.MaskPaintingDemo));
        rig.Tap(DemoScene.BackButtonName);
        rig.RunUntil(() => rig.Scene.Name == nameof(LevelId.MainMenu), 10f);
    }
}
