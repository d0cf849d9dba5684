using Plix.Core;

namespace Plix.Entities;

/// <summary>
/// Member list shared by every filter of one identity. While any enumeration of the core is open,
/// membership changes are queued and applied, in the order made, when the last one ends.
/// </summary>
internal sealed partial class PlixFilterCore
{
    private readonly PlixCompPoolBase[] _incCompsPools;
    private readonly PlixCompPoolBase[] _excCompsPools;
    private PlixEnt[] _entities;
    private int _entitiesCount;
    private int[] _entityIdToIdx;
    private DelayedOp[] _delayedOps;
    private int _delayedOpsCount;
    private int _goingIteratorsCount;

    public PlixFilterCore(PlixEntities entities, PlixCompPoolBase[] incCompsPools, PlixCompPoolBase[] excCompsPools)
    {
        _incCompsPools = incCompsPools;
        _excCompsPools = excCompsPools;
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
        if (!Has(ent) && IsSuitable(ent))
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

    private bool IsSuitable(PlixEnt ent)
    {
        foreach (PlixCompPoolBase pool in _incCompsPools)
        {
            if (!pool.Has(ent))
            {
                return false;
            }
        }
        foreach (PlixCompPoolBase pool in _excCompsPools)
        {
            if (pool.Has(ent))
            {
                return false;
            }
        }
        return true;
    }

    private void AddEntity(PlixEnt ent)
    {
        PlixArrayHelper.ResizeOnDemand(ref _entities, _entitiesCount);
        PlixArrayHelper.ResizeOnDemand(ref _entityIdToIdx, ent.Id, -1);
        _entities[_entitiesCount] = ent;
        _entityIdToIdx[ent.Id] = _entitiesCount;
        _entitiesCount++;
    }

    private void TryRemoveEntity(PlixEnt ent)
    {
        if (!Has(ent))
        {
            return;
        }
        int pos = _entityIdToIdx[ent.Id];
        _entityIdToIdx[ent.Id] = -1;
        int last = _entitiesCount - 1;
        if (pos != last)
        {
            PlixEnt moved = _entities[last];
            _entities[pos] = moved;
            _entityIdToIdx[moved.Id] = pos;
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
            if (op.IsTryAdd)
            {
                OnIncCompAddedOrExcRemoved(op.Entity);
            }
            else
            {
                OnIncCompRemovedOrExcAdded(op.Entity);
            }
        }
        _delayedOpsCount = 0;
    }
}
