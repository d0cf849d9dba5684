using Plix.Entities;

namespace Plix.Pools;

public abstract partial class PlixPool<T>
{
    /// <summary>
    /// One open iteration of a pool, yielding each record by reference. Its cursor lives in the pool, so
    /// the pool can name the record under any open level. Dispose ends the iteration.
    /// </summary>
    public readonly struct Enumerator : IDisposable
    {
        private readonly PlixPool<T> _owner;
        private readonly PlixSet<T> _set;
        private readonly int[] _alivePtrs;
        private readonly int _aliveCount;
        private readonly int _level;

        internal Enumerator(PlixPool<T> owner, int level)
        {
            _owner = owner;
            _set = owner.Entries;
            _alivePtrs = owner.AliveEntriesPtrs;
            _aliveCount = owner.AliveEntriesCount;
            _level = level;
            owner.IteratorCursorByLevel[level] = -1;
        }

        public ref T Current => ref _set.Get(_alivePtrs[_owner.IteratorCursorByLevel[_level]]);

        public bool MoveNext() => ++_owner.IteratorCursorByLevel[_level] < _aliveCount;

        public void Dispose() => _owner.OnEnumeratorEnd();
    }
}
