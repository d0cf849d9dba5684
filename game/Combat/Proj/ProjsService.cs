using Game.Configs;
using Game.Shell;
using Plix.Core.Services;
using Plix.Entities;

namespace Game.Combat.Proj;

/// <summary>Maps the pooled projectile scene objects to their entities.</summary>
public sealed class ProjsService : PlixServiceBase
{
    private readonly Dictionary<int, PlixEnt> _instanceIdToProjEnt = [];
    private ConfigProjs _config = null!;

    public IReadOnlyDictionary<int, PlixEnt> InstanceIdToProjEnt => _instanceIdToProjEnt;

    /// <summary>A second mapping for the same id is refused with the map's duplicate-key error.</summary>
    public void AddInstanceRef(int instanceId, PlixEnt ent) => _instanceIdToProjEnt.Add(instanceId, ent);

    public void RemoveInstanceRef(int instanceId) => _instanceIdToProjEnt.Remove(instanceId);

    public void RemoveAllInstanceRefs() => _instanceIdToProjEnt.Clear();

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
        _config = ((ICtxForServices)initData).Configs.Projectiles;
        _instanceIdToProjEnt.Clear();
    }
}
