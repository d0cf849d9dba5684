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
/// generation means a live slot of the record array that came with the index. The reader holds no
/// state of its own to refresh, so the compiler keeps its arrays in registers.
/// </remarks>
public readonly ref struct PlixCompReader<T>
    where T : struct, IPlixEntryComp
{
    private readonly PlixCompPool<T> _pool;
    private readonly PlixCompIdxCell[] _cells;
    private readonly T[] _records;

    public PlixCompReader(IPlixCompGet<T> pool)
    {
        // Read through a local: field reads through the reader being built would keep it out of registers.
        PlixCompPool<T> own = pool as PlixCompPool<T> ?? throw new ArgumentException("pool is not a world's component pool", nameof(pool));
        _pool = own;
        _cells = own.Cells;
        _records = own.Records;
    }

    /// <summary>As the pool's Get: the entity's record, or the pool's failure when it has none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get(PlixEnt ent)
    {
        PlixCompIdxCell[] cells = _cells;
        if ((uint)ent.Id < (uint)cells.Length)
        {
            PlixCompIdxCell cell = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(cells), ent.Id);
            if (cell.Gen == ent.Gen)
            {
                return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_records), cell.Ptr);
            }
        }
        return ref _pool.Get(ent);
    }

    public bool Has(PlixEnt ent) => _pool.Has(ent);
}
