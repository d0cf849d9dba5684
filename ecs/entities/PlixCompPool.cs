/*
 * Maps each entity id to a ptr, the index of its record in a slot set, so lookups, adds and
 * removals need no search. Reads check the id's range, its map cell and that the entity is alive
 * before touching the set. Add and Remove change the map and set first and then call the world's
 * callback, so a callback that queries this pool sees the new state. Overloads taking a nullable
 * entity throw on null, except Has and TryRemove, which return false.
 */
using System.Globalization;

namespace Plix;

/// <summary>
/// Store of one component type, indexed by entity id through a sparse map (-1 = none). Every Add and
/// Remove is reported to the world, which keeps the filters current; destruction and Clear are not.
/// </summary>
internal sealed class PlixCompPool<T> : IPlixCompPoolInternal, IPlixCompFull<T>
    where T : struct, IPlixEntryComp
{
    private static readonly Type _compType = typeof(T);

    private readonly PlixSet<T> _set;
    private readonly PlixEntities _entities;
    private readonly Action<Type, PlixEnt> _cbAdded;
    private readonly Action<Type, PlixEnt> _cbRemoved;
    /// <summary>
    /// Grows only in Add, so an id past its end means the entity has no component here.
    /// </summary>
    private int[] _entityIdToPtr;

    public PlixCompPool(PlixEntities entities, Action<Type, PlixEnt> cbAdded, Action<Type, PlixEnt> cbRemoved)
    {
        _set = new PlixSet<T>(1);
        _entities = entities;
        _cbAdded = cbAdded;
        _cbRemoved = cbRemoved;
        _entityIdToPtr = [-1];
    }

    internal int IndexLength => _entityIdToPtr.Length;

    public bool Has(PlixEnt ent)
    {
        int[] map = _entityIdToPtr;
        // The uint cast folds two range checks into one: an id of -1 becomes 4294967295 and fails
        // the comparison.
        return (uint)ent.Id < (uint)map.Length && map[ent.Id] != -1 && _entities.IsAlive(ent);
    }

    public bool Has(PlixEnt? ent) => ent.HasValue && Has(ent.GetValueOrDefault());

    public ref T Get(PlixEnt ent)
    {
        int[] map = _entityIdToPtr;
        if ((uint)ent.Id < (uint)map.Length)
        {
            int ptr = map[ent.Id];
            if (ptr != -1 && _entities.IsAlive(ent))
            {
                return ref _set.Get(ptr);
            }
        }
        throw Error("{0} does not have {1}", ent);
    }

    public ref T Get(PlixEnt? ent) => ref Get(Required(ent));

    public ref T Add(PlixEnt ent)
    {
        if (Has(ent))
        {
            throw Error("{0} already has {1}", ent);
        }
        // Has is also false for a dead entity, so this check must come before anything is written
        // to the map.
        if (!_entities.IsAlive(ent))
        {
            throw Error("{0} is not alive", ent);
        }
        PlixArrayHelper.ResizeOnDemand(ref _entityIdToPtr, ent.Id, -1);
        int ptr = _set.Add();
        _entityIdToPtr[ent.Id] = ptr;
        _cbAdded(_compType, ent);
        // Fetched after the callback: the record is handed out only once the filters know of it.
        ref T rec = ref _set.Get(ptr);
        // Resets the record after the callback, so values a callback writes into it do not
        // survive.
        rec = default;
        return ref rec;
    }

    public ref T Add(PlixEnt? ent) => ref Add(Required(ent));

    public ref T AddOrGet(PlixEnt ent)
    {
        if (Has(ent))
        {
            // An existing record is returned with its values kept; only a new one starts at
            // default.
            return ref _set.Get(_entityIdToPtr[ent.Id]);
        }
        return ref Add(ent);
    }

    public ref T AddOrGet(PlixEnt? ent) => ref AddOrGet(Required(ent));

    public void Remove(PlixEnt ent)
    {
        if (!Has(ent))
        {
            throw _entities.IsAlive(ent) ? Error("{0} does not have {1}", ent) : Error("{0} is not alive", ent);
        }
        RemoveWithoutCb(ent);
        _cbRemoved(_compType, ent);
    }

    public void Remove(PlixEnt? ent) => Remove(Required(ent));

    public bool TryRemove(PlixEnt ent)
    {
        if (!Has(ent))
        {
            return false;
        }
        Remove(ent);
        return true;
    }

    public bool TryRemove(PlixEnt? ent) => ent.HasValue && TryRemove(ent.GetValueOrDefault());

    /// <summary>
    /// Does not check that the entity is alive, and leaves the caller to bring the filters up to
    /// date.
    /// </summary>
    public void RemoveWithoutCb(PlixEnt ent)
    {
        int[] map = _entityIdToPtr;
        // Releasing ptr -1 would put it on the slot set's release stack and hand it out on a later Add.
        if ((uint)ent.Id >= (uint)map.Length || map[ent.Id] == -1)
        {
            throw Error("{0} does not have {1}", ent);
        }
        _set.Remove(map[ent.Id]);
        map[ent.Id] = -1;
    }

    public void Clear()
    {
        _set.Clear();
        // Must go with clearing the set, or old ptrs would still pass Has.
        Array.Fill(_entityIdToPtr, -1);
    }

    private static PlixEnt Required(PlixEnt? ent) => ent ?? throw new Exception("ent is null");

    /// <summary>
    /// A format without {1} is fine, as string.Format ignores surplus arguments.
    /// </summary>
    private static Exception Error(string format, PlixEnt ent) =>
        new(string.Format(CultureInfo.InvariantCulture, format, ent, _compType.Name));
}
