using System.Collections;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>
/// A small map from <see cref="IngridientId"/> to a scene value that keeps the order it was filled
/// in (scene data: the builders fill it, the level enumerates it in that order). A second entry for
/// an id replaces the first in its place.
/// </summary>
public abstract class IngridientMap<TValue> : IEnumerable<KeyValuePair<IngridientId, TValue>> where TValue : class
{
    private readonly List<KeyValuePair<IngridientId, TValue>> _entries = new();

    public int Count => _entries.Count;

    public void Add(IngridientId id, TValue value)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Key != id) continue;
            _entries[i] = new(id, value);
            return;
        }
        _entries.Add(new(id, value));
    }

    public bool ContainsKey(IngridientId id) => IndexOf(id) >= 0;

    public bool TryGetValue(IngridientId id, out TValue value)
    {
        int i = IndexOf(id);
        value = i >= 0 ? _entries[i].Value : null!;
        return i >= 0;
    }

    /// <summary>The first id whose value is <paramref name="value"/>; false when none is.</summary>
    public bool TryGetKey(TValue value, out IngridientId id)
    {
        foreach (var entry in _entries)
        {
            if (!ReferenceEquals(entry.Value, value)) continue;
            id = entry.Key;
            return true;
        }
        id = default;
        return false;
    }

    /// <summary>The entry at a place in the stored order.</summary>
    public KeyValuePair<IngridientId, TValue> this[int index] => _entries[index];

    public List<KeyValuePair<IngridientId, TValue>>.Enumerator GetEnumerator() => _entries.GetEnumerator();

    IEnumerator<KeyValuePair<IngridientId, TValue>> IEnumerable<KeyValuePair<IngridientId, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(IngridientId id)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Key == id) return i;
        return -1;
    }
}
