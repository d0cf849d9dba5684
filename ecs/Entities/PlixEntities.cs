using System.Runtime.CompilerServices;

using Plix.Core;

namespace Plix.Entities;

/// <summary>
/// Entity table of one world: hands out ids, keeps each id's current generation and a dense list of the
/// alive ids. Alive handles carry odd generations; each create and each destruction raises it by one.
/// </summary>
internal sealed class PlixEntities
{
    private readonly PlixSet<PlixEnt> _set;
    private int[] _aliveIds;
    private int _aliveCount;
    private int[] _idToAliveIdx;
    private int[] _idToAliveGen;

    public PlixEntities(int baseCapacity)
    {
        _set = new PlixSet<PlixEnt>(baseCapacity);
        _aliveIds = new int[baseCapacity];
        _idToAliveIdx = new int[baseCapacity];
        _idToAliveGen = new int[baseCapacity];
    }

    public int AliveCount => _aliveCount;

    public PlixEnt Create()
    {
        PlixArrayHelper.ResizeOnDemand(ref _aliveIds, _aliveCount);
        int id = _set.Add();
        int aliveIdx = _aliveCount;
        _aliveIds[aliveIdx] = id;
        _aliveCount++;
        PlixArrayHelper.ResizeOnDemand(ref _idToAliveIdx, id);
        _idToAliveIdx[id] = aliveIdx;
        PlixArrayHelper.ResizeOnDemand(ref _idToAliveGen, id);
        int gen = ++_idToAliveGen[id];
        var ent = new PlixEnt(id, gen);
        _set.Get(id) = ent;
        return ent;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsAlive(PlixEnt ent)
    {
        int[] gens = _idToAliveGen;
        return ent.Gen != 0 && (uint)ent.Id < (uint)gens.Length && gens[ent.Id] == ent.Gen;
    }

    public void Destroy(PlixEnt ent)
    {
        if (!IsAlive(ent))
        {
            return;
        }
        int pos = _idToAliveIdx[ent.Id];
        int last = _aliveIds[_aliveCount - 1];
        _aliveIds[pos] = last;
        _idToAliveIdx[last] = pos;
        _aliveCount--;
        _idToAliveGen[ent.Id]++;
        _set.Remove(ent.Id);
    }

    /// <summary>The handle of the i-th alive entity is the record of slot ids[i] of the set; nothing is copied.</summary>
    public (PlixSet<PlixEnt> Set, int[] AliveIds, int AliveCount) GetAllAlive() => (_set, _aliveIds, _aliveCount);

    public void Clear()
    {
        for (int i = 0; i < _aliveCount; i++)
        {
            _idToAliveGen[_aliveIds[i]]++;
        }
        _aliveCount = 0;
        Array.Fill(_idToAliveIdx, -1);
        _set.Clear();
    }
}
