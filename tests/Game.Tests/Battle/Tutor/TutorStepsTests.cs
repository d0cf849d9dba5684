/*
 * Plays the tutorial in a started shell world by sending the signals its steps react to, then
 * checks the step, the hint panels and the limits put on the grid, hand and input. The constructor
 * gives the world a game model and the grid its looks before a tutorial is started. Building
 * creates bare building entities, and the Send, Place and LvlUp helpers write one signal and step
 * the host far enough for it to be read. State changes are only announced, so the tests choose
 * their order without running the real state cycle.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Battle;
using Game.Battle.Build.Events;
using Game.Battle.Buildings.Events;
using Game.Battle.Drag;
using Game.Battle.Grid;
using Game.Battle.Hand;
using Game.Battle.Hand.Events;
using Game.Battle.States.Events;
using Game.Battle.Tutor;
using Game.Battle.Tutor.Commands;
using Game.Configs;
using Game.Models;
using Game.Screens;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Tests.Support;
using Game.World;
using Plix.Entities;
using EState = Game.Battle.States.StatesService.EState;
using EStep = Game.Battle.Tutor.TutorService.EStep;

namespace Game.Tests.Battle.Tutor;

/// <summary>The tutorial's step machine on the tutorial location, driven by the signals the steps read.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TutorStepsTests : IDisposable
{
    /// <summary>
    /// Cells expected to be fake once step 2 begins with no building on the left neighbour cells.
    /// The same list is used to check that they are all given back.
    /// </summary>
    private static readonly Int2[] _firstFakeCells =
        [new(5, 4), new(2, 3), new(3, 3), new(4, 3), new(5, 3), new(2, 2), new(3, 2), new(4, 2), new(5, 2), new(2, 1), new(2, 0)];

    private readonly ShellWorld _world;
    private readonly TutorService _tutor;
    private readonly GridService _grid;
    private readonly HandService _hand;
    private readonly InputService _input;

    public TutorStepsTests()
    {
        _world = new ShellWorld(ctx => ctx.Models = new ModelsCtx { Game = new ModelGame { Loc = new ModelLoc() } }).Started();
        var services = _world.Ctx.Plix.Services;
        _tutor = services.Get<TutorService>();
        _grid = services.Get<GridService>();
        _hand = services.Get<HandService>();
        _input = services.Get<InputService>();
        var configs = _world.Ctx.Configs;
        var sprites = new Game.Configs.Looks.LookSprites();
        var templates = new Dictionary<ConfigAreas.EVisual, Engine.Scenes.Template>();
        // Builds one cell template per configured area visual, since the grid is handed its looks
        // here by the test itself.
        foreach (var (visual, desc) in configs.Areas.VisualToDesc)
        {
            templates[visual] = Game.Builders.CellTemplateBuilder.Build(visual, desc, sprites, configs.Ui.Texts["BlockerFree"]);
        }

        _grid.Looks = new GridLooks(templates, sprites);
    }

    private WorldTutor Panels => _world.Ctx.World.Tutor;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_tutorial_runs_through_its_steps_with_the_board_narrowed_and_given_back()
    {
        Assert.Equal(EStep._0, _tutor.Step);
        // Serves as the wrong building: placing it in step 2 or levelling it up in step 4 must not
        // advance the tutorial.
        var other = Building(ConfigBuilding.EType.Main, new Int2(3, 0), true);
        Send<StartTutorCmd>();
        Assert.Equal(2, _hand.SlotsCount);
        Assert.False(_world.Ctx.Ui.Get<UiBuildPanel>().BattleBtn.Owner.ActiveSelf);

        SendState(EState.Build);
        Assert.Equal(EStep._1, _tutor.Step);
        Assert.True(Panels.GetPanel(WorldTutor.EPanel.MainBuilding).Panel.ActiveSelf);

        // The tap is taken although the board's input is blocked; step 2 lifts the block in the same frame.
        _world.Host.PointerDown(new Vector2(100f, 100f));
        // A pointer press is registered by the next host step, so it reads false until then.
        Assert.False(_input.GetPointerPressedThisFrame());
        _world.Host.Step();
        Assert.True(_input.GetPointerPressedThisFrame());
        _world.Host.PointerUp();
        Assert.Equal(EStep._2, _tutor.Step);
        Assert.All(_firstFakeCells, cell => Assert.True(_grid.IsOccupiedCellFake(cell), cell.ToString()));
        Assert.True(Panels.GetPanel(WorldTutor.EPanel.FenceX3).Panel.ActiveSelf);

        Place(other);
        Assert.Equal(EStep._2, _tutor.Step);

        // Step 2 wants two buildings in turn. The fence alone swaps the hint panel from FenceX3 to
        // MeleeFact, frees its own cell (2, 3) from the fakes and locks it against dragging, but
        // the step number stays.
        var fence = Building(ConfigBuilding.EType.FenceX3, new Int2(2, 3), true);
        Place(fence);
        Assert.Equal(EStep._2, _tutor.Step);
        Assert.True(_grid.IsCellDragBlocked(new Int2(2, 3)));
        Assert.False(_grid.IsOccupiedCellFake(new Int2(2, 3)));
        Assert.True(_grid.IsOccupiedCellFake(new Int2(4, 3)));
        Assert.True(Panels.GetPanel(WorldTutor.EPanel.MeleeFact).Panel.ActiveSelf);

        var fact = Building(ConfigBuilding.EType.MeleeFact, new Int2(2, 2), true);
        Place(fact);
        Assert.Equal(EStep._3, _tutor.Step);
        Assert.True(_world.Ctx.Ui.Get<UiBuildPanel>().BattleBtn.Owner.ActiveSelf);

        SendState(EState.ToFight);
        Assert.Equal(EStep._4, _tutor.Step);
        Assert.False(Panels.GetPanel(WorldTutor.EPanel.BattleBtn).Panel.ActiveSelf);

        // Returning to Build in step 4 blocks the upgrade of the factory's cell (2, 2) until the
        // fence has levelled up. The order of the three level-ups below therefore matters: the
        // main building changes nothing, the fence lifts the block and the factory ends the step.
        SendState(EState.Build);
        Assert.True(_grid.IsCellUpgradeBlocked(new Int2(2, 2)));
        LvlUp(other);
        Assert.Equal(EStep._4, _tutor.Step);
        LvlUp(fence);
        Assert.False(_grid.IsCellUpgradeBlocked(new Int2(2, 2)));
        LvlUp(fact);
        Assert.Equal(EStep._5, _tutor.Step);
        Assert.False(_grid.IsCellDragBlocked(new Int2(2, 3)));

        // The filled hand takes two frames to move the tutorial from step 5 to 6, where rerolls,
        // drags from the hand and the drag of (2, 2) are all shut off.
        _world.Ctx.PlixPools.GetNfSignalWrite<HandFilledEv>().AddNf();
        _world.Host.Step(2);
        Assert.Equal(EStep._6, _tutor.Step);
        Assert.False(_hand.IsRerollPossible);
        Assert.False(_hand.IsDragFromHandPossible);
        Assert.True(_grid.IsCellDragBlocked(new Int2(2, 2)));

        // Selling the fence closes the tutorial, and every limit checked above must be gone
        // afterwards; one left behind would hamper normal play.
        _world.Ctx.PlixPools.GetSignalWrite<BuildingSoldEv>().Add().Ent = fence;
        _world.Host.Step();
        Assert.Equal(EStep.Disable, _tutor.Step);
        Assert.True(_hand.IsRerollPossible);
        Assert.True(_hand.IsDragFromHandPossible);
        Assert.False(_grid.IsCellDragBlocked(new Int2(2, 2)));
        Assert.All(_firstFakeCells, cell => Assert.False(_grid.IsOccupiedCellFake(cell), cell.ToString()));
    }

    [Fact]
    public void With_the_main_building_on_the_left_neighbour_cells_the_right_ones_are_made_fake_and_cleared()
    {
        Building(ConfigBuilding.EType.Main, new Int2(2, 1), true);
        // The offsets (0, 0) and (0, -1) from pivot (2, 1) occupy (2, 1) and (2, 0), both in the
        // usual fake list. The tutorial then has to use (5, 1) and (5, 0) in their place. The
        // cells are registered for a separate entity, because Building does not touch the grid.
        _grid.AddOccupiedCells(_world.Ctx.Plix.Ecs.CreateEnt(), new Int2(2, 1), new ConfigBuildings.ShapeDesc { OccupiedCells = [new Int2(0, 0), new Int2(0, -1)] });
        Send<StartTutorCmd>();
        SendState(EState.Build);
        _world.Host.Click(new Vector2(10f, 10f));
        _world.Host.Step();

        Assert.True(_grid.IsOccupiedCellFake(new Int2(5, 1)));
        Assert.True(_grid.IsOccupiedCellFake(new Int2(5, 0)));
        Assert.False(_grid.IsOccupiedCellFake(new Int2(2, 1)));
    }

    [Fact]
    public void A_restart_of_the_tutorial_starts_at_step_0_without_the_former_runs_fake_cells_or_hints()
    {
        Send<StartTutorCmd>();
        SendState(EState.Build);
        _world.Host.Click(new Vector2(10f, 10f));
        _world.Host.Step();
        Assert.Equal(EStep._2, _tutor.Step);

        // Restarting in step 2 is the telling moment, as the fake cells and the fence hint are
        // both up by then.
        _world.Ctx.PlixPools.GetSignalWrite<Game.Battle.Loc.Commands.RestartLocCmd>().Add();
        _world.Host.Step();

        Assert.Equal(EStep._0, _tutor.Step);
        Assert.All(_firstFakeCells, cell => Assert.False(_grid.IsOccupiedCellFake(cell), cell.ToString()));
        Assert.False(Panels.GetPanel(WorldTutor.EPanel.FenceX3).Panel.ActiveSelf);
    }

    private void Send<T>()
        where T : struct, Plix.Pools.IPlixEntrySignal
    {
        _world.Ctx.PlixPools.GetSignalWrite<T>().Add();
        _world.Host.Step();
    }

    /// <summary>
    /// Writes only the event; StatesService is not moved, so its own state may differ from the one
    /// announced.
    /// </summary>
    private void SendState(EState state)
    {
        _world.Ctx.PlixPools.GetSignalWrite<StateChangedEv>().Add().State = state;
        _world.Host.Step();
    }

    private void Place(PlixEnt ent)
    {
        _world.Ctx.PlixPools.GetSignalWrite<BuildingPlacedEv>().Add().Ent = ent;
        _world.Host.Step();
    }

    /// <summary>
    /// Steps twice, as this signal is written through the Nf pool and its effect is checked a frame
    /// later than that of the plain signals.
    /// </summary>
    private void LvlUp(PlixEnt ent)
    {
        _world.Ctx.PlixPools.GetNfSignalWrite<BuildingLvlUpEv>().AddNf().Ent = ent;
        _world.Host.Step(2);
    }

    /// <summary>
    /// Makes an entity with the components set below, but registers no cells in the grid and sends
    /// no placed event; tests do that themselves where they need it. The shape comes from the first
    /// BuildingCompPr of the type's config, and First throws if the type has none.
    /// </summary>
    private PlixEnt Building(ConfigBuilding.EType type, Int2 pivot, bool isPlaced)
    {
        var ecs = _world.Ctx.Plix.Ecs;
        var ent = ecs.CreateEnt();
        ref var building = ref ecs.GetCompFull<BuildingComp>().Add(ent);
        building.Type = type;
        building.Shape = _world.Ctx.Configs.Buildings.TypeToBuilding[type].Comps.OfType<Game.Configs.Providers.BuildingCompPr>().First().Shape;
        building.PivotCellIdx = pivot;
        building.IsPlaced = isPlaced;
        ecs.GetCompFull<ActiveTagComp>().Add(ent);
        ecs.GetCompFull<PositionComp>().Add(ent);
        ecs.GetCompFull<SizeComp>().Add(ent);
        ecs.GetCompFull<SpriteRendererComp>().Add(ent).Value = _world.Host.Scene.Create("b").AddComponent<SpriteRenderer>();
        return ent;
    }
}
