/*
 * Reflects over a component type to learn which per-tick callbacks it overrides, and keeps the
 * answers in a static cache filled through Of. FindMethod isn't cached and searches on each call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PizzaKitchen.Engine;

/// <summary>Per-type facts looked up once: which per-tick callbacks a component type overrides.</summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();
    private readonly Type _type;

    private ComponentTraits(Type type)
    {
        _type = type;
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
    }

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }

    public static ComponentTraits Of(Type type) => Cache.GetOrAdd(type, t => new ComponentTraits(t));

    public MethodInfo? FindMethod(string name)
    {
        // Climbs from the most derived type, so its version wins. Each level is asked separately
        // because reflection on a derived type doesn't return private methods of its bases.
        for (var t = _type; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own virtual, so an unrelated method that merely
        // hides the name doesn't count.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
