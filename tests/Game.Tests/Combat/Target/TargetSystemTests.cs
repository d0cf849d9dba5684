/*
 * Places fighters and candidates in a MechanicsWorld that runs TargetSystem alone, steps it and
 * reads the fighter's TargetComp. A search picks a target by sort mode, and the frames between
 * searches refresh distance, direction and side of the one held. Distances are compared squared
 * throughout, and fighters detect at 3, squared 9. The FindFrequency given to a fighter is the
 * time between searches in seconds, so tests choose it to make a search happen in each frame or to
 * keep the next one far away.
 */
using System.Numerics;
using Game.Battle;
using Game.Combat;
using Game.Combat.Target;
using Game.Configs;
using Game.Configs.Providers;
using Game.Tests.Support;
using Plix.Entities;
using EShape = Game.Configs.ConfigBuildings.ShapeDesc.EShape;

namespace Game.Tests.Combat.Target;

/// <summary>Searches by sort mode inside the detect radius, tracking between searches, and the sideways offsets.</summary>
public sealed class TargetSystemTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so timers reach their limits on the expected frame
    /// without rounding drift.
    /// </summary>
    private const float Dt = 0.125f;

    private readonly MechanicsWorld _world = new(new TargetSystem());

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The squared gaps are 1, 4, 6.25 and 9. The last enemy would win both as the furthest and by
    /// its maximum of 1, but a gap of 9 is not below 9, so it never competes.
    /// </summary>
    [Theory]
    [InlineData(TargetComp.ESort.Closest, 0)]
    [InlineData(TargetComp.ESort.Furthest, 2)]
    [InlineData(TargetComp.ESort.LowestMaxHp, 1)]
    public void The_sort_mode_picks_the_candidate(TargetComp.ESort mode, int expected)
    {
        var fighter = Fighter(Vector3.Zero, sort: mode);
        PlixEnt[] enemies =
        [
            Enemy(new Vector3(1f, 0f, 0f), maxHp: 50f),
            Enemy(new Vector3(2f, 0f, 0f), maxHp: 10f),
            Enemy(new Vector3(0f, 2.5f, 0f), maxHp: 30f),
            Enemy(new Vector3(0f, 3f, 0f), maxHp: 1f),
        ];

        _world.Step(Dt);

        ref var target = ref _world.Get<TargetComp>(fighter);
        Assert.True(target.IsTargetFounded);
        Assert.Equal(enemies[expected], target.Ent);
    }

    /// <summary>
    /// The squared gaps are 4, 4 and 6.25, and the maxima are all 10. For both modes the first two
    /// enemies tie completely and the one created first is kept, so the order of creation matters
    /// here.
    /// </summary>
    [Fact]
    public void Equal_gaps_keep_the_first_candidate_and_equal_maxima_go_to_the_nearer()
    {
        var closest = Fighter(Vector3.Zero);
        var lowest = Fighter(Vector3.Zero, sort: TargetComp.ESort.LowestMaxHp);
        var first = Enemy(new Vector3(2f, 0f, 0f), maxHp: 10f);
        Enemy(new Vector3(-2f, 0f, 0f), maxHp: 10f);
        Enemy(new Vector3(0f, -2.5f, 0f), maxHp: 10f);

        _world.Step(Dt);

        Assert.Equal(first, _world.Get<TargetComp>(closest).Ent);
        Assert.Equal(first, _world.Get<TargetComp>(lowest).Ent);
    }

    /// <summary>
    /// The gaps are 9, 8.9401, 12.25 - 1 - 2.5 = 8.75 and 12.25 - 1 - 2.25 = 9. Exactly 9 is
    /// already outside.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f, false)]
    [InlineData(2.99f, 0f, 0f, true)]
    [InlineData(3.5f, 1f, 2.5f, true)]
    [InlineData(3.5f, 1f, 2.25f, false)]
    public void A_candidate_counts_only_strictly_inside_the_detect_radius_less_both_bodies(float x, float ownSqrRadius, float otherSqrRadius, bool isFound)
    {
        // Detect radius 3: squared 9; the gap is dx² less both squared radii.
        var fighter = Fighter(Vector3.Zero, sqrRadius: ownSqrRadius);
        Enemy(new Vector3(x, 0f, 0f), sqrRadius: otherSqrRadius);

        _world.Step(Dt);

        Assert.Equal(isFound, _world.Get<TargetComp>(fighter).IsTargetFounded);
    }

    [Fact]
    public void A_target_is_tracked_between_searches_and_dropped_only_at_a_search_beyond_the_lost_radius()
    {
        // Frequency 0.5 s at 0.125 s frames: searches in frames 1, 5, 9...
        var fighter = Fighter(Vector3.Zero, frequency: 0.5f, lost: 4f);
        var enemy = Enemy(new Vector3(2f, 0f, 0f));
        _world.Step(Dt);
        Assert.True(_world.Get<TargetComp>(fighter).IsTargetFounded);

        // The squared distance becomes 36, beyond both the lost radius (16) and the detect radius
        // (9). Frame 2 is no search frame, so the target is kept and its values follow the move.
        _world.MoveTo(enemy, new Vector3(-6f, 0f, 0f));
        _world.Step(Dt);
        ref var target = ref _world.Get<TargetComp>(fighter);
        Assert.True(target.IsTargetFounded);
        Assert.Equal(36f, target.SqrDist, 3);
        Assert.Equal(new Vector3(-1f, 0f, 0f), target.Dir);
        Assert.Equal(-1, target.Side);

        _world.Step(Dt, 2);
        Assert.True(_world.Get<TargetComp>(fighter).IsTargetFounded);
        // Frame 5 is the next search: the target is dropped, and at 36 it cannot be found again.
        _world.Step(Dt);
        Assert.False(_world.Get<TargetComp>(fighter).IsTargetFounded);
        Assert.Equal(default, _world.Get<TargetComp>(fighter).Ent);
    }

    [Fact]
    public void A_target_that_leaves_play_is_replaced_by_a_search_in_the_same_frame()
    {
        // Ten seconds are 80 frames, so the switch in frame 2 cannot come from the regular search.
        var fighter = Fighter(Vector3.Zero, frequency: 10f);
        var near = Enemy(new Vector3(1f, 0f, 0f));
        var far = Enemy(new Vector3(2f, 0f, 0f));
        _world.Step(Dt);
        Assert.Equal(near, _world.Get<TargetComp>(fighter).Ent);

        _world.Deactivate(near);
        _world.Step(Dt);

        Assert.Equal(far, _world.Get<TargetComp>(fighter).Ent);
    }

    [Fact]
    public void A_detect_radius_grown_past_the_lost_radius_keeps_its_target_at_search_moments()
    {
        // Lost radius 2 (squared 4) doubled with the detect radius: a gap of 6.25 is kept.
        var fighter = Fighter(Vector3.Zero, frequency: Dt, lost: 2f);
        // AddMult(1) doubles the base: 9 becomes 18 for detection, and the lost limit grows from 4
        // to 8 with it. Without that growth, the gap of 6.25 would lose the target.
        _world.Get<TargetComp>(fighter).DetectSqrDist.AddMult(1f);
        var enemy = Enemy(new Vector3(2.5f, 0f, 0f));
        var nearer = Enemy(new Vector3(-4f, 0f, 0f));
        _world.Step(Dt);
        Assert.Equal(enemy, _world.Get<TargetComp>(fighter).Ent);

        // Now at a squared gap of 1 against 6.25, the other enemy would win a fresh search. The
        // held target stays because it is still within the lost limit.
        _world.MoveTo(nearer, new Vector3(-1f, 0f, 0f));
        _world.Step(Dt, 3);

        Assert.Equal(enemy, _world.Get<TargetComp>(fighter).Ent);
    }

    /// <summary>
    /// The building's own cell is 3.5 away, squared 12.25 and out of reach. Its second cell at x =
    /// 1 is 2.5 away, squared 6.25, and makes the building detectable.
    /// </summary>
    [Fact]
    public void A_two_cell_building_is_aimed_at_its_nearer_cell_and_tracking_keeps_that_cell()
    {
        var fighter = Fighter(new Vector3(3.5f, 0f, 0f), team: ConfigUnit.ETeam.Ally);
        var building = Ally(new Vector3(0f, 0f, 0f), EShape._11);

        _world.Step(Dt);
        ref var target = ref _world.Get<TargetComp>(fighter);
        Assert.Equal(building, target.Ent);
        Assert.Equal(1f, target.OffsetX);
        Assert.Equal(0f, target.OffsetY);
        Assert.Equal(6.25f, target.SqrDist, 3);

        // The next search is due after a second, so this frame only tracks and has to reuse the
        // stored offset.
        _world.Step(Dt);
        Assert.Equal(6.25f, _world.Get<TargetComp>(fighter).SqrDist, 3);
    }

    /// <summary>
    /// On either axis an aim point at 9.5 is accepted and one at 10.5 is not. In the first row 9 +
    /// 1.5 = 10.5 is rejected, so the distance is 9 - 8 = 1; in the second, 9.5 - 8 = 1.5 gives
    /// 2.25.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f, 9f, 0f, 1.5f, 0f, 1f)]
    [InlineData(8f, 0f, 9f, 0f, 0.5f, 0f, 2.25f)]
    [InlineData(0f, 9f, 0f, 9.5f, 0f, 1f, 0.25f)]
    [InlineData(0f, 8f, 0f, 8.5f, 0f, 1f, 2.25f)]
    public void An_aim_offset_off_the_field_falls_back_to_the_target_itself(float x, float y, float targetX, float targetY, float offsetX, float offsetY, float sqrDist)
    {
        var fighter = Fighter(new Vector3(x, y, 0f));
        Enemy(new Vector3(targetX, targetY, 0f));
        _world.Step(Dt);
        ref var target = ref _world.Get<TargetComp>(fighter);
        // Written by hand after the search in frame 1, so the following tracking frame is what
        // uses them.
        target.OffsetX = offsetX;
        target.OffsetY = offsetY;

        _world.Step(Dt);

        Assert.Equal(sqrDist, _world.Get<TargetComp>(fighter).SqrDist, 4);
    }

    [Fact]
    public void Nothing_at_or_above_the_upper_edge_is_found_and_a_fighter_there_stays_untouched()
    {
        var fighter = Fighter(Vector3.Zero);
        Enemy(new Vector3(0f, MechanicsWorld.MaxY, 0f));
        var high = Fighter(new Vector3(0f, MechanicsWorld.MaxY, 0f));
        // Only 1 away from the high fighter and well inside its radius, so the edge alone keeps it
        // from being found.
        Enemy(new Vector3(0f, MechanicsWorld.MaxY + 1f, 0f));
        var timer = _world.Get<TargetComp>(high).Timer;

        _world.Step(Dt);

        Assert.False(_world.Get<TargetComp>(fighter).IsTargetFounded);
        Assert.False(_world.Get<TargetComp>(high).IsTargetFounded);
        // An unchanged timer shows that the fighter is skipped altogether, not merely left without
        // a result.
        Assert.Equal(timer, _world.Get<TargetComp>(high).Timer);
    }

    [Fact]
    public void A_new_target_gets_a_sideways_offset_that_stays_while_the_same_target_is_found_again()
    {
        // The lost radius 1 lies inside the detect radius 3: every search finds the same target again.
        _world.Runtime.Random = new ScriptedRandom([0f]);
        var fighter = Fighter(Vector3.Zero, frequency: Dt, lost: 1f, perp: 0.5f);
        Enemy(new Vector3(2f, 0f, 0f));

        _world.Step(Dt);
        ref var target = ref _world.Get<TargetComp>(fighter);

        // r = -0.5 along the left normal (0, 1): the aim point moves to (2, -0.5).
        Assert.Equal(new Vector3(0f, -0.5f, 0f), target.PerpOffset);
        Assert.Equal(-0.5f, target.OffsetY, 5);

        // The squared gap of 4 exceeds the lost limit of 1, so these frames search anew. They find
        // the same entity, and its offset is neither drawn again nor added twice.
        _world.Step(Dt, 2);
        Assert.Equal(new Vector3(0f, -0.5f, 0f), _world.Get<TargetComp>(fighter).PerpOffset);
        Assert.Equal(-0.5f, _world.Get<TargetComp>(fighter).OffsetY, 5);
        Assert.Equal(new Vector3(2f, -0.5f, 0f) / new Vector3(2f, -0.5f, 0f).Length(), _world.Get<TargetComp>(fighter).Dir);
    }

    [Fact]
    public void Two_fighters_hunting_each_other_walk_straight_at_each_other()
    {
        var ally = Fighter(Vector3.Zero, perp: 0.5f, withFollow: true);
        _world.Add(ally, default(AllyTagComp));
        var enemy = Fighter(new Vector3(2f, 0f, 0f), team: ConfigUnit.ETeam.Ally, perp: 0.5f, withFollow: true);
        _world.Add(enemy, default(EnemyTagComp));
        // Set after both fighters exist, because Fighter replaces Random when it adds the follow
        // component. A draw of 1 would give a visible offset, so the zeros below mean that none
        // was applied.
        _world.Runtime.Random = new ScriptedRandom([1f]);

        _world.Step(Dt);

        Assert.Equal(Vector3.Zero, _world.Get<TargetComp>(ally).PerpOffset);
        Assert.Equal(Vector3.Zero, _world.Get<TargetComp>(enemy).PerpOffset);
        Assert.Equal(0f, _world.Get<TargetComp>(ally).OffsetY);
    }

    /// <summary>
    /// Reset clears the target and sets the timer to the full 10 seconds, which makes a search due
    /// at once. The doubled radius and the changed sort mode survive: with Closest, the enemy at 1
    /// would win over the one at 4.
    /// </summary>
    [Fact]
    public void A_reused_fighter_forgets_its_target_searches_in_its_first_frame_and_keeps_its_mutated_radius()
    {
        var provider = new TargetCompPr { Target = ConfigUnit.ETeam.Enemy, DetectDist = 3f, LostDist = 5f, FindFrequency = 10f };
        var fighter = _world.Create(Vector3.Zero, 0f, provider);
        Enemy(new Vector3(1f, 0f, 0f));
        _world.Step(Dt);
        _world.Get<TargetComp>(fighter).DetectSqrDist.AddMult(1f);
        _world.Get<TargetComp>(fighter).SortMode = TargetComp.ESort.Furthest;

        provider.Reset(_world.Ecs, fighter);
        var far = Enemy(new Vector3(4f, 0f, 0f));
        ref var target = ref _world.Get<TargetComp>(fighter);
        Assert.False(target.IsTargetFounded);
        Assert.Equal(default, target.Ent);
        Assert.Equal(10f, target.Timer);

        _world.Step(Dt);

        // Radius 3 doubled in area: squared 18 reaches the enemy at 4.
        Assert.Equal(far, _world.Get<TargetComp>(fighter).Ent);
    }

    /// <summary>
    /// The detect distance is fixed at 3, which the numbers in the tests rely on. With withFollow
    /// the method overwrites the world's Random for the creation, so a test must script its own
    /// numbers afterwards.
    /// </summary>
    private PlixEnt Fighter(
        Vector3 pos,
        ConfigUnit.ETeam team = ConfigUnit.ETeam.Enemy,
        TargetComp.ESort sort = TargetComp.ESort.Closest,
        float frequency = 1f,
        float lost = 5f,
        float perp = 0f,
        float sqrRadius = 0f,
        bool withFollow = false)
    {
        var target = new TargetCompPr { Target = team, SortMode = sort, DetectDist = 3f, LostDist = lost, FindFrequency = frequency, PerpOffsetRange = perp };
        if (!withFollow)
        {
            return _world.Create(pos, sqrRadius, target);
        }

        _world.Runtime.Random = new ScriptedRandom([0f, 0f]);
        return _world.Create(pos, sqrRadius, target, new FollowCompPr { MinSqrDistRange = new Vector2(0.25f, 0.25f) });
    }

    /// <summary>
    /// Sets the maximum alone and leaves current hit points at zero; the sort by lowest hit points
    /// looks at the maximum.
    /// </summary>
    private PlixEnt Enemy(Vector3 pos, float maxHp = 10f, float sqrRadius = 0f)
    {
        var ent = _world.Create(pos, sqrRadius);
        _world.Add(ent, default(EnemyTagComp));
        var hp = default(HpComp);
        hp.Max.Set(maxHp);
        _world.Add(ent, hp);
        return ent;
    }

    private PlixEnt Ally(Vector3 pos, EShape shape)
    {
        var ent = _world.Create(pos);
        _world.Add(ent, default(AllyTagComp));
        _world.Add(ent, new BuildingComp { Shape = shape });
        return ent;
    }
}
