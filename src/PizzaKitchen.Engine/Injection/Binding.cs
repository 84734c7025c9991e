namespace PizzaKitchen.Engine.Injection;

internal enum SourceKind
{
    New,
    ComponentOnNewObject,
    Template,
    ResourceTemplate,
    Instance,
    Resolve,
}

public enum BindingScope
{
    /// <summary>A new instance for every request.</summary>
    Transient,
    /// <summary>One instance per binding.</summary>
    Cached,
    /// <summary>One instance per concrete type and source in the container, shared by all its bindings.</summary>
    Single,
}

/// <summary>One registration: the contracts it answers, where its instance comes from and how long it lives.</summary>
internal sealed class Binding
{
    public Binding(DiContainer owner, IReadOnlyList<Type> contracts, Type? concrete, int index)
    {
        Owner = owner;
        Contracts = contracts;
        Concrete = concrete;
        Index = index;
    }

    public DiContainer Owner { get; }
    public IReadOnlyList<Type> Contracts { get; }
    public int Index { get; }
    public Type? Concrete { get; set; }
    public object? Id { get; set; }
    public SourceKind Source { get; set; } = SourceKind.New;
    /// <summary>The instance, template, path or aliased type, depending on <see cref="Source"/>.</summary>
    public object? SourceArg { get; set; }
    public object? AliasId { get; set; }
    public BindingScope Scope { get; set; } = BindingScope.Transient;
    public bool NonLazy { get; set; }
    public int ExecutionOrder { get; set; }

    public bool HasCached { get; set; }
    public object? Cached { get; set; }

    /// <summary>The type the binding makes: the concrete type, or its only contract.</summary>
    public Type MadeType => Concrete ?? Contracts[0];

    public bool HasHookContract => Contracts.Any(DiContainer.IsHookContract);

    public override string ToString() =>
        $"{string.Join(", ", Contracts.Select(TypeNames.Of))}{(Concrete != null && !Contracts.Contains(Concrete) ? " -> " + TypeNames.Of(Concrete) : "")}";
}

/// <summary>Key of a "single" instance: the concrete type and where it comes from.</summary>
internal readonly record struct SingleKey(Type Concrete, SourceKind Source, object? SourceArg);

/// <summary>Fluent set-up of one binding; every call returns the same builder.</summary>
public sealed class BindingBuilder
{
    private readonly Binding _binding;

    internal BindingBuilder(Binding binding) => _binding = binding;

    /// <summary>The concrete type made for the contracts.</summary>
    public BindingBuilder To<T>() => To(typeof(T));

    public BindingBuilder To(Type concrete)
    {
        CheckAssignable(concrete);
        _binding.Concrete = concrete;
        return Changed();
    }

    public BindingBuilder WithId(object id)
    {
        _binding.Id = id;
        return Changed();
    }

    /// <summary>A new object named after the type carrying a new component of the type, injected before its Awake.</summary>
    public BindingBuilder FromNewComponentOnNewObject() => From(SourceKind.ComponentOnNewObject, null);

    /// <summary>A new copy of a template; the instance is the first component of the type in its tree.</summary>
    public BindingBuilder FromTemplate(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return From(SourceKind.Template, template);
    }

    /// <summary>Like <see cref="FromTemplate"/> with the template registered under a resource path.</summary>
    public BindingBuilder FromResourceTemplate(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return From(SourceKind.ResourceTemplate, path);
    }

    /// <summary>An existing instance; its marked members are injected once, on first use.</summary>
    public BindingBuilder FromInstance(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        CheckAssignable(instance.GetType());
        _binding.Concrete = instance.GetType();
        return From(SourceKind.Instance, instance);
    }

    /// <summary>Whatever another contract resolves to (an alias).</summary>
    public BindingBuilder FromResolve<TOther>(object? id = null) => FromResolve(typeof(TOther), id);

    public BindingBuilder FromResolve(Type other, object? id = null)
    {
        _binding.AliasId = id;
        return From(SourceKind.Resolve, other);
    }

    public BindingBuilder AsSingle() => WithScope(BindingScope.Single);
    public BindingBuilder AsCached() => WithScope(BindingScope.Cached);
    public BindingBuilder AsTransient() => WithScope(BindingScope.Transient);

    /// <summary>Created when the container starts instead of on first use.</summary>
    public BindingBuilder NonLazy()
    {
        _binding.NonLazy = true;
        return this;
    }

    /// <summary>Orders the initialize, tick and dispose hooks (default 0; lower runs first, dispose runs in reverse).</summary>
    public BindingBuilder WithExecutionOrder(int order)
    {
        _binding.ExecutionOrder = order;
        return this;
    }

    private BindingBuilder WithScope(BindingScope scope)
    {
        _binding.Scope = scope;
        return this;
    }

    private BindingBuilder From(SourceKind kind, object? arg)
    {
        _binding.Source = kind;
        _binding.SourceArg = arg;
        return Changed();
    }

    private BindingBuilder Changed()
    {
        _binding.Owner.OnBindingsChanged();
        return this;
    }

    private void CheckAssignable(Type concrete)
    {
        foreach (var contract in _binding.Contracts)
            if (!contract.IsAssignableFrom(concrete))
                throw new InjectionException($"{TypeNames.Of(concrete)} cannot be bound to {TypeNames.Of(contract)}: it does not derive from or implement it.");
    }
}
