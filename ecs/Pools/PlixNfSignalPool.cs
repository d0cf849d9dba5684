using Plix.Core;

namespace Plix.Pools;

/// <summary>
/// Pool of one next-frame signal type: a record written during one frame becomes readable at that frame's
/// end step and is dropped at the next one, so it is read during exactly one frame.
/// </summary>
internal sealed class PlixNfSignalPool<T> : PlixPool<T>, IPlixNfSignalRead<T>, IPlixNfSignalWrite<T>
    where T : struct, IPlixEntryNfSignal
{
    private int[] _nextFramePtrs = new int[1];
    private int _nextFrameCount;

    public ref T AddNf()
    {
        PlixArrayHelper.ResizeOnDemand(ref _nextFramePtrs, _nextFrameCount);
        int ptr = AddEntry();
        _nextFramePtrs[_nextFrameCount] = ptr;
        _nextFrameCount++;
        ref T rec = ref Entries.Get(ptr);
        rec = default;
        return ref rec;
    }

    public override void OnNextFrame()
    {
        if (_nextFrameCount <= 0)
        {
            Entries.Clear();
            AliveEntriesCount = 0;
            return;
        }
        for (int i = 0; i < AliveEntriesCount; i++)
        {
            Entries.Remove(AliveEntriesPtrs[i]);
        }
        AliveEntriesCount = 0;
        PlixArrayHelper.ResizeOnDemand(ref AliveEntriesPtrs, _nextFrameCount);
        Array.Copy(_nextFramePtrs, AliveEntriesPtrs, _nextFrameCount);
        AliveEntriesCount = _nextFrameCount;
        _nextFrameCount = 0;
    }

    public override void Clear()
    {
        base.Clear();
        _nextFrameCount = 0;
    }
}
