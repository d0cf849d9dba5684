/*
 * Plays the second location to its win for two seeds, one hand and one battle press per wave, then
 * goes on to the following location. Each wave but the last must hand control back to Build; the
 * last must show the win screen. The same expected area and location are then checked three times:
 * in the running game, in the saved model, and in a second session opened on the same data folder.
 */
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Battle.Wave;
using Game.Screens;
using Game.Tests.Support;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Scenarios;

/// <summary>The second location won over all its waves with the hand played each Build, and the win screen's Next into the one after it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LocWinScenarioTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    public void Every_wave_is_won_and_next_starts_the_following_location_saved_for_the_next_launch_whose_menu_starts_it(int seed)
    {
        using var s = GameSession.StartNew();
        s.StartSecondLoc(seed);
        var loc = s.Service<LocService>();
        var waves = s.Service<WaveService>();
        var win = s.Ctx.Ui.Get<UiWinScreen>();
        var panel = s.Ctx.Ui.Get<UiBuildPanel>();
        var wavesCount = loc.Loc.Waves.Length;
        // Taken while the service still stands on the second location; once Next has run, its own
        // indexes equal this pair.
        var (nextArea, nextLoc) = loc.GetNextAreaLocIdxFromCurr();
        Assert.True(wavesCount > 1, "a location of one wave shows no Build between waves");

        // Stops one wave short, because the last ends in the win screen and not in Build: with 3
        // waves the loop plays 0 and 1.
        for (var wave = 0; wave < wavesCount - 1; wave++)
        {
            s.PlayHand();
            s.Click(panel.BattleBtn);
            // An early win also ends the wait, so it fails in the next check and not as a timeout.
            s.FightUntil(() => s.State == StatesService.EState.Build || win.IsShown, "wave " + wave + "'s end");
            Assert.Equal((StatesService.EState.Build, wave), (s.State, waves.WaveIdx));
            s.Step(20);
        }

        s.PlayHand();
        s.Click(panel.BattleBtn);
        s.FightUntil(() => win.IsShown, "the win");
        Assert.False(s.Ctx.Ui.Get<UiLoseScreen>().IsShown);
        Assert.Equal(wavesCount - 1, waves.WaveIdx);
        // The model names the next location as soon as the win shows, before any button is
        // pressed.
        var saved = s.Ctx.Models.Game!.Loc!;
        Assert.Equal((nextArea, nextLoc, 0), (saved.AreaIdx, saved.LocIdx, saved.Attempts));

        // Next starts the location at once, which does not count as an attempt; the menu's start would.
        s.ClickShown(win, win.NextLvlBtn);
        s.StepUntil(() => s.State == StatesService.EState.Build, "the next location's build");
        Assert.False(win.IsShown);
        // Wave index -1 means that no wave of this location has begun.
        Assert.Equal((nextArea, nextLoc, 0, -1), (loc.AreaIdx, loc.LocIdx, loc.Attempts, waves.WaveIdx));
        Assert.Equal((nextArea, nextLoc, 0), (saved.AreaIdx, saved.LocIdx, saved.Attempts));
        Assert.Equal(EType.Main, s.Comp<Game.Battle.BuildingComp>(Assert.Single(s.Placed())).Type);
        Assert.NotEmpty(s.InHand());

        s.Launch.Close();
        s.Step();
        // Opened on the first session's folder after its launch is closed, so the indexes below
        // come from what was stored there.
        using var resumed = GameSession.Resume(s.DataDir);
        var resumedLoc = resumed.Ctx.Models.Game!.Loc!;
        Assert.Equal((nextArea, nextLoc, 0), (resumedLoc.AreaIdx, resumedLoc.LocIdx, resumedLoc.Attempts));
        var menu = resumed.Ctx.Ui.Get<UiMenuScreen>();
        resumed.ClickShown(menu, menu.PlayBtn);
        resumed.StepUntil(() => resumed.State == StatesService.EState.Build, "the resumed location's build");
        var resumedService = resumed.Service<LocService>();
        // The menu's start counts, so the stored 0 becomes 1.
        Assert.Equal((nextArea, nextLoc, 1), (resumedService.AreaIdx, resumedService.LocIdx, resumedService.Attempts));
    }
}
