/*
 * Writes restart and next-location commands as signals into a started ShellWorld, steps the host
 * and reads the outcome from the game's services. The save object is shared with the world's
 * models, so a test can compare saved progress with the location LocService has in play. Frame
 * counts matter: the reset shows one frame after a restart command, while the start reward and the
 * build state are asserted two frames later.
 */
using System.Numerics;
using Game.Battle.Exp;
using Game.Battle.Grid;
using Game.Battle.Loc;
using Game.Battle.Loc.Commands;
using Game.Battle.States;
using Game.Battle.Tutor;
using Game.Battle.Wave;
using Game.Combat.Units;
using Game.Combat.Units.Commands;
using Game.Configs;
using Game.Configs.Rewards;
using Game.Models;
using Game.Rewards;
using Game.Shared.Money.Events;
using Game.Tests.Support;
using EState = Game.Battle.States.StatesService.EState;

namespace Game.Tests.Battle.Loc;

/// <summary>Restart and next-location commands run frame by frame on the shipped content, started at (0, 1).</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LocChangeSystemTests : IDisposable
{
    /// <summary>
    /// Starts past the tutorial at (0, 0), and with 2 attempts, so that a counted restart shows as
    /// 3.
    /// </summary>
    private readonly ModelLoc _saved = new() { AreaIdx = 0, LocIdx = 1, Attempts = 2 };
    private readonly ShellWorld _world;
    private readonly LocService _loc;
    private readonly MoneyService _money;

    public LocChangeSystemTests()
    {
        // The callback puts the save and the test units in place before Started runs.
        _world = new ShellWorld(ctx =>
        {
            ctx.Models = new ModelsCtx { Game = new ModelGame { Loc = _saved } };
            TestUnits.Install(ctx.Configs);
        }).Started();
        var services = _world.Ctx.Plix.Services;
        _loc = services.Get<LocService>();
        _money = services.Get<MoneyService>();
    }

    /// <summary>
    /// Read from the configuration so that rebalancing the reward does not break the tests. The
    /// cast throws if the start reward is of another kind.
    /// </summary>
    private float StartMb => ((MbReward)_world.Ctx.Configs.Locs.StartReward!).Delta;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_restart_resets_the_battle_counts_the_attempt_and_pays_the_start_reward_as_the_only_money()
    {
        var services = _world.Ctx.Plix.Services;
        // The surplus of 7 and the multiplier below are leftovers that the restart has to clear.
        // Money surviving it would break the later equality with StartMb.
        _money.ChangeMb(StartMb + 7f, _world.Ctx.PlixPools.GetSignalWrite<MbChangedEv>());
        services.Get<RewardsService>().AddMult<MbReward>(ERewardSrc.Undefined, 1f);
        _world.Host.Step();

        // Two commands in the same frame must count as one restart: attempts go from 2 to 3, not
        // to 4.
        _world.Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add();
        _world.Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add();
        _world.Host.Step();

        Assert.Equal(3, _saved.Attempts);
        Assert.Equal(EState.Wait, services.Get<StatesService>().State);
        Assert.Equal(1, services.Get<ExpService>().Lvl);
        Assert.Equal(0f, services.Get<RewardsService>().GetMult<MbReward>(ERewardSrc.Undefined));
        // The state is Wait right after the reset; the reward and the move to Build are checked
        // after two further frames.
        _world.Host.Step(2);
        Assert.Equal(StartMb, _money.Mb);
        Assert.Equal(EState.Build, services.Get<StatesService>().State);
        Assert.True(services.Get<GridService>().IsCellInRealGrid(_loc.Loc.RealGridOffset));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_location_other_than_the_tutorial_started_while_the_tutorial_runs_switches_the_tutorial_off(bool isNextWithAutoLoad)
    {
        var tutor = _world.Ctx.Plix.Services.Get<TutorService>();
        // Forces a running tutorial although the location is not the tutorial one. Restart stays
        // at (0, 1) and next goes to (1, 0), so both cases end outside the tutorial.
        tutor.Step = TutorService.EStep._2;

        if (isNextWithAutoLoad)
        {
            _world.Ctx.PlixPools.GetSignalWrite<SetNextLocCmd>().Add().AutoLoad = true;
        }
        else
        {
            _world.Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add();
        }

        _world.Host.Step(3);

        Assert.False(_loc.IsTutorialLoc);
        Assert.Equal(TutorService.EStep.Disable, tutor.Step);
    }

    [Fact]
    public void Next_without_auto_load_moves_only_the_current_location()
    {
        // A marker amount: finding it unchanged at the end shows that no reset or start reward
        // happened.
        _money.ChangeMb(5f, _world.Ctx.PlixPools.GetSignalWrite<MbChangedEv>());

        _world.Ctx.PlixPools.GetSignalWrite<SetNextLocCmd>().Add().AutoLoad = false;
        _world.Host.Step(3);

        // The service has moved on while the save still holds the old location and attempts.
        Assert.Equal((1, 0), (_loc.AreaIdx, _loc.LocIdx));
        Assert.Equal((0, 1, 2), (_saved.AreaIdx, _saved.LocIdx, _saved.Attempts));
        Assert.Equal(5f, _money.Mb);
    }

    [Fact]
    public void Next_with_auto_load_starts_the_next_location_without_counting_an_attempt()
    {
        _world.Ctx.PlixPools.GetSignalWrite<SetNextLocCmd>().Add().AutoLoad = true;
        _world.Host.Step(3);

        Assert.Equal((1, 0), (_loc.AreaIdx, _loc.LocIdx));
        // Still 2, whereas a restart would have made it 3.
        Assert.Equal(2, _saved.Attempts);
        Assert.Equal(StartMb, _money.Mb);
        Assert.Equal(EState.Build, _world.Ctx.Plix.Services.Get<StatesService>().State);
    }

    [Fact]
    public void A_restart_resets_the_waves_and_destroys_the_unit_pool()
    {
        var services = _world.Ctx.Plix.Services;
        var waves = services.Get<WaveService>();
        // Moves all three wave values away from their reset state, otherwise the check for -1,
        // false and false would prove nothing.
        waves.SetNextWave();
        waves.SetWaveFailed();
        waves.SetLastWavePassed();
        // The unit is created by command, so two frames pass before it is looked up.
        _world.Ctx.PlixPools.GetNfSignalWrite<AddUnitCmd>().AddNf().Set(ConfigUnit.EType.EMelee, Vector3.Zero, null);
        _world.Host.Step(2);
        var unit = Assert.Single(_world.Ctx.World.Units.All);

        _world.Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add();
        _world.Host.Step();

        Assert.Equal((-1, false, false), (waves.WaveIdx, waves.IsWaveFailed, waves.IsLastWavePassed));
        Assert.Empty(_world.Ctx.World.Units.All);
        // Destruction may still be pending at this point, so a request counts as well as a
        // finished one.
        Assert.True(unit.Owner.IsDestroyRequested || unit.Owner.IsDestroyed);
        Assert.Empty(services.Get<UnitsService>().InstanceIdToUnitEnt);
    }
}
