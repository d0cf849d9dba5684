using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

using Plix.Core;

namespace Plix.Entities;

/// <summary>
/// The part of every component pool that does not depend on the record type: the index by entity id
/// and the pool's bit in the entity table's component masks. Filters and the world reach it with
/// direct calls, without interface dispatch.
/// </summary>
/// <remarks>
/// A cell keeps the owner's generation beside the slot. The world removes an entity's components before
/// it destroys the entity and clears every pool with the table, so a filled cell always belongs to the
/// live entity of that id, and comparing generations is the alive test.
/// An index array that the pool replaces is emptied on the way out, so a reader still holding it misses
/// every handle and fetches the current arrays instead of reading a record that has moved.
/// </remarks>
internal abstract class PlixCompPoolBase : IPlixCompPoolInternal
{
    private PlixCompIdxCell[] _entityIdToPtr = [PlixCompIdxCell.Empty];

    protected PlixCompPoolBase(PlixEntities entities, PlixCompTypeFilters filters)
    {
        Entities = entities;
        Filters = filters;
        TypeIndex = entities.AddCompType();
        MaskWord = TypeIndex / 64;
        MaskBit = 1UL << (TypeIndex % 64);
    }

    /// <summary>The pool's position among the world's pools, and so its bit in the component masks.</summary>
    public int TypeIndex { get; }

    public int MaskWord { get; }

    public ulong MaskBit { get; }

    /// <summary>The filter cores that include or exclude this pool's type.</summary>
    public PlixCompTypeFilters Filters { get; }

    internal int IndexLength => _entityIdToPtr.Length;

    internal PlixCompIdxCell[] Cells => _entityIdToPtr;

    protected PlixEntities Entities { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Has(PlixEnt ent) => PtrOf(ent) >= 0;

    // Here rather than in the pool: a derived overload taking PlixEnt? would capture every Has(PlixEnt) call there.
    public bool Has(PlixEnt? ent) => ent.HasValue && Has(ent.GetValueOrDefault());

    public abstract void RemoveWithoutCb(PlixEnt ent);

    public abstract void Clear();

    /// <summary>The slot of the entity's record, or -1 when the handle has none (missing, dead or stale).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected int PtrOf(PlixEnt ent)
    {
        PlixCompIdxCell[] cells = _entityIdToPtr;
        if ((uint)ent.Id < (uint)cells.Length)
        {
            PlixCompIdxCell cell = cells[ent.Id];
            if (cell.Gen == ent.Gen)
            {
                return cell.Ptr;
            }
        }
        return -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected void ReserveIndex(PlixEnt ent)
    {
        if ((uint)ent.Id >= (uint)_entityIdToPtr.Length)
        {
            GrowIndex(ent.Id);
        }
    }

    /// <summary>Moves the index to a new array of the same length, after the record array has moved.</summary>
    protected void RenewIndex()
    {
        PlixCompIdxCell[] old = _entityIdToPtr;
        _entityIdToPtr = (PlixCompIdxCell[])old.Clone();
        Array.Fill(old, PlixCompIdxCell.Empty);
    }

    // Called after ReserveIndex with a live entity: the id lies within the index and the masks.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected void SetPtr(PlixEnt ent, int ptr)
    {
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_entityIdToPtr), ent.Id) = new PlixCompIdxCell(ptr, ent.Gen);
        Entities.SetCompBit(ent.Id, MaskWord, MaskBit);
    }

    // Called for an entity whose cell was just found filled: the id lies within the index and the masks.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected void ResetPtr(PlixEnt ent)
    {
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_entityIdToPtr), ent.Id) = new PlixCompIdxCell(-1, -1);
        Entities.ClearCompBit(ent.Id, MaskWord, MaskBit);
    }

    // The masks are cleared by the table, which the world clears with the pools.
    protected void ClearIndex() => Array.Fill(_entityIdToPtr, PlixCompIdxCell.Empty);

    private void GrowIndex(int id)
    {
        PlixCompIdxCell[] old = _entityIdToPtr;
        PlixArrayHelper.ResizeOnDemand(ref _entityIdToPtr, id, PlixCompIdxCell.Empty);
        Array.Fill(old, PlixCompIdxCell.Empty);
    }
}
