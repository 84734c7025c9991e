using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace PizzaKitchen.Engine.Injection;

/// <summary>
/// Our dependency-injection container. The project container lives for the whole run; each scene
/// gets a child that falls back to it for everything it does not bind itself. A binding is asked
/// of the container that owns it, so a project service never sees scene bindings.
/// <para>Objects are injected at most once. Marked fields and properties are filled first, then
/// marked methods (base classes first). A new instance is cached before its members are injected,
/// so singletons may refer to each other through fields or methods; constructor cycles fail.</para>
/// <para>Without a binding, <see cref="DiContainer"/> and <see cref="IInjector"/> resolve to the
/// asking container and <see cref="World"/> to its world; lists, arrays and read-only collections
/// of a contract resolve to every instance bound under it.</para>
/// </summary>
public sealed partial class DiContainer : IInjector
{
    private static readonly object Marker = new();

    private readonly DiContainer? _parent;
    private readonly Shared _shared;
    private readonly List<Binding> _bindings = new();
    private readonly Dictionary<(Type, object?), List<Binding>> _index = new();
    private readonly Dictionary<SingleKey, object> _singles = new();
    private readonly List<DiContainer> _children = new();
    private bool _indexDirty;

    public DiContainer(World world, DiContainer? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (parent != null && parent.World != world) throw new ArgumentException("A child container must serve the same world.", nameof(parent));
        World = world;
        _parent = parent;
        _shared = parent?._shared ?? new Shared();
        parent?._children.Add(this);
    }

    public World World { get; }
    public DiContainer? Parent => _parent;

    /// <summary>Objects this container makes without a parent survive scene loads (true for the project container).</summary>
    public bool KeepsObjectsAcrossLoads => _parent == null;

    public DiContainer CreateChild() => new(World, this);

    // --- Bindings ---------------------------------------------------------------------------

    public BindingBuilder Bind<T>() => Bind(typeof(T));

    public BindingBuilder Bind<TContract, TImpl>() where TImpl : TContract => Bind<TContract>().To<TImpl>();

    /// <summary>One binding answering every listed contract.</summary>
    public BindingBuilder Bind(params Type[] contracts)
    {
        if (contracts.Length == 0) throw new ArgumentException("A binding needs at least one contract.", nameof(contracts));
        return AddBinding(contracts, concrete: null);
    }

    /// <summary>Binds every interface of <typeparamref name="T"/> to <typeparamref name="T"/>.</summary>
    public BindingBuilder BindInterfacesTo<T>() => AddBinding(typeof(T).GetInterfaces(), typeof(T));

    /// <summary>Binds <typeparamref name="T"/> and every interface it implements to <typeparamref name="T"/>.</summary>
    public BindingBuilder BindInterfacesAndSelfTo<T>() => AddBinding([typeof(T), .. typeof(T).GetInterfaces()], typeof(T));

    private BindingBuilder AddBinding(Type[] contracts, Type? concrete)
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(DiContainer));
        if (_composed) throw new InvalidOperationException("Bindings are closed once the container has started.");
        var binding = new Binding(this, contracts, concrete, _bindings.Count);
        _bindings.Add(binding);
        _indexDirty = true;
        return new BindingBuilder(binding);
    }

    internal void OnBindingsChanged() => _indexDirty = true;

    /// <summary>Whether this container or an ancestor binds the contract.</summary>
    public bool HasBinding<T>(object? id = null) => HasBinding(typeof(T), id);

    public bool HasBinding(Type contract, object? id = null)
    {
        for (var c = this; c != null; c = c._parent)
            if (c.Lookup(contract, id) != null) return true;
        return false;
    }

    // --- Resolving --------------------------------------------------------------------------

    public T Resolve<T>(object? id = null) => (T)Resolve(typeof(T), id);

    public object Resolve(Type contract, object? id = null)
    {
        TryResolveSite(new InjectSite(contract, id, optional: false, TypeNames.Of(contract)), who: null, out var value);
        return value!;
    }

    /// <summary>The instance, or null when nothing is bound (a broken binding still throws).</summary>
    public T? TryResolve<T>(object? id = null) where T : class => TryResolve(typeof(T), id) as T;

    public object? TryResolve(Type contract, object? id = null) =>
        TryResolveSite(new InjectSite(contract, id, optional: true, TypeNames.Of(contract)), who: null, out var value) ? value : null;

    /// <summary>Every instance bound under the contract, this container's first, then its ancestors'.</summary>
    public List<T> ResolveAll<T>(object? id = null) => ResolveAllCore(typeof(T), id).Cast<T>().ToList();

    private List<object> ResolveAllCore(Type contract, object? id)
    {
        var list = new List<object>();
        for (var c = this; c != null; c = c._parent)
        {
            var bindings = c.Lookup(contract, id);
            if (bindings == null) continue;
            foreach (var b in bindings) list.Add(c.Produce(b));
        }
        return list;
    }

    /// <summary>
    /// Resolves one site. Returns false only for an optional site with nothing bound.
    /// <paramref name="who"/> names the member for errors ("Foo._bar"); null for a direct request.
    /// </summary>
    private bool TryResolveSite(InjectSite site, string? who, out object? value)
    {
        for (var c = this; c != null; c = c._parent)
        {
            var bindings = c.Lookup(site.Type, site.Id);
            if (bindings == null) continue;
            if (bindings.Count > 1)
                throw new InjectionException(Prefix(who) + $"{bindings.Count} bindings for {TypeNames.WithId(site.Type, site.Id)}; give them ids or inject a list");
            value = c.Produce(bindings[0]);
            return true;
        }
        if (TryResolveCollection(site.Type, site.Id, out value)) return true;
        if (site.Id == null)
        {
            if (site.Type == typeof(DiContainer) || site.Type == typeof(IInjector)) { value = this; return true; }
            if (site.Type == typeof(World)) { value = World; return true; }
        }
        if (site.HasDefault) { value = site.DefaultValue; return true; }
        value = null;
        if (site.Optional) return false;
        throw new InjectionException(Prefix(who) + $"no binding for {TypeNames.WithId(site.Type, site.Id)}");
    }

    private static string Prefix(string? who) => who == null ? "" : $"Cannot inject {who}: ";

    private bool TryResolveCollection(Type type, object? id, out object? value)
    {
        value = null;
        Type? element = null;
        if (type.IsArray && type.GetArrayRank() == 1) element = type.GetElementType();
        else if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            if (def == typeof(List<>) || def == typeof(IEnumerable<>) || def == typeof(IReadOnlyList<>) ||
                def == typeof(IReadOnlyCollection<>) || def == typeof(IList<>) || def == typeof(ICollection<>))
                element = type.GetGenericArguments()[0];
        }
        if (element == null) return false;
        var items = ResolveAllCore(element, id);
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            value = array;
        }
        else
        {
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            foreach (var item in items) list.Add(item);
            value = list;
        }
        return true;
    }

    private List<Binding>? Lookup(Type contract, object? id)
    {
        if (_indexDirty) RebuildIndex();
        return _index.TryGetValue((contract, id), out var list) ? list : null;
    }

    private void RebuildIndex()
    {
        _index.Clear();
        foreach (var b in _bindings)
            foreach (var contract in b.Contracts)
            {
                var key = (contract, b.Id);
                if (!_index.TryGetValue(key, out var list)) _index[key] = list = new List<Binding>(1);
                if (!list.Contains(b)) list.Add(b);
            }
        _indexDirty = false;
    }

    // --- Injection --------------------------------------------------------------------------

    /// <summary>Injects an object made elsewhere; extra arguments go to its inject methods by type. Throws on a missing binding.</summary>
    public void Inject(object instance, params object[] extraArgs)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var args = ArgPool.From(extraArgs);
        InjectOnce(instance, args);
        args?.CheckAllUsed(instance.GetType());
    }

    /// <summary>
    /// The engine's path (components of built objects): a failure is logged, not thrown, so one
    /// broken component cannot stop a scene from loading.
    /// </summary>
    void IInjector.Inject(object instance)
    {
        try { InjectOnce(instance, null); }
        catch (Exception e) { World.Log.Exception(e, $"Injecting {instance}"); }
    }

    private void InjectOnce(object instance, ArgPool? args)
    {
        if (!_shared.Injected.TryAdd(instance, Marker)) return;
        try
        {
            var info = InjectionInfo.Of(instance.GetType());
            foreach (var member in info.Members)
                if (TryResolveSite(member.Site, member.Site.Name, out var value))
                    member.Set(instance, value);
            foreach (var method in info.Methods)
            {
                var parameters = method.Parameters;
                var values = new object?[parameters.Length];
                for (int i = 0; i < parameters.Length; i++)
                    values[i] = ResolveParameter(parameters[i], args,
                        $"{TypeNames.Of(instance.GetType())}.{method.Method.Name} parameter '{parameters[i].Name}'");
                Invoke(() => method.Method.Invoke(instance, values));
            }
        }
        catch
        {
            _shared.Injected.Remove(instance);
            throw;
        }
    }

    // Reflection wraps what the called code threw; rethrow the original with its stack.
    private static object Invoke(Func<object?> call)
    {
        try { return call()!; }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    // --- Installers -------------------------------------------------------------------------

    /// <summary>Makes an installer through the container (extra arguments by type) and runs it.</summary>
    public TInstaller Install<TInstaller>(params object[] extraArgs) where TInstaller : Installer
    {
        var installer = Instantiate<TInstaller>(extraArgs);
        Install(installer);
        return installer;
    }

    public void Install(Installer installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        InjectOnce(installer, null);
        installer.Container = this;
        installer.InstallBindings();
    }

    /// <summary>Runs an installer component that lives on an object (a project or scene context).</summary>
    public void Install(InstallerComponent installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        InjectOnce(installer, null);
        installer.Container = this;
        installer.InstallBindings();
    }

    public override string ToString() => _parent == null ? "DiContainer(project)" : "DiContainer(child)";

    /// <summary>State shared by a container and its descendants (one resolution may cross them).</summary>
    private sealed class Shared
    {
        public readonly ConditionalWeakTable<object, object> Injected = new();
        public readonly HashSet<object> InProgress = new();
        public readonly List<Type> Path = new();
    }

    /// <summary>Injects a batch the container builds, keeping the first failure to throw once the build is done.</summary>
    private sealed class BuildInjector(DiContainer owner, Type? argsTarget = null, ArgPool? args = null) : IInjector
    {
        private Exception? _error;
        private ArgPool? _args = args;

        public void Inject(object instance)
        {
            var args = _args;
            if (args != null && argsTarget!.IsInstanceOfType(instance)) _args = null;
            else args = null;
            try { owner.InjectOnce(instance, args); }
            catch (Exception e) { _error ??= e; }
        }

        public void ThrowIfFailed()
        {
            if (_error != null) ExceptionDispatchInfo.Capture(_error).Throw();
        }
    }

    /// <summary>Run-time arguments, each used once by the first parameter whose type accepts it.</summary>
    private sealed class ArgPool
    {
        private readonly List<object> _left;

        private ArgPool(object[] args)
        {
            foreach (var a in args)
                if (a == null) throw new ArgumentException("Extra arguments cannot be null: they are matched by type.");
            _left = new List<object>(args);
        }

        public static ArgPool? From(object[]? args) => args is { Length: > 0 } ? new ArgPool(args) : null;

        public bool TryTake(Type type, out object? value)
        {
            for (int i = 0; i < _left.Count; i++)
            {
                if (!type.IsInstanceOfType(_left[i])) continue;
                value = _left[i];
                _left.RemoveAt(i);
                return true;
            }
            value = null;
            return false;
        }

        public void CheckAllUsed(Type target)
        {
            if (_left.Count > 0)
                throw new InjectionException($"{TypeNames.Of(target)} has no constructor or inject-method parameter for the extra argument(s) " +
                                             string.Join(", ", _left.Select(a => TypeNames.Of(a.GetType()))));
        }
    }
}
