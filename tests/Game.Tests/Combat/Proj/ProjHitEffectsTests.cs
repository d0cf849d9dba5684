/*
 * Fires shots through a ProjFixture, steps the world until the projectile is released, then reads
 * the damage, heal and hit signals the world has seen. A test places a shooter, a target to land
 * on and sometimes bystanders, so the outcome turns on team, flat distance from the landing point
 * and the components on the projectile. Hit points are not read; the commands themselves are the
 * result under test. xUnit builds a new instance for each case, so no fixture state carries over.
 */
using System.Numerics;
using Game.Combat;
using Game.Combat.Hp.Commands;
using Game.Combat.Proj.Events;
using Game.Configs;
using Plix.Entities;

namespace Game.Tests.Combat.Proj;

/// <summary>What a hit does: damage to the target, damage to one side in a radius, healing of allies in a radius.</summary>
public sealed class ProjHitEffectsTests : IDisposable
{
    private readonly ProjFixture _f = new();

    public void Dispose() => _f.Dispose();

    public enum EVictim
    {
        AllyUnit,
        TaggedBuilding,
        UntaggedBuilding,
        Enemy,
    }

    /// <summary>
    /// The victim stands 0.2 from the landing point, squared 0.04, so distance never rules it out
    /// and its side alone decides. Commands are counted for this entity with exactly the shooter's
    /// 7 damage, so a second hit on the tagged building would show as 2.
    /// </summary>
    [Theory]
    // An enemy shot (Team Ally) hits allied units and every building, a tagged one once.
    [InlineData(ConfigProj.EType.ProjEBomber, EVictim.AllyUnit, 1)]
    [InlineData(ConfigProj.EType.ProjEBomber, EVictim.TaggedBuilding, 1)]
    [InlineData(ConfigProj.EType.ProjEBomber, EVictim.UntaggedBuilding, 1)]
    [InlineData(ConfigProj.EType.ProjEBomber, EVictim.Enemy, 0)]
    // An allied shot (Team Enemy) hits enemies only.
    [InlineData(ConfigProj.EType.ProjABomber, EVictim.AllyUnit, 0)]
    [InlineData(ConfigProj.EType.ProjABomber, EVictim.TaggedBuilding, 0)]
    [InlineData(ConfigProj.EType.ProjABomber, EVictim.Enemy, 1)]
    public void Area_damage_reaches_the_side_its_team_names_and_each_entity_once(ConfigProj.EType type, EVictim victim, int hits)
    {
        var shooter = _f.Shooter(Vector3.Zero, 7f);
        var target = _f.Body(new Vector3(1f, 0f, 0f));
        var ent = Victim(victim, new Vector3(1.2f, 0f, 0f));

        var proj = _f.Fire(type, Vector3.Zero, target, shooter);
        _f.StepUntilReleased(proj);

        Assert.Equal(hits, _f.World.Seen<DealDmgCmd>().Count(d => d.Ent == ent && d.Amount == 7f));
    }

    /// <summary>
    /// At x = 1.8 the flat gap is 0.8, squared 0.64, and still counts; 1.81 gives 0.6561 and
    /// misses. The middle row has a squared gap of 0.25 although the body is 50 away along z.
    /// </summary>
    [Theory]
    // Squared radius 0.64 around the landing point (1, 0): the boundary counts, height never matters.
    [InlineData(1.8f, 0f, 0f, true)]
    [InlineData(1f, 0.5f, 50f, true)]
    [InlineData(1.81f, 0f, 0f, false)]
    public void Area_damage_takes_the_flat_distance_with_the_boundary_included(float x, float y, float z, bool isHit)
    {
        var shooter = _f.Shooter(Vector3.Zero, 7f);
        var target = _f.Body(new Vector3(1f, 0f, 0f));
        var enemy = _f.Body(new Vector3(x, y, z), ConfigUnit.ETeam.Enemy);

        var proj = _f.Fire(ConfigProj.EType.ProjABomber, Vector3.Zero, target, shooter);
        _f.StepUntilReleased(proj);

        Assert.Equal(isHit, _f.World.Seen<DealDmgCmd>().Any(d => d.Ent == enemy));
    }

    [Fact]
    public void A_heal_share_heals_every_ally_in_the_radius_by_the_shooters_current_damage_whatever_the_team()
    {
        var shooter = _f.Shooter(Vector3.Zero, 10f);
        var target = _f.Body(new Vector3(1f, 0f, 0f), ConfigUnit.ETeam.Enemy);
        var near = _f.Body(new Vector3(1.5f, 0f, 0f), ConfigUnit.ETeam.Ally);
        var far = _f.Body(new Vector3(3f, 0f, 0f), ConfigUnit.ETeam.Ally);
        var proj = _f.Fire(ConfigProj.EType.ProjABomber, Vector3.Zero, target, shooter);
        _f.World.Comps<HitHealComp>().Add(proj).HealPercent.Set(0.5f);
        // Raised from 10 to 20 in flight: half of the current damage is 10, while half of the
        // damage at firing would be 5.
        _f.World.Comps<DmgComp>().Get(shooter).Amount.Set(20f);

        _f.StepUntilReleased(proj);

        var heal = Assert.Single(_f.World.Seen<HealCmd>());
        Assert.Equal((near, 10f), (heal.Ent, heal.Amount));
        Assert.DoesNotContain(_f.World.Seen<HealCmd>(), h => h.Ent == far);
        // The enemy target takes the one damage command; the ally 0.5 away is healed but not hit.
        Assert.Single(_f.World.Seen<DealDmgCmd>());
    }

    [Fact]
    public void A_heal_share_without_area_damage_heals_nobody()
    {
        var shooter = _f.Shooter(Vector3.Zero, 10f);
        var target = _f.Body(new Vector3(0.1f, 0f, 0f), ConfigUnit.ETeam.Ally);
        var proj = _f.Fire(ConfigProj.EType.ProjAGunner, Vector3.Zero, target, shooter);
        _f.World.Comps<HitHealComp>().Add(proj).HealPercent.Set(1f);

        _f.StepUntilReleased(proj);

        // Shows that the shot did land on the ally, without which an empty heal list would prove
        // nothing.
        Assert.Single(_f.World.Seen<ProjHitEv>());
        Assert.Empty(_f.World.Seen<HealCmd>());
    }

    private PlixEnt Victim(EVictim victim, Vector3 pos) => victim switch
    {
        EVictim.AllyUnit => _f.Body(pos, ConfigUnit.ETeam.Ally),
        EVictim.TaggedBuilding => _f.Body(pos, ConfigUnit.ETeam.Ally, isBuilding: true),
        EVictim.UntaggedBuilding => _f.Body(pos, isBuilding: true),
        _ => _f.Body(pos, ConfigUnit.ETeam.Enemy),
    };
}
