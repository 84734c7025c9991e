/*
 * Colours the figure of the shape-colouring demo with scripted strokes and checks the events and
 * effect that follow. The tests take the shape and its canvas from the controller and subscribe
 * before painting. They then sweep rows over a square as wide as the figure and step the rig until
 * completion. OnPreComplete comes first, when the effect's copy already exists, and OnComplete
 * follows after the effect's delay.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Games.ShapeColoring;

namespace PizzaKitchen.Game.Tests.Games;

public class ShapeColoringDemoTests
{
    [Fact]
    public void A_stroke_begun_off_the_figure_paints_nothing_and_colouring_it_raises_both_events_once()
    {
        using var rig = new GameRig(DemoScenes.ShapeColoringDemo);
        var controller = rig.Find("SceneControllers").GetComponent<ShapeColoringDemoController>()!;
        var shape = controller.ShapeComponent;
        var canvas = controller.PaintingCanvasComponent;
        int pre = 0, done = 0, strokes = 0;
        shape.OnPreComplete += () => pre++;
        shape.OnComplete += () => done++;
        canvas.OnStartInput += () => strokes++;
        var centre = new Vector2(ShapeColoringDemoScene.FigurePosition.X, ShapeColoringDemoScene.FigurePosition.Y);
        // Taken as a baseline, so the check does not depend on the mask starting empty.
        int coveredBefore = canvas.Mask!.CoveredCount;

        // From the empty corner right across the star.
        DemoPlay.Stroke(rig, centre + new Vector2(-6f, 3.5f), centre + new Vector2(-2f, 1f), centre, centre + new Vector2(2f, -1f));
        // The path crosses the figure, but the press fell outside it, so no stroke may begin later
        // on the way.
        Assert.Equal(0, strokes);
        Assert.Equal(coveredBefore, canvas.Mask.CoveredCount);

        float half = ShapeColoringDemoScene.FigureSize.X / 2f;
        DemoPlay.PaintRows(rig, new Rect(centre.X - half, centre.Y - half, 2f * half, 2f * half), 0.45f);
        Assert.True(strokes > 0);
        rig.RunUntil(() => controller.IsFigureDone, 2f);
        Assert.Equal((1, 1), (pre, done));
        Assert.False(shape.GameObject.ActiveSelf);
        // Leaves time for either event to be raised again by mistake.
        rig.StepSeconds(2f);
        Assert.Equal((1, 1), (pre, done));
    }

    [Fact]
    public void The_completion_effect_plays_as_a_copy_under_the_figure_that_goes_off_after_the_delay_and_leaves_the_template_alone()
    {
        using var rig = new GameRig(DemoScenes.ShapeColoringDemo);
        var controller = rig.Find("SceneControllers").GetComponent<ShapeColoringDemoController>()!;
        var shape = controller.ShapeComponent;
        var template = rig.World.CreateObject("WinFx");
        // Kept inactive so that anything seen emitting must be the copy.
        template.SetActive(false);
        var fx = template.AddComponent<ParticleEmitter>();
        // A recognisable rate, checked later on the copy to show that the template's settings were
        // carried over.
        fx.EmissionRate = 40f;
        shape.CompleteFx = fx;
        var centre = new Vector2(ShapeColoringDemoScene.FigurePosition.X, ShapeColoringDemoScene.FigurePosition.Y);
        float half = ShapeColoringDemoScene.FigureSize.X / 2f;
        GameObject? copy = null;
        bool emitting = false;
        shape.OnPreComplete += () =>
        {
            // Looked up inside the handler to prove the copy is there by the time of the event;
            // Single also fails if there are two.
            copy = shape.Transform.Children.Single(c => c.Name == "WinFx").GameObject;
            emitting = copy.GetComponent<ParticleEmitter>()!.IsEmitting;
        };
        // Long enough for the copy to be examined while still on: the wait for it is at most 2 s,
        // and the later wait of 31 s just outlasts the delay.
        shape.CompleteFxDelay = 30f;
        bool done = false;
        shape.OnComplete += () => done = true;

        DemoPlay.PaintRows(rig, new Rect(centre.X - half, centre.Y - half, 2f * half, 2f * half), 0.45f);
        rig.RunUntil(() => copy != null, 2f);

        Assert.True(emitting);
        Assert.True(copy!.ActiveSelf);
        Assert.Equal((40f, Shape.CompleteFxZ), (copy.GetComponent<ParticleEmitter>()!.EmissionRate, copy.Transform.LocalPosition.Z));
        Assert.False(template.ActiveSelf);
        Assert.False(fx.IsEmitting);
        Assert.Null(template.Transform.Parent);
        rig.RunUntil(() => done, 31f);
        // The copy is switched off but not destroyed.
        Assert.False(copy.IsDestroyed);
        Assert.False(copy.ActiveSelf);
    }
}
