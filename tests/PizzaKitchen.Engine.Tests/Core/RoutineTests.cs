/*
 * Checks how coroutines and delayed calls run, wait, stop and fail when the world is ticked by
 * hand. The tests start a routine on a small Host component, advance the world by a known number
 * of ticks and compare a trace of names, often with the frame number at which each step ran.
 * Starting a routine runs it at once up to its first yield; the later steps happen inside ticks.
 * Further classes cover a routine that switches off its own object, waits on other routines,
 * broken waits and failing finish listeners.
 */
using System.Collections;

namespace PizzaKitchen.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component;

    private static (World world, Host host, List<string> trace) Make()
    {
        var world = new World();
        var host = world.CreateObject("H").AddComponent<Host>();
        return (world, host, new List<string>());
    }

    /// <summary>
    /// Records the frame on each side of one wait, so the second entry tells exactly when the
    /// routine was resumed.
    /// </summary>
    private static IEnumerator Steps(World world, List<string> trace, object? wait)
    {
        trace.Add($"first@{world.Time.FrameCount}");
        yield return wait;
        trace.Add($"second@{world.Time.FrameCount}");
    }

    /// <summary>
    /// Each row holds a label for the failure message, a factory for the wait and the expected
    /// second entry. Factories are used because some waits need the world made by the test. At 60
    /// ticks a second, 0.5 s gives frame 30 and 0.25 s gives frame 15, the latter even with the
    /// time scale at 0.
    /// </summary>
    public static TheoryData<string, Func<World, object?>, string> Waits => new()
    {
        { "null waits one tick", _ => null, "second@1" },
        { "seconds count scaled ticks", _ => Wait.Seconds(0.5f), "second@30" },
        { "real-time seconds ignore the time scale", w => { w.Time.TimeScale = 0f; return Wait.SecondsRealtime(0.25f); }, "second@15" },
        { "end of frame resumes at the end of the next tick run", _ => Wait.EndOfFrame, "second@1" },
        { "wait until checks every tick", w => Wait.Until(() => w.Time.FrameCount >= 5), "second@5" },
        { "wait while checks every tick", w => Wait.While(() => w.Time.FrameCount < 3), "second@3" },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_kind_resumes_at_its_tick(string story, Func<World, object?> makeWait, string expectedSecond)
    {
        var (world, host, trace) = Make();
        host.StartCoroutine(Steps(world, trace, makeWait(world)));
        Assert.Equal(["first@0"], trace); // the first step runs inside the start call
        // The limit of 40 lies above the longest wait of 30 ticks, so a routine that does not
        // resume fails the assertion instead of looping forever.
        for (int i = 0; i < 40 && trace.Count < 2; i++) world.Tick();
        Assert.True(trace.Count == 2 && trace[1] == expectedSecond, $"{story}: {string.Join(", ", trace)}");
    }

    [Fact]
    public void Nested_routines_and_handles_are_awaited()
    {
        var (world, host, trace) = Make();
        IEnumerator Child(string name, int ticks)
        {
            for (int i = 0; i < ticks; i++) yield return null;
            trace.Add($"{name}@{world.Time.FrameCount}");
        }
        IEnumerator Parent()
        {
            // Yielding an enumerator runs it as part of this routine. Its first yield is reached
            // at frame 0, so two waits end at frame 2, and the parent goes on in that same tick.
            yield return Child("inline", 2);
            // Started at frame 2, this child waits three ticks and ends at frame 5; the parent
            // waiting on its handle resumes in that tick as well.
            var handle = host.StartCoroutine(Child("handle", 3));
            yield return handle;
            trace.Add($"parent@{world.Time.FrameCount}");
        }
        host.StartCoroutine(Parent());
        world.Step(10);
        Assert.Equal(["inline@2", "handle@5", "parent@5"], trace);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void Routines_stop_with_their_object(string how)
    {
        var (world, host, trace) = Make();
        IEnumerator Forever()
        {
            while (true) { trace.Add("tick"); yield return null; }
        }
        var routine = host.StartCoroutine(Forever());
        world.Tick();
        switch (how)
        {
            case "deactivate": host.GameObject.SetActive(false); break;
            case "destroy": world.Destroy(host.GameObject); break;
            default: host.StopCoroutine(routine); break;
        }
        world.Tick();
        // The count is taken one tick after the stop, so the test demands silence from then on and
        // does not judge the tick in between.
        int count = trace.Count;
        world.Tick();
        world.Tick();
        Assert.False(routine.IsRunning);
        Assert.Equal(count, trace.Count);
        if (how == "deactivate")
        {
            host.GameObject.SetActive(true);
            world.Tick();
            Assert.Equal(count, trace.Count); // not resumed by reactivation
        }
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended()
    {
        var (world, host, _) = Make();
        IEnumerator Bad()
        {
            // This yield moves the exception out of StartCoroutine and into the tick, where the
            // world has to catch it.
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        var r = host.StartCoroutine(Bad());
        world.Tick();
        Assert.False(r.IsRunning);
        Assert.Contains(world.Log.Errors, e => e.Message.Contains("bad step"));
    }

    [Fact]
    public void Delayed_calls_run_once_repeat_and_cancel()
    {
        var (world, host, trace) = Make();
        host.Invoke(() => trace.Add($"once@{world.Time.FrameCount}"), 0.1f);
        var cancelled = host.Invoke(() => trace.Add("cancelled"), 0.1f);
        // 0.05 s is 3 ticks, so this runs at frames 3, 6 and 9, and the call delayed by 0.1 s
        // falls due at frame 6 as well. The expected trace also fixes the order there: the call
        // scheduled first runs first.
        var repeating = host.InvokeRepeating(() => trace.Add($"rep@{world.Time.FrameCount}"), 0.05f, 0.05f);
        cancelled.Cancel();
        world.Step(10);
        // The next repeat would come at frame 12, inside the second run of ten ticks, so a cancel
        // without effect would show in the trace.
        repeating.Cancel();
        world.Step(10);
        Assert.Equal(["rep@3", "once@6", "rep@6", "rep@9"], trace);
    }

    private sealed class Named : Component
    {
        public int Calls;
        /// <summary>
        /// Private and without a direct caller: the engine has to find it by the name given as a
        /// string.
        /// </summary>
        private void Ping() => Calls++;
    }

    [Fact]
    public void Calls_by_method_name_can_be_queried_and_cancelled()
    {
        var world = new World();
        var named = world.CreateObject("N").AddComponent<Named>();
        // No first delay and an interval of one tick give one call per tick, so three ticks make 3
        // calls; the tick after the cancel must not add a fourth.
        named.InvokeRepeating("Ping", 0f, 1f / 60f);
        Assert.True(named.IsInvoking("Ping"));
        world.Step(3);
        named.CancelInvoke("Ping");
        world.Tick();
        Assert.False(named.IsInvoking("Ping"));
        Assert.Equal(3, named.Calls);
    }

    [Fact]
    public void Delayed_calls_of_destroyed_owners_are_dropped()
    {
        var (world, host, trace) = Make();
        host.Invoke(() => trace.Add("late"), 0.1f);
        world.Destroy(host.GameObject);
        // The call would have been due at tick 6, so 20 ticks leave ample time for it to appear if
        // it were not dropped.
        world.Step(20);
        Assert.Empty(trace);
    }
}

public class RoutineSelfStopTests
{
    private sealed class Host : Component;

    /// <summary>
    /// Switching off the object ends the routine while its own step is still running. That step
    /// carries on to its next yield or its end, so the line after the deactivation is still
    /// recorded. The two cases cover both ways of leaving the step, and neither may log an error.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_may_deactivate_its_own_object(bool endsRightAfter)
    {
        var world = new World();
        var host = world.CreateObject("H").AddComponent<Host>();
        var steps = new List<string>();
        System.Collections.IEnumerator Body()
        {
            yield return null;
            host.GameObject.SetActive(false);
            steps.Add("after deactivate");
            if (endsRightAfter) yield break;
            yield return null;
            steps.Add("never");
        }
        var routine = host.StartCoroutine(Body());
        world.Step(3);
        Assert.False(routine.IsRunning);
        Assert.Equal(["after deactivate"], steps);
        Assert.Empty(world.Log.Errors);
    }
}

public class RoutineWaitForRoutineTests
{
    private sealed class Host : Component;

    private sealed class Late : Component
    {
        public int Calls;
        protected override void LateUpdate() => Calls++;
    }

    [Fact]
    public void Every_routine_waiting_for_the_same_routine_goes_on_when_it_ends()
    {
        var world = new World();
        var host = world.CreateObject("H").AddComponent<Host>();
        var trace = new List<string>();
        IEnumerator Work()
        {
            for (int i = 0; i < 3; i++) yield return null;
        }
        IEnumerator Waiter(string name, Routine target)
        {
            yield return target;
            trace.Add(name);
        }
        var work = host.StartCoroutine(Work());
        host.StartCoroutine(Waiter("a", work));
        host.StartCoroutine(Waiter("b", work));
        // The awaited routine ends at tick 3, so six ticks are enough for both waiters; they
        // resume in the order in which they were started.
        world.Step(6);
        Assert.Equal(["a", "b"], trace);
    }

    public static TheoryData<string> BadWaits => new() { "itself", "throwing condition at once", "throwing condition later" };

    [Theory]
    [MemberData(nameof(BadWaits))]
    public void A_broken_wait_ends_the_routine_with_a_log_line_and_the_tick_goes_on(string wait)
    {
        var world = new World();
        var host = world.CreateObject("H").AddComponent<Host>();
        var late = world.CreateObject("L").AddComponent<Late>();
        // Filled in only after StartCoroutine returns. The body yields once before reading it, so
        // by the first tick it holds the routine itself and not null.
        Routine? self = null;
        IEnumerator Body()
        {
            yield return null;
            int checks = 0;
            yield return wait switch
            {
                "itself" => self,
                "throwing condition at once" => Wait.Until(() => throw new InvalidOperationException("bad condition")),
                _ => Wait.Until(() => ++checks > 1 ? throw new InvalidOperationException("bad condition") : false),
            };
        }
        self = host.StartCoroutine(Body());
        world.Step(4);
        Assert.False(self.IsRunning);
        Assert.Single(world.Log.Errors);
        // One LateUpdate for each of the 4 ticks proves that the failure did not cut a tick short.
        Assert.Equal(4, late.Calls);
    }
}

public class RoutineFinishedListenerTests
{
    private sealed class Host : Component;

    [Fact]
    public void A_failing_finish_listener_is_logged_and_the_deactivation_completes()
    {
        var world = new World();
        var host = world.CreateObject("H").AddComponent<Host>();
        // A child of the host, used to see whether the deactivation still reaches the rest of the
        // tree after the listener has thrown.
        var other = world.CreateObject("Other", host.Transform).AddComponent<Host>();
        System.Collections.IEnumerator Forever() { while (true) yield return null; }
        var routine = host.StartCoroutine(Forever());
        routine.OnFinished += _ => throw new InvalidOperationException("listener broke");

        // No tick follows: the routine's end, the listener's exception and its log entry all have
        // to happen within this call.
        host.GameObject.SetActive(false);

        Assert.False(routine.IsRunning);
        Assert.False(other.IsActiveAndEnabled);
        Assert.Contains(world.Log.Errors, e => e.Message.Contains("listener broke"));
    }
}
