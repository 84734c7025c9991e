/*
 * Exercises the idle hint from arming to disarming, on a scene that does not arm one itself. Init
 * hands the controller a show callback, a hide callback and an idle time; the tests then step the
 * game, touch the screen or load a level, and watch the callbacks and the hand. Separate tests
 * cover the ghost copies made of a dragged object and the circle hint, which disarms the same
 * controller when it hides.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Tutorial;

namespace PizzaKitchen.Game.Tests.Gameplay.Tutorial;

public class TutorialControllerTests
{
    /// <summary>
    /// A class, not a struct, so the callbacks and the test write to and read from the same
    /// counters.
    /// </summary>
    private sealed class Calls
    {
        public readonly List<(int Frame, float Time)> Shown = new();
        public int Hidden;
    }

    /// <summary>
    /// The caller owns the returned run and must dispose it; each test does so through a using
    /// local.
    /// </summary>
    private static (GameRig Run, TutorialController Hint, Calls Calls) Armed(float time, IReadOnlyList<string>? voices = null)
    {
        // A scene with no level of its own to arm the hint (the template scene).
        var run = Core.Drag.DragRig.StartOnEmptyScene();
        var hint = run.Resolve<TutorialController>();
        var calls = new Calls();
        hint.Init(t => calls.Shown.Add((run.Host.Frame, t)), () => calls.Hidden++, time, voices);
        return (run, hint, calls);
    }

    [Theory]
    [InlineData(9f, 4.5f)]
    [InlineData(7f, 3.5f)]
    [InlineData(14f, 7f)]
    public void The_hint_comes_after_the_idle_time_with_half_of_it_and_again_one_idle_time_later(float time, float showTime)
    {
        var (run, _, calls) = Armed(time);
        using var _r = run;
        int start = run.Host.Frame;
        // Stopping 0.1 s short and then stepping 0.2 s brackets the moment the hint is due.
        run.StepSeconds(time - 0.1f);
        Assert.Empty(calls.Shown);
        run.StepSeconds(0.2f);
        var first = Assert.Single(calls.Shown);
        Assert.Equal(showTime, first.Time);
        // At 9 s the hint is due 540 ticks after arming, and one tick more is accepted.
        Assert.InRange(first.Frame - start, GameTime.SecondsToTicks(time), GameTime.SecondsToTicks(time) + 1);
        // The run now stands 0.1 s past twice the idle time, enough for the second hint and too
        // early for a third.
        run.StepSeconds(time);
        Assert.Equal(2, calls.Shown.Count);
    }

    [Fact]
    public void A_held_finger_keeps_the_hint_hidden_and_the_count_full()
    {
        var (run, hint, calls) = Armed(9f);
        using var _r = run;
        run.Host.PointerDown(new Vector2(10f, 10f));
        run.StepSeconds(20f);
        Assert.Empty(calls.Shown);
        Assert.True(calls.Hidden >= GameTime.SecondsToTicks(20f) - 1, "the hide callback runs on every touched frame");
        // Each touched frame refills the count, so after 20 s of holding it is at most two ticks
        // below 9, not far below zero.
        Assert.InRange(hint.CurrentTime, 9f - 2f / 60f, 9f);

        run.Host.PointerUp(new Vector2(10f, 10f));
        // The idle time counts from the release: nothing after 8.9 s, one hint by 9.2 s.
        run.StepSeconds(8.9f);
        Assert.Empty(calls.Shown);
        run.StepSeconds(0.3f);
        Assert.Single(calls.Shown);
    }

    [Fact]
    public void A_scene_load_disarms_the_hint_even_without_deinit()
    {
        var (run, hint, calls) = Armed(9f);
        using var _r = run;
        run.Resolve<LevelChanger>().StartLoadLevel(LevelId.PizzaServing, false);
        run.RunUntil(() => run.Scene.Name == nameof(LevelId.PizzaServing));
        Assert.False(hint.IsActivated);
        // Twenty seconds would hold two hints of the old 9 s count, had it survived the load.
        run.StepSeconds(20f);
        Assert.Empty(calls.Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the hint is broken on every tick of the hold: the fade-out still ends in time
    public void The_hand_a_level_points_fades_in_at_the_hint_depth_and_out_on_a_touch(bool held)
    {
        var (run, hint, _) = Armed(9f, ["v_FoodCollection.Tutor.1"]);
        using var _r = run;
        // Init is called again because the show callback needs the controller that Armed returns.
        // There is no hide callback, so putting the hand away on a touch is left to the
        // controller.
        hint.Init(t => hint.Finger.Show(new Vector3(1f, 2f, 0f)), null, 9f, ["v_FoodCollection.Tutor.1"]);
        // Leaves time for a fade-out to finish, so the hand is known to be inactive before the
        // hint is due.
        run.StepSeconds(TutorialFinger.FadeOutTime + 0.05f);
        Assert.False(hint.Finger.GameObject.ActiveSelf);
        run.StepSeconds(9f + TutorialFinger.FadeInTime);

        Assert.True(hint.Finger.GameObject.ActiveInHierarchy);
        // The hand takes x and y from the given point, but its z is replaced by the fixed hint
        // depth.
        Assert.Equal(new Vector3(1f, 2f, TutorialFinger.Depth), hint.Finger.Transform.Position);
        Assert.Equal(1f, hint.Finger.Sprite.Color.A, 2);

        if (held) run.Host.PointerDown(new Vector2(10f, 10f));
        else run.Host.Tap(new Vector2(10f, 10f));
        run.StepSeconds(0.3f);
        Assert.False(hint.Finger.GameObject.ActiveSelf);
        if (held) run.Host.PointerUp(new Vector2(10f, 10f));
    }

    [Fact]
    public void Ghost_copies_skip_shadows_in_any_case_carry_their_objects_children_and_components_and_sit_on_their_sources()
    {
        using var run = Core.Drag.DragRig.StartOnEmptyScene();
        var hint = run.Resolve<TutorialController>();
        var item = run.World.CreateObject("Tomato");
        item.Transform.Position = new Vector3(2f, -1f, 0f);
        item.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The four parts sit 0.5 apart. Two have "shadow" in their names, in different case and
        // position, and must be left out.
        var sprites = new[] { "Body", "Shadow", "DropSHADOW", "Leaf" }.Select((name, i) =>
        {
            var part = item.AddChild(name, new Vector3(i * 0.5f, 0.25f, 0f)).AddComponent<SpriteRenderer>();
            part.Color = new Color(1f, 0.5f, 0.2f);
            return part;
        }).ToList();
        var body = sprites[0].GameObject;
        body.AddComponent<BoxCollider>().Size = new Vector2(1.5f, 1f);
        // Sparkles is not in the sprite list, so it should travel as part of the body's copy; Seed
        // is listed and should get a copy of its own.
        body.AddChild("Sparkles").AddComponent<ParticleEmitter>().EmissionRate = 30f;
        var seed = body.AddChild("Seed", new Vector3(0.1f, 0.2f, 0f)).AddComponent<SpriteRenderer>();
        seed.Color = sprites[0].Color;
        sprites.Add(seed);

        var copies = hint.CreateSpirit(item.Transform, sprites);

        // Copies keep the order of the list, which the pairing with the sources below relies on.
        Assert.Equal(["Body", "Leaf", "Seed"], copies.Select(c => c.GameObject.Name));
        var bodyCopy = copies[0].GameObject;
        Assert.Equal(new Vector2(1.5f, 1f), bodyCopy.GetComponent<BoxCollider>()!.Size);
        // A listed sprite below another gets its own copy, not a second one inside its parent's.
        Assert.Equal(["Sparkles"], bodyCopy.Transform.Children.Select(c => c.Name));
        Assert.Equal(30f, bodyCopy.Transform.GetChild(0).GameObject.GetComponent<ParticleEmitter>()!.EmissionRate);
        var root = Assert.Single(copies.Select(c => c.Transform.Parent).Distinct())!;
        Assert.Equal("Tomato_Spirit", root.Name);
        Assert.Null(root.Parent);
        Assert.Equal(item.Transform.Position, root.Position);
        // The root has no parent, so it must carry the item's full world scale itself for the
        // copies to match in size.
        Assert.Equal(item.Transform.LossyScale, root.LossyScale);
        foreach (var (copy, source) in copies.Zip(new[] { sprites[0], sprites[3], seed }))
        {
            // Seed shows the sum: the item at (2, -1) with scale 2, the body at (0, 0.25) and the
            // seed at (0.1, 0.2) give (2.2, -0.1) in the world. The tolerance absorbs float error.
            Assert.True(Vector3.Distance(source.Transform.Position, copy.Transform.Position) < 1e-5f);
            Assert.Equal(source.Color, copy.Color);
            Assert.True(copy.GameObject.ActiveInHierarchy);
        }
    }
}

public class CircleTutorialTests
{
    [Fact]
    public void The_circle_spins_fades_in_and_on_hiding_disarms_the_hint_and_goes_away()
    {
        using var run = Core.Drag.DragRig.StartOnEmptyScene();
        var hint = run.Resolve<TutorialController>();
        // Armed first, so that finding the hint inactive after Hide means something.
        hint.Init(null, null, 9f, null);
        var scope = run.World.BeginBuild();
        var go = run.World.CreateObject("Circle");
        var spinner = go.AddChild("Arrows");
        var arrow = spinner.AddComponent<SpriteRenderer>();
        var circle = go.AddComponent<CircleTutorial>();
        // The spinner and sprites are assigned before the build scope completes, so the component
        // has its references when the object joins the scene.
        circle.RotatingRoot = spinner.Transform;
        circle.Sprites.Add(arrow);
        scope.Complete(run.SceneContainer);

        circle.Show();
        Assert.Equal(0f, arrow.Color.A);
        run.StepSeconds(0.75f);
        Assert.Equal(1f, arrow.Color.A, 3);
        // 90 degrees in 0.75 s is 120 degrees a second, compared to the nearest degree.
        Assert.Equal(90f, spinner.Transform.LocalEulerAngles.Z, 0);

        circle.Hide();
        // Disarming happens within Hide itself, as no tick has run yet; the object goes inactive
        // only once the fade is over.
        Assert.False(hint.IsActivated);
        run.StepSeconds(0.3f);
        Assert.Equal(0f, arrow.Color.A, 3);
        Assert.False(go.ActiveSelf);
    }
}
