using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

using Plix.Core;

namespace Plix.Entities;

/// <summary>
/// Entity table of one world: hands out ids, keeps each id's current generation and a dense list of the
/// alive ids. Alive handles carry odd generations; each create and each destruction raises it by one.
/// It also keeps each id's component mask, one bit per component type of the world, which the pools
/// keep current and the filters and the world read instead of asking every pool.
/// </summary>
internal sealed class PlixEntities
{
    private readonly PlixSet<PlixEnt> _set;
    private int[] _aliveIds;
    private int _aliveCount;
    private int[] _idToAliveIdx;
    private int[] _idToAliveGen;
    // Component masks: MaskStride words per id, the word of type index t at id * MaskStride + t / 64.
    private ulong[] _compMasks;
    private int _compTypesCount;

    public PlixEntities(int baseCapacity)
    {
        _set = new PlixSet<PlixEnt>(baseCapacity);
        _aliveIds = new int[baseCapacity];
        _idToAliveIdx = new int[baseCapacity];
        _idToAliveGen = new int[baseCapacity];
        _compMasks = new ulong[baseCapacity];
        MaskStride = 1;
    }

    /// <summary>Words of mask per id; grows by one word each time the types pass a multiple of 64.</summary>
    public int MaskStride { get; private set; }

    /// <summary>The mask array itself; replaced when it grows, so readers fetch it per use.</summary>
    public ulong[] CompMasks => _compMasks;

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
        ReserveMask(id);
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

    /// <summary>Gives a new component type its bit, widening every id's mask when the type needs another word.</summary>
    public int AddCompType()
    {
        int index = _compTypesCount++;
        if (index / 64 >= MaskStride)
        {
            int oldStride = MaskStride;
            int newStride = oldStride + 1;
            int ids = _compMasks.Length / oldStride;
            var widened = new ulong[ids * newStride];
            for (int id = 0; id < ids; id++)
            {
                Array.Copy(_compMasks, id * oldStride, widened, id * newStride, oldStride);
            }
            _compMasks = widened;
            MaskStride = newStride;
        }
        return index;
    }

    // For ids handed out by this table only: the masks never shrink and widen with the stride, so the
    // cell of every such id lies within the array.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetCompBit(int id, int word, ulong bit) => MaskCell(id, word) |= bit;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void ClearCompBit(int id, int word, ulong bit) => MaskCell(id, word) &= ~bit;

    /// <summary>The handle of the i-th alive entity is the record of slot ids[i] of the set; nothing is copied.</summary>
    public (PlixSet<PlixEnt> Set, int[] AliveIds, int AliveCount) GetAllAlive() => (_set, _aliveIds, _aliveCount);

    public void Clear()
    {
        for (int i = 0; i < _aliveCount; i++)
        {
            _idToAliveGen[_aliveIds[i]]++;
        }
        _aliveCount = 0;
        // The masks stay: a dead id's mask is never read, and Create empties it before reuse.
        Array.Fill(_idToAliveIdx, -1);
        _set.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref ulong MaskCell(int id, int word) =>
        ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_compMasks), (id * MaskStride) + word);

    // A new id's mask starts empty: a clear, or an entity destroyed outside the world, leaves the old bits.
    private void ReserveMask(int id)
    {
        int start = id * MaskStride;
        int end = start + MaskStride;
        if (end > _compMasks.Length)
        {
            Array.Resize(ref _compMasks, Math.Max(end, _compMasks.Length * 2));
        }
        for (int i = start; i < end; i++)
        {
            _compMasks[i] = 0;
        }
    }
}
