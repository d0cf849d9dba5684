/*
 * Feeds wave-end and main-building-crash signals to LocResultSystem in a CombatWorld and checks
 * what it sends out. The logs record the win, lose, show-screen and release signals as the world
 * steps. Tests write a signal, step, then compare the logs with the save object that the models
 * share.
 */
using Game.Battle.Buildings.Commands;
using Game.Battle.Buildings.Events;
using Game.Battle.Loc;
using Game.Battle.Loc.Events;
using Game.Battle.Wave.Events;
using Game.Combat.Effects.Commands;
using Game.Combat.Proj.Commands;
using Game.Combat.Units.Commands;
using Game.Models;
using Game.Screens;
using Game.Tests.Support;
using Qor.Ui.Views;

namespace Game.Tests.Battle.Loc;

/// <summary>A location is won by the end of its last wave and lost by its main building's crash; the board is emptied either way.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LocResultSystemTests : IDisposable
{
    private readonly ModelLoc _saved = new() { AreaIdx = 0, LocIdx = 1, Attempts = 2 };
    private readonly CombatWorld.Log<LocWinEv> _wins = new();
    private readonly CombatWorld.Log<LocLoseEv> _losses = new();
    private readonly CombatWorld.NfLog<QorViewShowCmd> _shown = new();
    private readonly CombatWorld.Log<ReleaseAllUnitsCmd> _units = new();
    private readonly CombatWorld.Log<ReleaseAllProjsCmd> _projs = new();
    private readonly CombatWorld.Log<ReleaseAllBuildingsCmd> _buildings = new();
    private readonly CombatWorld.Log<ReleaseEffectsCmd> _effects = new();
    private readonly CombatWorld _world;

    public LocResultSystemTests() =>
        _world = new CombatWorld(
            () => [new LocResultSystem(), _wins, _losses, _shown, _units, _projs, _buildings, _effects],
            ctx => ctx.Models = new ModelsCtx { Game = new ModelGame { Loc = _saved } });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_end_of_the_last_wave_wins_moves_the_saved_location_on_and_shows_the_win_screen()
    {
        WaveEnded(isLast: true);
        _world.Host.Step(3);

        var loc = _world.Plix.Services.Get<LocService>();
        // The signal carries the 2 attempts from before the win, while the save below is already
        // back at 0.
        Assert.Equal(2, Assert.Single(_wins.Seen).Signal.Attempts);
        // The expected location comes from LocService itself, so the check does not depend on how
        // many locations an area has. The location in play stays at (0, 1).
        Assert.Equal((loc.GetNextAreaLocIdx(0, 1), 0), ((_saved.AreaIdx, _saved.LocIdx), _saved.Attempts));
        Assert.Equal((0, 1), (loc.AreaIdx, loc.LocIdx));
        Assert.Equal(typeof(UiWinScreen), Assert.Single(_shown.Seen).Signal.Type);
        AssertBoardEmptied();
        Assert.Empty(_losses.Seen);
    }

    [Fact]
    public void A_wave_end_before_the_last_decides_nothing()
    {
        WaveEnded(isLast: false);
        // As many frames as in the winning test, so empty logs mean no decision and not a late
        // one.
        _world.Host.Step(3);

        Assert.Empty(_wins.Seen);
        Assert.Empty(_shown.Seen);
        Assert.Empty(_units.Seen);
    }

    [Fact]
    public void A_crash_of_the_main_building_loses_keeps_the_saved_location_and_shows_the_lose_screen()
    {
        _world.Plix.Pools.GetSignalWrite<MainBuildingCrashedEv>().Add();
        _world.Host.Step(2);

        Assert.Equal(2, Assert.Single(_losses.Seen).Signal.Attempts);
        // Unlike a win, a loss leaves the attempts in the save.
        Assert.Equal((0, 1, 2), (_saved.AreaIdx, _saved.LocIdx, _saved.Attempts));
        Assert.Equal(typeof(UiLoseScreen), Assert.Single(_shown.Seen).Signal.Type);
        AssertBoardEmptied();
    }

    [Fact]
    public void A_crash_in_the_frame_the_last_wave_end_is_read_leaves_the_win_standing()
    {
        WaveEnded(isLast: true);
        // This step brings the wave end to the frame in which it is read. Writing the crash
        // afterwards puts both signals before the system together, and the win has to take
        // precedence.
        _world.Host.Step();
        _world.Plix.Pools.GetSignalWrite<MainBuildingCrashedEv>().Add();
        _world.Host.Step(2);

        Assert.Single(_wins.Seen);
        Assert.Empty(_losses.Seen);
        Assert.Equal(typeof(UiWinScreen), Assert.Single(_shown.Seen).Signal.Type);
    }

    private void WaveEnded(bool isLast) => _world.Plix.Pools.GetNfSignalWrite<WaveEndedEv>().AddNf().IsLast = isLast;

    /// <summary>
    /// Expects exactly one command of each kind, so a duplicate release fails just like a missing
    /// one.
    /// </summary>
    private void AssertBoardEmptied()
    {
        Assert.Single(_units.Seen);
        Assert.Single(_projs.Seen);
        Assert.Single(_buildings.Seen);
        Assert.Single(_effects.Seen);
    }
}
