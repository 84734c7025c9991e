/*
 * Fixes the order in which the world calls its components and event handlers, and what happens
 * when one of them throws. Most cases are stories: a setup action adds tracer components that
 * write each callback to a shared list, the world steps some ticks, and the whole list must match.
 * Stories that clear the list at the end of their setup leave out the creation callbacks. The
 * remaining tests look at error handling and at what is left of a destroyed object.
 */
namespace PizzaKitchen.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Each row holds a title, a setup action, the number of ticks to step and the full expected
    /// trace. An unexpected extra callback therefore fails the story too.
    /// </summary>
    public static TheoryData<string, Action<World, List<string>>, int, string[]> Stories => new()
    {
        {
            "creation runs Awake and OnEnable at once, Start before the first Update",
            (w, t) => w.AddTracer(t, "A"), 2,
            ["A:Awake", "A:OnEnable", "A:Start", "A:Update", "A:LateUpdate", "A:Update", "A:LateUpdate"]
        },
        {
            "an inactive object wakes only when first activated",
            (w, t) =>
            {
                var a = w.AddTracer(t, "A", active: false);
                // The object sleeps through the first tick's updates, so two ticks give only one
                // Update.
                w.Scheduler.After(0.01f, () => a.GameObject.SetActive(true));
            }, 2,
            ["A:Awake", "A:OnEnable", "A:Start", "A:Update", "A:LateUpdate"]
        },
        {
            "deactivating inside an update disables at once and skips later updates",
            (w, t) =>
            {
                var b = w.AddTracer(t, "B");
                // B was added first and has already updated when A switches it off, so in that
                // tick B loses only its LateUpdate.
                w.AddTracer(t, "A").OnUpdateDo = _ => b.GameObject.SetActive(false);
                t.Clear();
            }, 2,
            ["B:Start", "A:Start", "B:Update", "A:Update", "B:OnDisable", "A:LateUpdate", "A:Update", "A:LateUpdate"]
        },
        {
            "destroy is deferred to the end of the tick",
            (w, t) =>
            {
                var a = w.AddTracer(t, "A");
                // The marker shows that Destroy returns before any callback runs: LateUpdate still
                // comes, then OnDisable and OnDestroy. The second tick adds nothing.
                a.OnUpdateDo = self => { self.Destroy(self.GameObject); t.Add("destroy asked"); };
                t.Clear();
            }, 2,
            ["A:Start", "A:Update", "destroy asked", "A:LateUpdate", "A:OnDisable", "A:OnDestroy"]
        },
        {
            "a component added during an update first runs in the next tick",
            (w, t) =>
            {
                var a = w.AddTracer(t, "A");
                bool added = false;
                a.OnUpdateDo = self =>
                {
                    // Without this guard A would add another N in its second update.
                    if (added) return;
                    added = true;
                    // Awake and OnEnable run inside this call, but N sits out the rest of the
                    // tick, LateUpdate included.
                    w.AddTracer(t, "N");
                };
                t.Clear();
            }, 2,
            ["A:Start", "A:Update", "N:Awake", "N:OnEnable", "A:LateUpdate", "N:Start", "A:Update", "N:Update", "A:LateUpdate", "N:LateUpdate"]
        },
        {
            "destroying a parent destroys its children, once",
            (w, t) =>
            {
                var p = w.AddTracer(t, "P");
                w.AddTracer(t, "C", p.Transform);
                w.Destroy(p.GameObject);
                // The second request for the same object must not repeat any callback. In the
                // expected trace OnDisable goes parent first and OnDestroy child first.
                w.Destroy(p.GameObject);
                t.Clear();
            }, 2,
            ["P:Start", "C:Start", "P:Update", "C:Update", "P:LateUpdate", "C:LateUpdate", "P:OnDisable", "C:OnDisable", "C:OnDestroy", "P:OnDestroy"]
        },
        {
            "disabling a component keeps its object and re-enabling does not start it twice",
            (w, t) =>
            {
                var a = w.AddTracer(t, "A");
                // Clearing the hook limits the switching to one update. Both callbacks run at
                // once, LateUpdate still follows in the same tick, and Start is not repeated.
                a.OnUpdateDo = self => { self.Enabled = false; self.Enabled = true; self.OnUpdateDo = null; };
                t.Clear();
            }, 2,
            ["A:Start", "A:Update", "A:OnDisable", "A:OnEnable", "A:LateUpdate", "A:Update", "A:LateUpdate"]
        },
        {
            "a destroyed component stays deaf to being enabled again",
            (w, t) =>
            {
                var a = w.AddTracer(t, "A");
                w.Destroy(a);
                // A tick is 1/60 s, about 0.0167, so 0.02 s falls in the second tick, after the
                // component was destroyed at the end of the first.
                w.Scheduler.After(0.02f, () => { a.Enabled = false; a.Enabled = true; });
                t.Clear();
            }, 2,
            ["A:Start", "A:Update", "A:LateUpdate", "A:OnDisable", "A:OnDestroy"]
        },
        {
            "pause and quit reach awake components",
            (w, t) =>
            {
                w.AddTracer(t, "A");
                w.AddTracer(t, "Sleeping", active: false);
                w.SetPaused(true);
                // Repeating the same pause state is not reported again, so the trace has one
                // Pause(True). The object that never woke hears neither pause nor quit.
                w.SetPaused(true);
                w.SetPaused(false);
                w.Shutdown();
            }, 0,
            ["A:Awake", "A:OnEnable", "A:Pause(True)", "A:Pause(False)", "A:Quit"]
        },
    };

    [Theory]
    [MemberData(nameof(Stories))]
    public void Callbacks_follow_the_timeline(string story, Action<World, List<string>> arrange, int ticks, string[] expected)
    {
        var world = new World();
        var trace = new List<string>();
        arrange(world, trace);
        world.Step(ticks);
        // Compared by hand so that a failure prints both timelines in full.
        Assert.True(expected.SequenceEqual(trace), $"{story}\nexpected: {string.Join(", ", expected)}\nactual:   {string.Join(", ", trace)}");
        // Exceptions in callbacks are logged instead of thrown, so without this check one could
        // pass unnoticed.
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void Exceptions_in_callbacks_are_logged_and_the_tick_goes_on()
    {
        var world = new World();
        var trace = new List<string>();
        // Added before Good, so its exception comes first in the tick and would cut off Good's
        // update if it escaped.
        world.AddTracer(trace, "Bad").OnUpdateDo = _ => throw new InvalidOperationException("boom");
        world.AddTracer(trace, "Good");
        world.Tick();
        world.Tick();
        Assert.Equal(2, trace.Count(x => x == "Good:Update"));
        // One error per tick: the throwing component is not switched off and is called again.
        Assert.Equal(2, world.Log.Errors.Count);
        Assert.Contains("boom", world.Log.Errors[0].Message);
    }

    [Theory]
    [InlineData("tick")]
    [InlineData("late tick")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void A_throwing_world_event_handler_is_logged_and_the_handlers_after_it_still_run(string hook)
    {
        var world = new World();
        var heard = new List<string>();
        // Attaches the same kind of handler to whichever event the case names; the pause event's
        // argument is dropped.
        void Subscribe(Action handler)
        {
            switch (hook)
            {
                case "tick": world.OnTick += handler; break;
                case "late tick": world.OnLateTick += handler; break;
                case "pause": world.OnPauseChanged += _ => handler(); break;
                default: world.OnQuit += handler; break;
            }
        }
        Subscribe(() => heard.Add("first"));
        Subscribe(() => throw new InvalidOperationException("broken handler"));
        Subscribe(() => heard.Add("last"));
        // Marks where the component updates fall, to place the event before or after them.
        world.AddTracer(new List<string>(), "Next").OnUpdateDo = _ => heard.Add("update");

        switch (hook)
        {
            case "pause": world.SetPaused(true); break;
            case "quit": world.Shutdown(); break;
            default: world.Tick(); break;
        }

        // OnTick handlers run before the updates and OnLateTick handlers after them. Pause and
        // quit run no tick, so "update" is absent there.
        Assert.Equal(hook == "tick" ? ["first", "last", "update"] : hook == "late tick" ? ["update", "first", "last"] : ["first", "last"], heard);
        Assert.Contains("broken handler", Assert.Single(world.Log.Errors).Message);
    }

    [Fact]
    public void Destroyed_objects_leave_the_scene_and_lookups()
    {
        var world = new World();
        var trace = new List<string>();
        var a = world.AddTracer(trace, "A");
        Assert.Same(a.GameObject, world.Scenes.Active.Find("A"));
        world.Destroy(a.GameObject);
        world.Tick();
        // The reference held by the test stays usable after the destroy: it reports its state, and
        // component lookups return null.
        Assert.True(a.GameObject.IsDestroyed);
        Assert.Null(world.Scenes.Active.Find("A"));
        Assert.Null(a.GameObject.GetComponent<Tracer>());
    }
}
