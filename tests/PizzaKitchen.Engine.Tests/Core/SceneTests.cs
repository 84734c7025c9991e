/*
 * Checks scene loading and template building through the order of the callbacks they cause. Scenes
 * are registered as builder functions, a load is requested, and a tick carries it out; tracers and
 * recording injectors append to one shared list, which is compared with the expected sequence. Two
 * rules run through the tests: the old scene is torn down before the new one is built, and objects
 * under construction are injected before they wake. Further classes cover moving roots between
 * scenes, objects created during an unload, and callbacks or injection failures during a template
 * build.
 */
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Writes the name of the component's object, so a trace shows both when injection happened and
    /// for whom.
    /// </summary>
    private sealed class RecordingInjector(List<string> trace) : IInjector
    {
        public void Inject(object instance) => trace.Add($"inject {((Component)instance).Name}");
    }

    private sealed class Composer(List<string> trace) : ISceneComposer
    {
        public void Compose(Scene scene)
        {
            trace.Add($"compose {scene.Name}");
            // The injector has to be in place before the scene's builder runs its course, as the
            // components built there are injected through it.
            scene.Injector = new RecordingInjector(trace);
        }

        public void Release(Scene scene) => trace.Add($"release {scene.Name}");
    }

    [Fact]
    public void Loading_replaces_the_scene_and_keeps_persistent_objects()
    {
        var world = new World();
        var trace = new List<string>();
        // Kept is built as part of scene One but moves itself to the persistent scene, so the
        // later load of Two must leave it alone.
        world.Scenes.Register("One", root => { root.World.AddTracer(trace, "InOne"); root.World.AddTracer(trace, "Kept").GameObject.DontDestroyOnLoad(); });
        world.Scenes.Register("Two", root => root.World.AddTracer(trace, "InTwo"));
        world.Scenes.OnSceneLoaded += s => trace.Add($"loaded {s.Name}");
        world.Scenes.OnSceneUnloaded += s => trace.Add($"unloaded {s.Name}");

        world.Scenes.LoadScene("One");
        world.Tick();
        // Drops the entries from loading One, so the comparison starts with the change to Two.
        trace.Clear();
        world.Scenes.LoadScene("Two");
        world.Tick();

        // Asked outside a tick, the load runs at the start of the next one.
        Assert.Equal(
            ["InOne:OnDisable", "InOne:OnDestroy", "unloaded One", "InTwo:Awake", "InTwo:OnEnable", "loaded Two",
             "InTwo:Start", "Kept:Update", "InTwo:Update", "Kept:LateUpdate", "InTwo:LateUpdate"],
            trace);
        Assert.Equal("Two", world.Scenes.Active.Name);
        Assert.NotNull(world.Scenes.Persistent.Find("Kept"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_scene_change_collects_the_left_scene_when_asked_and_the_first_scene_does_not(bool collect, int collections)
    {
        var world = new World();
        world.Scenes.CollectAfterChange = collect;
        var left = new List<WeakReference>();
        // Only a weak reference leaves the builder. A strong one in the list or in a local of the
        // test would keep the object alive and defeat the last check.
        world.Scenes.Register("One", root => left.Add(new WeakReference(root.World.CreateObject("InOne"))));
        world.Scenes.Register("Two", root => root.World.CreateObject("InTwo"));

        world.Scenes.LoadScene("One");
        world.Tick();
        // Holds in both cases: the first load leaves no earlier scene behind, so even with
        // collecting switched on the count stays 0.
        Assert.Equal(0, world.Scenes.CollectionsAfterChange);
        world.Scenes.LoadScene("Two");
        world.Tick();

        Assert.Equal(collections, world.Scenes.CollectionsAfterChange);
        // Nothing of the engine holds on to the scene left, so the collection took it.
        if (collect) Assert.False(left.Single().IsAlive);
    }

    [Fact]
    public void The_first_scene_loaded_ahead_of_the_first_tick_is_not_loaded_again_and_later_calls_do_nothing()
    {
        var world = new World();
        var trace = new List<string>();
        world.Scenes.Register("One", root => root.World.AddTracer(trace, "InOne"));
        world.Scenes.Register("Two", root => root.World.AddTracer(trace, "InTwo"));
        world.Scenes.OnSceneLoaded += s => trace.Add($"loaded {s.Name}");

        world.Scenes.LoadScene("One");
        // Carries out the waiting load and runs Start without a tick, which is why the following
        // tick shows only Update and LateUpdate.
        world.LoadFirstScene();
        Assert.Equal(["InOne:Awake", "InOne:OnEnable", "loaded One", "InOne:Start"], trace);

        trace.Clear();
        world.Tick();
        Assert.Equal(["InOne:Update", "InOne:LateUpdate"], trace);

        // After the first tick a load waits for the next tick, as always.
        trace.Clear();
        world.Scenes.LoadScene("Two");
        // A tick has already run, so this call does nothing and the request for Two stays pending
        // until the next tick.
        world.LoadFirstScene();
        Assert.Empty(trace);
        Assert.Equal("One", world.Scenes.Active.Name);
        world.Tick();
        Assert.Equal("Two", world.Scenes.Active.Name);
    }

    [Fact]
    public void A_scene_is_composed_and_injected_before_any_awake()
    {
        var world = new World();
        var trace = new List<string>();
        world.Scenes.Composer = new Composer(trace);
        world.Scenes.Register("S", root =>
        {
            var a = root.World.AddTracer(trace, "A");
            root.World.AddTracer(trace, "B", a.Transform);
        });
        world.Scenes.LoadScene("S");
        world.Tick();
        // Both objects are injected before either wakes, so an Awake may rely on the injected
        // members of other objects in the scene. Only the first nine entries are compared, which
        // leaves out the updates of the same tick.
        Assert.Equal(["compose S", "inject A", "inject B", "A:Awake", "A:OnEnable", "B:Awake", "B:OnEnable", "A:Start", "B:Start"], trace.Take(9));
    }

    [Fact]
    public void Two_requests_in_one_tick_load_once_and_unknown_scenes_are_refused()
    {
        var world = new World();
        int builds = 0;
        world.Scenes.Register("S", _ => builds++);
        var first = world.Scenes.LoadScene("S");
        var second = world.Scenes.LoadScene("S");
        // The second request joins the pending one and returns the same operation, so the builder
        // runs once.
        Assert.Same(first, second);
        Assert.Null(world.Scenes.LoadScene("Nope"));
        world.Tick();
        Assert.Equal(1, builds);
        Assert.True(first!.IsDone);
        // The one error comes from the unknown name; asking twice for a known scene is not an
        // error.
        Assert.Single(world.Log.Errors);
    }

    [Fact]
    public void Templates_build_fresh_trees_injected_before_awake()
    {
        var world = new World();
        var trace = new List<string>();
        // The builder runs again for each instance, so both cards get their own tracer and their
        // own Face child. The root takes its name from the template.
        var template = new Template("Card", root => { root.AddComponent(new Tracer { Trace = trace }); root.AddChild("Face"); });
        var parent = world.CreateObject("Parent");
        var a = world.Instantiate(template, parent.Transform, new RecordingInjector(trace));
        var b = world.Instantiate(template, parent.Transform, new RecordingInjector(trace));
        Assert.NotSame(a, b);
        Assert.Equal("Card", a.Name);
        Assert.NotNull(a.Transform.Find("Face"));
        Assert.Equal(["inject Card", "Card:Awake", "Card:OnEnable", "inject Card", "Card:Awake", "Card:OnEnable"], trace);
    }

    [Fact]
    public async Task Templates_registered_from_two_threads_at_once_are_all_found()
    {
        // The game registers its level sets on a worker while the composition registers and reads its own.
        var world = new World();
        const int each = 20_000;
        void Register(string side)
        {
            for (int i = 0; i < each; i++)
            {
                world.Templates.Register($"{side}/{i}", _ => { });
                // Half of i has already been registered by this same side (at i = 5 it looks up
                // 2), so the lookup must succeed however the two threads interleave. It also mixes
                // reads into the other thread's writes.
                Assert.True(world.Templates.Has($"{side}/{i / 2}"));
            }
        }
        // Waiting for both tasks brings an exception or failed assertion from either worker back
        // to the test.
        await Task.WhenAll(Task.Run(() => Register("Sets")), Task.Run(() => Register("Popups")));
        Assert.All(new[] { "Sets", "Popups" }, side => Assert.All(Enumerable.Range(0, each), i => Assert.NotNull(world.Templates.Get($"{side}/{i}"))));
        Assert.Empty(world.Log.Errors);
    }
}

public class SceneReparentTests
{
    // An object moved under a parent of the other scene belongs to that scene alone.
    [Theory]
    [InlineData(true)]  // a scene root moved under a kept object survives the load
    [InlineData(false)] // a kept root moved under a scene object goes with the scene
    public void Moving_a_root_under_a_parent_of_another_scene_moves_it_to_that_scene(bool intoPersistent)
    {
        var world = new World();
        world.Scenes.Register("One", _ => { });
        world.Scenes.Register("Two", _ => { });
        world.Scenes.LoadScene("One");
        world.Tick();
        var kept = world.CreateObject("Kept");
        kept.DontDestroyOnLoad();
        var local = world.CreateObject("Local");
        // Both directions share one body: with true the local object moves under the kept one,
        // with false the kept object moves under the local one.
        var (moved, parent) = intoPersistent ? (local, kept) : (kept, local);

        moved.Transform.SetParent(parent.Transform);

        // Scenes One and Two build nothing, so the parent must be the only root left in its scene.
        Assert.Equal([parent], parent.Scene.Roots);
        Assert.DoesNotContain(moved, world.Scenes.Persistent.Roots.Concat(world.Scenes.Active.Roots));
        world.Scenes.LoadScene("Two");
        world.Tick();
        // The moved object shares the fate of its new scene: it survives the load under the kept
        // parent and is destroyed under the local one.
        Assert.Equal(!intoPersistent, moved.IsDestroyed);
        Assert.All(world.Scenes.Persistent.Roots, r => Assert.False(r.IsDestroyed));
    }
}

public class SceneUnloadTests
{
    private sealed class Counter : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Creates an object from within its own destruction, when the scene being left is already
    /// coming down. The field keeps the new component reachable for the test afterwards.
    /// </summary>
    private sealed class LeavesSomethingBehind : Component
    {
        public Counter? Left;
        protected override void OnDestroy() => Left = World.CreateObject("Left behind").AddComponent<Counter>();
    }

    [Fact]
    public void Objects_made_while_a_scene_unloads_go_with_it()
    {
        var world = new World();
        LeavesSomethingBehind? maker = null;
        world.Scenes.Register("One", root => maker = root.Add("Maker").AddComponent<LeavesSomethingBehind>());
        world.Scenes.Register("Two", _ => { });
        world.Scenes.LoadScene("One");
        world.Tick();
        world.Scenes.LoadScene("Two");
        world.Tick();
        // The previous tick changed the scene. This one would give a surviving leftover the chance
        // to update, which the count of 0 rules out.
        world.Tick();

        var left = maker!.Left!;
        Assert.True(left.IsDestroyed);
        Assert.Equal(0, left.Updates);
    }
}

public class BuildActivityTests
{
    [Fact]
    public void Objects_outside_a_build_still_get_their_callbacks_while_it_runs()
    {
        var world = new World();
        var trace = new List<string>();
        var outside = world.AddTracer(trace, "Outside");
        var template = new Template("Card", root =>
        {
            root.AddComponent(new Tracer { Trace = trace });
            outside.GameObject.SetActive(false);     // an awake object: disabled at once
            root.SetActive(false);                   // the new object: nothing runs before injection
            root.SetActive(true);
            outside.GameObject.SetActive(true);
        });
        // Removes the entries made when Outside was created, leaving only what happens during the
        // build.
        trace.Clear();
        world.Instantiate(template, null, new TraceInjector(trace));
        // The outside object reacts at once to being switched off and on, while the same switching
        // on the new root leaves no trace: its callbacks begin after injection, with one Awake and
        // one OnEnable.
        Assert.Equal(["Outside:OnDisable", "Outside:OnEnable", "inject", "Card:Awake", "Card:OnEnable"], trace);
    }

    private sealed class TraceInjector(List<string> trace) : PizzaKitchen.Engine.Injection.IInjector
    {
        public void Inject(object instance) => trace.Add("inject");
    }
}

public class BuildInjectionFailureTests
{
    private sealed class Picky : PizzaKitchen.Engine.Injection.IInjector
    {
        /// <summary>
        /// Refuses by object name, so one child of the template fails while its sibling goes
        /// through.
        /// </summary>
        public void Inject(object instance)
        {
            if (((Component)instance).Name == "Bad") throw new InvalidOperationException("cannot inject Bad");
        }
    }

    [Fact]
    public void A_component_that_cannot_be_injected_is_logged_and_the_rest_wake()
    {
        var world = new World();
        var trace = new List<string>();
        var template = new Template("Root", root =>
        {
            // Bad is added first, so its failure comes ahead of Good and would show if it ended
            // the whole build.
            root.AddChild("Bad").AddComponent(new Tracer { Trace = trace });
            root.AddChild("Good").AddComponent(new Tracer { Trace = trace });
        });
        world.Instantiate(template, null, new Picky());
        // Good must wake in spite of the failure; whether Bad wakes is left open here.
        Assert.Contains("Good:Awake", trace);
        Assert.Contains(world.Log.Errors, e => e.Message.Contains("cannot inject Bad"));
    }
}
