using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plix.Entities;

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
            // Current tests the cursor against the count alone, so the count must lie within the array.
            if ((uint)_entitiesCount > (uint)_entities.Length)
            {
                owner.EndIteration();
                throw new InvalidOperationException("filter member count exceeds its array");
            }
            _cursor = -1;
        }

        public readonly PlixEnt Current
        {
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            get
            {
                int cursor = _cursor;
                if ((uint)cursor >= (uint)_entitiesCount)
                {
                    throw PlixErrors.IndexOutOfRange();
                }
                return Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_entities), cursor);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        // Unsigned, as Current's test, so that the compiler drops Current's test inside a loop on MoveNext.
        public bool MoveNext() => (uint)++_cursor < (uint)_entitiesCount;

        public readonly void Dispose() => _owner.EndIteration();
    }
}
