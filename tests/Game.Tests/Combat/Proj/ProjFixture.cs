using System.Numerics;
using Game.Battle;
using Game.Combat;
using Game.Combat.Hp.Commands;
using Game.Combat.Proj;
using Game.Combat.Proj.Commands;
using Game.Combat.Proj.Events;
using Game.Configs;
using Game.Shared.Comps;
using Plix.Entities;

namespace Game.Tests.Combat.Proj;

/// <summary>The projectile feature over the shipped projectile kinds, with probes of hits, damage and heals.</summary>
internal sealed class ProjFixture : IDisposable
{
    public ProjFixture()
    {
        World = new FightSystemsWorld(
            [new LinearHitSystem(), new ParabolicHitSystem(), new ProjAddSystem(), new ProjReleaseSystem(), new AreaDmgSystem(), new HitHealSystem(), new TargetDmgSystem()],
            new FightSystemsWorld.Probe<ProjHitEv>(),
            new FightSystemsWorld.Probe<ProjAddedEv>(),
            new FightSystemsWorld.Probe<ProjCreatedEv>(),
            new FightSystemsWorld.Probe<DealDmgCmd>(),
            new FightSystemsWorld.Probe<HealCmd>());
    }

    public FightSystemsWorld World { get; }

    public const float Dt = 1f / 60f;

    /// <summary>An active fighter at a point, with damage, a target side and a held target gap.</summary>
    public PlixEnt Shooter(Vector3 pos, float dmg, float sqrDist = 0f, int side = 1)
    {
        var ent = Body(pos);
        World.Comps<DmgComp>().Add(ent).Amount.Set(dmg);
        ref var target = ref World.Comps<TargetComp>().Add(ent);
        target.SqrDist = sqrDist;
        target.Side = side;
        return ent;
    }

    /// <summary>An active entity at a point, tagged for a side when asked.</summary>
    public PlixEnt Body(Vector3 pos, ConfigUnit.ETeam? team = null, bool isBuilding = false)
    {
        var ent = World.Ecs.CreateEnt();
        World.Comps<PositionComp>().Add(ent).Pos.SetValue(pos, false);
        World.Comps<ActiveTagComp>().Add(ent);
        if (team == ConfigUnit.ETeam.Ally)
        {
            World.Comps<AllyTagComp>().Add(ent);
        }
        else if (team == ConfigUnit.ETeam.Enemy)
        {
            World.Comps<EnemyTagComp>().Add(ent);
        }

        if (isBuilding)
        {
            World.Comps<BuildingComp>().Add(ent);
        }

        return ent;
    }

    /// <summary>Fires in the next step; returns the projectile entity made or reused for it.</summary>
    public PlixEnt Fire(ConfigProj.EType type, Vector3 from, PlixEnt target, PlixEnt parent)
    {
        World.Send<AddProjCmd>().Set(type, from, target, parent);
        World.Step();
        return World.Seen<ProjAddedEv>()[^1].Ent;
    }

    public Vector3 Pos(PlixEnt ent) => World.Comps<PositionComp>().Get(ent).Pos.Value;

    public bool IsActive(PlixEnt ent) => World.Comps<ActiveTagComp>().Has(ent);

    public void Leave(PlixEnt ent) => World.Comps<ActiveTagComp>().Remove(ent);

    /// <summary>Steps until the projectile leaves play; the hit, damage and heals of that frame stay readable.</summary>
    public int StepUntilReleased(PlixEnt proj, int maxFrames = 600)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (!IsActive(proj))
            {
                return frames;
            }

            World.Step();
        }

        throw new TimeoutException("the projectile never landed");
    }

    public void Dispose() => World.Dispose();
}
