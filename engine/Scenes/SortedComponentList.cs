namespace Engine.Scenes;

/// <summary>
/// Components kept in an order of their own with creation as the last tie-break. The sort runs only
/// after the order or the set of components changed, not every frame.
/// </summary>
internal abstract class SortedComponentList<T> where T : Component
{
    private readonly Comparison<T> _order;
    private T[] _items;
    private long _nextSequence;

    protected SortedComponentList(int capacity, Comparison<T> order)
    {
        _items = new T[capacity];
        _order = (a, b) =>
        {
            var c = order(a, b);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        };
    }

    public int Count { get; private set; }

    /// <summary>In the last sorted order, with any added since at the end.</summary>
    public ReadOnlySpan<T> Items => _items.AsSpan(0, Count);

    protected bool IsUnsorted { get; private set; }

    public void Add(T item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        item.Sequence = _nextSequence++;
        _items[Count++] = item;
        IsUnsorted = true;
    }

    public void MarkUnsorted() => IsUnsorted = true;

    /// <summary>Drops destroyed components; the rest keep their order.</summary>
    public void RemoveDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (!_items[i].IsRemoved)
            {
                _items[kept++] = _items[i];
            }
        }

        Array.Clear(_items, kept, Count - kept);
        Count = kept;
    }

    protected void Sort()
    {
        _items.AsSpan(0, Count).Sort(_order);
        IsUnsorted = false;
    }
}
