/*
 * Turns hits by projectiles that carry TargetDmgComp into damage commands. The target comes from
 * the projectile's ProjComp and the amount from its own DmgSnapshotComp, so the shooter is not
 * consulted at the hit.
 */
using Game.Combat.Hp.Commands;
using Game.Combat.Proj.Events;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj;

/// <summary>A hit damages its target by the shooter's damage at firing; a lost target takes nothing.</summary>
public sealed class TargetDmgSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<ProjHitEv> _projHitEv = null!;
    private readonly IPlixSignalWrite<DealDmgCmd> _dealDmgCmd = null!;
    private readonly IPlixCompGet<TargetDmgComp> _targetDmgs = null!;
    private readonly IPlixCompGet<DmgSnapshotComp> _dmgSnapshots = null!;
    private readonly IPlixCompGet<ProjComp> _projs = null!;

    public void Run() => HandleDmg();

    private void HandleDmg()
    {
        foreach (ref var ev in _projHitEv)
        {
            // Hits by projectiles without this component are left alone here.
            if (!_targetDmgs.Has(ev.Proj))
            {
                continue;
            }

            var target = _projs.Get(ev.Proj).Target;
            // The default handle means there is no target, so no command is written.
            if (target != default)
            {
                _dealDmgCmd.Add().Set(target, _dmgSnapshots.Get(ev.Proj).Value);
            }
        }
    }
}
