using System.Collections;
using System.Reflection;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Engine;

/// <summary>
/// Copies of a live object tree, made as a <see cref="Template"/> so that a container can instantiate
/// and inject them like any other. A copy has the source's names, tags, layers, local poses, active
/// and enabled flags, children in order and components in order, each with its settings:
/// <list type="bullet">
/// <item>properties with a public getter and a public (or, outside the engine, internal) setter;</item>
/// <item>public fields and, outside the engine, internal ones (the engine's internals are its own bookkeeping);</item>
/// <item>the items of such lists and arrays, and of read-only list properties.</item>
/// </list>
/// References to objects, transforms and components inside the copied tree point to their copies;
/// anything else is shared. Private state (caches, running tweens, registrations), injected members
/// and event handlers are not copied: the copy starts them afresh. Components need a constructor
/// without parameters.
/// </summary>
public static class ObjectCloner
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Assembly Engine = typeof(Component).Assembly;

    /// <summary>
    /// A template that rebuilds <paramref name="source"/>'s tree. Descendants for which
    /// <paramref name="include"/> answers false are left out with everything under them; the root is always copied.
    /// </summary>
    public static Template AsTemplate(GameObject source, Func<GameObject, bool>? include = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new Template(source.Name, root => Build(source, root, include));
    }

    /// <summary>In a copy made from <paramref name="source"/>'s object, the component that copies it.</summary>
    public static T CounterpartIn<T>(GameObject copy, T source) where T : Component
    {
        int index = source.GameObject.GetComponents<T>().IndexOf(source);
        var own = copy.GetComponents<T>();
        return index >= 0 && index < own.Count ? own[index] : throw new ArgumentException($"{copy} holds no copy of {source}.", nameof(copy));
    }

    private static void Build(GameObject source, GameObject root, Func<GameObject, bool>? include)
    {
        var objects = new Dictionary<GameObject, GameObject>();
        var components = new List<(Component From, Component To)>();
        Mirror(source, root, include, objects, components);
        var map = new Remap(objects, components);
        foreach (var (from, to) in components) CopySettings(from, to, map);
        // Flags last, so that nothing wakes half set.
        foreach (var (from, to) in objects)
        {
            if (!from.ActiveSelf) to.SetActive(false);
        }
    }

    private static void Mirror(GameObject from, GameObject to, Func<GameObject, bool>? include,
        Dictionary<GameObject, GameObject> objects, List<(Component, Component)> components)
    {
        objects[from] = to;
        to.Name = from.Name;
        to.Tag = from.Tag;
        to.Layer = from.Layer;
        to.Transform.LocalPosition = from.Transform.LocalPosition;
        to.Transform.LocalRotation = from.Transform.LocalRotation;
        to.Transform.LocalScale = from.Transform.LocalScale;
        foreach (var c in from.Components)
            if (!c.IsDestroyed) components.Add((c, to.AddComponent(c.GetType())));
        foreach (var child in from.Transform.Children)
        {
            if (child.GameObject.IsDestroyed || include?.Invoke(child.GameObject) == false) continue;
            Mirror(child.GameObject, to.AddChild(child.GameObject.Name), include, objects, components);
        }
    }

    private static void CopySettings(Component from, Component to, Remap map)
    {
        for (var type = from.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            bool engine = type.Assembly == Engine;
            foreach (var field in type.GetFields(Members))
            {
                if (!IsSetting(field, field.FieldType) || !(field.IsPublic || (!engine && field.IsAssembly))) continue;
                var value = field.GetValue(from);
                if (field.IsInitOnly) CopyItems(value, field.GetValue(to), map);
                else field.SetValue(to, map.Value(value));
            }
            foreach (var property in type.GetProperties(Members))
            {
                if (property.GetIndexParameters().Length > 0 || property.GetMethod is not { IsPublic: true } getter || getter.IsStatic) continue;
                if (!IsSetting(property, property.PropertyType)) continue;
                var setter = property.SetMethod;
                if (setter != null && (setter.IsPublic || (!engine && setter.IsAssembly))) property.SetValue(to, map.Value(property.GetValue(from)));
                else if (setter == null && typeof(IList).IsAssignableFrom(property.PropertyType)) CopyItems(property.GetValue(from), property.GetValue(to), map);
            }
        }
        to.Enabled = from.Enabled;
    }

    private static bool IsSetting(MemberInfo member, Type type) =>
        !typeof(Delegate).IsAssignableFrom(type) && member.GetCustomAttribute<InjectAttribute>() == null;

    // A read-only list keeps its own instance: the copy gets the source's items.
    private static void CopyItems(object? from, object? to, Remap map)
    {
        if (from is not IList source || to is not IList target || ReferenceEquals(source, target) || target.IsReadOnly || target.IsFixedSize) return;
        target.Clear();
        foreach (var item in source) target.Add(map.Item(item));
    }

    private sealed class Remap(Dictionary<GameObject, GameObject> objects, List<(Component From, Component To)> components)
    {
        private readonly Dictionary<Component, Component> _components = components.ToDictionary(p => p.From, p => p.To);

        public object? Item(object? value) => value switch
        {
            GameObject go => objects.GetValueOrDefault(go, go),
            Transform t => objects.TryGetValue(t.GameObject, out var go) ? go.Transform : t,
            Component c => _components.GetValueOrDefault(c, c),
            _ => value,
        };

        /// <summary>A list or array becomes a new one of the same type with its items mapped; anything else is <see cref="Item"/>.</summary>
        public object? Value(object? value)
        {
            switch (value)
            {
                case Array array:
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (int i = 0; i < array.Length; i++) copy.SetValue(Item(array.GetValue(i)), i);
                    return copy;
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var items = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) items.Add(Item(item));
                    return items;
                default:
                    return Item(value);
            }
        }
    }
}
