using System.Collections;

namespace PizzaKitchen.Game.Common.Utils.Pools;

/// <summary>A list with a current position that wraps around both ends.</summary>
public sealed class CircularList<T> : IList<T>
{
    private readonly List<T> _list;
    private int _index;

    public CircularList() => _list = new List<T>();

    /// <summary>Keeps a copy of <paramref name="items"/>; the position starts at 0.</summary>
    public CircularList(IEnumerable<T> items) => _list = new List<T>(items);

    /// <summary>
    /// The current position. A value past the end wraps to 0 and a negative one to the last item
    /// (to 0 while the list is empty), so stepping one past either end goes round.
    /// </summary>
    public int Index
    {
        get => _index;
        set
        {
            if (value >= _list.Count) _index = 0;
            else if (value < 0) _index = Math.Max(0, _list.Count - 1);
            else _index = value;
        }
    }

    /// <summary>The item at <see cref="Index"/>; the list must not be empty.</summary>
    public T GetCurrent() => _list[Index];

    public T GetNext()
    {
        Index = _index + 1;
        return _list[Index];
    }

    public T GetPrevios()
    {
        Index = _index - 1;
        return _list[Index];
    }

    public T this[int index]
    {
        get => _list[index];
        set => _list[index] = value;
    }

    public int IndexOf(T item) => _list.IndexOf(item);
    public void Insert(int index, T item) => _list.Insert(index, item);
    public void RemoveAt(int index) => _list.RemoveAt(index);
    public int Count => _list.Count;
    public bool IsReadOnly => false;
    public void Add(T item) => _list.Add(item);
    public void Clear() => _list.Clear();
    public bool Contains(T item) => _list.Contains(item);
    public void CopyTo(T[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);
    public bool Remove(T item) => _list.Remove(item);
    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
