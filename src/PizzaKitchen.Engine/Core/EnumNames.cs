namespace PizzaKitchen.Engine;

/// <summary>Enum members by their written names.</summary>
public static class EnumNames
{
    /// <summary>
    /// The member whose name is exactly <paramref name="name"/>: numbers, other casings and
    /// comma lists are refused, though <see cref="Enum.TryParse{TEnum}(string, out TEnum)"/> takes them.
    /// </summary>
    public static bool TryParseExact<T>(string? name, out T member) where T : struct, Enum
    {
        member = default;
        return name != null && Array.IndexOf(Enum.GetNames<T>(), name) >= 0 && Enum.TryParse(name, out member);
    }
}
