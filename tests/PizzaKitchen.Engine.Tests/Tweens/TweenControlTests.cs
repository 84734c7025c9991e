/*
 * Checks how tweens behave when they are ended, paused, moved or restarted, from outside or from
 * their own callbacks, and what is left when a target dies or user code throws. The tests build a
 * world through TweenTestKit, advance it with Step, and then read the animated value, the tween's
 * flags and a trace of callback names. A tick is 1/60 s, so Step(30) is half of a one-second
 * linear tween. The clock moves on only inside Step, while Kill, Complete, Goto and Restart are
 * expected to act at once. World, box and trace are local to a test, so nothing carries over.
 */
using System.Numerics;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Engine.Tests.Tweens;

public sealed class TweenControlTests
{
    /// <summary>
    /// Returning T rather than Tween keeps the concrete type, so the result can still be stored as
    /// a Tweener&lt;float&gt;. These handlers stay in place when a test adds its own later: a
    /// second OnStart adds to the first and does not replace it.
    /// </summary>
    private static T Traced<T>(T tween, List<string> trace) where T : Tween =>
        tween.OnStart(() => trace.Add("start"))
            .OnStepComplete(() => trace.Add("step"))
            .OnComplete(() => trace.Add("complete"))
            .OnKill(() => trace.Add("kill"));

    /// <summary>
    /// The value tells the two endings apart: a plain kill at tick 30 leaves the box at 0.5 with no
    /// step or complete, while the other three rows land on 1. "run-out" matches no case of the
    /// switch and ends by itself at tick 60 of the 90.
    /// </summary>
    [Theory]
    [InlineData("kill", 0.5f, "start kill")]
    [InlineData("kill-complete", 1f, "start step complete kill")]
    [InlineData("complete", 1f, "start step complete kill")]
    [InlineData("run-out", 1f, "start step complete kill")]
    public void Ending_a_tween_runs_the_matching_callbacks_once(string how, float expectedValue, string expectedTrace)
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        var trace = new List<string>();
        var tween = Traced(world.Linear(box, 1f, 1f), trace);
        world.Step(30);
        switch (how)
        {
            case "kill": tween.Kill(); break;
            case "kill-complete": tween.Kill(complete: true); break;
            case "complete": tween.Complete(); break;
        }
        world.Step(60);
        // The tween is already dead here in each row. The two extra kills must add nothing to the
        // trace and, even with complete: true, must not push the "kill" row from 0.5 to 1.
        tween.Kill();
        tween.Kill(complete: true);

        Assert.Equal(expectedValue, box.Value, 1e-4f);
        Assert.Equal(expectedTrace, string.Join(' ', trace));
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.PlayingCount);
    }

    [Fact]
    public void Killing_with_complete_before_the_delay_ends_still_jumps_to_the_end()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box { Value = 3f };
        var trace = new List<string>();
        // Two ticks are far short of the five-second delay, so the tween has not started when it
        // is killed. Completing it must still raise the skipped start and one step per loop. The
        // target value 8 is never the result, as the second yoyo loop runs back to 3.
        var tween = Traced(world.Linear(box, 8f, 1f).SetDelay(5f).SetLoops(2, LoopType.Yoyo), trace);
        world.Step(2);
        tween.Kill(complete: true);
        Assert.Equal(3f, box.Value); // two yoyo loops end at the start
        Assert.Equal("start step step complete kill", string.Join(' ', trace));
    }

    [Fact]
    public void Pause_play_restart_and_goto_move_the_clock()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        int starts = 0;
        var tween = world.Linear(box, 1f, 1f).OnStart(() => starts++);
        world.Step(30);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        world.Step(30);
        Assert.Equal(0.5f, box.Value, 1e-4f);
        Assert.Equal(0, world.Tweens.PlayingCount);

        // Goto writes the value immediately, with no Step and without ending the pause. Play then
        // goes on from there: 0.25 s plus 15 ticks (0.25 s) gives 0.5.
        tween.Goto(0.25f);
        Assert.Equal(0.25f, box.Value, 1e-4f);
        Assert.Equal(0.25f, tween.Elapsed, 1e-4f);

        tween.Play();
        world.Step(15);
        Assert.Equal(0.5f, box.Value, 1e-4f);

        // Restart puts the start value back at once and runs the full second again, so the tween
        // still plays after 59 ticks and ends on the 60th. OnStart belongs to the first start
        // only, which is why starts stays at 1.
        tween.Restart();
        Assert.Equal(0f, box.Value);
        world.Step(59);
        Assert.True(tween.IsPlaying);
        world.Step(1);
        Assert.Equal(1f, box.Value);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Without_auto_kill_a_completed_tween_stays_alive_and_restarts()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        int completes = 0;
        // The half-second run is over at tick 30, inside the 40 steps. With auto-kill off the
        // tween is then complete and not playing but still active, and that is what lets Restart
        // run it again and raise OnComplete a second time.
        var tween = world.Linear(box, 1f, 0.5f).SetAutoKill(false).OnComplete(() => completes++);
        world.Step(40);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);
        tween.Restart();
        Assert.Equal(0f, box.Value);
        world.Step(30);
        Assert.Equal(1f, box.Value);
        Assert.Equal(2, completes);
    }

    [Fact]
    public void Tweens_on_a_destroyed_target_are_killed_without_errors()
    {
        var world = TweenTestKit.NewWorld();
        var go = world.CreateObject("Doomed");
        var child = world.CreateObject("Child", go.Transform);
        var tint = world.CreateObject("Tinted").AddComponent<Tint>();
        var killed = new List<string>();
        var move = go.Transform.MoveX(5f, 1f).OnKill(() => killed.Add("move"));
        var childScale = child.Transform.ScaleTo(3f, 1f).OnKill(() => killed.Add("child"));
        var fade = tint.FadeTo(0f, 1f).OnKill(() => killed.Add("fade"));
        // A Float tween only feeds a setter, so SetTarget is what ties it to the life of the
        // object. The three tweens above get their target from the shortcut that made them.
        var onObject = world.Tweens.Float(0f, 1f, 1f, _ => { }).SetTarget(go).OnKill(() => killed.Add("object"));

        world.Step(10);
        float xWhenDestroyed = go.Transform.Position.X;
        go.Destroy();
        tint.Destroy(tint);
        world.Step(1); // destroys run at the end of this tick
        world.Step(5);

        Assert.False(move.IsActive);
        Assert.False(childScale.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(onObject.IsActive);
        // Destruction waits for the end of the tick, so one more tick of movement is allowed. On
        // the out-quad ease that is about 0.14 units from tick 10 to 11; a second tick would bring
        // it to about 0.27 and break the limit.
        Assert.True(go.Transform.Position.X <= xWhenDestroyed + 0.2f);
        // The names are sorted because the order in which the tweens die is not part of the rule,
        // only that each of the four reports its kill once.
        Assert.Equal(new[] { "child", "fade", "move", "object" }, killed.Order());
        Assert.Equal(0, world.Tweens.PlayingCount);
        world.AssertNoErrors();
    }

    [Fact]
    public void The_manager_kills_and_reports_by_target_and_id()
    {
        var world = TweenTestKit.NewWorld();
        var a = world.CreateObject("A").Transform;
        var b = world.CreateObject("B").Transform;
        a.MoveX(4f, 1f);
        a.ScaleTo(2f, 1f); // a second tween on the same target keeps the first one alive
        b.MoveX(4f, 1f);
        var box = new Box();
        // Linear sets the box as target; clearing it leaves the id as the handle for finding this
        // tween. IsTweening and Kill accept a target or an id.
        world.Linear(box, 1f, 1f).SetTarget(null).SetId("counter");
        world.Step(1);
        Assert.Equal(4, world.Tweens.PlayingCount);
        Assert.True(world.Tweens.IsTweening(a));

        // Kill returns how many tweens it ended, here the move and the scale of a. With complete:
        // true their exact end values are written before the call returns, so no Step is needed
        // before the checks.
        Assert.Equal(2, world.Tweens.Kill(a, complete: true));
        Assert.Equal(4f, a.Position.X);
        Assert.Equal(Vector3.One * 2f, a.LocalScale);
        Assert.False(world.Tweens.IsTweening(a));
        Assert.True(world.Tweens.IsTweening(b));
        Assert.True(world.Tweens.IsTweening("counter"));

        Assert.Equal(1, world.Tweens.Kill("counter"));
        Assert.True(box.Value < 1f);
        // Only b's move is left of the four: two went with a and one with the id. The second
        // KillAll finds nothing and returns 0.
        Assert.Equal(1, world.Tweens.KillAll(complete: true));
        Assert.Equal(4f, b.Position.X);
        Assert.Equal(0, world.Tweens.PlayingCount);
        Assert.Equal(0, world.Tweens.KillAll());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_tween_still_finishes()
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        var other = new Box();
        // The throw comes at tick 30, halfway through the other tween. Both must still reach 1, so
        // the exception may neither leave Step nor stop the tweens that come after it in the tick.
        world.Linear(box, 1f, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));
        world.Linear(other, 1f, 1f);
        world.Step(60);
        Assert.Equal(1f, box.Value);
        Assert.Equal(1f, other.Value);
        var error = Assert.Single(world.Log.Errors);
        Assert.Contains("boom", error.Message);
    }

    [Fact]
    public void A_throwing_setter_kills_only_its_own_tween()
    {
        var world = TweenTestKit.NewWorld();
        var other = new Box();
        var broken = world.Tweens.Float(0f, 1f, 1f, _ => throw new InvalidOperationException("bad setter"));
        world.Linear(other, 1f, 1f);
        world.Step(60);
        Assert.False(broken.IsActive);
        Assert.Equal(1f, other.Value);
        // A single error in 60 ticks shows that the tween was dropped at its first throw; had it
        // stayed alive, the setter would have thrown and logged again on later ticks.
        Assert.Single(world.Log.Errors);
    }

    [Theory]
    [InlineData("update", "kill-complete", true, 1f, "start step complete kill")]
    [InlineData("update", "complete", true, 1f, "start step complete kill")]
    [InlineData("update", "complete", false, 1f, "start step complete")]
    [InlineData("update", "goto-half", true, 0.5f, "start")]
    [InlineData("start", "complete", false, 1f, "start step complete")]
    [InlineData("step", "complete", false, 1f, "start step step step complete")]
    public void A_callback_may_end_or_move_its_own_tween(string callback, string action, bool autoKill, float expectedValue, string expectedTrace)
    {
        var world = TweenTestKit.NewWorld();
        var box = new Box();
        var trace = new List<string>();
        // Declared before it is assigned because Act captures it. Act is attached only after the
        // assignment below, so the null-forgiving uses inside it never meet null.
        Tweener<float>? tween = null;
        bool moved = false;
        void Act()
        {
            switch (action)
            {
                case "kill-complete": tween!.Kill(complete: true); break;
                case "complete": tween!.Complete(); break;
                // The moved flag lets this run once, even if Goto raises the update callback again
                // from inside itself. Pausing first keeps the value at 0.5 through the later 60
                // ticks.
                case "goto-half" when !moved: moved = true; tween!.Pause(); tween.Goto(0.5f); break;
            }
        }
        // Three loops give the "step" row something left to skip. The first step comes from the
        // clock and the other two from Complete, whose own step callbacks call Complete again; the
        // trace must still hold three steps and one complete.
        tween = Traced(world.Linear(box, 1f, 1f).SetLoops(callback == "step" ? 3 : 1).SetAutoKill(autoKill), trace);
        switch (callback)
        {
            case "update": tween.OnUpdate(Act); break;
            case "start": tween.OnStart(Act); break;
            case "step": tween.OnStepComplete(Act); break;
        }

        // The first loop ends at tick 60, so the "step" row needs 61 ticks to get past its
        // callback. Start and update callbacks already fire in the first tick.
        world.Step(callback == "step" ? 61 : 1);
        world.Step(60);

        Assert.Equal(expectedValue, box.Value, 1e-4f);
        Assert.Equal(expectedTrace, string.Join(' ', trace));
        world.AssertNoErrors();
    }
}
