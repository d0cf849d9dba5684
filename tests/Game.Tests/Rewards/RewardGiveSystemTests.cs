/*
 * Checks how battle events become ApplyRewardCmd requests and how these end up as money or
 * experience. A CombatWorld runs just the wave, reward-giving and reward-applying systems,
 * followed by a log of the requests. The constructor sets small reward amounts and resets
 * experience and waves; a test then writes events by hand, steps, and reads _requests or the
 * balances. Events written with GetSignalWrite are paid within one step, those written with
 * GetNfSignalWrite are given two.
 */
using Game.Battle.Buildings.Events;
using Game.Battle.Exp;
using Game.Battle.Exp.Events;
using Game.Battle.Grid.Events;
using Game.Battle.Wave;
using Game.Battle.Wave.Events;
using Game.Combat;
using Game.Combat.Units.Events;
using Game.Configs.Rewards;
using Game.Rewards;
using Game.Shared.Rewards.Commands;
using Game.Tests.Support;
using Plix.Entities;

namespace Game.Tests.Rewards;

/// <summary>The battle's events turned into reward requests: kills share the wave's experience, wave ends, level-ups and blockers pay.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RewardGiveSystemTests : IDisposable
{
    private readonly CombatWorld.Log<ApplyRewardCmd> _requests = new();
    private readonly CombatWorld _world;
    private readonly ExpService _exp;

    public RewardGiveSystemTests()
    {
        // The order matters: requests are made before the apply system runs, so a kill is paid in
        // its own frame, and the log comes last to see the requests of that frame.
        _world = new CombatWorld(() => [new WavesSystem(), new RewardGiveSystem(), new RewardsApplySystem(), _requests]);
        var configs = _world.Ctx.Configs;
        // The next level costs 1000, far above what any test pays, so no level-up interferes with
        // reading Exp.
        configs.ConfigExp.LvlToNeedExp = [0, 1000];
        configs.Waves.ExpPerWave = 10f;
        configs.Waves.EndReward = new MbReward { Delta = 15f };
        configs.Grid.BlockerReward = new ExpReward { Delta = 3f };
        // Level 1 pays the first entry, so the index is the level minus 1.
        configs.Buildings.LvlToReward = [new MbReward { Delta = 1f }, new MbReward { Delta = 2f }, new MbReward { Delta = 3f }];
        _exp = _world.Plix.Services.Get<ExpService>();
        _exp.Reset(_world.Plix.Pools.GetSignalWrite<ExpResetEv>());
        _world.Plix.Services.Get<WaveService>().Reset(_world.Plix.Pools.GetSignalWrite<WavesResetEv>());
        // Lets the reset signals pass before a test writes its own events.
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Each_enemy_killed_pays_its_share_of_the_waves_experience_and_allies_pay_nothing()
    {
        Started(5);
        Released(Enemy(), Ally(), Enemy());
        _world.Host.Step();

        Assert.Equal(2, _requests.Seen.Count);
        // The share is 10 / 5 = 2, taken from the count announced at the wave's start and not from
        // the number killed. Two enemies give 4 in total.
        Assert.All(_requests.Seen, r => Assert.Equal((2f, ERewardSrc.EnemyDeath), (((ExpReward)r.Signal.Reward!).Delta, r.Signal.Src)));
        Assert.Equal(4f, _exp.Exp);
    }

    [Fact]
    public void A_kill_share_is_adjusted_by_the_experience_buffs_of_its_source_only()
    {
        var rewards = _world.Plix.Services.Get<RewardsService>();
        rewards.AddMult<ExpReward>(ERewardSrc.EnemyDeath, 0.5f);
        rewards.AddBonus<ExpReward>(ERewardSrc.EnemyDeath, 1f);
        rewards.AddMult<ExpReward>(ERewardSrc.Merge, 9f);
        _world.Ctx.Configs.Waves.ExpPerWave = 8f;

        Started(2);
        Released(Enemy());
        _world.Host.Step();

        // The share is 8 / 2 = 4, then 4 * (1 + 0.5) + 1 = 7. The multiplier applies before the
        // bonus, and the Merge multiplier of 9 stays out.
        Assert.Equal(7f, _exp.Exp);
    }

    [Fact]
    public void Kills_before_any_wave_after_a_loss_or_after_the_last_wave_pay_nothing()
    {
        var waves = _world.Plix.Services.Get<WaveService>();
        Released(Enemy());
        _world.Host.Step();
        Assert.All(_requests.Seen, r => Assert.Null(r.Signal.Reward));

        // A wave of one enemy would pay the full 10 for its kill, so any payment after the loss
        // would show in Exp.
        Started(1);
        waves.SetWaveFailed();
        Released(Enemy());
        _world.Host.Step();
        waves.Reset(_world.Plix.Pools.GetSignalWrite<WavesResetEv>());
        waves.SetLastWavePassed();
        Released(Enemy());
        _world.Host.Step();

        Assert.Equal(0f, _exp.Exp);
    }

    [Fact]
    public void A_wave_without_enemies_shares_nothing_out_and_divides_nothing_by_0()
    {
        Started(0);
        Released(Enemy());
        _world.Host.Step();

        // The kill still produces one request, but with a null reward, which the apply system
        // passes over.
        Assert.Null(Assert.Single(_requests.Seen).Signal.Reward);
        Assert.Equal(0f, _exp.Exp);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Every_wave_end_but_the_last_pays_the_end_reward_in_the_frame_after(bool isLast, int paid)
    {
        // This event takes effect in the following frame, hence two steps.
        _world.Plix.Pools.GetNfSignalWrite<WaveEndedEv>().AddNf().IsLast = isLast;
        _world.Host.Step(2);

        Assert.Equal(paid, _requests.Seen.Count(r => r.Signal.Src == ERewardSrc.WaveEnd));
        Assert.Equal(paid * 15f, _world.Plix.Services.Get<MoneyService>().Mb);
    }

    /// <summary>
    /// Levels outside the table are clamped to its ends: 5 pays the third entry and 0 the first.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 3f)]
    [InlineData(5, 3f)]
    [InlineData(0, 1f)]
    public void A_level_up_pays_its_table_entry_and_a_level_beyond_the_table_its_last(int lvl, float mb)
    {
        ref var ev = ref _world.Plix.Pools.GetNfSignalWrite<BuildingLvlUpEv>().AddNf();
        ev.Lvl = lvl;
        // If this event paid too, the level 3 case would end at 3 + 1 = 4.
        ref var second = ref _world.Plix.Pools.GetNfSignalWrite<BuildingLvlUpEv>().AddNf();
        second.Lvl = 1;
        _world.Host.Step(2);

        // One level reward a frame: the second merge of the frame pays nothing.
        Assert.Equal(mb, _world.Plix.Services.Get<MoneyService>().Mb);
    }

    [Fact]
    public void An_empty_level_table_pays_nothing_instead_of_failing()
    {
        _world.Ctx.Configs.Buildings.LvlToReward = [];
        _world.Plix.Pools.GetNfSignalWrite<BuildingLvlUpEv>().AddNf().Lvl = 2;
        _world.Host.Step(2);

        Assert.Empty(_requests.Seen);
        // A failing system would leave the request list empty as well, so the logs are checked for
        // an exception.
        Assert.DoesNotContain(_world.Logs, l => l.Type == Engine.Logging.LogType.Exception);
    }

    [Fact]
    public void Each_blocker_bought_pays_the_blocker_reward()
    {
        _world.Plix.Pools.GetSignalWrite<BlockerRemovedEv>().Add();
        _world.Plix.Pools.GetSignalWrite<BlockerRemovedEv>().Add();
        _world.Host.Step();

        // Both events of the frame pay, 3 + 3 = 6, unlike level-ups, of which one a frame counts.
        Assert.Equal(6f, _exp.Exp);
    }

    /// <summary>
    /// Steps a frame itself, so the wave is under way before the caller releases any enemy.
    /// </summary>
    private void Started(int enemies)
    {
        _world.Plix.Pools.GetSignalWrite<WaveStartedEv>().Add().EnemiesCount = enemies;
        _world.Host.Step();
    }

    /// <summary>
    /// Only writes the events, all for the same frame; the caller has to step to have them paid.
    /// </summary>
    private void Released(params PlixEnt[] ents)
    {
        foreach (var ent in ents)
        {
            _world.Plix.Pools.GetSignalWrite<UnitReleasedEv>().Add().Set(ent);
        }
    }

    /// <summary>
    /// The tag alone makes the entity count as an enemy for the rewards; it needs no other
    /// component.
    /// </summary>
    private PlixEnt Enemy()
    {
        var ent = _world.Plix.Ecs.CreateEnt();
        _world.Plix.Ecs.GetCompFull<EnemyTagComp>().Add(ent);
        return ent;
    }

    private PlixEnt Ally()
    {
        var ent = _world.Plix.Ecs.CreateEnt();
        _world.Plix.Ecs.GetCompFull<AllyTagComp>().Add(ent);
        return ent;
    }
}
