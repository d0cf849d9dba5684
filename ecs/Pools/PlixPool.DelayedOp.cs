namespace Plix.Pools;

public abstract partial class PlixPool<T>
{
    /// <summary>A change recorded while an iteration was open: make a ptr alive, or remove it.</summary>
    private readonly struct DelayedOp
    {
        public readonly bool IsAdd;
        public readonly int EntryPtr;

        public DelayedOp(bool isAdd, int entryPtr)
        {
            IsAdd = isAdd;
            EntryPtr = entryPtr;
        }
    }
}
