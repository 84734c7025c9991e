namespace PizzaKitchen.Engine.Injection;

// Sources: how a binding's instance is made, and the factory calls that reuse them.
public sealed partial class DiContainer
{
    // --- Making instances -------------------------------------------------------------------

    /// <summary>The binding's instance, made, cached and injected as its source and scope say.</summary>
    internal object Produce(Binding b)
    {
        switch (b.Source)
        {
            case SourceKind.Instance:
                InjectOnce(b.SourceArg!, null);
                return b.SourceArg!;
            case SourceKind.Resolve:
                return Make(b, b, null, null);
        }
        switch (b.Scope)
        {
            case BindingScope.Cached:
                if (b.HasCached) return b.Cached!;
                return Make(b, b, v => { b.Cached = v; b.HasCached = true; }, () => { b.Cached = null; b.HasCached = false; });
            case BindingScope.Single:
                var key = new SingleKey(b.MadeType, b.Source, b.SourceArg);
                if (_singles.TryGetValue(key, out var single)) return single;
                return Make(b, (this, key), v => _singles[key] = v, () => _singles.Remove(key));
            default:
                return Make(b, b, null, null);
        }
    }

    private object Make(Binding b, object progressKey, Action<object>? store, Action? unstore)
    {
        if (!_shared.InProgress.Add(progressKey))
        {
            var chain = string.Join(" -> ", _shared.Path.Select(TypeNames.Of).Append(TypeNames.Of(b.MadeType)));
            throw new InjectionException($"Circular dependency: {chain}. Constructors cannot form a cycle: " +
                                         "inject one side through an [Inject] field or method and bind it AsSingle or AsCached.");
        }
        _shared.Path.Add(b.MadeType);
        try
        {
            var made = b.Source switch
            {
                SourceKind.New => MakeNew(b.MadeType, null, store),
                SourceKind.ComponentOnNewObject => MakeComponent(b.MadeType, store),
                SourceKind.Template => MakeFromTemplate((Template)b.SourceArg!, b.MadeType),
                SourceKind.ResourceTemplate => MakeFromTemplate(World.Templates.Get((string)b.SourceArg!)
                    ?? throw new InjectionException($"Cannot make {b}: template '{b.SourceArg}' is not registered"), b.MadeType),
                SourceKind.Resolve => ResolveAlias(b),
                _ => throw new InvalidOperationException(b.Source.ToString()),
            };
            foreach (var contract in b.Contracts)
                if (!contract.IsInstanceOfType(made))
                    throw new InjectionException($"{b} made a {TypeNames.Of(made.GetType())}, which is not a {TypeNames.Of(contract)}");
            store?.Invoke(made);
            if (b.Source != SourceKind.Resolve) OnServiceCreated?.Invoke(made);
            return made;
        }
        catch
        {
            unstore?.Invoke();
            throw;
        }
        finally
        {
            _shared.InProgress.Remove(progressKey);
            _shared.Path.RemoveAt(_shared.Path.Count - 1);
        }
    }

    private object ResolveAlias(Binding b)
    {
        var target = (Type)b.SourceArg!;
        TryResolveSite(new InjectSite(target, b.AliasId, optional: false, TypeNames.Of(target)), $"alias {b}", out var value);
        return value!;
    }

    // Constructs, caches (through store), then injects: the order that lets field cycles resolve.
    private object MakeNew(Type type, ArgPool? args, Action<object>? store)
    {
        var instance = Construct(type, args);
        store?.Invoke(instance);
        InjectOnce(instance, args);
        return instance;
    }

    private object Construct(Type type, ArgPool? args)
    {
        if (typeof(Component).IsAssignableFrom(type))
            throw new InjectionException($"{TypeNames.Of(type)} is a component: make it with FromNewComponentOnNewObject, a template or InstantiateComponentOnNewObject");
        var info = InjectionInfo.Of(type);
        if (info.ConstructorProblem != null) throw new InjectionException($"Cannot make {TypeNames.Of(type)}: {info.ConstructorProblem}");
        var parameters = info.ConstructorParameters;
        var values = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
            values[i] = ResolveParameter(parameters[i], args, $"{TypeNames.Of(type)} constructor parameter '{parameters[i].Name}'");
        return Invoke(() => info.Constructor!.Invoke(values));
    }

    private object? ResolveParameter(InjectSite site, ArgPool? args, string who)
    {
        if (args != null && args.TryTake(site.Type, out var extra)) return extra;
        if (TryResolveSite(site, who, out var value)) return value;
        return site.Type.IsValueType ? Activator.CreateInstance(site.Type) : null;
    }

    private Component MakeComponent(Type type, Action<object>? store)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new InjectionException($"Cannot put {TypeNames.Of(type)} on a new object: it is not a concrete component type");
        var injector = new BuildInjector(this);
        var scope = World.BeginBuild();
        Component component;
        try
        {
            var go = World.CreateObject(TypeNames.Of(type));
            if (KeepsObjectsAcrossLoads) go.DontDestroyOnLoad();
            component = go.AddComponent(type);
            store?.Invoke(component);
        }
        finally
        {
            scope.Complete(injector);
        }
        injector.ThrowIfFailed();
        return component;
    }

    private Component MakeFromTemplate(Template template, Type type)
    {
        var root = MakeTree(template, parent: null);
        return FindInTree(root, type) ?? throw new InjectionException($"{template} has no {TypeNames.Of(type)} component in its tree");
    }

    // The outer build scope lets the tree move to the persistent scene before anything in it wakes.
    private GameObject MakeTree(Template template, Transform? parent, BuildInjector? injector = null)
    {
        injector ??= new BuildInjector(this);
        var scope = World.BeginBuild();
        GameObject root;
        try
        {
            root = World.Instantiate(template, parent, injector);
            if (parent == null && KeepsObjectsAcrossLoads) root.DontDestroyOnLoad();
        }
        finally
        {
            scope.Complete(injector);
        }
        injector.ThrowIfFailed();
        return root;
    }

    private static Component? FindInTree(GameObject go, Type type)
    {
        var own = go.GetComponent(type);
        if (own != null) return own;
        foreach (var child in go.Transform.Children)
        {
            var found = FindInTree(child.GameObject, type);
            if (found != null) return found;
        }
        return null;
    }

    // --- Factories --------------------------------------------------------------------------

    /// <summary>A new plain instance; extra arguments are matched by type to constructor and inject-method parameters first.</summary>
    public T Instantiate<T>(params object[] extraArgs) => (T)Instantiate(typeof(T), extraArgs);

    public object Instantiate(Type type, params object[] extraArgs)
    {
        var args = ArgPool.From(extraArgs);
        var instance = Construct(type, args);
        InjectOnce(instance, args);
        args?.CheckAllUsed(type);
        return instance;
    }

    /// <summary>A new copy of a template under a parent; the whole tree is injected before any Awake.</summary>
    public GameObject InstantiateTemplate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        return MakeTree(template, parent);
    }

    /// <summary>Like <see cref="InstantiateTemplate(Template, Transform?)"/>, returning the first component of a type in the new tree.</summary>
    public T InstantiateTemplate<T>(Template template, Transform? parent = null) where T : class
    {
        var root = InstantiateTemplate(template, parent);
        return FindInTree(root, typeof(T)) as T ?? throw new InjectionException($"{template} has no {TypeNames.Of(typeof(T))} component in its tree");
    }

    /// <summary>
    /// A new copy of a template under a parent, with run-time arguments for the first component of
    /// <paramref name="argsTarget"/> in the tree (in creation order, so the root's first): they reach
    /// its inject methods by type, and one that no parameter takes fails the call.
    /// </summary>
    public GameObject InstantiateTemplate(Template template, Transform? parent, Type argsTarget, params object[] extraArgs)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(argsTarget);
        var args = ArgPool.From(extraArgs);
        var root = MakeTree(template, parent, new BuildInjector(this, argsTarget, args));
        args?.CheckAllUsed(argsTarget);
        return root;
    }

    /// <summary>A new object carrying a new component of the type, injected before its Awake.</summary>
    public T InstantiateComponentOnNewObject<T>() where T : Component => (T)MakeComponent(typeof(T), null);

    /// <summary>The same for a component type known only at run time.</summary>
    public Component InstantiateComponentOnNewObject(Type type) => MakeComponent(type, null);
}
