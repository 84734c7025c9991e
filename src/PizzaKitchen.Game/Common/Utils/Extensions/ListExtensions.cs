using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Utils.Extensions;

/// <summary>
/// Random picks from lists. The picks take the engine's random source (<see cref="World.Random"/>,
/// seeded in tests) as an argument; <see cref="Shuffle{T}(IList{T})"/> uses its own shared generator.
/// </summary>
public static class ListExtensions
{
    /// <summary>An element at a uniform index in [0, count); the default when the list is null or empty.</summary>
    public static T? GetRandomItem<T>(this IList<T>? list, Random random)
    {
        if (list == null || list.Count == 0) return default;
        return list[random.Next(list.Count)];
    }

    public static T? GetRandomItem<T>(this IList<T>? list, World world) => list.GetRandomItem(world.Random);

    /// <summary>Picks as <see cref="GetRandomItem{T}(IList{T}?, Random)"/> does and removes the first element equal to the pick.</summary>
    public static T? RemoveRandomItem<T>(this IList<T>? list, Random random)
    {
        if (list == null || list.Count == 0) return default;
        var item = list[random.Next(list.Count)];
        list.Remove(item);
        return item;
    }

    public static T? RemoveRandomItem<T>(this IList<T>? list, World world) => list.RemoveRandomItem(world.Random);

    /// <summary>Removes the first element that matches; false (and no change) when none does.</summary>
    public static bool RemoveFirst<T>(this IList<T> list, Predicate<T> predicate)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!predicate(list[i])) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Fisher-Yates from the end, with a thread-safe generator seeded by the runtime.</summary>
    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(Random.Shared);

    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
