using System.Collections;

namespace Morva;

/// <summary>
/// Draws every item once in random order, then starts over. An item added twice is drawn twice a pass.
/// </summary>
public sealed class ShuffleBag<T>(int capacity = 0) : IEnumerable<T>
{
    // The items up to and including this index are still to come in the current pass.
    private int _index;
    private readonly List<T> _items = new(capacity);

    public int Count => _items.Count;

    /// <summary>Adds copies of an item, and starts a new pass.</summary>
    public void Add(T item, uint count)
    {
        _items.AddRange(Enumerable.Repeat(item, checked((int)count)));
        Reset();
    }

    /// <summary>Draws from a bag that is not empty.</summary>
    public T NextItem()
    {
        if (_index < 1)
        {
            Reset();
            return _items[0];
        }

        var drawn = Rng.Range(0, _index + 1);
        (_items[drawn], _items[_index]) = (_items[_index], _items[drawn]);
        return _items[_index--];
    }

    /// <summary>Puts every drawn item back.</summary>
    public void Reset() => _index = Count - 1;

    public void Clear()
    {
        _items.Clear();
        _index = 0;
    }

    /// <summary>Draws as many items as the bag holds.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (var left = Count; left > 0; left--)
        {
            yield return NextItem();
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
