namespace PizzaKitchen.Engine.Injection;

// Start-up and shut-down: eager services, initialize/tick/late-tick/dispose hooks.
public sealed partial class DiContainer : IDisposable
{
    private readonly List<(object Instance, Binding Binding)> _hookServices = new();
    private IInitializable[] _initializables = [];
    private ITickable[] _tickables = [];
    private ILateTickable[] _lateTickables = [];
    private IDisposable[] _disposables = [];
    private bool _composed;
    private bool _subscribed;

    public bool IsStarted { get; private set; }
    public bool IsDisposed { get; private set; }

    /// <summary>Raised for every instance a binding makes (not for bound instances or aliases); start-up traces use it.</summary>
    public event Action<object>? OnServiceCreated;

    /// <summary>Raised just before a service's initialize step, with its execution order.</summary>
    public event Action<object, int>? OnServiceInitializing;

    internal static bool IsHookContract(Type contract) =>
        contract == typeof(IInitializable) || contract == typeof(ITickable) ||
        contract == typeof(ILateTickable) || contract == typeof(IDisposable);

    /// <summary>
    /// Closes the bindings, creates the non-lazy services and every service bound under a hook
    /// contract (in binding order; a missing binding throws here), runs <see cref="IInitializable.Initialize"/>
    /// by execution order, then ticks the tick hooks on every <see cref="World.Tick"/>.
    /// </summary>
    public void Start()
    {
        CreateEagerServices();
        RunHooks();
    }

    /// <summary>First half of <see cref="Start"/>: the composition, where missing bindings show up.</summary>
    internal void CreateEagerServices()
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(DiContainer));
        if (_composed) return;
        _composed = true;
        LookUpAhead();
        foreach (var b in _bindings)
        {
            bool hook = b.HasHookContract;
            if (!b.NonLazy && !hook) continue;
            var instance = Produce(b);
            if (hook) _hookServices.Add((instance, b));
        }
    }

    /// <summary>
    /// Reads what injecting each bound type needs (its reflection, the slow part of a first
    /// composition) on a worker, in binding order, so the composition that follows finds it ready.
    /// </summary>
    private void LookUpAhead()
    {
        var types = new List<Type>(_bindings.Count);
        foreach (var b in _bindings)
            if (b.Source is SourceKind.New or SourceKind.ComponentOnNewObject or SourceKind.Instance) types.Add(b.MadeType);
        Task.Run(() =>
        {
            foreach (var type in types)
            {
                try { InjectionInfo.Of(type); }
                catch (Exception) { /* the composition meets and reports the same fault */ }
            }
        });
    }

    /// <summary>Second half of <see cref="Start"/>: initialize, then subscribe the tick hooks.</summary>
    internal void RunHooks()
    {
        CreateEagerServices();
        if (IsStarted) return;
        IsStarted = true;
        // Stable sort: ties keep binding order.
        var ordered = _hookServices.OrderBy(s => s.Binding.ExecutionOrder).ThenBy(s => s.Binding.Index).ToList();
        _initializables = Collect<IInitializable>(ordered);
        var orders = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        foreach (var (instance, binding) in ordered) orders.TryAdd(instance, binding.ExecutionOrder);
        _tickables = Collect<ITickable>(ordered);
        _lateTickables = Collect<ILateTickable>(ordered);
        _disposables = Collect<IDisposable>(ordered);
        foreach (var service in _initializables)
        {
            OnServiceInitializing?.Invoke(service, orders[service]);
            // One failing service must not keep the others from starting.
            try { service.Initialize(); }
            catch (Exception e) { World.Log.Exception(e, $"{TypeNames.Of(service.GetType())}.Initialize"); }
        }
        World.OnTick += RunTicks;
        World.OnLateTick += RunLateTicks;
        _subscribed = true;
    }

    // A service bound twice (say as IInitializable and through its interfaces) is called once, at its first place.
    private static T[] Collect<T>(List<(object Instance, Binding Binding)> ordered) where T : class
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var list = new List<T>();
        foreach (var (instance, binding) in ordered)
            if (binding.Contracts.Contains(typeof(T)) && instance is T hook && seen.Add(instance))
                list.Add(hook);
        return list.ToArray();
    }

    private void RunTicks()
    {
        foreach (var service in _tickables)
        {
            if (IsDisposed) return;
            try { service.Tick(); }
            catch (Exception e) { World.Log.Exception(e, $"{TypeNames.Of(service.GetType())}.Tick"); }
        }
    }

    private void RunLateTicks()
    {
        foreach (var service in _lateTickables)
        {
            if (IsDisposed) return;
            try { service.LateTick(); }
            catch (Exception e) { World.Log.Exception(e, $"{TypeNames.Of(service.GetType())}.LateTick"); }
        }
    }

    /// <summary>Disposes the children first, stops the tick hooks, then disposes the dispose hooks in reverse order.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].Dispose();
        if (_subscribed)
        {
            World.OnTick -= RunTicks;
            World.OnLateTick -= RunLateTicks;
            _subscribed = false;
        }
        for (int i = _disposables.Length - 1; i >= 0; i--)
        {
            try { _disposables[i].Dispose(); }
            catch (Exception e) { World.Log.Exception(e, $"{TypeNames.Of(_disposables[i].GetType())}.Dispose"); }
        }
        _parent?._children.Remove(this);
    }
}
