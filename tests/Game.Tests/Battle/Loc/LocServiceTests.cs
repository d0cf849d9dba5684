/*
 * Checks how LocService orders locations and updates saved progress, mostly by calling it directly
 * without stepping frames. Service builds a ShellWorld with two generated areas and stores it in
 * _worlds, where Dispose, Pools and the configuration checks find it. Service must therefore run
 * before anything reads Pools or the first world.
 */
using Game.Battle.Loc;
using Game.Battle.Loc.Events;
using Game.Configs;
using Game.Models;
using Game.Shell;
using Game.Tests.Support;

namespace Game.Tests.Battle.Loc;

/// <summary>Location order over two areas of 2 and 3 locations, and the saved progress at wins and losses.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LocServiceTests : IDisposable
{
    /// <summary>
    /// Each test calls Service once, so index 0 is the world under test.
    /// </summary>
    private readonly List<ShellWorld> _worlds = [];

    public void Dispose() => _worlds.ForEach(world => world.Dispose());

    /// <summary>
    /// With 2 and 3 locations, (0, 1) ends its area and leads to (1, 0), while (1, 2) has nothing
    /// after it and returns itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 1, 1, 0)]
    [InlineData(1, 1, 1, 2)]
    [InlineData(1, 2, 1, 2)]
    public void Next_goes_through_the_area_then_to_the_next_area_and_stays_at_the_very_last(int area, int loc, int nextArea, int nextLoc) =>
        Assert.Equal((nextArea, nextLoc), Service(new ModelLoc()).GetNextAreaLocIdx(area, loc));

    /// <summary>
    /// From (1, 0) the step back lands on (0, 1), the last index of an area with 2 locations.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 1, 0, 0)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(1, 2, 1, 1)]
    public void Prev_goes_back_to_the_last_location_of_the_area_before_and_stays_at_the_first(int area, int loc, int prevArea, int prevLoc) =>
        Assert.Equal((prevArea, prevLoc), Service(new ModelLoc()).GetPrevAreaLocIdx(area, loc));

    /// <summary>
    /// Skipping the tutorial turns (0, 0) into (0, 1) but leaves (1, 0) alone. Area 5 clamps to 1
    /// and location 9 to 2; (0, 7) clamps within its own area to (0, 1) and does not roll over into
    /// the next.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, 0)]
    [InlineData(true, 0, 0, 0, 1)]
    [InlineData(true, 1, 0, 1, 0)]
    [InlineData(false, 5, 9, 1, 2)]
    [InlineData(false, 0, 7, 0, 1)]
    public void The_current_location_comes_from_the_save_with_the_tutorial_skipped_and_a_stale_pair_clamped(
        bool isSkipTutor, int savedArea, int savedLoc, int area, int loc)
    {
        var saved = new ModelLoc { AreaIdx = savedArea, LocIdx = savedLoc };
        var service = Service(saved, isSkipTutor);

        Assert.Equal((area, loc), (service.AreaIdx, service.LocIdx));
        // The corrected pair is also written back to the save.
        Assert.Equal((area, loc), (saved.AreaIdx, saved.LocIdx));
        Assert.Same(_worlds[0].Ctx.Configs.Areas.All[area].All[loc], service.Loc);
        Assert.Equal(area == 0 && loc == 0, service.IsTutorialLoc);
    }

    [Fact]
    public void A_win_reports_the_attempts_and_moves_only_the_saved_location_on()
    {
        var saved = new ModelLoc { AreaIdx = 0, LocIdx = 1, Attempts = 3 };
        var service = Service(saved);

        service.SetLocWin(Pools.GetSignalWrite<LocWinEv>());

        Assert.Equal(3, Pools.GetSignalRead<LocWinEv>().GetAny().Attempts);
        Assert.Equal((1, 0, 0), (saved.AreaIdx, saved.LocIdx, saved.Attempts));
        // The win moves the save alone; the location in play follows at SetNextLoc below.
        Assert.Equal((0, 1), (service.AreaIdx, service.LocIdx));

        service.SetNextLoc();
        Assert.Equal((1, 0), (service.AreaIdx, service.LocIdx));
        Assert.Same(_worlds[0].Ctx.Configs.Areas.All[1], service.Area);
    }

    [Fact]
    public void A_win_at_the_very_last_location_keeps_the_saved_location_with_no_attempts()
    {
        var saved = new ModelLoc { AreaIdx = 1, LocIdx = 2, Attempts = 2 };

        // The receiver is evaluated before the argument, so Service has already stored the world
        // when Pools asks for it.
        Service(saved).SetLocWin(Pools.GetSignalWrite<LocWinEv>());

        Assert.Equal((1, 2, 0), (saved.AreaIdx, saved.LocIdx, saved.Attempts));
    }

    [Fact]
    public void A_loss_reports_the_attempts_and_changes_nothing()
    {
        var saved = new ModelLoc { AreaIdx = 1, LocIdx = 1, Attempts = 4 };

        Service(saved).SetLocLose(Pools.GetSignalWrite<LocLoseEv>());

        Assert.Equal(4, Pools.GetSignalRead<LocLoseEv>().GetAny().Attempts);
        Assert.Equal((1, 1, 4), (saved.AreaIdx, saved.LocIdx, saved.Attempts));
    }

    /// <summary>
    /// Throws while _worlds is empty, that is, before Service has run.
    /// </summary>
    private Plix.Pools.PlixPoolsContext Pools => _worlds[0].Ctx.PlixPools;

    /// <summary>
    /// The save is handed over by reference, so tests see the service's changes in their own
    /// object. The world is not started, as the service is usable without that.
    /// </summary>
    private LocService Service(ModelLoc saved, bool isSkipTutor = false)
    {
        var world = new ShellWorld(ctx => SetUp(ctx, saved, isSkipTutor, [2, 3]));
        _worlds.Add(world);
        return world.Ctx.Plix.Services.Get<LocService>();
    }

    private static void SetUp(GameCtx ctx, ModelLoc saved, bool isSkipTutor, int[] locCounts)
    {
        // Taken before the areas are replaced, because the generated ones reuse this visual.
        var visual = ctx.Configs.Areas.All[0].Visual;
        // Counts of 2 and 3 become two areas. Each location is its own ConfigLoc object, which
        // lets the identity checks tell them apart although they hold the same defaults.
        ctx.Configs.Areas.All = Array.ConvertAll(locCounts, count => new ConfigArea
        {
            Visual = visual,
            All = Enumerable.Range(0, count).Select(_ => new ConfigLoc()).ToArray(),
        });
        ctx.Models = new ModelsCtx { Game = new ModelGame { Loc = saved } };
        ctx.IsSkipTutor = isSkipTutor;
    }
}
