/*
 * Reads by reflection what the container must fill in or call on a type: its marked fields,
 * properties and methods, and the constructor to build it with. InjectionInfo.Of is the way in; it
 * scans a type on first request and caches the result. Each value to supply becomes an InjectSite,
 * which DiContainer resolves against its bindings. InjectMember pairs a site with the setter that
 * stores the result, and InjectMethod holds one site per parameter. DiContainer walks Members and
 * then Methods in array order, so the order built here is the order of injection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PizzaKitchen.Engine.Injection;

/// <summary>One value the container must supply: a constructor or method parameter, a field or a property.</summary>
internal sealed class InjectSite
{
    public InjectSite(Type type, object? id, bool optional, string name, bool hasDefault = false, object? defaultValue = null)
    {
        Type = type;
        Id = id;
        Optional = optional;
        Name = name;
        HasDefault = hasDefault;
        DefaultValue = defaultValue;
    }

    public Type Type { get; }
    public object? Id { get; }
    public bool Optional { get; }
    public string Name { get; }
    public bool HasDefault { get; }
    public object? DefaultValue { get; }

    /// <summary>
    /// Sites keep the parameters' order, because the container passes the resolved values by
    /// position. A parameter without the attribute is required and has no id, but its declared
    /// default still stands in when nothing is bound.
    /// </summary>
    public static InjectSite[] Of(ParameterInfo[] parameters) => parameters.Select(p =>
    {
        var attr = p.GetCustomAttribute<InjectAttribute>();
        return new InjectSite(p.ParameterType, attr?.Id, attr?.Optional ?? false, p.Name ?? "?",
            p.HasDefaultValue, p.HasDefaultValue ? p.DefaultValue : null);
    }).ToArray();
}

internal sealed class InjectMember
{
    public InjectMember(InjectSite site, Action<object, object?> set)
    {
        Site = site;
        Set = set;
    }

    public InjectSite Site { get; }
    public Action<object, object?> Set { get; }
}

internal sealed class InjectMethod
{
    public InjectMethod(MethodInfo method)
    {
        Method = method;
        Parameters = InjectSite.Of(method.GetParameters());
    }

    public MethodInfo Method { get; }
    public InjectSite[] Parameters { get; }
}

/// <summary>
/// What the container needs to know about a type, looked up once per type and shared by every
/// container (immutable, so the static cache is safe across worlds and test threads).
/// </summary>
internal sealed class InjectionInfo
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, InjectionInfo> Cache = new();

    private InjectionInfo(Type type)
    {
        Type = type;
        var members = new List<InjectMember>();
        var methods = new List<InjectMethod>();
        var seenMethods = new HashSet<MethodInfo>();
        // Base classes first: a base's members and methods are ready when a derived method runs.
        foreach (var t in Hierarchy(type))
        {
            foreach (var f in t.GetFields(Declared))
            {
                var attr = f.GetCustomAttribute<InjectAttribute>();
                if (attr == null) continue;
                members.Add(new InjectMember(new InjectSite(f.FieldType, attr.Id, attr.Optional, MemberName(type, f.Name)), f.SetValue));
            }
            foreach (var p in t.GetProperties(Declared))
            {
                var attr = p.GetCustomAttribute<InjectAttribute>();
                if (attr == null) continue;
                // Throwing here leaves the type uncached, so a later request scans it and fails
                // again.
                var setter = p.GetSetMethod(nonPublic: true)
                    ?? throw new InjectionException($"{MemberName(type, p.Name)} is marked [Inject] but has no setter.");
                members.Add(new InjectMember(new InjectSite(p.PropertyType, attr.Id, attr.Optional, MemberName(type, p.Name)),
                    (target, value) => setter.Invoke(target, [value])));
            }
            foreach (var m in t.GetMethods(Declared))
            {
                // The lookup also finds the mark on an overridden base method, so an override
                // without its own mark gets this far too. The base's MethodInfo is the one kept,
                // in its base-first place, and invoking it runs the most derived override.
                if (m.GetCustomAttribute<InjectAttribute>() == null) continue;
                // A virtual inject method overridden with [Inject] again must still run only once.
                if (!seenMethods.Add(m.GetBaseDefinition())) continue;
                methods.Add(new InjectMethod(m));
            }
        }
        Members = members.ToArray();
        Methods = methods.ToArray();
        (Constructor, ConstructorParameters, ConstructorProblem) = FindConstructor(type);
    }

    public Type Type { get; }
    public InjectMember[] Members { get; }
    public InjectMethod[] Methods { get; }
    public ConstructorInfo? Constructor { get; }
    public InjectSite[] ConstructorParameters { get; }

    /// <summary>Why the type cannot be made by the container, or null when it can.</summary>
    public string? ConstructorProblem { get; }

    /// <summary>
    /// Two threads may both scan a new type, but GetOrAdd hands both the one entry that was stored.
    /// </summary>
    public static InjectionInfo Of(Type type) => Cache.GetOrAdd(type, static t => new InjectionInfo(t));

    private static IEnumerable<Type> Hierarchy(Type type)
    {
        var chain = new List<Type>();
        // The walk stops before Component, so marks on Component itself are not read. For C : B :
        // Component the result is B, C.
        for (var t = type; t != null && t != typeof(object) && t != typeof(Component); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        return chain;
    }

    /// <summary>
    /// Callers pass the inspected type, not the declaring one: a base's _bar reads "Foo._bar" when
    /// Foo is scanned.
    /// </summary>
    private static string MemberName(Type type, string member) => $"{TypeNames.Of(type)}.{member}";

    // The [Inject] constructor if there is one, else the public constructor with the most parameters.
    private static (ConstructorInfo?, InjectSite[], string?) FindConstructor(Type type)
    {
        // Problems are returned, not thrown, so an object made elsewhere can still get its members
        // injected when its type has no usable constructor.
        if (type.IsAbstract || type.IsInterface)
            return (null, [], $"{TypeNames.Of(type)} is abstract; bind it To<T>() a concrete type or give it a source");
        if (type.ContainsGenericParameters)
            return (null, [], $"{TypeNames.Of(type)} is an open generic type");
        var all = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var marked = all.Where(c => c.GetCustomAttribute<InjectAttribute>() != null).ToArray();
        if (marked.Length > 1) return (null, [], $"{TypeNames.Of(type)} has more than one [Inject] constructor");
        // A marked constructor may be non-public, an unmarked one may not. With public Foo() and
        // Foo(IA, IB) and no mark, the second is chosen.
        var chosen = marked.Length == 1 ? marked[0] : all.Where(c => c.IsPublic).OrderByDescending(c => c.GetParameters().Length).FirstOrDefault();
        if (chosen == null) return (null, [], $"{TypeNames.Of(type)} has no public constructor");
        return (chosen, InjectSite.Of(chosen.GetParameters()), null);
    }
}
