/*
 * Restarts the location from the pause screen in the short ToBuild state between a won wave and
 * the next Build. The test fights one wave, pauses inside that state, restarts, and then waits
 * long enough for a leftover transition to show itself. What follows compares attempts, wave,
 * money, experience, buildings and time scale with those of a fresh start.
 */
using Game.Battle.Exp;
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Battle.Wave;
using Game.Rewards;
using Game.Screens;
using Game.Tests.Support;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Scenarios;

/// <summary>
/// The pause screen's restart pressed while the camera goes back to the board after a won wave: the location
/// starts clean, and the old return's end does not push the new location's Build on into a fight.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RestartScenarioTests
{
    private const int Seed = 5;
    /// <summary>
    /// Frames run after the restarted Build is reached, to let a late end of the old return do its
    /// harm before the checks.
    /// </summary>
    private const int SettleFrames = 200;

    [Fact]
    public void A_restart_during_the_return_to_build_starts_the_location_cleanly_and_stays_in_its_build()
    {
        using var s = GameSession.StartNew();
        s.StartSecondLoc(Seed);
        var loc = s.Service<LocService>();
        var waves = s.Service<WaveService>();
        var panel = s.Ctx.Ui.Get<UiBuildPanel>();
        var pause = s.Ctx.Ui.Get<UiPauseScreen>();
        var startMb = s.Service<MoneyService>().Mb;
        s.PlayHand();
        s.Click(panel.BattleBtn);
        s.FightUntil(() => s.State == StatesService.EState.ToBuild, "the return to build");

        s.Click(s.Ctx.Ui.Get<UiTopPanel>().PauseBtn);
        s.StepUntil(() => pause.IsShown, "the pause screen");
        // The pause must not have let the return finish, or the restart would no longer fall
        // inside it.
        Assert.Equal(StatesService.EState.ToBuild, s.State);
        s.Click(pause.RestartBtn);
        // The old return would also end in Build, so this wait alone proves little; attempt 1 and
        // wave -1 below tell the restart from it.
        s.StepUntil(() => s.State == StatesService.EState.Build, "the restarted build");
        s.Step(SettleFrames);

        Assert.Equal(StatesService.EState.Build, s.State);
        Assert.False(pause.IsShown);
        Assert.Equal((0, 1, 1, -1), (loc.AreaIdx, loc.LocIdx, loc.Attempts, waves.WaveIdx));
        Assert.Equal(startMb, s.Service<MoneyService>().Mb);
        Assert.Equal((0f, 1), (s.Service<ExpService>().Exp, s.Service<ExpService>().Lvl));
        Assert.Equal(EType.Main, s.Comp<Game.Battle.BuildingComp>(Assert.Single(s.Placed())).Type);
        Assert.NotEmpty(s.InHand());
        Assert.True(panel.BattleBtn.Owner.ActiveInHierarchy, "the build panel is not up");
        // The clock must run at normal speed again after the pause.
        Assert.Equal(1f, s.Launch.Host.Engine.Time.TimeScale);
    }
}
