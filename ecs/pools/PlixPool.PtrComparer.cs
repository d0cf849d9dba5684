namespace Plix;

public abstract partial class PlixPool<T>
{
    /// <summary>Orders alive ptrs by their records; a value type, so sorting allocates nothing.</summary>
    private readonly struct PtrComparer : IComparer<int>
    {
        private readonly PlixSet<T> _set;
        private readonly Comparison<T> _comp;

        public PtrComparer(PlixSet<T> set, Comparison<T> comp)
        {
            _set = set;
            _comp = comp;
        }

        public int Compare(int x, int y) => _comp(_set.Get(x), _set.Get(y));
    }
}
