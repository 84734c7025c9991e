/*
 * Checks when a container creates its services and calls their initialize, tick, late tick and
 * dispose hooks. Helper services write to a shared Trace, so the order of calls can be compared as
 * one list. Containers are bound first and then started, after which the world's ticks reach the
 * hooks until the container is disposed. The tests cover execution order, lazy creation, failing
 * hooks and child containers.
 */
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Engine.Tests.Injection;

public sealed class ContainerHookTests
{
    public sealed class Trace
    {
        public readonly List<string> Lines = new();
        public void Add(string line) => Lines.Add(line);
    }

    /// <summary>
    /// Implements all four hooks, but the container calls those it was bound by: bound as
    /// IDisposable alone, it traces nothing but its disposal.
    /// </summary>
    public sealed class Service(string name, Trace trace) : IInitializable, ITickable, ILateTickable, IDisposable
    {
        public void Initialize() => trace.Add("init " + name);
        public void Tick() => trace.Add("tick " + name);
        public void LateTick() => trace.Add("late " + name);
        public void Dispose() => trace.Add("dispose " + name);
    }

    [Fact]
    public void Hooks_run_by_execution_order_ties_in_binding_order_and_dispose_in_reverse()
    {
        var world = new World();
        var trace = new Trace();
        var c = new DiContainer(world);
        // "a" and "b" set no order. They must land between -5 and 10, and keep the order in which
        // they were bound.
        c.BindInterfacesTo<Service>().FromInstance(new Service("a", trace));
        c.BindInterfacesTo<Service>().FromInstance(new Service("early", trace)).WithExecutionOrder(-5);
        c.BindInterfacesTo<Service>().FromInstance(new Service("b", trace));
        c.BindInterfacesTo<Service>().FromInstance(new Service("late", trace)).WithExecutionOrder(10);

        c.Start();
        world.Tick();
        c.Dispose();
        // This tick comes after Dispose and must add no lines, which shows that the container has
        // let go of the world's ticks.
        world.Tick();

        Assert.Equal([
            "init early", "init a", "init b", "init late",
            "tick early", "tick a", "tick b", "tick late",
            "late early", "late a", "late b", "late late",
            "dispose late", "dispose b", "dispose a", "dispose early",
        ], trace.Lines);
    }

    public sealed class Made : IInitializable
    {
        public static int Count(Trace t) => t.Lines.Count(l => l == "made");
        /// <summary>
        /// The line is written in the constructor, so the trace counts created instances.
        /// </summary>
        public Made(Trace trace) { trace.Add("made"); }
        public void Initialize() { }
    }

    public sealed class Plain
    {
        public Plain(Trace trace) { trace.Add("plain"); }
    }

    [Fact]
    public void Start_creates_non_lazy_and_hook_services_once_and_leaves_the_rest_lazy()
    {
        var trace = new Trace();
        var c = new DiContainer(new World());
        c.Bind<Trace>().FromInstance(trace);
        c.BindInterfacesAndSelfTo<Made>().AsSingle();
        c.Bind<IInitializable>().To<Made>().AsSingle(); // same single: one instance, one Initialize
        c.Bind<Plain>().AsSingle();
        // This binding has an id and is separate from the one above, so Start creates this
        // instance and leaves the other until it is resolved.
        c.Bind<Plain>().WithId("eager").AsCached().NonLazy();

        c.Start();

        Assert.Equal(["made", "plain"], trace.Lines);
        // The binding without an id is first needed here, which accounts for the second "plain"
        // line.
        c.Resolve<Plain>();
        Assert.Equal(["made", "plain", "plain"], trace.Lines);
    }

    public sealed class TraceComponent : Component
    {
        public Trace Trace = null!;
        protected override void Update() => Trace.Add("update");
        protected override void LateUpdate() => Trace.Add("late update");
    }

    [Fact]
    public void Tick_hooks_run_every_tick_around_the_components_and_a_failing_one_does_not_stop_the_others()
    {
        var world = new World();
        var trace = new Trace();
        world.CreateObject("probe").AddComponent<TraceComponent>().Trace = trace;
        var c = new DiContainer(world);
        // Bound ahead of the working service, so its exception comes first and would block that
        // service's tick if it were not caught.
        c.Bind<ITickable>().FromInstance(new Failing());
        c.BindInterfacesTo<Service>().FromInstance(new Service("s", trace));
        c.Start();
        // Drops the "init s" line written by Start, leaving just the two ticks to compare.
        trace.Lines.Clear();

        world.Tick();
        world.Tick();

        Assert.Equal(["tick s", "update", "late update", "late s", "tick s", "update", "late update", "late s"], trace.Lines);
        // One error per tick: a hook that has failed is called again on the next tick.
        Assert.Equal(2, world.Log.Errors.Count);
        Assert.Contains("Failing.Tick", world.Log.Errors[0].Message);
    }

    private sealed class Failing : ITickable
    {
        public void Tick() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Disposing_a_parent_disposes_its_children_first()
    {
        var world = new World();
        var trace = new Trace();
        var parent = new DiContainer(world);
        parent.Bind<IDisposable>().FromInstance(new Service("parent", trace));
        var child = parent.CreateChild();
        // Bound in the child, yet disposed through the parent, and before the parent's own
        // service, which the child may still be using.
        child.Bind<IDisposable>().FromInstance(new Service("child", trace));
        parent.Start();
        child.Start();

        parent.Dispose();
        // The second call must do nothing, otherwise the dispose lines would appear twice.
        parent.Dispose();

        Assert.Equal(["dispose child", "dispose parent"], trace.Lines);
        Assert.True(child.IsDisposed);
    }
}
