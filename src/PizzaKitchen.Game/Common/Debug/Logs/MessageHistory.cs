/*
 * Backs a tag's message list with one array of fixed length: Add fills it from the front, then
 * overwrites the oldest line, while reads turn positions counted from the oldest into array slots.
 */
using System.Collections;

namespace PizzaKitchen.Game.Common.Debug.Logs;

/// <summary>A fixed-size ring of lines, oldest first; adding to a full ring drops the oldest in O(1).</summary>
internal sealed class MessageHistory(int capacity) : IReadOnlyList<LogMessage>
{
    private readonly LogMessage[] _items = new LogMessage[capacity];
    private int _start;

    public int Count { get; private set; }

    public LogMessage this[int index]
    {
        get
        {
            // The cast turns a negative index into a huge number, so one comparison rejects both
            // ends.
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[(_start + index) % _items.Length];
        }
    }

    public void Add(LogMessage message)
    {
        if (Count < _items.Length)
        {
            _items[(_start + Count) % _items.Length] = message;
            Count++;
            return;
        }
        // The oldest slot takes the new line and becomes the last: with capacity 3 and _start 2,
        // _start wraps to 0 and index 2 reads slot 2.
        _items[_start] = message;
        _start = (_start + 1) % _items.Length;
    }

    public IEnumerator<LogMessage> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
