using Plix.Core.Services;
using Plix.Entities;

namespace Game.Combat.Units;

/// <summary>Finds a pooled unit view's entity by the view's instance id; a view and its entity are bound for life.</summary>
public sealed class UnitsService : PlixServiceBase
{
    private Dictionary<int, PlixEnt> _instanceIdToUnitEnt = null!;

    public IReadOnlyDictionary<int, PlixEnt> InstanceIdToUnitEnt => _instanceIdToUnitEnt;

    /// <summary>An id already present fails as a duplicate key.</summary>
    public void AddInstanceRef(int instanceId, PlixEnt ent) => _instanceIdToUnitEnt.Add(instanceId, ent);

    public void RemoveInstanceRef(int instanceId) => _instanceIdToUnitEnt.Remove(instanceId);

    public void RemoveAllInstanceRefs() => _instanceIdToUnitEnt.Clear();

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) => _instanceIdToUnitEnt = [];
}
