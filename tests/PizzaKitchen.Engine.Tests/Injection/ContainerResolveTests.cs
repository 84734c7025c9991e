/*
 * Checks which instance a request gets from DiContainer: how scope, contract, id and parent
 * container choose it. Each test builds its own container, sometimes with children from
 * CreateChild, binds small marker types and compares the resolved references or values. Requests
 * look at a container's own bindings before its parent's, while a binding found in the parent is
 * built with the parent's bindings. Lists differ from single requests, as they collect all matches
 * where a single request fails on two.
 */
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Engine.Tests.Injection;

public sealed class ContainerResolveTests
{
    public interface IA;
    public interface IB;
    public interface IBar;
    public sealed class Foo : IA, IB;
    public sealed class Bar : IBar;

    private static DiContainer NewContainer() => new(new World());

    /// <summary>
    /// Turns the scope value of a test row into the matching builder call, so that one theory
    /// covers all three. Anything other than Single or Cached falls to AsTransient.
    /// </summary>
    private static BindingBuilder Scoped(BindingBuilder b, BindingScope scope) => scope switch
    {
        BindingScope.Single => b.AsSingle(),
        BindingScope.Cached => b.AsCached(),
        _ => b.AsTransient(),
    };

    [Theory]
    [InlineData(BindingScope.Single, true, true)]
    [InlineData(BindingScope.Cached, true, false)]
    [InlineData(BindingScope.Transient, false, false)]
    public void Scope_decides_what_is_shared(BindingScope scope, bool sameWithinBinding, bool sameAcrossBindings)
    {
        var c = NewContainer();
        // Two separate bindings lead to the same concrete type. Single shares one Foo across both,
        // Cached keeps one for each binding, and Transient makes one for each request.
        Scoped(c.Bind<IA>().To<Foo>(), scope);
        Scoped(c.Bind<IB>().To<Foo>(), scope);

        var a1 = c.Resolve<IA>();
        var a2 = c.Resolve<IA>();
        var b = c.Resolve<IB>();

        Assert.Equal(sameWithinBinding, ReferenceEquals(a1, a2));
        Assert.Equal(sameAcrossBindings, ReferenceEquals(a1, b));
    }

    [Fact]
    public void Single_is_per_container()
    {
        var parent = NewContainer();
        parent.Bind<Foo>().AsSingle();
        var child = parent.CreateChild();
        // The same type is bound as a singleton on both levels. The child must use its own binding
        // and keep its own instance, not reuse the parent's.
        child.Bind<Foo>().AsSingle();

        Assert.NotSame(parent.Resolve<Foo>(), child.Resolve<Foo>());
        Assert.Same(child.Resolve<Foo>(), child.Resolve<Foo>());
    }

    [Fact]
    public void Interfaces_and_self_share_one_binding_and_interfaces_only_hide_the_type()
    {
        var c = NewContainer();
        c.BindInterfacesAndSelfTo<Foo>().AsSingle();
        Assert.Same(c.Resolve<Foo>(), c.Resolve<IA>());
        Assert.Same(c.Resolve<IA>(), c.Resolve<IB>());

        var d = NewContainer();
        d.BindInterfacesTo<Foo>().AsCached();
        Assert.Same(d.Resolve<IA>(), d.Resolve<IB>());
        // BindInterfacesTo registers only IA and IB, so the concrete type itself stays unknown to
        // the container.
        Assert.False(d.HasBinding<Foo>());
    }

    [Fact]
    public void Explicit_contract_list_and_alias_reach_the_same_instance()
    {
        var c = NewContainer();
        c.Bind(typeof(IA), typeof(IB)).To<Foo>().AsCached();
        // FromResolve makes Foo an alias that forwards to the IA binding. It builds nothing
        // itself, so the cached object is shared by all three contracts.
        c.Bind<Foo>().FromResolve<IA>();

        Assert.Same(c.Resolve<IA>(), c.Resolve<IB>());
        Assert.Same(c.Resolve<IA>(), c.Resolve<Foo>());
    }

    [Fact]
    public void To_a_type_that_does_not_fit_the_contract_is_refused()
    {
        var c = NewContainer();
        // The check happens in To, while binding, so a wrong pairing fails before anything is
        // resolved.
        var e = Assert.Throws<InjectionException>(() => c.Bind<IBar>().To<Foo>());
        Assert.Contains("Foo cannot be bound to IBar", e.Message);
    }

    public sealed class IdUser
    {
        [Inject(Id = "left")] public string Left = "";
        [Inject(Id = "right")] public string Right { get; private set; } = "";
    }

    [Fact]
    public void Ids_pick_bindings_and_are_not_the_same_as_no_id()
    {
        var c = NewContainer();
        c.Bind<string>().WithId("left").FromInstance("L");
        c.Bind<string>().WithId("right").FromInstance("R");

        var user = c.Instantiate<IdUser>();

        Assert.Equal(("L", "R"), (user.Left, user.Right));
        Assert.Equal("R", c.Resolve<string>("right"));
        // Both string bindings carry an id. A request without one matches neither, and TryResolve
        // reports that with null instead of throwing.
        Assert.Null(c.TryResolve<string>());
        Assert.Throws<InjectionException>(() => c.Resolve<string>("middle"));
    }

    public interface IPlugin;
    public sealed class PluginA : IPlugin;
    public sealed class PluginB : IPlugin;

    public sealed class PluginHost
    {
        [Inject] public List<IPlugin> List = null!;
        [Inject] public IPlugin[] Array = null!;
        /// <summary>
        /// No IBar is bound in the test, so this field shows that a list request without matches
        /// gets an empty list, where a single request would throw.
        /// </summary>
        [Inject] public IReadOnlyList<IBar> NoBars = null!;
    }

    [Fact]
    public void Lists_gather_every_binding_own_first_then_the_parents()
    {
        var parent = NewContainer();
        parent.Bind<IPlugin>().To<PluginA>().AsSingle();
        var child = parent.CreateChild();
        child.Bind<IPlugin>().To<PluginB>().AsSingle();

        var host = child.Instantiate<PluginHost>();

        // The child's PluginB comes first although the parent's PluginA was bound earlier: the
        // order goes by container, then outward to the parent.
        Assert.Collection(host.List, p => Assert.IsType<PluginB>(p), p => Assert.IsType<PluginA>(p));
        Assert.Equal(host.List, host.Array);
        Assert.Empty(host.NoBars);
        Assert.Equal(2, child.ResolveAll<IPlugin>().Count);
    }

    [Fact]
    public void Two_bindings_for_one_request_fail_as_ambiguous()
    {
        var c = NewContainer();
        c.Bind<IPlugin>().To<PluginA>().AsSingle();
        c.Bind<IPlugin>().To<PluginB>().AsSingle();

        // Both bindings are on the same container with no id to tell them apart, so neither wins.
        // Across parent and child, the nearer one would shadow the other.
        var e = Assert.Throws<InjectionException>(() => c.Resolve<IPlugin>());
        Assert.Contains("2 bindings for IPlugin", e.Message);
    }

    public interface IName { string Value { get; } }
    public sealed record Name(string Value) : IName;

    public sealed class UsesName
    {
        [Inject] public IName Name = null!;
    }

    [Fact]
    public void A_child_falls_back_to_its_parent_and_its_own_bindings_shadow_the_parents()
    {
        var project = NewContainer();
        project.Bind<IName>().FromInstance(new Name("project"));
        // Bound in the project only, so that the test can compare building UsesName through the
        // child with resolving the project's binding through the same child.
        project.Bind<UsesName>().AsSingle();
        var plain = project.CreateChild();
        var shadowing = project.CreateChild();
        shadowing.Bind<IName>().FromInstance(new Name("scene"));

        Assert.Equal("project", plain.Resolve<IName>().Value);
        Assert.Equal("scene", shadowing.Resolve<IName>().Value);
        // Instantiate uses the container it is called on, so the dependency is looked up in the
        // child first and gives "scene".
        Assert.Equal("scene", shadowing.Instantiate<UsesName>().Name.Value);
        // A project binding is made by the project container, which never sees scene bindings.
        Assert.Equal("project", shadowing.Resolve<UsesName>().Name.Value);
    }

    public sealed class Implicit
    {
        [Inject] public DiContainer Container = null!;
        [Inject] public IInjector Injector = null!;
        [Inject] public World World = null!;
    }

    [Fact]
    public void The_container_and_world_resolve_without_bindings()
    {
        var project = NewContainer();
        var child = project.CreateChild();

        var made = child.Instantiate<Implicit>();

        // Container and IInjector both mean the container doing the injection, here the child and
        // not its parent.
        Assert.Same(child, made.Container);
        Assert.Same(child, made.Injector);
        // The child has no World of its own; it hands out the same one as the project container.
        Assert.Same(project.World, made.World);
    }
}
