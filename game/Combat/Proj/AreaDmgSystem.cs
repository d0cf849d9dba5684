/*
 * Turns projectile hits into queued damage for whatever stands near the hit point. Run marks the
 * three candidate lists stale, then HandleDmg picks the side to damage from the projectile's
 * AreaDmgComp, and ApplyToAll fills that side's list on first use and tests its points. Later hits
 * in the same run reuse the list. Damage goes out as DealDmgCmd, so no hit points change here.
 */
using System.Numerics;
using Game.Battle;
using Game.Combat.Hp.Commands;
using Game.Combat.Proj.Events;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shared.Helpers;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj;

/// <summary>A hit damages every entity of one side within a radius of the hit point, each once.</summary>
public sealed class AreaDmgSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<ProjHitEv> _projHitEv = null!;
    private readonly IPlixSignalWrite<DealDmgCmd> _dealDmgCmd = null!;
    private readonly PlixFilter<AllyTagComp, ActiveTagComp> _allies = null!;
    private readonly PlixFilter<BuildingComp, ActiveTagComp>.Exc<AllyTagComp> _untaggedBuildings = null!;
    private readonly PlixFilter<EnemyTagComp, ActiveTagComp> _enemies = null!;
    private readonly IPlixCompGet<AreaDmgComp> _areaDmgs = null!;
    private readonly IPlixCompGet<DmgSnapshotComp> _dmgSnapshots = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;

    private readonly AreaDmgCandidates _allyCandidates = new();
    private readonly AreaDmgCandidates _untaggedBuildingCandidates = new();
    private readonly AreaDmgCandidates _enemyCandidates = new();

    public void Run()
    {
        // Without this reset the lists would keep the previous run's entities and positions, and
        // hits would be tested against places that units have since left.
        _allyCandidates.IsFilled = false;
        _untaggedBuildingCandidates.IsFilled = false;
        _enemyCandidates.IsFilled = false;
        HandleDmg();
    }

    /// <summary>Damages the entity when its (x, y) distance to the hit point is within the radius, boundary included.</summary>
    public void TryApplyDmg(PlixEnt ent, in PositionComp posComp, in AreaDmgComp areaDmgComp, float dmg)
    {
        // The position is read live here, not from the candidate lists, so this method does not
        // depend on Run having filled them.
        var at = _positions.Get(ent).Pos.Value;
        if (IsInArea(at.X, at.Y, posComp.Pos.Value, areaDmgComp.SqrRadius))
        {
            _dealDmgCmd.Add().Set(ent, dmg);
        }
    }

    /// <summary>
    /// Squares are compared, so no root is needed, and z plays no part: with a squared radius of 4,
    /// a point 2 away in x and 0 in y is still hit.
    /// </summary>
    private static bool IsInArea(float x, float y, Vector3 centre, float sqrRadius) =>
        MathHelper.SqrMagnitude(x - centre.X, y - centre.Y) <= sqrRadius;

    private void HandleDmg()
    {
        foreach (ref var ev in _projHitEv)
        {
            if (!_areaDmgs.Has(ev.Proj))
            {
                continue;
            }

            var centre = _positions.Get(ev.Proj);
            var area = _areaDmgs.Get(ev.Proj);
            // Read without a Has check: a projectile with AreaDmgComp must also carry
            // DmgSnapshotComp, which ProjAddSystem fills when the shot is fired.
            var dmg = _dmgSnapshots.Get(ev.Proj).Value;
            if (area.Team == ConfigUnit.ETeam.Ally)
            {
                // Buildings with the ally tag are in the first filter already; the second adds the rest only.
                ApplyToAll(_allyCandidates, _allies, centre, area, dmg);
                ApplyToAll(_untaggedBuildingCandidates, _untaggedBuildings, centre, area, dmg);
            }
            else
            {
                ApplyToAll(_enemyCandidates, _enemies, centre, area, dmg);
            }
        }
    }

    private void ApplyToAll(AreaDmgCandidates candidates, PlixFilter side, in PositionComp centre, in AreaDmgComp area, float dmg)
    {
        if (!candidates.IsFilled)
        {
            candidates.Fill(side, _positions);
        }

        var at = centre.Pos.Value;
        var ents = candidates.Ents;
        var points = candidates.Points;
        for (var i = 0; i < points.Length; i++)
        {
            if (IsInArea(points[i].X, points[i].Y, at, area.SqrRadius))
            {
                _dealDmgCmd.Add().Set(ents[i], dmg);
            }
        }
    }
}
