using Plix.Core;

namespace Plix.Pools;

/// <summary>
/// Pool of one data record type: records persist across frames and are addressed by handles that carry
/// the generation of their storage slot, so a handle of a removed record never reads valid again.
/// </summary>
internal sealed class PlixDataPool<T> : PlixPool<T>, IPlixDataFull<T>
    where T : struct, IPlixEntryData
{
    private static readonly Type _dataType = typeof(T);

    // Per storage slot: the generation it got when it last became alive, never reset. A generation kept
    // per handle record instead would let a slot pair with another handle record and revive old handles.
    private int[] _slotGens = new int[1];
    private bool[] _slotAlive = new bool[1];

    public ref T Add(out PlixDataPtr ptr)
    {
        if (GoingIteratorsCount > 0)
        {
            throw new PlixPoolMisuseException("is not supported during iteration");
        }
        ref T rec = ref Add();
        ptr = HandleOf(AliveEntriesPtrs[AliveEntriesCount - 1]);
        return ref rec;
    }

    public PlixDataPtr GetPtr(int iteratorLevel = -1) => HandleOf(AliveEntriesPtrs[CursorAt(iteratorLevel)]);

    public bool IsPtrValid(PlixDataPtr ptr) =>
        ptr.DataType == _dataType
        && (uint)ptr.EntryPtr < (uint)_slotAlive.Length
        && _slotAlive[ptr.EntryPtr]
        && _slotGens[ptr.EntryPtr] == ptr.Gen;

    public bool IsPtrValid(PlixDataPtr? ptr) => ptr.HasValue && IsPtrValid(ptr.GetValueOrDefault());

    public ref T Get(PlixDataPtr ptr)
    {
        if (!IsPtrValid(ptr))
        {
            throw new PlixPoolMisuseException("ptr is invalid");
        }
        return ref Entries.Get(ptr.EntryPtr);
    }

    public ref T Get(PlixDataPtr? ptr) => ref Get(ptr ?? throw new PlixPoolMisuseException("ptr is null"));

    public void Remove(PlixDataPtr ptr)
    {
        if (IsPtrValid(ptr))
        {
            RemoveSafe(ptr.EntryPtr);
        }
    }

    public override void Clear()
    {
        base.Clear();
        Array.Clear(_slotAlive);
    }

    private protected override bool HasFrameEndStep => false;

    private protected override void OnAliveEntryAdded(int entryPtr)
    {
        PlixArrayHelper.ResizeOnDemand(ref _slotGens, entryPtr);
        PlixArrayHelper.ResizeOnDemand(ref _slotAlive, entryPtr);
        _slotGens[entryPtr]++;
        _slotAlive[entryPtr] = true;
    }

    private protected override void OnAliveEntryRemoved(int entryPtr) => _slotAlive[entryPtr] = false;

    private PlixDataPtr HandleOf(int entryPtr) => new(_dataType, _slotGens[entryPtr], entryPtr);
}
