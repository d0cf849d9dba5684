/*
 * Counts the frames in which shots leave units and buildings, and checks where they start and whom
 * they aim at. A unit has its own delay between volleys and needs a reached target; a building
 * waits for its progress timer, which runs only after ToFight. Both get a live target from Hold
 * and fire 3 shots per volley, and the two logs record each shot command and attack event with its
 * frame. The logs also count the start-up frame, so the first step of a test is frame 2.
 */
using System.Numerics;
using Game.Combat;
using Game.Combat.Attack;
using Game.Combat.Attack.Events;
using Game.Combat.Proj.Commands;
using Game.Configs;
using Game.Configs.Providers;
using Plix.Entities;

namespace Game.Tests.Combat.Attack;

/// <summary>Volleys of ranged units and shooting buildings: the first shot, the burst after it, the next volley, and where shots start.</summary>
public sealed class RangeAttackSystemTests : IDisposable
{
    // Exact in binary: a 1 s timer is full after 16 frames, a 0.1 s burst gap passes in 2.
    private const float Dt = 0.0625f;

    private readonly SignalLog<AddProjCmd> _projs = new();
    private readonly SignalLog<RangeAttackEv> _attacks = new();
    private readonly MechanicsWorld _world;

    /// <summary>
    /// The attack system is listed before the progress system, so a building acts on the progress
    /// left by the frame before.
    /// </summary>
    public RangeAttackSystemTests() => _world = new MechanicsWorld(new RangeAttackSystem(), new ProgressSystem(), _projs, _attacks);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The 1 s delay is over after 16 steps, in frame 17, and burst shots follow every 2 frames.
    /// The bonus shot adds frame 23, but the next volley stays at 33, 16 frames after the first
    /// shot, so the delay runs on during the burst.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 17, 19, 21, 33 })]
    [InlineData(1, new[] { 17, 19, 21, 23, 33 })]
    public void A_unit_fires_a_volley_when_its_timer_is_due_then_the_burst_then_the_next_volley(int bonus, int[] frames)
    {
        var unit = Unit(Vector3.Zero);
        _world.Get<RangeAttackComp>(unit).ProjsCount.AddBonus(bonus);

        _world.Step(Dt, 32);

        Assert.Equal(frames, _projs.Records.Select(r => r.Frame));
        Assert.Equal(frames, _attacks.Records.Select(r => r.Frame));
        Assert.All(_attacks.Records, r => Assert.Equal(unit, r.Signal.From));
    }

    /// <summary>
    /// The first shot is in frame 17 and the next would be in 19, the very frame in which the unit
    /// is off its target. After that it waits a full 16 frames again: 15 steps bring nothing and
    /// one more brings the shot.
    /// </summary>
    [Fact]
    public void A_unit_leaving_its_target_drops_the_rest_of_its_volley_and_its_timer()
    {
        var unit = Unit(Vector3.Zero);
        _world.Step(Dt, 17);
        Assert.Single(_projs.Records);

        _world.Get<FollowComp>(unit).IsTargetReached = false;
        _world.Step(Dt);
        _world.Get<FollowComp>(unit).IsTargetReached = true;
        _world.Step(Dt, 15);

        Assert.Single(_projs.Records);
        _world.Step(Dt);
        Assert.Equal(2, _projs.Records.Count);
    }

    /// <summary>
    /// The offset is (-0.5, 1) and its x is multiplied by the side. From (1, 2), side 1 gives (0.5,
    /// 3) and side -1 gives (1.5, 3).
    /// </summary>
    [Theory]
    [InlineData(1, -0.5f)]
    [InlineData(-1, 0.5f)]
    public void A_unit_shot_starts_at_its_offset_mirrored_by_its_side(int side, float x)
    {
        var unit = Unit(new Vector3(1f, 2f, 0f));
        _world.Get<TargetComp>(unit).Side = side;

        _world.Step(Dt, 17);

        var shot = Assert.Single(_projs.Records).Signal;
        Assert.Equal(new Vector3(1f + x, 3f, 0f), shot.Position);
        Assert.Equal(ConfigProj.EType.ProjAGunner, shot.Type);
        Assert.Equal(unit, shot.Parent);
        Assert.Equal(_world.Get<TargetComp>(unit).Ent, shot.Target);
    }

    [Fact]
    public void A_building_opens_a_volley_on_a_full_timer_and_restarts_it()
    {
        var building = Building(Vector3.Zero);
        _world.ToFight();

        _world.Step(Dt, 33);

        // Full after frame 17; the shot in frame 18 restarts the timer, which fills again by frame 33.
        Assert.Equal([18, 20, 22, 34], _projs.Records.Select(r => r.Frame));
        // The timer restarted by the shot fills already in the shot's frame.
        Assert.Equal(Dt, _world.Get<ProgressComp>(building).Progress);
    }

    /// <summary>
    /// The volley opens in frame 18 and is held while the target is out of play. The two shots at
    /// the new target are the rest of that volley, since the restarted timer is not full again
    /// until frame 33.
    /// </summary>
    [Fact]
    public void A_building_whose_target_leaves_play_mid_volley_holds_its_shots_until_it_has_a_live_target_again()
    {
        var building = Building(Vector3.Zero);
        _world.ToFight();
        _world.Step(Dt, 17);
        Assert.Single(_projs.Records);

        var first = _world.Get<TargetComp>(building).Ent;
        _world.Deactivate(first);
        _world.Step(Dt, 8);
        Assert.Single(_projs.Records);

        var second = _world.Create(Vector3.UnitY);
        _world.Get<TargetComp>(building).Ent = second;
        _world.Step(Dt, 4);

        Assert.Equal([first, second, second], _projs.Records.Select(r => r.Signal.Target));
    }

    /// <summary>
    /// The offset (0, 1) turned by a quarter circle becomes (-1, 0), and from the gun at (2, 0)
    /// that gives (1, 0). Starting from the building itself would give (0, 1).
    /// </summary>
    [Fact]
    public void A_turret_shot_starts_from_its_turning_part()
    {
        var building = Building(Vector3.Zero);
        var gun = _world.Host.Scene.Create("gun").Transform;
        gun.Position = new Vector3(2f, 0f, 0f);
        gun.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        _world.Add(building, new RotateToTargetComp { Speed = 90f, Source = gun });
        _world.ToFight();

        _world.Step(Dt, 17);

        var at = Assert.Single(_projs.Records).Signal.Position;
        Assert.Equal(1f, at.X, 4);
        Assert.Equal(0f, at.Y, 4);
    }

    /// <summary>
    /// The unit starts with its target reached, so its delay counts from the first step. A test
    /// that needs a break sets IsTargetReached itself.
    /// </summary>
    private PlixEnt Unit(Vector3 pos)
    {
        var unit = _world.Create(pos, 0f, new RangeAttackCompPr
        {
            Proj = ConfigProj.EType.ProjAGunner,
            ProjSpawnOffset = new Vector3(-0.5f, 1f, 0f),
            ProjSpawnDelay = 1f,
            ProjsCount = 3,
            BurstDelay = 0.1f,
        });
        _world.Add(unit, new FollowComp { IsTargetReached = true });
        Hold(unit);
        return unit;
    }

    private PlixEnt Building(Vector3 pos)
    {
        var building = _world.Create(pos, 0f, new ProgressCompPr { TargetTime = 1f }, new BuildingRangeAttackCompPr
        {
            Proj = ConfigProj.EType.ProjBMachinegun,
            ProjSpawnOffset = new Vector3(0f, 1f, 0f),
            ProjsCount = 3,
            BurstDelay = 0.1f,
        });
        Hold(building);
        return building;
    }

    /// <summary>
    /// The target is a separate live entity, so a test can deactivate it or swap it without
    /// touching the shooter.
    /// </summary>
    private void Hold(PlixEnt shooter)
    {
        _world.Add(shooter, new TargetComp { IsTargetFounded = true, Ent = _world.Create(Vector3.UnitX), Side = 1 });
    }
}
