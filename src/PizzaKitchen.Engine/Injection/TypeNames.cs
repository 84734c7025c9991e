/*
 * Builds type names for error messages by recursing through array elements and generic arguments.
 */
namespace PizzaKitchen.Engine.Injection;

/// <summary>Readable type names for error messages ("List&lt;IFoo&gt;" rather than "List`1").</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (type.IsArray) return Of(type.GetElementType()!) + "[]";
        if (!type.IsGenericType) return type.Name;
        var name = type.Name;
        int tick = name.IndexOf('`');
        // A type nested in a generic one is itself generic, yet its own name may have no tick.
        if (tick >= 0) name = name[..tick];
        return name + "<" + string.Join(", ", type.GetGenericArguments().Select(Of)) + ">";
    }

    public static string WithId(Type type, object? id) => id == null ? Of(type) : $"{Of(type)} (id \"{id}\")";
}
