/*
 * Tests how containers join the life of a World: a project container made by
 * ProjectContext.Create, and a child container for each loaded scene. Scenes are registered as
 * builder callbacks, and Load asks for one and ticks the world, which builds the objects, runs
 * installers, injects components and only then wakes them. The test components note in Awake, or
 * in a shared Trace, what they had received, so the order of steps can be asserted. Other tests
 * cover components and templates as binding sources, and run-time arguments for template trees.
 */
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Engine.Tests.Injection;

public sealed class ContainerSceneTests
{
    /// <summary>
    /// A shared log handed to installers, components and services of one test, so that the order of
    /// steps across them shows in a single list.
    /// </summary>
    public sealed class Trace
    {
        public readonly List<string> Lines = new();
        public void Add(string line) => Lines.Add(line);
    }

    public interface IProjectService;
    public sealed class ProjectService : IProjectService;
    public interface IBar;

    public sealed class Greeter : Component
    {
        [Inject] private IProjectService _service = null!;
        public Trace Trace = null!;
        /// <summary>
        /// Awake runs once, so the state seen there is stored for the test to read later. A late
        /// injection would leave this false even if the field is set by then.
        /// </summary>
        public bool HadServiceInAwake;

        [Inject] private void Construct() => Trace.Add("greeter injected");

        protected override void Awake()
        {
            HadServiceInAwake = _service != null;
            Trace.Add("greeter awake");
        }
    }

    public sealed class SceneService : IInitializable, IDisposable
    {
        private readonly Trace _trace;

        /// <summary>
        /// Asking for Greeter makes the container supply that component first, so "scene service
        /// made" can only follow "greeter injected".
        /// </summary>
        public SceneService(Greeter greeter, Trace trace)
        {
            _trace = trace;
            trace.Add("scene service made");
        }

        public void Initialize() => _trace.Add("scene service init");
        public void Dispose() => _trace.Add("scene service disposed");
    }

    /// <summary>
    /// Its public fields are set by the scene builder, not injected, and have to be set before the
    /// scene is composed, because InstallBindings reads them.
    /// </summary>
    public sealed class SceneInstaller : InstallerComponent
    {
        public Greeter Greeter = null!;
        public Trace Trace = null!;

        public override void InstallBindings()
        {
            Trace.Add("install " + Name);
            Container.Bind<Greeter>().FromInstance(Greeter);
            Container.Bind<Trace>().FromInstance(Trace);
            // Binds the class under IInitializable and IDisposable as well as itself, which is how
            // the scene finds the one instance to initialize after waking and to dispose on
            // unload.
            Container.BindInterfacesAndSelfTo<SceneService>().AsSingle();
        }
    }

    /// <summary>
    /// Builds a world with its project container. The optional install callback adds bindings
    /// within Create, next to the project service. The "Empty" scene exists so that a test can
    /// unload another scene by loading it.
    /// </summary>
    private static (World World, DiContainer Project) NewGame(Action<DiContainer>? install = null)
    {
        var world = new World();
        var project = ProjectContext.Create(world, c =>
        {
            c.Bind<IProjectService>().To<ProjectService>().AsSingle();
            install?.Invoke(c);
        });
        world.Scenes.Register("Empty", _ => { });
        return (world, project);
    }

    private static void Load(World world, string scene)
    {
        // LoadScene only records the request; the Tick after it carries out the load. Without the
        // tick the old scene would still be active.
        world.Scenes.LoadScene(scene);
        world.Tick();
    }

    [Fact]
    public void A_scene_is_composed_before_its_components_wake_and_initialized_after()
    {
        var (world, project) = NewGame();
        var trace = new Trace();
        Greeter greeter = null!;
        world.Scenes.Register("Kitchen", root =>
        {
            // The builder runs during the load, not here, so greeter is assigned only once Load
            // has returned.
            greeter = root.Add("Greeter").AddComponent<Greeter>();
            greeter.Trace = trace;
            var context = root.Add("Context");
            context.SetActive(false); // installers on inactive objects still run
            var installer = context.AddComponent<SceneInstaller>();
            installer.Greeter = greeter;
            installer.Trace = trace;
        });

        Load(world, "Kitchen");

        // Gives the whole sequence: installers bind, components are injected, services are made,
        // components wake, and IInitializable services start last. The greeter can thus use its
        // service in Awake, and the scene service starts on a scene that is already awake.
        Assert.Equal(["install Context", "greeter injected", "scene service made", "greeter awake", "scene service init"], trace.Lines);
        Assert.True(greeter.HadServiceInAwake);
        var scene = Assert.IsType<DiContainer>(world.Scenes.Active.Context);
        // The scene container is also the scene's Injector, the one that serves components added
        // later.
        Assert.Same(scene, world.Scenes.Active.Injector);
        Assert.Same(project, scene.Parent);

        Load(world, "Empty");

        // Loading another scene disposes the old scene's container and its services, but the
        // project container lives on until Shutdown.
        Assert.Equal("scene service disposed", trace.Lines[^1]);
        Assert.True(scene.IsDisposed);
        Assert.False(project.IsDisposed);
        world.Shutdown();
        Assert.True(project.IsDisposed);
        Assert.Empty(world.Log.Errors);
    }

    public sealed class OrderInstaller : InstallerComponent
    {
        [Inject] private IProjectService _service = null!;
        public Trace Trace = null!;
        /// <summary>
        /// Adds a suffix when the field is empty, so a plain name in the trace proves that the
        /// installer was injected before it ran.
        /// </summary>
        public override void InstallBindings() => Trace.Add(Name + (_service != null ? "" : " (not injected)"));
    }

    [Fact]
    public void Installers_are_injected_and_run_in_tree_order()
    {
        var (world, _) = NewGame();
        var trace = new Trace();
        world.Scenes.Register("S", root =>
        {
            // The installers are added in the order FirstChild, Second, First, which differs from
            // the expected order on purpose. Only a walk of the tree, parent before child and
            // sibling after sibling, gives First, FirstChild, Second.
            var first = root.Add("First");
            first.AddChild("FirstChild").AddComponent<OrderInstaller>().Trace = trace;
            root.Add("Second").AddComponent<OrderInstaller>().Trace = trace;
            first.AddComponent<OrderInstaller>().Trace = trace;
        });

        Load(world, "S");

        Assert.Equal(["First", "FirstChild", "Second"], trace.Lines);
    }

    /// <summary>
    /// IBar is not bound anywhere in these tests, so injecting this component fails.
    /// </summary>
    public sealed class NeedsMissing : Component
    {
        [Inject] private IBar _bar = null!;
        public IBar Bar => _bar;
    }

    public sealed class Awakened : Component
    {
        public bool Awoke;
        protected override void Awake() => Awoke = true;
    }

    [Fact]
    public void A_scene_component_with_a_missing_binding_is_logged_and_the_scene_still_loads()
    {
        var (world, _) = NewGame();
        Awakened other = null!;
        world.Scenes.Register("Broken", root =>
        {
            root.Add("Needy").AddComponent<NeedsMissing>();
            // Placed after the failing object, to show that one failed injection does not stop the
            // remaining components from waking.
            other = root.Add("Other").AddComponent<Awakened>();
        });

        Load(world, "Broken");

        // Load itself does not throw here. The failure reaches the log as exactly one error, while
        // the scene counts as loaded.
        var error = Assert.Single(world.Log.Errors);
        Assert.Contains("Cannot inject NeedsMissing._bar: no binding for IBar", error.Message);
        Assert.True(other.Awoke);
        Assert.True(world.Scenes.Active.IsLoaded);
    }

    public sealed class Widget : Component
    {
        [Inject] private IProjectService _service = null!;
        public IProjectService Service => _service;
        public bool HadServiceInAwake;
        protected override void Awake() => HadServiceInAwake = _service != null;
    }

    [Fact]
    public void New_component_source_makes_an_object_injected_before_awake_and_kept_by_the_project()
    {
        // The same component source is bound in the project and in a child container, to compare
        // where each puts its new object.
        var (world, project) = NewGame(c => c.Bind<Widget>().FromNewComponentOnNewObject().AsSingle());
        var child = project.CreateChild();
        child.Bind<Widget>().FromNewComponentOnNewObject().AsSingle();

        var kept = project.Resolve<Widget>();
        var local = child.Resolve<Widget>();

        // The new object is named after the component type.
        Assert.Equal("Widget", kept.GameObject.Name);
        Assert.True(kept.HadServiceInAwake && local.HadServiceInAwake);
        Assert.Same(kept, project.Resolve<Widget>());
        // An object made by the project container goes to the persistent scene, one made by the
        // child does not. That is why the next load destroys only the local one.
        Assert.True(kept.GameObject.Scene.IsPersistent);
        Assert.False(local.GameObject.Scene.IsPersistent);

        Load(world, "Empty");

        Assert.False(kept.IsDestroyed);
        Assert.True(local.IsDestroyed);
    }

    public sealed class Manager
    {
        /// <summary>
        /// Forms a cycle with ManagedWidget through fields. It can be built because both are
        /// singletons that exist before their fields are filled.
        /// </summary>
        [Inject] public ManagedWidget Widget = null!;
    }

    public sealed class ManagedWidget : Component
    {
        [Inject] public Manager Manager = null!;
        public Manager? ManagerInAwake;
        protected override void Awake() => ManagerInAwake = Manager;
    }

    [Fact]
    public void A_component_singleton_and_a_plain_singleton_may_refer_to_each_other()
    {
        var (_, project) = NewGame(c =>
        {
            c.Bind<Manager>().AsSingle();
            c.Bind<ManagedWidget>().FromNewComponentOnNewObject().AsSingle();
        });

        var widget = project.Resolve<ManagedWidget>();

        // A component in a cycle must also have its partner before Awake, so the container may not
        // wake the widget until the injection of both has reached it.
        Assert.NotNull(widget.ManagerInAwake);
        Assert.Same(widget, widget.Manager.Widget);
        Assert.Same(widget.Manager, project.Resolve<Manager>());
    }

    public static TheoryData<string> TemplateSources => new() { "template", "resource template" };

    [Theory]
    [MemberData(nameof(TemplateSources))]
    public void Template_sources_build_the_tree_and_take_the_component_even_when_inactive(string source)
    {
        var (world, project) = NewGame();
        var template = new Template("Panel", root =>
        {
            var inner = root.AddChild("Inner");
            inner.SetActive(false);
            inner.AddComponent<Widget>();
        });
        // Registered under a path for the resource case; the other case passes the template object
        // directly.
        world.Templates.Register("Ui/Panel", template);
        var container = project.CreateChild();
        var binding = container.Bind<Widget>();
        if (source == "template") binding.FromTemplate(template).AsSingle();
        else binding.FromResourceTemplate("Ui/Panel").AsSingle();

        var widget = container.Resolve<Widget>();

        Assert.Equal("Inner", widget.GameObject.Name);
        // The found component belongs to a complete tree: its parent is the template's root, named
        // after the template.
        Assert.Equal("Panel", widget.Transform.Parent!.Name);
        Assert.NotNull(widget.Service);
        Assert.Same(widget, container.Resolve<Widget>());
    }

    [Fact]
    public void A_resource_template_that_is_not_registered_fails_clearly()
    {
        var (_, project) = NewGame();
        var c = project.CreateChild();
        c.Bind<Widget>().FromResourceTemplate("Ui/Nope");

        // Binding an unknown path succeeds, since the path is looked up only when the component is
        // first resolved.
        var e = Assert.Throws<InjectionException>(() => c.Resolve<Widget>());
        Assert.Contains("template 'Ui/Nope' is not registered", e.Message);
    }

    [Fact]
    public void Instantiating_a_template_injects_the_whole_tree_before_any_awake()
    {
        var (world, project) = NewGame();
        var template = new Template("Card", root =>
        {
            root.AddComponent<Widget>();
            root.AddChild("Badge").AddComponent<Widget>();
        });
        var parent = world.CreateObject("Table").Transform;

        // Goes through a child container, which finds IProjectService in its parent and injects
        // both widgets, the root's and the badge's, before either wakes.
        var card = project.CreateChild().InstantiateTemplate(template, parent);

        Assert.Same(parent, card.Transform.Parent);
        var widgets = card.GetComponentsInChildren<Widget>();
        Assert.Equal(2, widgets.Count);
        Assert.All(widgets, w => Assert.True(w.HadServiceInAwake));
    }

    public sealed class Note : Component
    {
        public string Text = "none";
        public int Calls;

        /// <summary>
        /// Runs even with no argument or string binding, as its parameter has a default. Calls
        /// counts the runs, so injecting a note twice would show.
        /// </summary>
        [Inject] private void Params(string text = "default")
        {
            Text = text;
            Calls++;
        }
    }

    /// <summary>
    /// With "hello" the root's note takes the argument and the badge's note falls back to its
    /// default, giving "hello,default". With no arguments both read "default".
    /// </summary>
    [Theory]
    [InlineData(new object[0], "default,default")]
    [InlineData(new object[] { "hello" }, "hello,default")]
    public void Run_time_arguments_of_a_template_reach_only_the_first_component_of_their_type(object[] args, string expected)
    {
        var (_, project) = NewGame();
        var template = new Template("Card", root =>
        {
            root.AddComponent<Note>();
            root.AddChild("Badge").AddComponent<Note>();
        });

        // typeof(Note) names the component type meant to receive the arguments. The null parent
        // leaves the card without a parent transform.
        var card = project.InstantiateTemplate(template, null, typeof(Note), args);

        var notes = card.GetComponentsInChildren<Note>();
        Assert.Equal(expected, string.Join(",", notes.Select(n => n.Text)));
        Assert.All(notes, n => Assert.Equal(1, n.Calls));
    }

    [Fact]
    public void A_template_argument_no_parameter_takes_fails_the_call()
    {
        var (_, project) = NewGame();
        var template = new Template("Card", root => root.AddComponent<Note>());
        // The note takes "text", but nothing accepts the int 5. The call fails and names the
        // leftover by its runtime type, Int32.
        var e = Assert.Throws<InjectionException>(() => project.InstantiateTemplate(template, null, typeof(Note), "text", 5));
        Assert.Contains("Int32", e.Message);
    }

    [Fact]
    public void Components_added_to_scene_objects_later_are_injected_by_the_scene_container()
    {
        var (world, _) = NewGame();
        world.Scenes.Register("S", root => root.Add("Holder"));
        Load(world, "S");

        // The scene is already loaded, so this component missed the injection done for the whole
        // scene and has to be injected by AddComponent before it wakes.
        var added = world.Scenes.Active.Find("Holder")!.AddComponent<Widget>();
        var made = Assert.IsType<DiContainer>(world.Scenes.Active.Context).InstantiateComponentOnNewObject<Widget>();

        Assert.True(added.HadServiceInAwake);
        Assert.True(made.HadServiceInAwake);
        // An object made through the scene's container lands in that scene, so it shares the
        // scene's lifetime.
        Assert.Same(world.Scenes.Active, made.GameObject.Scene);
    }

    public sealed class Ticker(Trace trace) : ITickable
    {
        public void Tick() => trace.Add("tick");
    }

    public sealed class TickInstaller : InstallerComponent
    {
        public Trace Trace = null!;

        public override void InstallBindings()
        {
            Container.Bind<Trace>().FromInstance(Trace);
            // Nothing resolves Ticker by hand; binding it under ITickable is enough for the scene
            // to build it and call it each tick.
            Container.BindInterfacesTo<Ticker>().AsSingle();
        }
    }

    [Fact]
    public void Scene_tick_hooks_run_while_the_scene_is_loaded()
    {
        var (world, _) = NewGame();
        var trace = new Trace();
        world.Scenes.Register("S", root => root.Add("Context").AddComponent<TickInstaller>().Trace = trace);

        Load(world, "S"); // a load asked between ticks runs at the start of the next, before the tick hooks
        Assert.Single(trace.Lines);
        world.Tick();
        Assert.Equal(2, trace.Lines.Count);
        Load(world, "Empty");
        world.Tick();
        // Still 2: once the scene is unloaded, neither the tick that loads "Empty" nor the one
        // after it calls the old hook.
        Assert.Equal(2, trace.Lines.Count);
    }
}
