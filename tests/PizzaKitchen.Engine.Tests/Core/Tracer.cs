/*
 * Appends a component's lifecycle callbacks to a list the caller shares between tracers, so a test
 * can read the order of calls across several objects as one sequence; AddTracer builds the object
 * and attaches the component.
 */
namespace PizzaKitchen.Engine.Tests.Core;

/// <summary>Records every lifecycle callback as "name:Callback" into a shared trace.</summary>
internal class Tracer : Component
{
    public List<string> Trace = null!;
    /// <summary>
    /// Runs after the Update entry is logged, so anything it triggers appears later in the trace.
    /// </summary>
    public Action<Tracer>? OnUpdateDo;

    private void Log(string what) => Trace.Add($"{Name}:{what}");

    protected override void Awake() => Log("Awake");
    protected override void OnEnable() => Log("OnEnable");
    protected override void Start() => Log("Start");
    protected override void Update() { Log("Update"); OnUpdateDo?.Invoke(this); }
    protected override void LateUpdate() => Log("LateUpdate");
    protected override void OnDisable() => Log("OnDisable");
    protected override void OnDestroy() => Log("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Log($"Pause({paused})");
    protected override void OnApplicationQuit() => Log("Quit");
}

internal static class TraceWorld
{
    public static Tracer AddTracer(this World world, List<string> trace, string name, Transform? parent = null, bool active = true)
    {
        var go = world.CreateObject(name, parent);
        if (!active) go.SetActive(false);
        // Trace is set before AddComponent, because a callback raised while attaching would
        // otherwise write to a null list.
        var t = new Tracer { Trace = trace };
        go.AddComponent(t);
        return t;
    }
}
