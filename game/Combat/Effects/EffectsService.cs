using Plix.Core.Services;
using Plix.Entities;

namespace Game.Combat.Effects;

/// <summary>Maps a pooled effect object, by its instance id, to the entity it keeps for its whole life in the pool.</summary>
public sealed class EffectsService : PlixServiceBase
{
    private Dictionary<int, PlixEnt> _instanceIdToEffectEnt = null!;

    public IReadOnlyDictionary<int, PlixEnt> InstanceIdToEffectEnt => _instanceIdToEffectEnt;

    public void AddInstanceRef(int instanceId, PlixEnt ent) => _instanceIdToEffectEnt.Add(instanceId, ent);

    public void RemoveInstanceRef(int instanceId) => _instanceIdToEffectEnt.Remove(instanceId);

    public void RemoveAllInstanceRefs() => _instanceIdToEffectEnt.Clear();

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) => _instanceIdToEffectEnt = [];
}
