using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Plix.Entities;

/// <summary>
/// Store of one component type, indexed by entity id (see <see cref="PlixCompPoolBase"/>). Every Add and
/// Remove is reported to the type's filter cores; destruction and Clear are not.
/// </summary>
internal sealed class PlixCompPool<T> : PlixCompPoolBase, IPlixCompFull<T>
    where T : struct, IPlixEntryComp
{
    private static readonly Type _compType = typeof(T);

    private readonly PlixSet<T> _set;
    // The set's array, kept here so that Get reaches a record with one load fewer; refreshed when Add grows the set.
    private T[] _records;
    // The entity each slot was last given to, as long as the set's slots: walks in slot order read it for live slots.
    private PlixEnt[] _owners;

    /// <summary>A pool of the world, which reports its changes straight to its type's filter cores.</summary>
    public PlixCompPool(PlixEntities entities)
        : this(entities, new PlixCompTypeFilters(_compType, entities))
    {
    }

    /// <summary>A pool on its own, which reports its changes to the two callbacks.</summary>
    public PlixCompPool(PlixEntities entities, Action<Type, PlixEnt> cbAdded, Action<Type, PlixEnt> cbRemoved)
        : this(entities, new PlixCompTypeFilters(_compType, cbAdded, cbRemoved))
    {
    }

    private PlixCompPool(PlixEntities entities, PlixCompTypeFilters filters)
        : base(entities, filters)
    {
        _set = new PlixSet<T>(1);
        _records = _set.Entries;
        _owners = new PlixEnt[_set.Capacity];
    }

    internal T[] Records => _records;

    internal PlixEnt[] Owners => _owners;

    internal int SlotsCount => _set.Count;

    /// <summary>Whether the entity's record lives in this slot.</summary>
    internal bool IsSlotOf(int slot, PlixEnt ent) => PtrOf(ent) == slot;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get(PlixEnt ent)
    {
        // PtrOf's -1 for a missing record also fails the unsigned range test, so one comparison covers both.
        int ptr = PtrOf(ent);
        T[] records = _records;
        if ((uint)ptr < (uint)records.Length)
        {
            return ref records[ptr];
        }
        ThrowMissing(ent);
        return ref records[0]; // not reached
    }

    public ref T Get(PlixEnt? ent) => ref Get(Required(ent));

    public ref T Add(PlixEnt ent)
    {
        if (Has(ent))
        {
            throw Error("{0} already has {1}", ent);
        }
        if (!Entities.IsAlive(ent))
        {
            throw Error("{0} is not alive", ent);
        }
        ReserveIndex(ent);
        int ptr = _set.AddWithoutGrowth();
        if (ptr < 0)
        {
            ptr = AddGrowing();
        }
        SetPtr(ent, ptr);
        _owners[ptr] = ent;
        PlixCompTypeFilters filters = Filters;
        if (filters.IsWatched)
        {
            filters.OnCompAdded(ent);
        }
        // Fetched after the callback: the record is handed out only once the filters know of it, and a
        // callback may have grown the records.
        ref T rec = ref _records[ptr];
        rec = default;
        return ref rec;
    }

    public ref T Add(PlixEnt? ent) => ref Add(Required(ent));

    public ref T AddOrGet(PlixEnt ent)
    {
        int ptr = PtrOf(ent);
        if (ptr >= 0)
        {
            return ref _records[ptr];
        }
        return ref Add(ent);
    }

    public ref T AddOrGet(PlixEnt? ent) => ref AddOrGet(Required(ent));

    public void Remove(PlixEnt ent)
    {
        int ptr = PtrOf(ent);
        if (ptr < 0)
        {
            throw Entities.IsAlive(ent) ? Error("{0} does not have {1}", ent) : Error("{0} is not alive", ent);
        }
        Release(ent, ptr);
        ReportRemoved(ent);
    }

    public void Remove(PlixEnt? ent) => Remove(Required(ent));

    public bool TryRemove(PlixEnt ent)
    {
        int ptr = PtrOf(ent);
        if (ptr < 0)
        {
            return false;
        }
        Release(ent, ptr);
        ReportRemoved(ent);
        return true;
    }

    public bool TryRemove(PlixEnt? ent) => ent.HasValue && TryRemove(ent.GetValueOrDefault());

    public override void RemoveWithoutCb(PlixEnt ent)
    {
        int ptr = PtrOf(ent);
        // Releasing ptr -1 would put it on the slot set's release stack and hand it out on a later Add.
        if (ptr < 0)
        {
            throw Error("{0} does not have {1}", ent);
        }
        Release(ent, ptr);
    }

    public override void Clear()
    {
        _set.Clear();
        ClearIndex();
    }

    // Kept out of Add: inlined, the growth's calls make Add spill its registers on every call.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private int AddGrowing()
    {
        int ptr = _set.Add();
        _records = _set.Entries;
        if (_owners.Length < _records.Length)
        {
            Array.Resize(ref _owners, _records.Length);
        }
        RenewIndex();
        return ptr;
    }

    // Looked up once by the caller, which has already tested the ptr.
    private void Release(PlixEnt ent, int ptr)
    {
        _set.Remove(ptr);
        ResetPtr(ent);
    }

    private void ReportRemoved(PlixEnt ent)
    {
        PlixCompTypeFilters filters = Filters;
        if (filters.IsWatched)
        {
            filters.OnCompRemoved(ent, MaskWord, MaskBit);
        }
    }

    private static PlixEnt Required(PlixEnt? ent) => ent ?? throw PlixErrors.General("ent is null");

    // Deliberately not marked NoInlining: the JIT then sees that it only throws and treats the call as
    // the end of the path, so a loop around Get keeps the handle in registers instead of spilling it.
    [DoesNotReturn]
    private static void ThrowMissing(PlixEnt ent) => throw Error("{0} does not have {1}", ent);

    private static Exception Error(string format, PlixEnt ent) =>
        PlixErrors.General(string.Format(CultureInfo.InvariantCulture, format, ent, _compType.Name));
}
