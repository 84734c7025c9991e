using System.Collections;

namespace PizzaKitchen.Engine;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
/// <para>Timeline of a component (all on the main thread):</para>
/// <list type="number">
/// <item>injection by the owning scene's container (before anything else runs);</item>
/// <item><c>Awake</c>: once, the first time the object is active in the hierarchy (at creation for an active object);</item>
/// <item><c>OnEnable</c>: each time the component becomes enabled on an active object (right after Awake the first time);</item>
/// <item><c>Start</c>: once, at the beginning of the next tick's update phase, before its first <c>Update</c>;
/// a component added during an update therefore first runs in the next tick;</item>
/// <item><c>Update</c> every tick, then routines and tweens, then <c>LateUpdate</c>;</item>
/// <item><c>OnDisable</c> when disabled or deactivated (its object's routines stop);</item>
/// <item><c>OnDestroy</c> at the end of the tick in which Destroy was called (after OnDisable), only if Awake ran.</item>
/// </list>
/// <c>OnApplicationPause(bool)</c> and <c>OnApplicationQuit</c> reach every awake component.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public GameTime Time => GameObject.World.Time;
    public string Name => _gameObject?.Name ?? GetType().Name;

    public bool IsAttached => _gameObject != null;
    public bool IsDestroyed => Phase == ComponentPhase.Destroyed;
    internal ComponentPhase Phase { get; set; }
    /// <summary>Awake has run and it is not destroyed: the pause and quit callbacks reach it.</summary>
    internal bool IsAwake => Phase is ComponentPhase.Awake or ComponentPhase.Started;
    // The flags below are not phases: each turns on and off again along the timeline.
    /// <summary>OnEnable ran last, not OnDisable: once started, its per-tick callbacks run.</summary>
    internal bool EnabledCalled { get; set; }
    /// <summary>Waits in the start queue (an enable and disable before its Start must not queue it twice).</summary>
    internal bool InStartQueue { get; set; }
    /// <summary>Made inside an open build: not injected or woken until the build ends.</summary>
    internal bool Building { get; set; }
    internal int Order { get; set; }
    internal ComponentTraits Traits { get; set; } = null!;
    internal List<Routine>? Routines { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject != null) World.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && _gameObject != null && IsAwake && GameObject.ActiveInHierarchy;

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    /// <summary>Once, when its object is first active (at creation, or at the end of its build): it and the rest of its build are injected, though not all awake yet.</summary>
    protected virtual void Awake() { }
    /// <summary>Each time it becomes enabled on an active object, right after Awake the first time: Awake has run and routines can start.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Once, at the start of the first update phase after its first OnEnable, before its first Update: the active components made with it have had Awake and OnEnable.</summary>
    protected virtual void Start() { }
    /// <summary>Every tick while enabled on an active object, after all pending Starts: Time holds this tick's delta.</summary>
    protected virtual void Update() { }
    /// <summary>Every tick after all Updates, routines and tweens: this tick's moves are done.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>When it is disabled, its object leaves the active hierarchy, or it is destroyed: in the last two its routines have already stopped.</summary>
    protected virtual void OnDisable() { }
    /// <summary>At the end of the tick in which its Destroy takes effect (or at a scene unload), after OnDisable, only if Awake ran: its routines and delayed calls are already stopped.</summary>
    protected virtual void OnDestroy() { }
    /// <summary>When the host pauses (true) or resumes (false) the game: reaches every awake component not destroyed, enabled or not.</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>Once, when the host shuts the game down, before audio and web requests stop: reaches every awake component not destroyed.</summary>
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();

    // --- Component look-ups on the same object ---------------------------------------------

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void Destroy(GameObject target, float delaySeconds = 0f) => World.Destroy(target, delaySeconds);
    public void Destroy(Component target) => World.Destroy(target);

    // --- Routines -------------------------------------------------------------------------

    /// <summary>Starts a routine owned by this component; its first step runs before this call returns.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Scheduler.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => World.Scheduler.StopAll(this);

    // --- Delayed calls --------------------------------------------------------------------

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled time.</summary>
    public DelayedCall Invoke(Action action, float delaySeconds) => World.Scheduler.Delay(this, action, delaySeconds, -1f, null);

    /// <summary>Calls <paramref name="action"/> after a delay, then every <paramref name="repeatSeconds"/>.</summary>
    public DelayedCall InvokeRepeating(Action action, float delaySeconds, float repeatSeconds) =>
        World.Scheduler.Delay(this, action, delaySeconds, repeatSeconds, null);

    /// <summary>Calls a parameterless method of this component by name after a delay.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        World.Scheduler.Delay(this, MethodAction(methodName), delaySeconds, -1f, methodName);

    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        World.Scheduler.Delay(this, MethodAction(methodName), delaySeconds, repeatSeconds, methodName);

    public bool IsInvoking(string methodName) => World.Scheduler.IsInvoking(this, methodName);
    public bool IsInvoking() => World.Scheduler.IsInvoking(this, null);
    public void CancelInvoke(string methodName) => World.Scheduler.CancelInvoke(this, methodName);
    public void CancelInvoke() => World.Scheduler.CancelInvoke(this, null);

    private Action MethodAction(string methodName)
    {
        var method = Traits.FindMethod(methodName)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        return () => method.Invoke(this, null);
    }

    public override string ToString() => $"{GetType().Name}({Name})";
}
