/*
 * Exercises how DiContainer fills constructors, fields, properties and methods, and what it
 * reports when it cannot. A test binds services on a fresh container, then asks it to Resolve a
 * bound type or to Instantiate a type that needs no binding of its own, and checks the object or
 * the exact error text. The small nested classes are the subjects: each has one shape of injection
 * point or dependency cycle. Binding has to come before Start, because a started container refuses
 * new bindings.
 */
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Engine.Tests.Injection;

public sealed class ContainerInjectionTests
{
    public interface IBar;
    public sealed class Bar : IBar;

    /// <summary>
    /// Makes a new World for each call, so bindings and singletons made in one test cannot be seen
    /// by another.
    /// </summary>
    private static DiContainer NewContainer() => new(new World());

    public sealed class NeedsField { [Inject] private IBar _bar = null!; public IBar Bar => _bar; }
    public class NeedsBaseField { [Inject] private IBar _bar = null!; public IBar Bar => _bar; }
    /// <summary>
    /// Adds nothing of its own. Private fields of a base class are not returned by reflection on
    /// the derived type, so this fails to fill unless the container walks up the base types.
    /// </summary>
    public sealed class DerivedNeeds : NeedsBaseField;
    public sealed class NeedsProperty { [Inject] public IBar Bar { get; private set; } = null!; }
    public sealed class NeedsCtor(IBar bar) { public IBar Bar { get; } = bar; }
    public sealed class NeedsMethod { [Inject] private void Construct(IBar bar) { } }
    public sealed class NeedsId { [Inject(Id = "main")] private IBar _bar = null!; public IBar Bar => _bar; }

    /// <summary>
    /// Pairs each injection shape with its whole message. A member is named as Type._member, a
    /// parameter also by its name, and an id is appended. For DerivedNeeds the type named is the
    /// one requested, not the base class that declares the field.
    /// </summary>
    public static TheoryData<Type, string> MissingCases => new()
    {
        { typeof(NeedsField), "Cannot inject NeedsField._bar: no binding for IBar" },
        { typeof(DerivedNeeds), "Cannot inject DerivedNeeds._bar: no binding for IBar" },
        { typeof(NeedsProperty), "Cannot inject NeedsProperty.Bar: no binding for IBar" },
        { typeof(NeedsCtor), "Cannot inject NeedsCtor constructor parameter 'bar': no binding for IBar" },
        { typeof(NeedsMethod), "Cannot inject NeedsMethod.Construct parameter 'bar': no binding for IBar" },
        { typeof(NeedsId), "Cannot inject NeedsId._bar: no binding for IBar (id \"main\")" },
    };

    [Theory]
    [MemberData(nameof(MissingCases))]
    public void A_missing_binding_names_the_type_and_the_member(Type type, string message)
    {
        var c = NewContainer();
        // None of these types is bound; Instantiate builds them directly, so the only missing
        // binding is the one for their dependency.
        var e = Assert.Throws<InjectionException>(() => c.Instantiate(type));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Private_fields_of_base_classes_are_injected()
    {
        var c = NewContainer();
        c.Bind<IBar>().To<Bar>().AsSingle();
        Assert.Same(c.Resolve<IBar>(), c.Instantiate<DerivedNeeds>().Bar);
    }

    [Fact]
    public void A_missing_binding_fails_at_start_for_eager_services_and_at_first_use_for_lazy_ones()
    {
        var eager = NewContainer();
        eager.Bind<NeedsField>().AsSingle().NonLazy();
        // The singleton is not requested by anyone here, so the exception shows that NonLazy makes
        // Start build it.
        var e = Assert.Throws<InjectionException>(eager.Start);
        Assert.Contains("NeedsField._bar", e.Message);

        var lazy = NewContainer();
        lazy.Bind<NeedsField>().AsSingle();
        // Start must pass without throwing, since a plain singleton is not built until it is
        // resolved.
        lazy.Start();
        Assert.Throws<InjectionException>(() => lazy.Resolve<NeedsField>());
    }

    public sealed class Optionals
    {
        [Inject(Optional = true)] public IBar? Bar;
        /// <summary>
        /// The initializer is 7 rather than 0 so that a container writing default(int) for a
        /// missing optional value would be caught.
        /// </summary>
        [Inject(Optional = true)] public int Count = 7;
        public string Label = "";
        public IBar? ParamBar;

        /// <summary>
        /// Covers two ways for a parameter to be optional: bar through the attribute, which yields
        /// null, and label through its C# default value. Label starts as "", so "default" proves
        /// the method was called.
        /// </summary>
        [Inject]
        private void Construct([Inject(Optional = true)] IBar? bar, string label = "default")
        {
            ParamBar = bar;
            Label = label;
        }
    }

    [Fact]
    public void Optional_members_keep_their_values_when_nothing_is_bound()
    {
        var made = NewContainer().Instantiate<Optionals>();
        Assert.Null(made.Bar);
        Assert.Null(made.ParamBar);
        Assert.Equal(7, made.Count);
        Assert.Equal("default", made.Label);
    }

    /// <summary>
    /// A and B refer to each other only through members filled after construction. Each object
    /// therefore exists before the other needs it, which a constructor cycle cannot offer.
    /// </summary>
    public sealed class A { [Inject] public B B = null!; }
    public sealed class B { public A A = null!; [Inject] private void Construct(A a) => A = a; }

    [Fact]
    public void Singletons_may_refer_to_each_other_through_fields_and_methods()
    {
        var c = NewContainer();
        c.Bind<A>().AsSingle();
        c.Bind<B>().AsSingle();

        // Resolving A makes B for the field, and B's Construct asks for A while A is still being
        // injected. The container has to hand back that unfinished A instead of starting a second
        // one.
        var a = c.Resolve<A>();

        Assert.Same(a, a.B.A);
        Assert.Same(c.Resolve<B>(), a.B);
    }

    public sealed class CtorA(CtorB b) { public CtorB B { get; } = b; }
    public sealed class CtorB(CtorA a) { public CtorA A { get; } = a; }
    public sealed class TransientA { [Inject] public TransientB B = null!; }
    public sealed class TransientB { [Inject] public TransientA A = null!; }

    [Fact]
    public void Cycles_that_cannot_be_built_fail_with_the_path()
    {
        var c = NewContainer();
        c.Bind<CtorA>().AsSingle();
        c.Bind<CtorB>().AsSingle();
        // With no scope given, each request makes a new object, so even field injection never
        // meets an existing instance and the cycle cannot close.
        c.Bind<TransientA>();
        c.Bind<TransientB>();

        var ctor = Assert.Throws<InjectionException>(() => c.Resolve<CtorA>());
        Assert.StartsWith("Circular dependency: CtorA -> CtorB -> CtorA.", ctor.Message);
        var transient = Assert.Throws<InjectionException>(() => c.Resolve<TransientA>());
        Assert.StartsWith("Circular dependency: TransientA -> TransientB -> TransientA.", transient.Message);
        // A failed build leaves no stale path behind.
        var again = Assert.Throws<InjectionException>(() => c.Resolve<CtorB>());
        Assert.StartsWith("Circular dependency: CtorB -> CtorA -> CtorB.", again.Message);
    }

    public interface IOven;
    public sealed class Oven : IOven;

    public class OrderBase
    {
        /// <summary>
        /// Filled by a field initializer, so the list exists before any injected method adds to it.
        /// </summary>
        public readonly List<string> Trace = new();
        [Inject] private void ConstructBase(IOven oven) => Trace.Add("base " + oven.GetType().Name);
    }

    public sealed class Order(int table) : OrderBase
    {
        [Inject] private IOven _oven = null!;
        public int Table { get; } = table;

        [Inject]
        private void Construct(string dish, int count)
        {
            // Records whether the field was already set, which pins the order: fields are filled
            // before injected methods run.
            Trace.Add($"derived {dish} x{count} field set {_oven != null}");
        }
    }

    [Fact]
    public void Run_time_arguments_fill_constructor_and_method_parameters_by_type()
    {
        var c = NewContainer();
        c.Bind<IOven>().To<Oven>().AsSingle();

        // Arguments are matched by type and each is used once. The constructor takes the first
        // int, 4, as table; Construct then takes "margarita" as dish and the remaining int, 2, as
        // count.
        var order = c.Instantiate<Order>(4, "margarita", 2);

        Assert.Equal(4, order.Table);
        // The base class method runs before the derived one, so a derived method may rely on what
        // its base has set up.
        Assert.Equal(["base Oven", "derived margarita x2 field set True"], order.Trace);
    }

    [Fact]
    public void Run_time_arguments_come_before_bindings_and_unused_ones_fail()
    {
        var c = NewContainer();
        c.Bind<IOven>().To<Oven>().AsSingle();
        c.Bind<string>().FromInstance("bound");

        // Index 1 is the line from the derived method, as index 0 comes from the base. It must
        // hold "given", not the bound string.
        Assert.Contains("derived given", c.Instantiate<Order>(1, "given", 1).Trace[1]);
        // 1, "x" and 1 fill table, dish and count. Nothing takes the float 2.5f, and the message
        // names it by its runtime type, Single.
        var e = Assert.Throws<InjectionException>(() => c.Instantiate<Order>(1, "x", 1, 2.5f));
        Assert.Contains("extra argument(s) Single", e.Message);
    }

    public sealed class Counted
    {
        public int Injections;
        [Inject] private void Construct() => Injections++;
    }

    [Fact]
    public void An_object_is_injected_once_whoever_asks()
    {
        var c = NewContainer();
        var counted = new Counted();
        c.Bind<Counted>().FromInstance(counted);

        c.Resolve<Counted>();
        c.Resolve<Counted>();
        // The third request goes through Inject instead of Resolve, so the count stays at 1 only
        // if both routes share the record of what has been injected.
        c.Inject(counted);

        Assert.Equal(1, counted.Injections);
    }

    /// <summary>
    /// The tag comes from the run-time argument and the oven from a binding. The field is still
    /// null in the constructor, so it is read in InstallBindings, which runs after injection.
    /// </summary>
    public sealed class Installed(string tag) : Installer
    {
        [Inject] private IOven _oven = null!;

        public override void InstallBindings()
        {
            Container.Bind<string>().FromInstance(tag + " " + _oven.GetType().Name);
        }
    }

    [Fact]
    public void Installers_are_made_through_the_container_with_their_arguments()
    {
        var c = NewContainer();
        c.Bind<IOven>().To<Oven>().AsSingle();

        // IOven has to be bound before this call, because the installer is injected and run within
        // it; the next line already resolves what it bound.
        c.Install<Installed>("hot");

        Assert.Equal("hot Oven", c.Resolve<string>());
    }

    [Fact]
    public void Bindings_are_closed_after_start()
    {
        var c = NewContainer();
        c.Start();
        // Assert.Throws matches the exact type, so closing the container must raise
        // InvalidOperationException and not InjectionException.
        Assert.Throws<InvalidOperationException>(() => c.Bind<Bar>());
    }
}
