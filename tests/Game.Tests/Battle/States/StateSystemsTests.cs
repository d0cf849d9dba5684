/*
 * Runs the state cycle inside a started shell world, one host step per frame, and checks which
 * state each frame ends in. The tests steer it by signals: a location restart begins the cycle,
 * and a change request asks to leave Build or Fight. ReachBuild and ReachFight chain those signals
 * and assert the state they arrive in, so a test starts from a known point. Camera moves have no
 * fixed length here, so StepWhile steps until a condition turns false, within a frame limit.
 */
using Game.Battle.Loc.Commands;
using Game.Battle.States;
using Game.Battle.States.Commands;
using Game.Screens;
using Game.Shared.Coroutines;
using Game.Tests.Support;
using EState = Game.Battle.States.StatesService.EState;

namespace Game.Tests.Battle.States;

/// <summary>The cycle run frame by frame: Wait for one frame, Build until asked, camera moves between, Fight until asked.</summary>
public sealed class StateSystemsTests : IDisposable
{
    /// <summary>
    /// Upper bound on the frames StepWhile spends, so a camera move that never ends fails the test
    /// instead of hanging the run.
    /// </summary>
    private const int MaxFrames = 300;

    // The fight spawns its wave; its enemies carry only the providers built so far.
    private readonly ShellWorld _world = new ShellWorld(ctx => TestUnits.Install(ctx.Configs)).Started();
    private readonly StatesService _states;

    public StateSystemsTests() => _states = _world.Ctx.Plix.Services.Get<StatesService>();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_reset_waits_one_frame_then_builds_with_the_panel_shown_and_stays_until_asked()
    {
        Reset();
        _world.Host.Step();
        Assert.Equal(EState.Wait, _states.State);

        _world.Host.Step();
        Assert.Equal(EState.Build, _states.State);

        _world.Host.Step(30);
        Assert.Equal(EState.Build, _states.State);
        Assert.True(_world.Ctx.Ui.Get<UiBuildPanel>().IsShown);
    }

    [Fact]
    public void Several_requests_in_one_frame_advance_the_state_by_one()
    {
        ReachBuild();

        RequestChange();
        RequestChange();
        RequestChange();
        // If each of the three requests counted, the cycle would run from Build through ToFight
        // and Fight to ToBuild.
        _world.Host.Step(2);

        Assert.Equal(EState.ToFight, _states.State);
    }

    [Fact]
    public void To_fight_hides_the_panel_and_fight_comes_the_frame_after_the_camera_move_ends()
    {
        ReachBuild();
        RequestChange();
        _world.Host.Step(2);
        Assert.Equal(EState.ToFight, _states.State);
        Assert.True(_world.Ctx.World.CameraAnims.ToFight.IsPlaying);

        StepWhile(() => _world.Ctx.World.CameraAnims.ToFight.IsPlaying);
        Assert.Equal(EState.ToFight, _states.State);

        // The sequence sees the move ended in the next run, and its request is read one frame later.
        _world.Host.Step();
        Assert.Equal(EState.ToFight, _states.State);
        _world.Host.Step();
        Assert.Equal(EState.Fight, _states.State);
        Assert.False(_world.Ctx.Ui.Get<UiBuildPanel>().IsShown);

        _world.Host.Step(30);
        Assert.Equal(EState.Fight, _states.State);
    }

    [Fact]
    public void To_build_moves_the_camera_back_then_waits_and_builds_again()
    {
        ReachFight();
        RequestChange();
        _world.Host.Step(2);
        Assert.Equal(EState.ToBuild, _states.State);

        StepWhile(() => _states.State == EState.ToBuild);
        Assert.Equal(EState.Wait, _states.State);
        Assert.False(_world.Ctx.World.CameraAnims.ToBuild.IsPlaying);
        _world.Host.Step();
        Assert.Equal(EState.Build, _states.State);
        _world.Host.Step();
        Assert.True(_world.Ctx.Ui.Get<UiBuildPanel>().IsShown);
        // The warning would mean a state's coroutine was started again while its former run was
        // still going, which this full round of the cycle would bring out.
        Assert.DoesNotContain(_world.Logs, l => l.Message.Contains(CrExecutor.AlreadyRunningWarning, StringComparison.Ordinal));
    }

    [Fact]
    public void A_reset_during_a_camera_move_keeps_the_old_move_from_advancing_the_new_location()
    {
        ReachFight();
        RequestChange();
        // Two frames bring the cycle to ToBuild; the third lets the move get under way before the
        // reset cuts in.
        _world.Host.Step(3);
        Assert.Equal(EState.ToBuild, _states.State);

        ReachBuild();
        StepWhile(() => _world.Ctx.World.CameraAnims.ToBuild.IsPlaying);
        // The extra frames give a late request from the old move time to be read; it would push
        // Build on to ToFight.
        _world.Host.Step(10);

        Assert.Equal(EState.Build, _states.State);
    }

    // The states are reset only by a location start, which also lays out the grid the first Build places the main building on.
    private void Reset() => _world.Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add();

    private void RequestChange() => _world.Ctx.PlixPools.GetNfSignalWrite<ChangeStateCmd>().AddNf();

    private void ReachBuild()
    {
        Reset();
        _world.Host.Step(2);
        Assert.Equal(EState.Build, _states.State);
    }

    private void ReachFight()
    {
        ReachBuild();
        RequestChange();
        _world.Host.Step(2);
        StepWhile(() => _states.State == EState.ToFight);
        Assert.Equal(EState.Fight, _states.State);
    }

    /// <summary>
    /// Tests the condition before each step, so nothing is stepped when it is already false. The
    /// closing assert evaluates it once more, so a condition that turns false on the last allowed
    /// frame still passes.
    /// </summary>
    private void StepWhile(Func<bool> condition)
    {
        for (var i = 0; i < MaxFrames && condition(); i++)
        {
            _world.Host.Step();
        }

        Assert.False(condition(), "still waiting after " + MaxFrames + " frames");
    }
}
