namespace Plix;

public abstract partial class PlixFilter
{
    /// <summary>
    /// Walks the members as they stood when the enumeration began. Dispose ends the enumeration; changes
    /// made meanwhile are applied when the last open enumeration of the core ends.
    /// </summary>
    public struct Enumerator : IDisposable
    {
        private readonly PlixFilterCore _owner;
        private readonly PlixEnt[] _entities;
        private readonly int _entitiesCount;
        private int _cursor;

        internal Enumerator(PlixFilterCore owner)
        {
            _owner = owner;
            (_entities, _entitiesCount) = owner.BeginIteration();
            _cursor = -1;
        }

        public readonly PlixEnt Current => _entities[_cursor];

        public bool MoveNext() => ++_cursor < _entitiesCount;

        public readonly void Dispose() => _owner.EndIteration();
    }
}
