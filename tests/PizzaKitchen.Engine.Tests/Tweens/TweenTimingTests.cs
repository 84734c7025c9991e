/*
 * Pins down on which tick a tween starts, loops and ends, and which value it holds there, for
 * delays, loop types, speed, relative values, time scale, rotation and routines. The tests create
 * tweens before the first tick, step a chosen number of ticks of 1/60 s and compare the value with
 * one worked out by hand. End values are mostly compared without tolerance, because a finished
 * tween must land exactly on its target; values on the way get a small one. FrameCount serves as
 * the tick number, so a callback can record when it ran.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Engine.Tests.Tweens;

public sealed class TweenTimingTests
{
    [Fact]
    public void A_one_second_tween_made_before_the_first_tick_ends_exactly_on_tick_60()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box { Value = 2f };
        int completed = 0;
        var tween = world.Linear(box, 5f, 1f).OnComplete(() => completed++);

        world.Step(30);
        Assert.Equal(3.5f, box.Value, 1e-4f);
        world.Step(29);
        // At tick 59 the value is about 4.95. Together with the exact 5 one tick later this
        // catches a tween that ends early or late by a single tick.
        Assert.True(box.Value < 5f);
        Assert.True(tween.IsPlaying);
        world.Step(1);
        Assert.Equal(5f, box.Value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive); // completed tweens are killed
        world.Step(10);
        Assert.Equal(1, completed);
        // The ten further ticks must not add to the clock: Elapsed can still be read after the
        // kill and stays at the duration.
        Assert.Equal(1f, tween.Elapsed, 1e-4f);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        world.Tweens.To(() => box.Value, v => box.Value = v, 1f, 1f);
        world.Step(30);
        // Out-quad at the halfway point is 1 - (1 - 0.5)² = 0.75, where a linear tween would give
        // 0.5.
        Assert.Equal(0.75f, box.Value, 1e-4f);
    }

    [Fact]
    public void A_tween_made_during_the_tween_phase_starts_counting_on_the_next_tick()
    {
        var world = TweenTestKit.NewWorld();
        var first = new Box();
        var second = new Box();
        int secondDoneAt = 0;
        // The second tween is created inside the first one's completion at tick 60, while tweens
        // are being updated. It must not advance in that same tick, so it holds 1/60 at tick 61
        // and ends at 60 + 60 = 120.
        world.Linear(first, 1f, 1f).OnComplete(() =>
            world.Linear(second, 1f, 1f).OnComplete(() => secondDoneAt = world.Time.FrameCount));

        world.Step(61);
        Assert.Equal(1f / 60f, second.Value, 1e-4f);
        world.Step(59);
        Assert.Equal(120, secondDoneAt);
        Assert.Equal(1f, second.Value);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box { Value = 0f };
        int startedAt = 0, doneAt = 0;
        world.Linear(box, 10f, 1f).SetDelay(0.5f)
            .OnStart(() => startedAt = world.Time.FrameCount)
            .OnComplete(() => doneAt = world.Time.FrameCount);

        world.Step(10);
        box.Value = 4f; // moved by someone else during the delay
        world.Step(19);
        // Tick 29 is the last one of the delay. Zero means that OnStart has not run, and the box
        // still holds the 4 written from outside, so a waiting tween does not write its value.
        Assert.Equal(0, startedAt);
        Assert.Equal(4f, box.Value);
        world.Step(1);
        Assert.Equal(30, startedAt);
        world.Step(30);
        Assert.Equal(7f, box.Value, 1e-3f); // half way from 4 to 10
        world.Step(30);
        // The delay takes 30 ticks and the tween 60, so the end falls on tick 90. The start value
        // was read at tick 30, which is why the halfway value above is 7 and not 5.
        Assert.Equal(90, doneAt);
        Assert.Equal(10f, box.Value);
    }

    /// <summary>
    /// Tick 61 shows the difference best, being 1/60 into the second loop: Restart is at 1/60, Yoyo
    /// at 59/60 on its way back, and Incremental at 61/60, going on from 1. A tick that falls on a
    /// loop's end shows the end of that loop, not the start of the next, so Restart gives 1 at
    /// ticks 60 and 120.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 1f / 60f, 0.5f, 1f, 0.5f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 59f / 60f, 0.5f, 0f, 0.5f, 1f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1f, 61f / 60f, 1.5f, 2f, 2.5f, 3f })]
    public void Three_loops_sampled_at_exact_ticks(LoopType type, float[] expected)
    {
        int[] ticks = { 30, 60, 61, 90, 120, 150, 180 };
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        int steps = 0, doneAt = 0;
        world.Linear(box, 1f, 1f).SetLoops(3, type)
            .OnStepComplete(() => steps++)
            .OnComplete(() => doneAt = world.Time.FrameCount);

        int tick = 0;
        for (int i = 0; i < ticks.Length; i++)
        {
            // The sample ticks are absolute, so only the distance from the previous one is
            // stepped: 30, 30, 1, 29 and so on.
            world.Step(ticks[i] - tick);
            tick = ticks[i];
            Assert.True(MathF.Abs(expected[i] - box.Value) < 1e-4f, $"{type} at tick {tick}: expected {expected[i]}, got {box.Value}");
        }
        Assert.Equal(180, doneAt);
        Assert.Equal(3, steps);
        Assert.Equal(expected[^1], box.Value); // exact end
    }

    [Fact]
    public void Infinite_loops_keep_going_and_count_their_steps()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        int steps = 0;
        var tween = world.Linear(box, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++);
        world.Step(600 + 15);
        Assert.True(tween.IsPlaying);
        // 615 ticks are 10.25 s, or 20.5 loops of half a second. That gives 20 finished steps and
        // a value halfway through the next loop.
        Assert.Equal(20, steps);
        Assert.Equal(0.5f, box.Value, 1e-3f);
        Assert.Equal(1, world.Tweens.PlayingCount);
    }

    [Fact]
    public void Speed_based_reads_the_duration_as_units_per_second()
    {
        var world = TweenTestKit.NewWorld();
        var go = world.CreateObject("Mover");
        go.Transform.Position = new Vector3(-4f, 0f, 0f);
        var tween = go.Transform.MoveX(6f, 5f).SetSpeedBased().SetEase(Ease.Linear);
        world.Step(60);
        // The distance from -4 to 6 is 10 units, which at 5 units per second takes 2 s. It depends
        // on the start position, so Duration is checked only after the tween has begun.
        Assert.Equal(2f, tween.Duration, 1e-5f);
        Assert.Equal(1f, go.Transform.Position.X, 1e-3f);
        world.Step(60);
        Assert.Equal(6f, go.Transform.Position.X);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Relative_values_are_offsets_from_the_start()
    {
        var world = TweenTestKit.NewWorld();
        var go = world.CreateObject("Mover");
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        go.Transform.MoveByY(2.5f, 0.5f);
        // This offset covers the whole vector, so the delay keeps it from starting before the move
        // in Y is done. It then begins at (1, 4.5, 3) and ends at (2, 4.5, 3).
        go.Transform.LocalMoveBy(new Vector3(1f, 0f, 0f), 0.5f).SetDelay(0.5f);
        var box = new Box { Value = 10f };
        // Each incremental loop adds the offset again: 10 to 7, then 7 to 4.
        world.Linear(box, -3f, 1f).SetRelative().SetLoops(2, LoopType.Incremental);
        world.Step(120);
        Assert.Equal(new Vector3(2f, 4.5f, 3f), go.Transform.Position);
        Assert.Equal(4f, box.Value);
    }

    [Fact]
    public void Unscaled_tweens_ignore_a_time_scale_of_zero_and_scaled_ones_follow_it()
    {
        var world = TweenTestKit.NewWorld();
        var scaled = new Box();
        var unscaled = new Box();
        var half = new Box();
        world.Time.TimeScale = 0f;
        world.Linear(scaled, 1f, 1f);
        world.Linear(unscaled, 1f, 1f).SetUpdate(unscaledTime: true);
        world.Step(60);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(1f, unscaled.Value);

        // The scale is read while ticking, not fixed when a tween is made. At 0.5 a one-second
        // tween gains 1/120 s per tick, so it is halfway after 60 ticks and done after 120.
        world.Time.TimeScale = 0.5f;
        world.Linear(half, 1f, 1f);
        world.Step(60);
        Assert.Equal(0.5f, half.Value, 1e-4f);
        world.Step(60);
        Assert.Equal(1f, half.Value);
    }

    [Fact]
    public void Rotation_goes_through_the_given_euler_values_unless_asked_for_the_short_way()
    {
        var world = TweenTestKit.NewWorld();
        var spinner = world.CreateObject("Spinner").Transform;
        var shortWay = world.CreateObject("Short").Transform;
        shortWay.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        spinner.RotateTo(new Vector3(0f, 0f, 360f), 1f).SetEase(Ease.Linear);
        shortWay.LocalRotateTo(new Vector3(0f, 0f, 10f), 1f, RotateMode.Shortest).SetEase(Ease.Linear);
        world.Step(30);
        // Going from 0 to 360 is a full turn here, passing 180 halfway. The short way would see
        // both ends as the same angle and not move.
        Assert.Equal(180f, spinner.LocalEulerAngles.Z, 1e-3f);
        // From 350 to 10 the short way is +20 degrees, so the tween heads for 370 and passes 360
        // halfway. The angles are not wrapped into 0 to 360, which the checks for 360 and 370 rely
        // on.
        Assert.Equal(360f, shortWay.LocalEulerAngles.Z, 1e-3f);
        world.Step(30);
        Assert.Equal(360f, spinner.LocalEulerAngles.Z);
        Assert.Equal(370f, shortWay.LocalEulerAngles.Z, 1e-4f);
    }

    [Fact]
    public void Shortcuts_reach_their_end_values_exactly()
    {
        var world = TweenTestKit.NewWorld();
        var parent = world.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var t = world.CreateObject("Child", parent.Transform).Transform;
        var tint = world.CreateObject("Tinted").AddComponent<Tint>();
        t.MoveTo(new Vector3(12f, 3f, 0f), 1f);
        t.ScaleTo(2f, 1f);
        // Both scale tweens end on tick 60 and both write Y. The result of 3 needs the one made
        // later to write last, so swapping these two lines could leave Y at 2.
        t.ScaleY(3f, 0.5f).SetDelay(0.5f);
        tint.ColorTo(new Color(0.2f, 0.4f, 0.6f), 1f);
        tint.FadeTo(0.25f, 0.5f).SetDelay(0.5f);
        world.Step(60);
        Assert.Equal(new Vector3(12f, 3f, 0f), t.Position);
        // MoveTo works in world space: with the parent at x = 10, the world position (12, 3, 0) is
        // (2, 3, 0) locally.
        Assert.Equal(new Vector3(2f, 3f, 0f), t.LocalPosition);
        Assert.Equal(new Vector3(2f, 3f, 2f), t.LocalScale);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), tint.Color);
        world.AssertNoErrors();
    }

    [Fact]
    public void Int_vector2_and_colour_values_tween_through_getters_and_setters()
    {
        var world = TweenTestKit.NewWorld();
        int score = 0;
        var v2 = Vector2.Zero;
        var colour = Color.Black;
        // The type of the end value picks the kind of tween. Getters and setters work on captured
        // locals, so no target object is involved. After 15 ticks, a quarter of the way, the score
        // is 25 of 100.
        world.Tweens.To(() => score, v => score = v, 100, 1f).SetEase(Ease.Linear);
        world.Tweens.To(() => v2, v => v2 = v, new Vector2(4f, -2f), 1f).SetEase(Ease.Linear);
        world.Tweens.To(() => colour, v => colour = v, Color.White, 1f).SetEase(Ease.Linear);
        world.Step(15);
        Assert.Equal(25, score);
        Assert.Equal(1f, v2.X, 1e-4f);
        Assert.Equal(0.25f, colour.G, 1e-4f);
        world.Step(45);
        Assert.Equal(100, score);
        Assert.Equal(new Vector2(4f, -2f), v2);
        Assert.Equal(Color.White, colour);
    }

    [Fact]
    public void Routines_waiting_for_a_tween_resume_in_the_tick_after_it_completes()
    {
        var world = TweenTestKit.NewWorld();
        var host = world.CreateObject("Host").AddComponent<RoutineHost>();
        var box = new Box();
        int waitedAt = 0, yieldedAt = 0, killedWaitAt = 0;

        IEnumerator ViaWait()
        {
            yield return world.Linear(box, 1f, 1f).WaitForCompletion();
            waitedAt = world.Time.FrameCount;
        }
        IEnumerator ViaTween()
        {
            yield return world.Tweens.Float(0f, 1f, 0.5f, _ => { });
            yieldedAt = world.Time.FrameCount;
        }
        IEnumerator ViaKilled(Tween tween)
        {
            yield return tween;
            killedWaitAt = world.Time.FrameCount;
        }

        // Endless loops never complete, so only the kill can release the routine that waits for
        // this tween.
        var endless = world.Tweens.Float(0f, 1f, 1f, _ => { }).SetLoops(-1);
        host.Run(ViaWait());
        host.Run(ViaTween());
        host.Run(ViaKilled(endless));
        world.Step(10);
        endless.Kill();
        world.Step(60);
        // Tweens run after routines in a tick, so the wait is seen over on the next one.
        Assert.Equal(61, waitedAt);
        // The half-second tween ends on tick 30 and its routine goes on at 31. The kill comes
        // between ticks 10 and 11, before the routines of tick 11 run, so that wait is over at 11
        // without a further tick.
        Assert.Equal(31, yieldedAt);
        Assert.Equal(11, killedWaitAt);
    }
}
