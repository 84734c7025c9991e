/*
 * Tests a collection by null check, then Count; a false result tells the compiler's null analysis
 * it is non-null.
 */
using System.Diagnostics.CodeAnalysis;

namespace PizzaKitchen.Game.Common.Utils.Extensions;

public static class CollectionExtensions
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? collection) =>
        collection == null || collection.Count == 0;
}
