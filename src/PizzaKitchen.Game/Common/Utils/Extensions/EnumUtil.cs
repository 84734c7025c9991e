namespace PizzaKitchen.Game.Common.Utils.Extensions;

public static class EnumUtil
{
    /// <summary>Every value of <typeparamref name="T"/>, in ascending order of value (negative values first).</summary>
    public static IEnumerable<T> GetValues<T>() where T : struct, Enum
    {
        // Enum.GetValues orders by the unsigned bits, which puts negative values last.
        var values = Enum.GetValues<T>();
        Array.Sort(values);
        return values;
    }
}
