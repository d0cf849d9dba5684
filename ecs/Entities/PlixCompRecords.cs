using System.Runtime.CompilerServices;

namespace Plix.Entities;

/// <summary>
/// A pool's records in slot order, for a walk over every record of a type that mostly only reads (a flag): the records
/// are read in memory order, without a look-up per entity, and the entity is asked for only where the walk acts.
/// Released slots keep their last record, so <see cref="TryGetOwner"/> tells a live slot from a released one. Made
/// before the loop; adding components of the type during the walk may move the records, so the walk must not.
/// </summary>
public readonly ref struct PlixCompRecords<T>
    where T : struct, IPlixEntryComp
{
    private readonly PlixCompPool<T> _pool;
    private readonly Span<T> _records;
    private readonly PlixEnt[] _owners;

    public PlixCompRecords(IPlixCompGet<T> pool)
    {
        PlixCompPool<T> own = pool as PlixCompPool<T> ?? throw new ArgumentException("pool is not a world's component pool", nameof(pool));
        _pool = own;
        _records = own.Records.AsSpan(0, own.SlotsCount);
        _owners = own.Owners;
    }

    /// <summary>Slots handed out so far, live and released.</summary>
    public int Count => _records.Length;

    /// <summary>The record in a slot below <see cref="Count"/>, live or not.</summary>
    public ref T this[int slot]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => ref _records[slot];
    }

    /// <summary>The entity whose record lives in the slot; false for a released slot.</summary>
    public bool TryGetOwner(int slot, out PlixEnt ent)
    {
        ent = _owners[slot];
        return _pool.IsSlotOf(slot, ent);
    }
}
