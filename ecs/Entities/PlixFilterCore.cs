using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

using Plix.Core;

namespace Plix.Entities;

/// <summary>
/// Member list shared by every filter of one identity. While any enumeration of the core is open,
/// membership changes are queued and applied, in the order made, when the last one ends.
/// Whether an entity qualifies is read from its component mask in the entity table.
/// </summary>
internal sealed partial class PlixFilterCore
{
    private readonly PlixEntities _table;
    // The test on the first mask word the core's types touch, kept apart from the rest so that the usual
    // core, whose types all lie in one word, tests without a loop.
    private readonly MaskTerm _firstTerm;
    private readonly MaskTerm[] _moreTerms;
    private PlixEnt[] _entities;
    private int _entitiesCount;
    private int[] _entityIdToIdx;
    private DelayedOp[] _delayedOps;
    private int _delayedOpsCount;
    private int _goingIteratorsCount;

    public PlixFilterCore(PlixEntities entities, PlixCompPoolBase[] incCompsPools, PlixCompPoolBase[] excCompsPools)
    {
        _table = entities;
        MaskTerm[] terms = BuildTerms(incCompsPools, excCompsPools);
        _firstTerm = terms[0];
        _moreTerms = terms[1..];
        FirstIncPool = incCompsPools[0];
        foreach (PlixCompPoolBase pool in incCompsPools)
        {
            if (pool.TypeIndex < FirstIncPool.TypeIndex)
            {
                FirstIncPool = pool;
            }
        }
        _entities = new PlixEnt[1];
        _entityIdToIdx = [-1];
        _delayedOps = new DelayedOp[1];
        (PlixSet<PlixEnt> set, int[] aliveIds, int aliveCount) = entities.GetAllAlive();
        for (int i = 0; i < aliveCount; i++)
        {
            PlixEnt ent = set.Get(aliveIds[i]);
            if (IsSuitable(ent))
            {
                AddEntity(ent);
            }
        }
    }

    public bool IsEmpty => _entitiesCount == 0;

    /// <summary>The mask word of the core's first test and the included types' bits in it.</summary>
    public int FirstWord => _firstTerm.Word;

    public ulong FirstInc => _firstTerm.Inc;

    /// <summary>The included pool that comes first in the world's pool order; the world files the core under it.</summary>
    public PlixCompPoolBase FirstIncPool { get; }

    public PlixEnt GetAny() => _entitiesCount > 0 ? _entities[0] : throw PlixErrors.General("filter is empty");

    public bool TryGetAny(out PlixEnt ent)
    {
        if (_entitiesCount > 0)
        {
            ent = _entities[0];
            return true;
        }
        ent = default;
        return false;
    }

    public void OnIncCompAddedOrExcRemoved(PlixEnt ent)
    {
        if (_goingIteratorsCount > 0)
        {
            AddDelayedOp(true, ent);
            return;
        }
        // With no enumeration open the members are exactly the live entities that qualify, and before
        // this change the entity did not qualify, so it is not a member yet.
        if (IsSuitable(ent))
        {
            AddEntity(ent);
        }
    }

    public void OnIncCompRemovedOrExcAdded(PlixEnt ent)
    {
        if (_goingIteratorsCount > 0)
        {
            AddDelayedOp(false, ent);
            return;
        }
        TryRemoveEntity(ent);
    }

    /// <summary>
    /// The entity lost one of the included types (its mask bit is already clear). Only an entity that had every
    /// other included type can be a member or have a take-in queued, so the rest are turned away on the mask
    /// alone, without a look into the member map.
    /// </summary>
    public void OnIncCompRemoved(PlixEnt ent, int word, ulong bit)
    {
        ulong[] masks = _table.CompMasks;
        int start = ent.Id * _table.MaskStride;
        ulong first = masks[start + _firstTerm.Word];
        if (_firstTerm.Word == word)
        {
            first |= bit;
        }
        if ((first & _firstTerm.Inc) != _firstTerm.Inc)
        {
            return;
        }
        foreach (MaskTerm term in _moreTerms)
        {
            ulong mask = masks[start + term.Word];
            if (term.Word == word)
            {
                mask |= bit;
            }
            if ((mask & term.Inc) != term.Inc)
            {
                return;
            }
        }
        OnIncCompRemovedOrExcAdded(ent);
    }

    /// <summary>The entity gained an excluded type; as above, only one with every included type can be a member.</summary>
    public void OnExcCompAdded(PlixEnt ent)
    {
        if (CanHold(_table.CompMasks, ent.Id * _table.MaskStride))
        {
            OnIncCompRemovedOrExcAdded(ent);
        }
    }

    public (PlixEnt[] Entities, int Count) BeginIteration()
    {
        _goingIteratorsCount++;
        return (_entities, _entitiesCount);
    }

    public void EndIteration()
    {
        _goingIteratorsCount--;
        if (_goingIteratorsCount == 0 && _delayedOpsCount > 0)
        {
            ApplyDelayedOps();
        }
    }

    public void Clear()
    {
        _entitiesCount = 0;
        _delayedOpsCount = 0;
        Array.Fill(_entityIdToIdx, -1);
    }

    private bool Has(PlixEnt ent) => (uint)ent.Id < (uint)_entityIdToIdx.Length && _entityIdToIdx[ent.Id] != -1;

    /// <summary>Whether a live entity with this mask has every included type; only such an entity can be a member.</summary>
    public bool CanHold(ulong[] masks, int maskStart)
    {
        if ((masks[maskStart + _firstTerm.Word] & _firstTerm.Inc) != _firstTerm.Inc)
        {
            return false;
        }
        foreach (MaskTerm term in _moreTerms)
        {
            if ((masks[maskStart + term.Word] & term.Inc) != term.Inc)
            {
                return false;
            }
        }
        return true;
    }

    // Callers pass live entities only: a pool change comes from a live one, and queued take-ins are
    // tested for life before they get here.
    private bool IsSuitable(PlixEnt ent)
    {
        ulong[] masks = _table.CompMasks;
        int start = ent.Id * _table.MaskStride;
        ulong mask = masks[start + _firstTerm.Word];
        if ((mask & _firstTerm.Inc) != _firstTerm.Inc || (mask & _firstTerm.Exc) != 0)
        {
            return false;
        }
        foreach (MaskTerm term in _moreTerms)
        {
            mask = masks[start + term.Word];
            if ((mask & term.Inc) != term.Inc || (mask & term.Exc) != 0)
            {
                return false;
            }
        }
        return true;
    }

    private static MaskTerm[] BuildTerms(PlixCompPoolBase[] incPools, PlixCompPoolBase[] excPools)
    {
        var inc = new Dictionary<int, ulong>();
        var exc = new Dictionary<int, ulong>();
        foreach (PlixCompPoolBase pool in incPools)
        {
            inc[pool.MaskWord] = inc.GetValueOrDefault(pool.MaskWord) | pool.MaskBit;
        }
        foreach (PlixCompPoolBase pool in excPools)
        {
            exc[pool.MaskWord] = exc.GetValueOrDefault(pool.MaskWord) | pool.MaskBit;
        }
        int[] words = [.. inc.Keys.Union(exc.Keys).Order()];
        return Array.ConvertAll(words, w => new MaskTerm(w, inc.GetValueOrDefault(w), exc.GetValueOrDefault(w)));
    }

    private void AddEntity(PlixEnt ent)
    {
        PlixEnt[] entities = _entities;
        int[] idToIdx = _entityIdToIdx;
        int count = _entitiesCount;
        if ((uint)count >= (uint)entities.Length || (uint)ent.Id >= (uint)idToIdx.Length)
        {
            Grow(ent.Id);
            entities = _entities;
            idToIdx = _entityIdToIdx;
        }
        // Both fit now: tested above or grown to fit.
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(entities), count) = ent;
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(idToIdx), ent.Id) = count;
        _entitiesCount = count + 1;
    }

    // Kept out of AddEntity, whose callers would otherwise carry the growth's calls inline.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow(int id)
    {
        PlixArrayHelper.ResizeOnDemand(ref _entities, _entitiesCount);
        PlixArrayHelper.ResizeOnDemand(ref _entityIdToIdx, id, -1);
    }

    private void TryRemoveEntity(PlixEnt ent)
    {
        int[] idToIdx = _entityIdToIdx;
        if ((uint)ent.Id >= (uint)idToIdx.Length)
        {
            return;
        }
        ref int cell = ref idToIdx[ent.Id];
        int pos = cell;
        if (pos < 0)
        {
            return;
        }
        cell = -1;
        int last = _entitiesCount - 1;
        if (pos != last)
        {
            // Member positions lie below the count, within the array, and a member's id within the id map.
            ref PlixEnt first = ref MemoryMarshal.GetArrayDataReference(_entities);
            PlixEnt moved = Unsafe.Add(ref first, last);
            Unsafe.Add(ref first, pos) = moved;
            Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(idToIdx), moved.Id) = pos;
        }
        _entitiesCount = last;
    }

    private void AddDelayedOp(bool isTryAdd, PlixEnt ent)
    {
        PlixArrayHelper.ResizeOnDemand(ref _delayedOps, _delayedOpsCount);
        _delayedOps[_delayedOpsCount] = new DelayedOp(isTryAdd, ent);
        _delayedOpsCount++;
    }

    private void ApplyDelayedOps()
    {
        for (int i = 0; i < _delayedOpsCount; i++)
        {
            DelayedOp op = _delayedOps[i];
            if (!op.IsTryAdd)
            {
                OnIncCompRemovedOrExcAdded(op.Entity);
            }
            // The entity may have died since the change was queued; a dead one never qualifies. An earlier
            // queued change may have taken it in already.
            else if (_table.IsAlive(op.Entity) && !Has(op.Entity) && IsSuitable(op.Entity))
            {
                AddEntity(op.Entity);
            }
        }
        _delayedOpsCount = 0;
    }
}
