using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plix.Entities;

/// <summary>
/// A component pool's arrays held in locals for a loop: <see cref="Get"/> answers a handle with one
/// range test and one generation test, without interface dispatch and without reloading the pool's
/// fields. Made before the loop, as in <c>var pos = new PlixCompReader&lt;PosComp&gt;(_pos);</c>.
/// </summary>
/// <remarks>
/// The pool empties every index array it replaces, so after a growth the held index misses each handle
/// and the reader answers through the pool itself: it never reads a record that has moved. A matching
/// generation means a live slot of the record array that came with the index. The reader holds
/// references to the arrays' first elements and the index length, so a read needs no null test and no
/// load of a length; it holds no state of its own to refresh, so the compiler keeps it in registers.
/// </remarks>
public readonly ref struct PlixCompReader<T>
    where T : struct, IPlixEntryComp
{
    private readonly PlixCompPool<T> _pool;
    private readonly ref PlixCompIdxCell _cells;
    private readonly int _cellsCount;
    private readonly ref T _records;

    public PlixCompReader(IPlixCompGet<T> pool)
    {
        // Read through a local: field reads through the reader being built would keep it out of registers.
        PlixCompPool<T> own = pool as PlixCompPool<T> ?? throw new ArgumentException("pool is not a world's component pool", nameof(pool));
        PlixCompIdxCell[] cells = own.Cells;
        _pool = own;
        _cells = ref MemoryMarshal.GetArrayDataReference(cells);
        _cellsCount = cells.Length;
        _records = ref MemoryMarshal.GetArrayDataReference(own.Records);
    }

    /// <summary>As the pool's Get: the entity's record, or the pool's failure when it has none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get(PlixEnt ent)
    {
        if ((uint)ent.Id < (uint)_cellsCount)
        {
            PlixCompIdxCell cell = Unsafe.Add(ref _cells, ent.Id);
            if (cell.Gen == ent.Gen)
            {
                return ref Unsafe.Add(ref _records, cell.Ptr);
            }
        }
        return ref _pool.Get(ent);
    }

    /// <summary>As the pool's Has; a held index that matches answers without a call.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Has(PlixEnt ent)
    {
        if ((uint)ent.Id < (uint)_cellsCount)
        {
            PlixCompIdxCell cell = Unsafe.Add(ref _cells, ent.Id);
            if (cell.Gen == ent.Gen)
            {
                return cell.Ptr >= 0;
            }
        }
        return _pool.Has(ent);
    }
}
