using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Resources;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Engine;

/// <summary>
/// One running game: its objects, scenes, clock and systems. Hosts call <see cref="Tick"/> at a
/// fixed 60 Hz. Order inside a tick:
/// clock, input (then the GUI takes the presses that began on its rectangles), posted main-thread
/// work, pending scene load, Start calls, <see cref="OnTick"/>, Update, routines and delayed calls,
/// tweens, LateUpdate, <see cref="OnLateTick"/>, the GUI pass, audio,
/// drawing (when asked), end-of-frame routines, deferred destroys, a scene load asked this tick.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<GameObject> _destroyBatch = new();
    private readonly List<Component> _componentDestroyBatch = new();
    private readonly HttpMessageHandler? _webHandler;
    private WebClient? _web;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new EngineLog();
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Screen = options.Screen ?? new ScreenInfo();
        Locale = options.Locale ?? new FixedLocaleService();
        Keyboard = options.Keyboard ?? NoOnScreenKeyboard.Instance;
        Input = new InputSystem(this);
        Gui = new ImmediateGui(this);
        Physics = new PhysicsWorld(this);
        Rendering = new RenderSystem(this);
        Tweens = new TweenManager(this);
        Resources = new ResourceStore(this, options.ResourceRoot);
        // After Resources: these register their loaders with it.
        Audio = new AudioSystem(this, options.AudioBackend);
        Rendering.RegisterLoaders(Resources);
        Dispatcher = new MainThreadDispatcher(this);
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        WallClock = options.WallClock ?? TimeProvider.System;
        _webHandler = options.WebHandler;
        UrlOpener = options.UrlOpener ?? new UrlOpener(Log);
        Notifier = options.Notifier ?? new NotifySendNotifier(Log);
        Notifications = new LocalNotifications(this);
    }

    public EngineLog Log { get; }
    public GameTime Time { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; }
    public ScreenInfo Screen { get; }
    /// <summary>The device language; none unless the host or a test gives one.</summary>
    public ILocaleService Locale { get; set; }
    /// <summary>The on-screen keyboard; none unless the host or a test gives one.</summary>
    public IOnScreenKeyboard Keyboard { get; }
    public InputSystem Input { get; }
    /// <summary>The immediate-mode GUI drawn above every camera.</summary>
    public ImmediateGui Gui { get; }
    public PhysicsWorld Physics { get; }
    public RenderSystem Rendering { get; }
    public TweenManager Tweens { get; }
    public AudioSystem Audio { get; }
    public ResourceStore Resources { get; }
    public MainThreadDispatcher Dispatcher { get; }

    /// <summary>Wall time: what game code reads for dates and for how long ago something happened.</summary>
    public TimeProvider WallClock { get; }

    /// <summary>Opens links outside the game (browser, mail); the desktop's opener unless given.</summary>
    public IUrlOpener UrlOpener { get; }

    /// <summary>Shows a desktop notification; <c>notify-send</c> unless given.</summary>
    public ILocalNotifier Notifier { get; }

    /// <summary>Notifications scheduled on <see cref="WallClock"/>, shown through <see cref="Notifier"/> while paused.</summary>
    public LocalNotifications Notifications { get; }

    /// <summary>The web client; made on first use, so a game that never asks opens no socket.</summary>
    public IWebClient Web => _web ??= new WebClient(this, _webHandler, disposeHandler: _webHandler == null);

    /// <summary>The engine's random source; seeded in tests for repeatable runs.</summary>
    public Random Random { get; set; }

    /// <summary>The project container; injects components of objects kept across loads.</summary>
    public IInjector? ProjectInjector
    {
        get => Scenes.Persistent.Injector;
        set => Scenes.Persistent.Injector = value;
    }

    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool InTick { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Raised every tick before the components' Update (the container's tick hooks).</summary>
    public event Action? OnTick;
    /// <summary>Raised every tick after the components' LateUpdate.</summary>
    public event Action? OnLateTick;
    public event Action<bool>? OnPauseChanged;
    public event Action? OnQuit;

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? Scenes.Active;
        var go = new GameObject(this, name, scene);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        else scene.RootList.Add(go);
        return go;
    }

    /// <summary>Makes a template's tree under a parent; the whole new tree is injected before any Awake.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null, IInjector? injector = null)
    {
        Lifecycle.BeginBuild();
        GameObject root;
        try
        {
            root = CreateObject(template.Name, parent);
            template.Build(root);
        }
        finally
        {
            Lifecycle.EndBuild(injector);
        }
        return root;
    }

    /// <summary>Groups object creation so that every component is injected before the first Awake.</summary>
    public BuildScope BeginBuild() => new(this);

    public void Destroy(GameObject target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed || target.DestroyPending) return;
        if (delaySeconds > 0f)
        {
            Scheduler.After(delaySeconds, () => Destroy(target));
            return;
        }
        target.DestroyPending = true;
        _destroyQueue.Add(target);
    }

    public void Destroy(Component target)
    {
        if (target.IsDestroyed || _componentDestroyQueue.Contains(target)) return;
        _componentDestroyQueue.Add(target);
    }

    /// <summary>Destroys at once; for edit-time helpers and tests, not for game code inside a tick.</summary>
    public void DestroyImmediate(GameObject target) => Lifecycle.DestroyNow(target);

    public void Tick(bool draw = false)
    {
        InTick = true;
        try
        {
            Time.Advance();
            Input.BeginTick();
            Gui.BeginTick();
            Dispatcher.RunPending();
            Scenes.ProcessPending();
            Lifecycle.RunStarts();
            Raise(OnTick, "tick hooks");
            Lifecycle.RunUpdates();
            Scheduler.RunRoutinesAndCalls();
            Tweens.Tick();
            Lifecycle.RunLateUpdates();
            Raise(OnLateTick, "late tick hooks");
            Gui.RunPass();
            Audio.Tick();
            if (draw) Rendering.Render();
            Scheduler.RunEndOfFrame();
            FlushDestroys();
            Lifecycle.CompactIfNeeded();
            Scenes.ProcessPending();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tick");
        }
        finally
        {
            InTick = false;
        }
    }

    /// <summary>
    /// Loads the scene asked for and starts its components now, as the first tick would begin by
    /// doing: a host that makes the world on a worker while its window opens calls this there, so
    /// the first tick only updates and draws. Only before the first tick; later it does nothing.
    /// </summary>
    public void LoadFirstScene()
    {
        if (Time.FrameCount > 0 || InTick) return;
        try
        {
            Scenes.ProcessPending();
            Lifecycle.RunStarts();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Loading the first scene");
        }
    }

    /// <summary>Pause is the window minimised or out of focus; resume is the reverse.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Lifecycle.SendPause(paused);
        Raise(OnPauseChanged, paused, "pause handler");
    }

    /// <summary>Asks the host to close the program at the end of this tick.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Sends the quit callbacks; the host calls it once before it closes.</summary>
    public void Shutdown()
    {
        Lifecycle.SendQuit();
        Raise(OnQuit, "quit handler");
        Audio.Shutdown();
        Notifications.Dispose();
        _web?.Dispose();
    }

    internal void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Exception(e, c.ToString()); }
    }

    /// <summary>Calls each handler on its own: one that throws is logged and the rest still run.</summary>
    private void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(); }
            catch (Exception e) { Log.Exception(e, what); }
        }
    }

    private void Raise<T>(Action<T>? handlers, T argument, string what)
    {
        if (handlers == null) return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(argument); }
            catch (Exception e) { Log.Exception(e, what); }
        }
    }

    private void FlushDestroys()
    {
        // Destroy calls made by OnDestroy handlers run in the same flush.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            _componentDestroyBatch.AddRange(_componentDestroyQueue);
            _componentDestroyQueue.Clear();
            foreach (var c in _componentDestroyBatch) Lifecycle.DestroyComponentNow(c);
            _componentDestroyBatch.Clear();

            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var go in _destroyBatch) Lifecycle.DestroyNow(go);
            _destroyBatch.Clear();
        }
    }

    internal void OnObjectDestroyed(GameObject go) => go.Scene.RootList.Remove(go);

    internal void OnRootMembershipChanged(GameObject go)
    {
        var roots = go.Scene.RootList;
        if (go.Transform.Parent == null) { if (!roots.Contains(go)) roots.Add(go); }
        else roots.Remove(go);
    }

    internal int RootIndexOf(GameObject go) => go.Scene.RootList.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        var roots = go.Scene.RootList;
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>See <see cref="World.BeginBuild"/>; <see cref="Complete"/> injects and wakes the built objects.</summary>
    public sealed class BuildScope : IDisposable
    {
        private readonly World _world;
        private bool _done;

        internal BuildScope(World world)
        {
            _world = world;
            world.Lifecycle.BeginBuild();
        }

        public void Complete(IInjector? injector)
        {
            if (_done) return;
            _done = true;
            _world.Lifecycle.EndBuild(injector);
        }

        public void Dispose() => Complete(null);
    }
}

public sealed class WorldOptions
{
    public EngineLog? Log { get; init; }
    public ScreenInfo? Screen { get; init; }
    public ILocaleService? Locale { get; init; }
    public IOnScreenKeyboard? Keyboard { get; init; }
    public IAudioBackend? AudioBackend { get; init; }
    public string? ResourceRoot { get; init; }
    public int? RandomSeed { get; init; }
    /// <summary>Wall time (dates, ages of stored records); the system clock unless given.</summary>
    public TimeProvider? WallClock { get; init; }
    /// <summary>The handler <see cref="World.Web"/> sends through; the platform's sockets unless given.</summary>
    public HttpMessageHandler? WebHandler { get; init; }
    /// <summary>The link opener; the desktop's (<c>xdg-open</c>) unless given.</summary>
    public IUrlOpener? UrlOpener { get; init; }
    /// <summary>The notifier; <c>notify-send</c> unless given.</summary>
    public ILocalNotifier? Notifier { get; init; }
}
