using System.Globalization;
using System.Runtime.ExceptionServices;
using Plix.Core;
using Plix.Entities;

namespace Plix.Pools;

/// <summary>
/// Store of the records of one signal type and base of every signal and data pool. Iterations nest, each
/// with a level and a cursor of its own; additions and removals made while any iteration is open are
/// recorded and carried out, in the order made, when the outermost iteration ends.
/// </summary>
public abstract partial class PlixPool<T> : IPlixPoolInternal
    where T : struct
{
    private protected readonly PlixSet<T> Entries;
    private protected int[] AliveEntriesPtrs;
    private protected int AliveEntriesCount;
    private protected int[] IteratorCursorByLevel;
    private protected int GoingIteratorsCount;
    private DelayedOp[] _delayedOps;
    private int _delayedOpsCount;
    private PlixFrameEndQueue? _frameEndQueue;
    private bool _isQueued;

    // Made once and reused, so sorting allocates nothing per call; the comparison of records is held
    // only for the duration of one Sort.
    private Comparison<int>? _comparePtrs;
    private Comparison<T>? _sortComp;
    private Exception? _sortFailure;
    private int[] _sortedPtrs = new int[1];

    private protected PlixPool()
    {
        Entries = new PlixSet<T>(2);
        AliveEntriesPtrs = new int[1];
        IteratorCursorByLevel = new int[1];
        _delayedOps = new DelayedOp[1];
    }

    public int Count => AliveEntriesCount;

    public bool IsEmpty => AliveEntriesCount == 0;

    internal int CursorLevelsCapacity => IteratorCursorByLevel.Length;

    public ref T Add()
    {
        int ptr = AddEntry();
        if (GoingIteratorsCount != 0)
        {
            AddDelayedOp(true, ptr);
        }
        else
        {
            AddUnsafe(ptr);
        }
        ref T rec = ref Entries.Get(ptr);
        rec = default;
        return ref rec;
    }

    public void Remove(int iteratorLevel = -1) => AddDelayedOp(false, AliveEntriesPtrs[CursorAt(iteratorLevel)]);

    public void RemoveAll()
    {
        if (GoingIteratorsCount >= 1)
        {
            throw PlixErrors.General("RemoveAll must not be used during iteration");
        }
        Clear();
    }

    public ref T GetAny()
    {
        if (AliveEntriesCount == 0)
        {
            throw PlixErrors.General("Signal is empty!");
        }
        return ref Entries.Get(AliveEntriesPtrs[0]);
    }

    public void Sort(Comparison<T> comp)
    {
        if (GoingIteratorsCount >= 1)
        {
            throw PlixErrors.General("Sorting during foreach loop is not allowed");
        }
        // Sorted in a copy: the sort moves ptrs through temporaries, and a comparison failing midway
        // would leave the alive list with one ptr lost and another twice.
        PlixArrayHelper.ResizeOnDemand(ref _sortedPtrs, AliveEntriesCount);
        Span<int> sorted = _sortedPtrs.AsSpan(0, AliveEntriesCount);
        AliveEntriesPtrs.AsSpan(0, AliveEntriesCount).CopyTo(sorted);
        _comparePtrs ??= ComparePtrs;
        _sortComp = comp;
        try
        {
            sorted.Sort(_comparePtrs);
        }
        catch (Exception) when (_sortFailure is not null)
        {
            // The sort wraps what the comparison threw; the caller gets the comparison's own exception.
            ExceptionDispatchInfo.Throw(_sortFailure);
        }
        finally
        {
            _sortComp = null;
            _sortFailure = null;
        }
        sorted.CopyTo(AliveEntriesPtrs);
    }

    public Enumerator GetEnumerator()
    {
        int level = GoingIteratorsCount;
        if (level == IteratorCursorByLevel.Length)
        {
            Array.Resize(ref IteratorCursorByLevel, level * 2);
        }
        GoingIteratorsCount = level + 1;
        return new Enumerator(this, level);
    }

    public virtual void OnNextFrame()
    {
    }

    void IPlixPoolInternal.JoinFrameEnd(PlixFrameEndQueue queue)
    {
        if (HasFrameEndStep)
        {
            _frameEndQueue = queue;
        }
    }

    void IPlixPoolInternal.RunFrameEnd()
    {
        _isQueued = false;
        OnNextFrame();
        if (AliveEntriesCount > 0)
        {
            Enqueue();
        }
    }

    public virtual void Clear()
    {
        Entries.Clear();
        AliveEntriesCount = 0;
        _delayedOpsCount = 0;
    }

    /// <summary>Whether <see cref="OnNextFrame"/> changes anything; a pool whose step does nothing never joins the frame-end queue.</summary>
    private protected virtual bool HasFrameEndStep => true;

    /// <summary>A new slot for a record; the pool now has something for its frame-end step.</summary>
    private protected int AddEntry()
    {
        if (!_isQueued)
        {
            Enqueue();
        }

        return Entries.Add();
    }

    private protected virtual void OnAliveEntryAdded(int entryPtr)
    {
    }

    private protected virtual void OnAliveEntryRemoved(int entryPtr)
    {
    }

    private protected void RemoveSafe(int entryPtr)
    {
        if (GoingIteratorsCount <= 0)
        {
            RemoveUnsafe(entryPtr);
        }
        else
        {
            AddDelayedOp(false, entryPtr);
        }
    }

    /// <summary>The alive-list position under the cursor of an open iteration's level (-1: the innermost).</summary>
    private protected int CursorAt(int iteratorLevel)
    {
        int level = iteratorLevel == -1 ? GoingIteratorsCount - 1 : iteratorLevel;
        if (level < 0 || level >= GoingIteratorsCount)
        {
            throw PlixErrors.General(string.Format(
                CultureInfo.InvariantCulture, "current max level is {0}, but {1} passed", GoingIteratorsCount - 1, iteratorLevel));
        }
        // Before the first step or after the last the cursor lies outside the alive list, and the cell
        // there may hold the ptr of another live record.
        int cursor = IteratorCursorByLevel[level];
        if (cursor < 0 || cursor >= AliveEntriesCount)
        {
            throw PlixErrors.General(string.Format(
                CultureInfo.InvariantCulture, "iteration at level {0} stands on no record", level));
        }
        return cursor;
    }

    private int ComparePtrs(int x, int y)
    {
        try
        {
            return _sortComp!(Entries.Get(x), Entries.Get(y));
        }
        catch (Exception e)
        {
            _sortFailure = e;
            throw;
        }
    }

    private void Enqueue()
    {
        if (_frameEndQueue is { } queue)
        {
            _isQueued = true;
            queue.Add(this);
        }
    }

    private void AddUnsafe(int entryPtr)
    {
        PlixArrayHelper.ResizeOnDemand(ref AliveEntriesPtrs, AliveEntriesCount);
        AliveEntriesPtrs[AliveEntriesCount] = entryPtr;
        AliveEntriesCount++;
        OnAliveEntryAdded(entryPtr);
    }

    private void RemoveUnsafe(int entryPtr)
    {
        int pos = Array.IndexOf(AliveEntriesPtrs, entryPtr, 0, AliveEntriesCount);
        if (pos < 0)
        {
            return;
        }
        AliveEntriesCount--;
        AliveEntriesPtrs[pos] = AliveEntriesPtrs[AliveEntriesCount];
        Entries.Remove(entryPtr);
        OnAliveEntryRemoved(entryPtr);
    }

    private void AddDelayedOp(bool isAdd, int entryPtr)
    {
        PlixArrayHelper.ResizeOnDemand(ref _delayedOps, _delayedOpsCount);
        _delayedOps[_delayedOpsCount] = new DelayedOp(isAdd, entryPtr);
        _delayedOpsCount++;
    }

    private void ApplyDelayedOps()
    {
        for (int i = 0; i < _delayedOpsCount; i++)
        {
            DelayedOp op = _delayedOps[i];
            if (op.IsAdd)
            {
                AddUnsafe(op.EntryPtr);
            }
            else
            {
                RemoveUnsafe(op.EntryPtr);
            }
        }
        _delayedOpsCount = 0;
    }

    private void OnEnumeratorEnd()
    {
        GoingIteratorsCount--;
        if (GoingIteratorsCount == 0)
        {
            ApplyDelayedOps();
        }
    }
}
