/*
 * Run drains the damage commands first and the heal commands second, both changing HpComp.Curr in
 * place. Each applied command is reported as an event for other systems. A death is only requested
 * here, through a crash or release command chosen by Kill.
 */
using Game.Battle;
using Game.Battle.Buildings.Commands;
using Game.Combat.Hp.Commands;
using Game.Combat.Hp.Events;
using Game.Combat.Units.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Hp;

/// <summary>
/// Applies the frame's damage, then its heals, so a heal never saves what the same frame's damage killed.
/// Hit points reaching 0 crash a building or release a unit.
/// </summary>
public sealed class HpSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<DealDmgCmd> _dealDmgCmd = null!;
    private readonly IPlixSignalRead<HealCmd> _healCmd = null!;
    private readonly IPlixSignalWrite<ReleaseUnitCmd> _releaseUnitCmd = null!;
    private readonly IPlixSignalWrite<CrashBuildingCmd> _crashBuildingCmd = null!;
    private readonly IPlixSignalWrite<DmgDealtEv> _dmgDealtEv = null!;
    private readonly IPlixSignalWrite<HealedEv> _healedEv = null!;
    private readonly IPlixCompGet<HpComp> _hps = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;

    public void Run()
    {
        HandleDealDmg();
        HandleHeal();
    }

    private void HandleDealDmg()
    {
        foreach (ref var cmd in _dealDmgCmd)
        {
            ref var hp = ref _hps.Get(cmd.Ent);
            var prev = hp.Curr;
            // An entity already at 0 takes no more hits, which keeps Kill to one call per death.
            // With 5 hit points and hits of 8 and 3, the first kills and the second leaves no
            // event.
            if (prev <= 0f)
            {
                continue;
            }

            hp.Curr = prev - cmd.Amount;
            if (hp.Curr <= 0f)
            {
                hp.Curr = 0f;
                Kill(cmd.Ent);
            }

            // Reports the full requested amount, even beyond what was left: 8 in that case, with 5
            // as the previous hit points.
            _dmgDealtEv.Add().Set(cmd.Ent, cmd.Amount, prev);
        }
    }

    private void Kill(PlixEnt ent)
    {
        if (_buildings.Has(ent))
        {
            _crashBuildingCmd.Add().Ent = ent;
        }
        else
        {
            _releaseUnitCmd.Add().Set(ent);
        }
    }

    private void HandleHeal()
    {
        foreach (ref var cmd in _healCmd)
        {
            ref var hp = ref _hps.Get(cmd.Ent);
            if (hp.Curr <= 0f)
            {
                continue;
            }

            // At 95 of 100, a heal of 10 stops at 100, but the event still says 10.
            hp.Curr = MathF.Min(hp.Max.ValueWithMult, hp.Curr + cmd.Amount);
            _healedEv.Add().Set(cmd.Ent, cmd.Amount);
        }
    }
}
