using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plix.Entities;

/// <summary>
/// Slot store of plain value records addressed by integer ptrs. Released slots are handed out again
/// last-released first, and the arrays double when every slot is in use. The owner keeps the account of
/// which ptrs are live; the set validates nothing on its hot paths.
/// </summary>
internal sealed class PlixSet<T>
    where T : struct
{
    private T[] _entries;
    private int _entriesCount;
    private int[] _releasedPtrs;
    private int _releasedCount;

    public PlixSet(int baseCapacity)
    {
        // A capacity of 0 would double to 0 and the first Add would write outside the array.
        ArgumentOutOfRangeException.ThrowIfLessThan(baseCapacity, 1);
        _entries = new T[baseCapacity];
        _releasedPtrs = new int[baseCapacity];
    }

    public int Capacity => _entries.Length;

    /// <summary>Slots handed out so far, released ones included: every live slot lies below.</summary>
    public int Count => _entriesCount;

    /// <summary>The record array itself; only <see cref="Add"/> replaces it, when it grows.</summary>
    public T[] Entries => _entries;

    public int Add()
    {
        if (_releasedCount > 0)
        {
            _releasedCount--;
            return _releasedPtrs[_releasedCount];
        }
        if (_entriesCount == _entries.Length)
        {
            int newLength = _entriesCount * 2;
            Array.Resize(ref _entries, newLength);
            Array.Resize(ref _releasedPtrs, newLength);
        }
        return _entriesCount++;
    }

    /// <summary>As <see cref="Add"/> while a slot is free; -1 when the arrays would have to grow.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int AddWithoutGrowth()
    {
        int released = _releasedCount;
        if (released > 0)
        {
            released--;
            _releasedCount = released;
            // Fewer releases than slots handed out, so the stack index lies within the array.
            return Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_releasedPtrs), released);
        }
        int count = _entriesCount;
        if (count < _entries.Length)
        {
            _entriesCount = count + 1;
            return count;
        }
        return -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get(int ptr) => ref _entries[ptr];

    /// <summary>Releases a live ptr; the owner releases each ptr it was handed at most once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Remove(int ptr)
    {
        int released = _releasedCount;
        // The stack is as long as the slot arrays and holds only released slots, each once.
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_releasedPtrs), released) = ptr;
        _releasedCount = released + 1;
    }

    public void Clear()
    {
        _entriesCount = 0;
        _releasedCount = 0;
    }
}
