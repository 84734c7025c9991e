using System.Runtime.CompilerServices;

namespace PizzaKitchen.Engine;

/// <summary>Composes a scene's container after its builder ran and before its components are injected.</summary>
public interface ISceneComposer
{
    /// <summary>Sets <see cref="Scene.Injector"/> (and anything else the scene needs) for a freshly built scene.</summary>
    void Compose(Scene scene);

    /// <summary>Called after the scene's objects were destroyed.</summary>
    void Release(Scene scene);
}

/// <summary>An in-flight scene load; can be yielded from a routine.</summary>
public sealed class SceneLoadOperation : IYieldInstruction
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0f;
    public event Action<SceneLoadOperation>? OnCompleted;
    bool IYieldInstruction.KeepWaiting => !IsDone;

    internal void Complete()
    {
        IsDone = true;
        OnCompleted?.Invoke(this);
    }
}

/// <summary>
/// Registered scenes by name; one scene is active at a time. A load replaces the active scene at
/// the end of the tick in which it was asked (or at the start of the next tick when asked outside
/// one); objects marked to survive loads live in the persistent scene and stay.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    private readonly World _world;
    private readonly Dictionary<string, SceneBuilder> _builders = new(StringComparer.Ordinal);
    private SceneLoadOperation? _pending;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene(world, PersistentSceneName, persistent: true) { IsLoaded = true };
        Active = new Scene(world, "", persistent: false) { IsLoaded = true };
    }

    public Scene Active { get; private set; }
    public Scene Persistent { get; }
    public ISceneComposer? Composer { get; set; }
    public bool IsLoading => _pending != null;
    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>
    /// A full collection of the managed heap once a scene has replaced another (never for the first
    /// scene, which start-up waits for). The heap's budget is large enough that scenes can come and
    /// go with no collection, so the scene left and the garbage of the build would stay resident.
    /// </summary>
    public bool CollectAfterChange { get; set; }

    /// <summary>Collections made by <see cref="CollectAfterChange"/>.</summary>
    public int CollectionsAfterChange { get; private set; }

    /// <summary>Raised after a new scene's objects were built, injected and woken.</summary>
    public event Action<Scene>? OnSceneLoaded;

    /// <summary>Raised after the previous scene's objects were destroyed.</summary>
    public event Action<Scene>? OnSceneUnloaded;

    public void Register(string name, SceneBuilder builder) => _builders[name] = builder;
    public void Register(string name, Action<SceneRoot> build) => _builders[name] = new DelegateSceneBuilder(build);
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; an unknown name is refused with a log line and returns null.</summary>
    public SceneLoadOperation? LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _world.Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        if (_pending != null && _pending.SceneName == name) return _pending;
        _pending = new SceneLoadOperation(name);
        return _pending;
    }

    internal void MoveToPersistent(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == Persistent) return;
        root.Scene.RootList.Remove(root);
        root.SetSceneRecursive(Persistent);
        Persistent.RootList.Add(root);
    }

    internal void ProcessPending()
    {
        // Collected once the change's own frame has returned, where nothing holds the scene left.
        if (!ChangeScene() || !CollectAfterChange) return;
        // Aggressive: the heap also gives back to the system what the scene left has freed.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        CollectionsAfterChange++;
    }

    /// <summary>Builds the scene asked for; true when it replaced another.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool ChangeScene()
    {
        var op = _pending;
        if (op == null) return false;
        _pending = null;

        var old = Active;
        // OnDestroy handlers may make objects in the scene that is going; they go too (a few rounds at most).
        for (int round = 0; round < 4 && old.RootList.Count > 0; round++)
            foreach (var root in old.RootList.ToArray()) _world.Lifecycle.DestroyNow(root);
        old.RootList.Clear();
        old.IsLoaded = false;
        if (old.Name.Length > 0 || old.Injector != null) Composer?.Release(old);
        if (old.Name.Length > 0) Raise(OnSceneUnloaded, old);

        var scene = new Scene(_world, op.SceneName, persistent: false);
        Active = scene;
        _world.Lifecycle.BeginBuild();
        try
        {
            _builders[op.SceneName].Build(new SceneRoot(_world, scene));
            Composer?.Compose(scene);
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"Building scene '{op.SceneName}'");
        }
        finally
        {
            _world.Lifecycle.EndBuild(scene.Injector);
        }
        scene.IsLoaded = true;
        Raise(OnSceneLoaded, scene);
        op.Complete();
        return old.Name.Length > 0;
    }

    private void Raise(Action<Scene>? handler, Scene scene)
    {
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<Scene>)d)(scene); }
            catch (Exception e) { _world.Log.Exception(e, "Scene event handler"); }
        }
    }
}
