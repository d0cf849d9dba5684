/*
 * Checks how the battle service combines the fight speed, direct scale changes and a debug
 * override into one clock scale. The table test sets the override first, runs one named step, then
 * compares the service's value with the host's real clock, which must agree. The speed test shows
 * that choosing a fight speed stores it and leaves the clock alone until something applies it.
 */
using Game.Battle.Hud;
using Game.Battle.Hud.Events;
using Game.Tests.Support;

namespace Game.Tests.Battle.Hud;

/// <summary>The game clock's scale by the chosen fight speed, the pause and the debug override.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BattleServiceTests : IDisposable
{
    private readonly ShellWorld _world = new ShellWorld().Started();
    private readonly BattleService _battle;

    public BattleServiceTests() => _battle = _world.Ctx.Plix.Services.Get<BattleService>();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An override counts only when it is above 0: both -1 and 0 leave the requested scale as it
    /// is. With 3, a request for 1 gives 3, while a request for 0 still stops the clock.
    /// </summary>
    public static TheoryData<float, string, float> Clocks => new()
    {
        // debug scale, step, clock after it
        { -1f, "set 1", 1f },
        { -1f, "set 0", 0f },
        { -1f, "set 2", 2f },
        { -1f, "reset", 1f },
        { -1f, "revert at x2", 2f },
        { -1f, "stop", 0f },
        { 3f, "set 1", 3f },
        { 3f, "set 0", 0f },
        { 3f, "reset", 3f },
        { 3f, "revert at x2", 3f },
        { 3f, "stop", 0f },
        { 0f, "set 2", 2f },
        { 0f, "reset", 1f },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void The_debug_scale_replaces_every_running_scale_but_never_a_stop(float debug, string step, float clock)
    {
        _battle.SetDebugTimeScale(debug);
        switch (step)
        {
            case "set 1": _battle.SetTimeScale(1f); break;
            case "set 0": _battle.SetTimeScale(0f); break;
            case "set 2": _battle.SetTimeScale(2f); break;
            // Moves the scale to 0.5 first, so that the reset has something to bring back to 1.
            case "reset": _battle.SetTimeScale(0.5f); _battle.Reset(); break;
            // Stops the clock between choosing the speed and reverting, so the 2 afterwards can
            // only come from the stored fight speed.
            case "revert at x2": _battle.SetFightTimeScale(2f, Writer()); _battle.SetTimeScale(0f); _battle.RevertFightTimeScale(); break;
            default: _battle.StopTimeScale(); break;
        }

        Assert.Equal(clock, _battle.TimeScale);
        Assert.Equal(clock, _world.Host.Time.TimeScale);
    }

    [Fact]
    public void The_fight_speed_starts_at_1_and_a_negative_one_is_kept_as_0_without_touching_the_clock()
    {
        Assert.Equal(1f, _battle.FightTimeScale);
        // Gives the clock a known running value; had the speed been applied at once, the clock
        // would have dropped to 0.
        _battle.SetTimeScale(1f);

        _battle.SetFightTimeScale(-2f, Writer());

        Assert.Equal(0f, _battle.FightTimeScale);
        Assert.Equal(1f, _world.Host.Time.TimeScale);
    }

    private Plix.Pools.IPlixSignalWrite<FightTimeScaleChangedEv> Writer() => _world.Ctx.PlixPools.GetSignalWrite<FightTimeScaleChangedEv>();
}
