/*
 * Checks the life of pooled buildings by sending commands to a ShellBoard, running a frame and
 * comparing three places that must agree: the entity's components, the placed levels kept by
 * BuildingsService, and the views in the world. A release keeps the entity for reuse, while a pool
 * clear destroys it. Tests often write BuildingComp directly to reach a state without playing
 * through a drag, so they must also fill the grid or the service themselves where a command relies
 * on it.
 */
using Game.Battle;
using Game.Battle.Buildings;
using Game.Battle.Buildings.Commands;
using Game.Battle.Buildings.Events;
using Game.Battle.Grid;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Tests.Support;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Battle.Buildings;

/// <summary>Pooled buildings on the shipped content: reuse, levels, crash, restore, release and the pool clear.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BuildingsSystemsTests : IDisposable
{
    private readonly ShellBoard _board = new();
    private readonly BuildingsService _service;

    /// <summary>
    /// The service comes from the board's own container, so the tests read the same state that the
    /// board's systems change.
    /// </summary>
    public BuildingsSystemsTests() => _service = _board.Service<BuildingsService>();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void A_released_building_added_again_reuses_its_entity_with_its_components_reset()
    {
        var ent = _board.Add(EType.Fence);
        // Taken by ref so the writes reach the stored component; each value differs from what a
        // fresh building has, so a field missed by the reset shows up.
        ref var building = ref _board.Comp<BuildingComp>(ent);
        building.Lvl = 3;
        building.IsPlaced = false;
        building.IsWasPlaced = true;
        building.PivotCellIdx = new Int2(2, 4);
        _board.Send<ReleaseBuildingCmd>().Ent = ent;
        _board.Step();
        Assert.False(_board.Has<ActiveTagComp>(ent));

        var again = _board.Add(EType.Fence);

        Assert.Equal(ent, again);
        // A single view in the world proves that the second Add reused the pooled one and did not
        // build another beside it.
        Assert.Single(_board.Shell.Ctx.World.Buildings.All);
        var reset = _board.Comp<BuildingComp>(again);
        Assert.Equal((1, false, false, new Int2(0, 0)), (reset.Lvl, reset.IsPlaced, reset.IsWasPlaced, reset.PivotCellIdx));
    }

    [Fact]
    public void A_level_up_raises_the_level_in_its_frame_shows_its_sprite_and_is_announced_the_frame_after()
    {
        var ent = _board.Add(EType.Fence);
        _board.Comp<BuildingComp>(ent).IsPlaced = true;

        _board.Send<LvlUpBuildingCmd>().Ent = ent;
        _board.Step();

        Assert.Equal(2, _board.Comp<BuildingComp>(ent).Lvl);
        // The test never calls AddPlacedBuilding, yet the average is 2, the level just reached by
        // a building with IsPlaced set.
        Assert.Equal(2f, _service.GetBuildingsAvgLvl());
        // LvlDescs is looked up by the level itself, not by the level less one.
        var lvl2 = _board.Configs.Buildings.TypeToBuilding[EType.Fence].LvlDescs[2].Sprite!;
        Assert.Same(_service.Looks.Sprite(lvl2), _board.Comp<SpriteRendererComp>(ent).Value.Sprite);
        // The event is meant for the next frame, so after a single Step it is still waiting here
        // to be read.
        var next = _board.Shell.Ctx.PlixPools.GetNfSignalRead<BuildingLvlUpEv>();
        var ev = Assert.Single(Enumerate(next));
        Assert.Equal((ent, 2), (ev.Ent, ev.Lvl));
    }

    /// <summary>
    /// The first row is (1 + 1 + 2) / 3 = 4/3; with no placed buildings the result is 0, not a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2 }, 4f / 3f)]
    [InlineData(new int[0], 0f)]
    [InlineData(new[] { 3 }, 3f)]
    public void The_average_level_is_over_the_placed_buildings(int[] lvls, float expected)
    {
        for (var i = 0; i < lvls.Length; i++)
        {
            _service.AddPlacedBuilding(_board.Ecs.CreateEnt(), lvls[i]);
        }

        Assert.Equal(expected, _service.GetBuildingsAvgLvl());
        Assert.Equal(lvls.Length, _service.PlacedBuildingsCount);
    }

    [Fact]
    public void The_main_building_never_counts_towards_the_placed_levels()
    {
        var main = _board.Add(EType.Main);
        // IsPlaced is set so that only the building's type can keep it out of the count when both
        // commands run.
        _board.Comp<BuildingComp>(main).IsPlaced = true;

        _board.Send<RestoreBuildingsCmd>();
        _board.Send<LvlUpBuildingCmd>().Ent = main;
        _board.Step();

        Assert.Equal(0, _service.PlacedBuildingsCount);
    }

    [Fact]
    public void A_crash_shows_the_crashed_sprite_and_a_restore_brings_back_only_crashed_buildings_with_their_level_sprite()
    {
        var crashed = _board.Add(EType.Machinegun);
        var standing = _board.Add(EType.Fence);
        var config = _board.Configs.Buildings.TypeToBuilding[EType.Machinegun];

        _board.Send<CrashBuildingCmd>().Ent = crashed;
        _board.Step();

        Assert.True(_board.Has<CrashedTagComp>(crashed));
        // A crash swaps the active tag for the crashed one, and the restore below swaps them back.
        Assert.False(_board.Has<ActiveTagComp>(crashed));
        Assert.Same(_service.Looks.Sprite(config.CrashedSprite), _board.Comp<SpriteRendererComp>(crashed).Value.Sprite);
        Assert.Null(_board.Comp<StaticVisualsComp>(crashed).StaticSprite.Sprite);

        // The cleared sprite is a marker: a restore that also touched the standing building would
        // give it a level sprite again.
        _board.Comp<SpriteRendererComp>(standing).Value.Sprite = null;
        _board.Send<RestoreBuildingsCmd>();
        _board.Step();

        Assert.True(_board.Has<ActiveTagComp>(crashed));
        Assert.False(_board.Has<CrashedTagComp>(crashed));
        var lvl = config.LvlDescs[_board.Comp<BuildingComp>(crashed).Lvl];
        Assert.Same(_service.Looks.Sprite(lvl.Sprite), _board.Comp<SpriteRendererComp>(crashed).Value.Sprite);
        Assert.Same(_service.Looks.Sprite(lvl.StaticSprite), _board.Comp<StaticVisualsComp>(crashed).StaticSprite.Sprite);
        Assert.Null(_board.Comp<SpriteRendererComp>(standing).Value.Sprite);
    }

    [Fact]
    public void Releasing_a_crashed_placed_building_drops_its_crash_tag_frees_its_cells_and_a_second_release_is_ignored()
    {
        var ent = _board.Add(EType.Fence);
        ref var building = ref _board.Comp<BuildingComp>(ent);
        building.IsPlaced = true;
        building.PivotCellIdx = new Int2(3, 3);
        var grid = _board.Service<GridService>();
        // IsPlaced and the pivot do not fill the grid here, so the cells are occupied by hand to
        // give the release something to free.
        grid.AddOccupiedCells(ent, building.PivotCellIdx, _board.Configs.Buildings.ShapeToDescs[building.Shape]);
        _board.Send<CrashBuildingCmd>().Ent = ent;
        _board.Step();

        _board.Send<ReleaseBuildingCmd>().Ent = ent;
        // Both commands arrive in the same frame, so the second finds a building that has already
        // been released.
        _board.Send<ReleaseBuildingCmd>().Ent = ent;
        _board.Step();

        Assert.False(_board.Has<CrashedTagComp>(ent));
        Assert.False(_board.Has<ActiveTagComp>(ent));
        Assert.Empty(grid.OccupiedCellToEntity);
        Assert.False(building.WorldBuilding.Owner.ActiveSelf);
    }

    [Fact]
    public void Clearing_the_pool_destroys_every_building_entity_and_view_and_the_next_add_builds_anew()
    {
        var ent = _board.Add(EType.Fence);
        _service.AddPlacedBuilding(ent, 1);

        _board.Send<ClearBuildingsPoolCmd>();
        _board.Step();

        // Unlike a release, which only drops the active tag, the clear ends the entity's life, so
        // a kept reference to it is no longer valid.
        Assert.False(_board.Ecs.IsEntAlive(ent));
        Assert.Empty(_service.InstanceIdToBuildingEnt);
        Assert.Equal(0, _service.PlacedBuildingsCount);
        Assert.Empty(_board.Shell.Ctx.World.Buildings.All);
        _board.Add(EType.Fence);
        Assert.Single(_service.InstanceIdToBuildingEnt);
    }

    /// <summary>
    /// These rows follow the shipped level lists: Fence has no level 4 and Howitzer no level 3.
    /// </summary>
    [Theory]
    [InlineData(EType.Fence, 1, true)]
    [InlineData(EType.Fence, 3, false)]
    [InlineData(EType.Howitzer, 2, false)]
    public void A_next_level_exists_while_it_is_inside_the_level_list(EType type, int lvl, bool expected) =>
        Assert.Equal(expected, _service.IsNextLvlExist(type, lvl));

    /// <summary>
    /// Copies the entries into a list, because the signal is walked with a ref foreach while
    /// Assert.Single needs an ordinary collection.
    /// </summary>
    private static List<BuildingLvlUpEv> Enumerate(Plix.Pools.IPlixNfSignalRead<BuildingLvlUpEv> read)
    {
        var list = new List<BuildingLvlUpEv>();
        foreach (ref var ev in read)
        {
            list.Add(ev);
        }

        return list;
    }
}
