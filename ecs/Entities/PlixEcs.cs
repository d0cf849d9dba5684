using System.Numerics;

namespace Plix.Entities;

/// <summary>
/// The entity world: creates and destroys entities, keeps one component pool per component type and one
/// core per filter identity. Each pool passes its changes to the cores filed under its type; a pool's
/// position in creation order is its bit in the entities' component masks.
/// </summary>
public sealed class PlixEcs
{
    private const int EntitiesBaseCapacity = 16;

    private readonly PlixEntities _entities = new(EntitiesBaseCapacity);
    private readonly List<PlixCompPoolBase> _compPools = [];
    private readonly Dictionary<Type, IPlixCompPoolInternal> _compTypeToPool = [];
    private readonly List<PlixFilterCore> _filtersCores = [];
    private readonly Dictionary<PlixFilterIdentity, PlixFilterCore> _hashToFilterCore = [];

    public PlixEnt CreateEnt() => _entities.Create();

    public bool IsEntAlive(PlixEnt entity) => _entities.IsAlive(entity);

    /// <summary>
    /// Removes the entity's components, in pool order, and drops it from the cores that can hold it: those
    /// whose included types it all has. Any other core does not hold it, or, while iterated, queued its
    /// drop when the entity lost one of those types, or never held it since the enumeration began.
    /// </summary>
    public void DestroyEnt(PlixEnt entity)
    {
        if (!_entities.IsAlive(entity))
        {
            return;
        }
        // The cores read the mask, so they go before the pools clear it.
        ulong[] masks = _entities.CompMasks;
        int start = entity.Id * _entities.MaskStride;
        int end = start + _entities.MaskStride;
        for (int at = start; at < end; at++)
        {
            for (ulong bits = masks[at]; bits != 0; bits &= bits - 1)
            {
                int typeIndex = ((at - start) * 64) + BitOperations.TrailingZeroCount(bits);
                foreach (PlixFilterCore core in _compPools[typeIndex].Filters.FirstIncCores)
                {
                    if (core.CanHold(masks, start))
                    {
                        core.OnIncCompRemovedOrExcAdded(entity);
                    }
                }
            }
        }
        for (int at = start; at < end; at++)
        {
            // A copy: each removal clears its own bit in the array.
            for (ulong bits = masks[at]; bits != 0; bits &= bits - 1)
            {
                int typeIndex = ((at - start) * 64) + BitOperations.TrailingZeroCount(bits);
                _compPools[typeIndex].RemoveWithoutCb(entity);
            }
        }
        _entities.Destroy(entity);
    }

    public void Clear()
    {
        _entities.Clear();
        for (int i = 0; i < _compPools.Count; i++)
        {
            _compPools[i].Clear();
        }
        for (int i = 0; i < _filtersCores.Count; i++)
        {
            _filtersCores[i].Clear();
        }
    }

    public IPlixCompGet<T> GetCompGetter<T>()
        where T : struct, IPlixEntryComp => GetPool<T>();

    public IPlixCompFull<T> GetCompFull<T>()
        where T : struct, IPlixEntryComp => GetPool<T>();

    /// <summary>A new filter object of class T; every filter of the same type sets shares one core.</summary>
    public T GetFilter<T>()
        where T : PlixFilter, new()
    {
        var filter = new T();
        PlixCompTypeRef[] inc = SortTypes(filter.IncTypes);
        PlixCompTypeRef[] exc = SortTypes(filter.ExcTypes);
        var identity = new PlixFilterIdentity(TypesOf(inc), TypesOf(exc));
        if (!_hashToFilterCore.TryGetValue(identity, out PlixFilterCore? core))
        {
            core = CreateCore(inc, exc);
            _filtersCores.Add(core);
            _hashToFilterCore.Add(identity, core);
            foreach (PlixCompTypeRef type in inc)
            {
                type.GetPool(this).Filters.AddIncCore(core);
            }
            foreach (PlixCompTypeRef type in exc)
            {
                type.GetPool(this).Filters.AddExcCore(core);
            }
            core.FirstIncPool.Filters.AddFirstIncCore(core);
        }
        filter.Set(core);
        return filter;
    }

    internal PlixCompPool<T> GetPool<T>()
        where T : struct, IPlixEntryComp
    {
        if (_compTypeToPool.TryGetValue(typeof(T), out IPlixCompPoolInternal? found))
        {
            return (PlixCompPool<T>)found;
        }
        var pool = new PlixCompPool<T>(_entities);
        _compPools.Add(pool);
        _compTypeToPool.Add(typeof(T), pool);
        return pool;
    }

    private PlixFilterCore CreateCore(PlixCompTypeRef[] inc, PlixCompTypeRef[] exc)
    {
        var incPools = new PlixCompPoolBase[inc.Length];
        for (int i = 0; i < inc.Length; i++)
        {
            incPools[i] = inc[i].GetPool(this);
        }
        var excPools = new PlixCompPoolBase[exc.Length];
        for (int i = 0; i < exc.Length; i++)
        {
            excPools[i] = exc[i].GetPool(this);
        }
        return new PlixFilterCore(_entities, incPools, excPools);
    }

    private static PlixCompTypeRef[] SortTypes(PlixCompTypeRef[] types)
    {
        var sorted = (PlixCompTypeRef[])types.Clone();
        Array.Sort(sorted, static (a, b) => PlixTypeOrder.Compare(a.Type, b.Type));
        return sorted;
    }

    private static Type[] TypesOf(PlixCompTypeRef[] types) => Array.ConvertAll(types, static t => t.Type);
}
