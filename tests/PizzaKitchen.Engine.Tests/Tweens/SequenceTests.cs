/*
 * Checks how a sequence places its children and callbacks on one timeline and plays them as a
 * single tween. Each test builds a world and a sequence, steps the world by a number of ticks at
 * 60 a second, and then reads a Box value or a recorded trace. The first tests cover placement and
 * looping. The later ones cover ownership: who ticks and kills a child, what completing early
 * does, and what happens to a child that is already running or loses its target.
 */
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Engine.Tests.Tweens;

public sealed class SequenceTests
{
    [Fact]
    public void Appends_joins_inserts_intervals_and_callbacks_run_in_time_order()
    {
        var world = TweenTestKit.NewWorld();
        var trace = new List<string>();
        // Each entry carries the frame it happened on, so the trace checks order and timing
        // together: 0.25 seconds is frame 15.
        void Mark(string what) => trace.Add($"{what}@{world.Time.FrameCount}");
        Tweener<float> Part(string name, float seconds) =>
            world.Tweens.Float(0f, 1f, seconds, _ => { }).OnStart(() => Mark(name + "+")).OnComplete(() => Mark(name + "-"));

        // Join starts B together with A, and the interval then moves the end from 1 to 1.5. The
        // inserted items use absolute times inside that span, so they do not lengthen it.
        var seq = world.Tweens.Sequence()
            .AppendCallback(() => Mark("first"))
            .Append(Part("A", 1f))
            .Join(Part("B", 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("last"))
            .Insert(0.25f, Part("C", 0.5f))
            .InsertCallback(1.2f, () => Mark("inserted"))
            .OnComplete(() => Mark("seq-"));
        Assert.Equal(1.5f, seq.Duration, 1e-6f);

        // Items at time 0 run on the first tick, and the ten ticks past the end show that nothing
        // fires again.
        world.Step(100);
        Assert.Equal(
            "first@1 A+@1 B+@1 C+@15 B-@30 C-@45 A-@60 inserted@72 last@90 seq-@90",
            string.Join(' ', trace));
    }

    [Fact]
    public void Prepend_interval_shifts_everything_later()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        int calledAt = 0;
        world.Tweens.Sequence()
            .Append(world.Linear(box, 1f, 0.5f))
            .AppendCallback(() => calledAt = world.Time.FrameCount)
            .PrependInterval(0.5f);
        // The interval is added last yet moves what is already placed: the move now covers ticks
        // 30 to 60, is half done at 45, and the callback shifts from 0.5 to 1 second.
        world.Step(30);
        Assert.Equal(0f, box.Value);
        world.Step(15);
        Assert.Equal(0.5f, box.Value, 1e-4f);
        world.Step(15);
        Assert.Equal(60, calledAt);
        Assert.Equal(1f, box.Value);
    }

    [Theory]
    // Two appended moves on one value: 0 -> 1 in the first second, 1 -> 3 in the next.
    [InlineData(LoopType.Restart, new[] { 1f, 2f, 3f, 0.5f, 3f })]
    [InlineData(LoopType.Yoyo, new[] { 1f, 2f, 3f, 2f, 0f })]
    public void Sequence_loops_replay_or_reverse_their_children(LoopType type, float[] expected)
    {
        int[] ticks = { 60, 90, 120, 150, 240 };
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        int loopsDone = 0;
        // Both moves are built while the value is 0, so the second must read its start when it
        // begins: at tick 90 it is halfway from 1 to 3, which is 2. A start of 0 would give 1.5.
        world.Tweens.Sequence()
            .Append(world.Linear(box, 1f, 1f))
            .Append(world.Linear(box, 3f, 1f))
            .SetLoops(2, type)
            .OnStepComplete(() => loopsDone++);

        // Tick 150 is half a second into the second loop: Restart is in the first move again, at
        // 0.5, while Yoyo is running the second move backwards, at 2.
        int tick = 0;
        for (int i = 0; i < ticks.Length; i++)
        {
            world.Step(ticks[i] - tick);
            tick = ticks[i];
            Assert.True(MathF.Abs(expected[i] - box.Value) < 1e-4f, $"{type} at tick {tick}: expected {expected[i]}, got {box.Value}");
        }
        Assert.Equal(expected[^1], box.Value);
        // The backward pass of a Yoyo counts as a loop of its own, so two loops are one trip out
        // and one back.
        Assert.Equal(2, loopsDone);
    }

    [Fact]
    public void Callbacks_of_a_looping_sequence_run_once_per_loop()
    {
        var world = TweenTestKit.NewWorld();
        var calls = new List<int>();
        // Negative entries mark the inserted callback. A loop lasts 30 ticks, and tick 30 still
        // belongs to the first one, so the callback at time 0 runs again on 31.
        world.Tweens.Sequence()
            .AppendCallback(() => calls.Add(world.Time.FrameCount))
            .AppendInterval(0.5f)
            .InsertCallback(0.25f, () => calls.Add(-world.Time.FrameCount))
            .SetLoops(3);
        world.Step(120);
        Assert.Equal(new[] { 1, -15, 31, -45, 61, -75 }, calls);
    }

    [Fact]
    public void A_sequence_nests_inside_another_one()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        var inner = world.Tweens.Sequence()
            .Append(world.Linear(box, 1f, 0.5f))
            .Append(world.Linear(box, 2f, 0.5f));
        var outer = world.Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(inner)
            .Append(world.Linear(box, 0f, 1f))
            .SetLoops(2);
        // The length is 0.5 + 1 + 1 seconds, and the outer sequence alone counts as playing.
        Assert.Equal(2.5f, outer.Duration, 1e-6f);
        Assert.Equal(1, world.Tweens.PlayingCount);
        world.Step(60);
        Assert.Equal(1f, box.Value, 1e-4f);
        world.Step(30);
        Assert.Equal(2f, box.Value, 1e-4f);
        world.Step(60);
        Assert.Equal(0f, box.Value, 1e-4f);
        // This lands 90 ticks into the second loop: 30 of interval and 60 of the inner sequence.
        world.Step(60 + 30);
        Assert.Equal(2f, box.Value, 1e-4f); // second loop replays the inner sequence
        world.Step(60);
        Assert.Equal(0f, box.Value);
        Assert.True(outer.IsComplete);
    }

    [Fact]
    public void Nested_tweens_belong_to_the_sequence()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        var child = world.Linear(box, 1f, 1f);
        var seq = world.Tweens.Sequence().Append(child);
        seq.Pause();
        world.Step(30);
        Assert.Equal(0f, box.Value); // not ticked on its own
        Assert.Same(seq, child.Parent);
        Assert.Equal(0, world.Tweens.PlayingCount);
        Assert.False(world.Tweens.IsTweening(box));

        seq.Play();
        world.Step(30);
        Assert.Equal(0.5f, box.Value, 1e-4f);
        child.Kill(); // refused: the sequence owns it
        Assert.True(child.IsActive);
        seq.Kill();
        Assert.False(child.IsActive);
        world.Step(30);
        // A kill without completion leaves the value where the last tick put it.
        Assert.Equal(0.5f, box.Value, 1e-4f);
    }

    [Fact]
    public void Completing_a_sequence_runs_every_child_and_callback_to_the_end()
    {
        var world = TweenTestKit.NewWorld();
        var a = new Box();
        var b = new Box();
        var trace = new List<string>();
        var seq = world.Tweens.Sequence()
            .Append(world.Linear(a, 2f, 1f).OnComplete(() => trace.Add("a")))
            .AppendCallback(() => trace.Add("mid"))
            .Append(world.Linear(b, 3f, 1f).OnComplete(() => trace.Add("b")))
            .OnComplete(() => trace.Add("seq"))
            .OnKill(() => trace.Add("kill"));
        world.Step(10);
        // At tick 10 the first move is under way and the second has not begun. Completing must
        // still run the remainder in time order, with OnKill after OnComplete.
        seq.Kill(complete: true);
        Assert.Equal(2f, a.Value);
        Assert.Equal(3f, b.Value);
        Assert.Equal("a mid b seq kill", string.Join(' ', trace));
    }

    [Fact]
    public void A_started_tween_cannot_join_a_sequence()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        var running = world.Linear(box, 1f, 1f);
        world.Step(1);
        // Append turns the running tween away and leaves it alone: the sequence stays empty, and
        // the tween ends by itself after 1 + 59 ticks.
        var seq = world.Tweens.Sequence().Append(running);
        Assert.Null(running.Parent);
        Assert.Equal(0f, seq.Duration);
        world.Step(59);
        Assert.Equal(1f, box.Value);
        Assert.Empty(world.Log.Errors); // a warning, not an error
    }

    [Fact]
    public void A_destroyed_target_inside_a_sequence_is_dropped_and_the_rest_goes_on()
    {
        var world = TweenTestKit.NewWorld();
        var go = world.CreateObject("Doomed");
        var box = new Box();
        var seq = world.Tweens.Sequence()
            .Append(go.Transform.MoveX(3f, 1f))
            .Join(world.Linear(box, 1f, 1f));
        world.Step(10);
        // Both children span the same second, so tick 60 must finish the box move and the sequence
        // even though the other child lost its target at tick 10.
        go.Destroy();
        world.Step(50);
        Assert.Equal(1f, box.Value);
        Assert.True(seq.IsComplete);
        world.AssertNoErrors();
    }
}
