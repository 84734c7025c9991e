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
        return name != null && Names<T>.All.Contains(name) && Enum.TryParse(name, out member);
    }

    // Read once a type: the game's tables ask for member names many times while it starts.
    private static class Names<T> where T : struct, Enum
    {
        public static readonly HashSet<string> All = new(Enum.GetNames<T>(), StringComparer.Ordinal);
    }
}
