/*
 * Holds what one ordering knows: which systems read and write which signals, the links between
 * systems, and the bands. The orderer first fills the signal tables, then turns them and the
 * annotations into links, and only then sets bands and walks the links to draw neighbours in.
 * Links and bands are stored from both sides, and the adding and setting methods keep the two
 * sides in step. The band walks and the link walks are lazy, so what the caller changes between
 * two steps matters.
 */
using System.Diagnostics.CodeAnalysis;
using Plix.Core.Collections;

namespace Plix.Core.Ordering;

public static partial class PlixOrderer
{
    /// <summary>The constraints and bands of one ordering; made for one call and dropped at its end.</summary>
    public sealed class Cache
    {
        private readonly OrderedDictionary<Type, PlixOrderedSet<Type>> _systemToReadSignals = [];
        private readonly OrderedDictionary<Type, PlixOrderedSet<Type>> _signalToReadSystems = [];
        private readonly OrderedDictionary<Type, PlixOrderedSet<Type>> _systemToWriteSignals = [];
        private readonly OrderedDictionary<Type, PlixOrderedSet<Type>> _signalToWriteSystems = [];
        private readonly OrderedDictionary<int, PlixOrderedSet<Type>> _priorityToSystems = [];
        /// <summary>
        /// A system absent from this map has band 0, which means no band. Annotated bands are 1 and
        /// up for before-all and -1 and down for after-all.
        /// </summary>
        private readonly OrderedDictionary<Type, int> _systemToPriority = [];
        private readonly OrderedDictionary<Type, PlixOrderedSet<Type>> _systemToPrevSystems = [];
        private readonly OrderedDictionary<Type, PlixOrderedSet<Type>> _systemToNextSystems = [];

        public void AddSystemSignalRead(Type system, Type signal)
        {
            SetOf(_systemToReadSignals, system).Add(signal);
            SetOf(_signalToReadSystems, signal).Add(system);
        }

        public void AddSystemSignalWrite(Type system, Type signal)
        {
            SetOf(_systemToWriteSignals, system).Add(signal);
            SetOf(_signalToWriteSystems, signal).Add(system);
        }

        public bool TryGetSignalsThatSystemRead(Type system, [NotNullWhen(true)] out PlixOrderedSet<Type>? signals) =>
            _systemToReadSignals.TryGetValue(system, out signals);

        public bool TryGetSystemsThatWriteSignal(Type signal, [NotNullWhen(true)] out PlixOrderedSet<Type>? writeSystems) =>
            _signalToWriteSystems.TryGetValue(signal, out writeSystems);

        public void AddSystemsDependency(Type prevSystem, Type nextSystem)
        {
            SetOf(_systemToPrevSystems, nextSystem).Add(prevSystem);
            SetOf(_systemToNextSystems, prevSystem).Add(nextSystem);
        }

        /// <summary>
        /// Links one system to a whole set of predecessors. The orderer passes a set from the
        /// signal tables, not one of the link sets changed here, so the collection does not change
        /// while it is being enumerated.
        /// </summary>
        public void AddSystemsDependency(IReadOnlyCollection<Type> prevSystems, Type nextSystem)
        {
            var prevSet = SetOf(_systemToPrevSystems, nextSystem);
            foreach (var prevSystem in prevSystems)
            {
                prevSet.Add(prevSystem);
            }

            foreach (var prevSystem in prevSystems)
            {
                SetOf(_systemToNextSystems, prevSystem).Add(nextSystem);
            }
        }

        public void SetSystemPriority(Type system, int priority)
        {
            // A system is in one band at a time, so it leaves the old band's set before joining
            // the new one. An emptied set stays under its key, so a band walk can yield a band
            // without systems.
            if (_systemToPriority.TryGetValue(system, out var oldPriority))
            {
                _priorityToSystems[oldPriority].Remove(system);
            }

            _systemToPriority[system] = priority;
            SetOf(_priorityToSystems, priority).Add(system);
        }

        public int GetSystemPriority(Type system) => _systemToPriority.GetValueOrDefault(system);

        /// <summary>
        /// Returns the live map, not a copy, so links added afterwards show through it.
        /// </summary>
        public IReadOnlyDictionary<Type, PlixOrderedSet<Type>> GetSystemToPrevSystemsMap() => _systemToPrevSystems;

        /// <summary>
        /// (band, member) pairs from the highest band to the lowest. A band's members are copied
        /// when its turn comes, so systems drawn into it during its own walk are not walked as members.
        /// </summary>
        public IEnumerable<(int Priority, Type System)> EnumeratePrioritySystemPairsFromMaxToMinCopy()
        {
            foreach (var priority in GetSortedPriorities())
            {
                // The copy lets the caller draw systems into this band while the loop runs. Drawn
                // systems need no turn of their own, because the walk from the member that drew
                // them already follows their links to the end.
                var members = _priorityToSystems[priority].ToArray();
                foreach (var system in members)
                {
                    yield return (priority, system);
                }
            }
        }

        /// <summary>
        /// Hands out the band's own set, so read it after drawing has finished.
        /// </summary>
        public IEnumerable<(int Priority, PlixOrderedSet<Type> Systems)> EnumerateBeforeAllSystems()
        {
            foreach (var priority in GetSortedPriorities())
            {
                if (priority > 0)
                {
                    yield return (priority, _priorityToSystems[priority]);
                }
            }
        }

        /// <summary>
        /// Descending order gives -1 first and -3 last. An annotated priority of 0 is stored as -1
        /// and one of 2 as -3, so the higher priority runs later.
        /// </summary>
        public IEnumerable<(int Priority, PlixOrderedSet<Type> Systems)> EnumerateAfterAllSystems()
        {
            foreach (var priority in GetSortedPriorities())
            {
                if (priority < 0)
                {
                    yield return (priority, _priorityToSystems[priority]);
                }
            }
        }

        public IEnumerable<Type> EnumerateAllPrevSystems(Type system) => EnumerateReachable(_systemToPrevSystems, system);

        public IEnumerable<Type> EnumerateAllNextSystems(Type system) => EnumerateReachable(_systemToNextSystems, system);

        /// <summary>Depth-first pre-order walk; each system is yielded and walked once.</summary>
        private static IEnumerable<Type> EnumerateReachable(OrderedDictionary<Type, PlixOrderedSet<Type>> map, Type start)
        {
            // The start is not marked in advance, so it is yielded only when a cycle leads back to
            // it. With links A to B and C, and B to D, a walk from A yields B, D, C.
            var yielded = new HashSet<Type>();
            var stack = new Stack<IEnumerator<Type>>();
            if (map.TryGetValue(start, out var startLinks))
            {
                stack.Push(startLinks.GetEnumerator());
            }

            while (stack.Count > 0)
            {
                // The enumerators on the stack stay open over the link sets between yields, so no
                // link may be added during a walk. Changing a band is allowed, as it touches other
                // tables.
                var links = stack.Peek();
                if (!links.MoveNext())
                {
                    links.Dispose();
                    stack.Pop();
                    continue;
                }

                var next = links.Current;
                if (!yielded.Add(next))
                {
                    continue;
                }

                yield return next;
                if (map.TryGetValue(next, out var nextLinks))
                {
                    stack.Push(nextLinks.GetEnumerator());
                }
            }
        }

        private List<int> GetSortedPriorities()
        {
            var priorities = new List<int>(_priorityToSystems.Keys);
            // The swapped operands sort from high to low. CompareTo is used because a difference
            // could overflow: the lowest band, ~int.MaxValue, is int.MinValue.
            priorities.Sort(static (a, b) => b.CompareTo(a));
            return priorities;
        }

        /// <summary>
        /// Creates the set on first use. Plain queries use TryGetValue instead, so asking about an
        /// unknown key leaves no empty set behind.
        /// </summary>
        private static PlixOrderedSet<Type> SetOf<TKey>(OrderedDictionary<TKey, PlixOrderedSet<Type>> map, TKey key)
            where TKey : notnull
        {
            if (!map.TryGetValue(key, out var set))
            {
                set = [];
                map.Add(key, set);
            }

            return set;
        }
    }
}
