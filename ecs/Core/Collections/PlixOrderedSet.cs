namespace Plix.Core.Collections;

/// <summary>
/// A set that lists its members in the order they were first inserted. A removed member frees
/// its place, and the next member added takes the most recently freed place. The run order
/// rests on these rules, so they are kept explicitly rather than left to a hash set's layout.
/// </summary>
public sealed class PlixOrderedSet<T> : IReadOnlyCollection<T>
    where T : notnull
{
    private readonly Dictionary<T, int> _itemToSlot = [];
    private readonly List<T> _slots = [];
    private readonly List<bool> _slotUsed = [];
    private readonly Stack<int> _freeSlots = new();

    public PlixOrderedSet()
    {
    }

    public PlixOrderedSet(IEnumerable<T> items)
    {
        foreach (var item in items)
        {
            Add(item);
        }
    }

    public int Count => _itemToSlot.Count;

    public bool Contains(T item) => _itemToSlot.ContainsKey(item);

    /// <summary>Adds the item unless present; answers whether it was added.</summary>
    public bool Add(T item)
    {
        if (_itemToSlot.ContainsKey(item))
        {
            return false;
        }

        if (_freeSlots.TryPop(out var slot))
        {
            _slots[slot] = item;
            _slotUsed[slot] = true;
        }
        else
        {
            slot = _slots.Count;
            _slots.Add(item);
            _slotUsed.Add(true);
        }

        _itemToSlot.Add(item, slot);
        return true;
    }

    public bool Remove(T item)
    {
        if (!_itemToSlot.Remove(item, out var slot))
        {
            return false;
        }

        _slots[slot] = default!;
        _slotUsed[slot] = false;
        _freeSlots.Push(slot);
        return true;
    }

    public void Clear()
    {
        _itemToSlot.Clear();
        _slots.Clear();
        _slotUsed.Clear();
        _freeSlots.Clear();
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the used places in order; a member added during the walk is met when its place comes.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly PlixOrderedSet<T> _set;
        private int _slot;

        internal Enumerator(PlixOrderedSet<T> set)
        {
            _set = set;
            _slot = -1;
        }

        public readonly T Current => _set._slots[_slot];

        readonly object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++_slot < _set._slots.Count)
            {
                if (_set._slotUsed[_slot])
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => _slot = -1;

        public readonly void Dispose()
        {
        }
    }
}
