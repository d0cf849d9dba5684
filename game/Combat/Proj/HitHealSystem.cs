/*
 * Heals active allies around the point where a projectile landed, for projectiles that carry both
 * HitHealComp and AreaDmgComp. It reads the same ProjHitEv as AreaDmgSystem and takes its radius
 * from the same component, but ignores the area's team. Heals are queued as HealCmd.
 */
using Game.Combat.Hp.Commands;
using Game.Combat.Proj.Events;
using Game.Shared.Comps;
using Game.Shared.Helpers;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj;

/// <summary>An area hit with a heal share heals every ally in its radius by a share of the shooter's current damage.</summary>
public sealed class HitHealSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<ProjHitEv> _projHitEv = null!;
    private readonly IPlixSignalWrite<HealCmd> _healCmd = null!;
    private readonly PlixFilter<AllyTagComp, ActiveTagComp> _allies = null!;
    private readonly IPlixCompGet<HitHealComp> _hitHeals = null!;
    private readonly IPlixCompGet<AreaDmgComp> _areaDmgs = null!;
    private readonly IPlixCompGet<DmgComp> _dmgs = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;

    public void Run() => HandleHit();

    private void HandleHit()
    {
        foreach (ref var ev in _projHitEv)
        {
            if (!_hitHeals.Has(ev.Proj) || !_areaDmgs.Has(ev.Proj))
            {
                continue;
            }

            var centre = _positions.Get(ev.Proj).Pos.Value;
            var sqrRadius = _areaDmgs.Get(ev.Proj).SqrRadius;
            // The parent needs a DmgComp at the moment of the hit, as there is no Has check. Each
            // ally in range gets the full amount, not a split: damage 40 and share 0.1 queue 4
            // apiece.
            var heal = _dmgs.Get(ev.Parent).Amount.ValueWithMult * _hitHeals.Get(ev.Proj).HealPercent.ValueWithMult;
            foreach (var ally in _allies)
            {
                var delta = _positions.Get(ally).Pos.Value - centre;
                if (MathHelper.SqrMagnitude(delta.X, delta.Y) <= sqrRadius)
                {
                    _healCmd.Add().Set(ally, heal);
                }
            }
        }
    }
}
