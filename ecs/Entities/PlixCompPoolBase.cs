using System.Runtime.CompilerServices;

using Plix.Core;

namespace Plix.Entities;

/// <summary>
/// The part of every component pool that does not depend on the record type: the index by entity id.
/// Filters and the world test membership through it with a direct call, without interface dispatch.
/// </summary>
/// <remarks>
/// A cell keeps the owner's generation beside the slot. The world removes an entity's components before
/// it destroys the entity and clears every pool with the table, so a filled cell always belongs to the
/// live entity of that id, and comparing generations is the alive test.
/// </remarks>
internal abstract class PlixCompPoolBase : IPlixCompPoolInternal
{
    private PlixCompIdxCell[] _entityIdToPtr = [PlixCompIdxCell.Empty];

    internal int IndexLength => _entityIdToPtr.Length;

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
            PlixArrayHelper.ResizeOnDemand(ref _entityIdToPtr, ent.Id, PlixCompIdxCell.Empty);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected void SetPtr(PlixEnt ent, int ptr) => _entityIdToPtr[ent.Id] = new PlixCompIdxCell(ptr, ent.Gen);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected void ResetPtr(PlixEnt ent) => _entityIdToPtr[ent.Id] = PlixCompIdxCell.Empty;

    protected void ClearIndex() => Array.Fill(_entityIdToPtr, PlixCompIdxCell.Empty);
}
