/*
 * Checks the second location's losing path and its repeatability. Both tests go through Fight,
 * which presses battle and runs frames until Build returns or an end screen shows. The first
 * leaves the hand unplayed, expects the loss and restarts; the second builds a text from
 * everything a run ended with and compares two runs.
 */
using Game.Battle;
using Game.Battle.Exp;
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Battle.Wave;
using Game.Rewards;
using Game.Screens;
using Game.Tests.Support;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Scenarios;

/// <summary>The second location through the screen: a fight with nothing placed lost to the main building's crash, the restart, and the same seed fighting the same way twice.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MainRoadScenarioTests
{
    private const int Seed = 5;

    [Fact]
    public void A_crashed_main_building_loses_the_location_and_the_restart_starts_it_again_with_one_more_attempt()
    {
        using var s = GameSession.StartNew();
        s.StartSecondLoc(Seed);
        var waves = s.Service<WaveService>();
        var loc = s.Service<LocService>();
        var lose = s.Ctx.Ui.Get<UiLoseScreen>();
        // Kept to compare with the restarted location, which must give the same start money again.
        var startMb = s.Service<MoneyService>().Mb;
        Assert.True(startMb > 0f, "no start reward");
        Assert.Equal((0, 1, 0, -1), (loc.AreaIdx, loc.LocIdx, loc.Attempts, waves.WaveIdx));

        Fight(s, playHand: false);
        Assert.True(lose.IsShown, "not lost: " + s.Describe());
        // On a loss no building remains, the main one included.
        Assert.Empty(s.Buildings());

        s.ClickShown(lose, lose.RestartLvlBtn);
        s.StepUntil(() => s.State == StatesService.EState.Build, "the restarted build");
        // Same area and location, attempts up from 0 to 1, and the wave index back at -1.
        Assert.Equal((0, 1, 1, -1), (loc.AreaIdx, loc.LocIdx, loc.Attempts, waves.WaveIdx));
        Assert.Equal(startMb, s.Service<MoneyService>().Mb);
        Assert.Equal((0f, 1), (s.Service<ExpService>().Exp, s.Service<ExpService>().Lvl));
        Assert.Equal(EType.Main, s.Comp<BuildingComp>(Assert.Single(s.Placed())).Type);
        Assert.NotEmpty(s.InHand());
    }

    [Fact]
    public void The_same_seed_and_the_same_input_end_the_fight_the_same_way()
    {
        // The runs are compared with each other and not with fixed numbers, so a change of balance
        // doesn't break the test.
        Assert.Equal(Outcome(), Outcome());
    }

    /// <summary>
    /// Each call starts and disposes its own session, so the second run inherits nothing from the
    /// first session object.
    /// </summary>
    private static string Outcome()
    {
        using var s = GameSession.StartNew();
        s.StartSecondLoc(Seed);
        var frames = Fight(s, playHand: true);
        // Left in the order the session lists them, so a different order of the same buildings
        // also counts as a different outcome.
        var survivors = string.Join(";", s.Buildings().Select(e => s.Comp<BuildingComp>(e).Type + "@" + s.PosOf(e)));
        return "frames " + frames + ", " + s.Describe() + ", mb " + s.Service<MoneyService>().Mb + ", exp " + s.Service<ExpService>().Exp
            + ", lvl " + s.Service<ExpService>().Lvl + ", buildings " + survivors;
    }

    /// <summary>The hand played or left, the battle pressed, and frames until the next Build or the end of the location.</summary>
    private static int Fight(GameSession s, bool playHand)
    {
        var panel = s.Ctx.Ui.Get<UiBuildPanel>();
        var win = s.Ctx.Ui.Get<UiWinScreen>();
        var lose = s.Ctx.Ui.Get<UiLoseScreen>();
        if (playHand)
        {
            s.PlayHand();
        }

        s.Click(panel.BattleBtn);
        var frames = 0;
        // The counter comes first in the condition so that it grows at each check; after that it
        // is above 0 and only the state and the screens decide.
        s.FightUntil(() => ++frames > 0 && (s.State == StatesService.EState.Build || win.IsShown || lose.IsShown), "the fight's end");
        return frames;
    }
}
