/*
 * Gives tests a working battle board they can drive by pointer or fill by hand. The constructor
 * builds the host, runtime, scene, display and scene context, then the BoardCtx on top of them,
 * and steps frames until the Build state is reached. From then on every host frame runs the board
 * through Runner. Tests add buildings directly as entities or drag them with the pointer, step the
 * host, and read the signals that the taps have kept since the last ClearTaps.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Battle;
using Game.Battle.Build.Events;
using Game.Battle.Buildings;
using Game.Battle.Buildings.Commands;
using Game.Battle.Drag;
using Game.Battle.Drag.Events;
using Game.Battle.Grid;
using Game.Battle.Grid.Events;
using Game.Battle.Hand;
using Game.Battle.Loc;
using Game.Battle.Loc.Commands;
using Game.Battle.States;
using Game.Builders;
using Game.Combat.Effects.Commands;
using Game.Configs;
using Game.Configs.Loading;
using Game.Models;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Shell;
using Game.World;
using Plix.Core.Services;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;
using Qor.Ui.Display;
using EShape = Game.Configs.ConfigBuildings.ShapeDesc.EShape;

namespace Game.Tests.Support;

/// <summary>
/// The shipped board on the headless host with a working display handler and pointer, run by a context of the
/// board's features with taps on their signals; the location's usable rectangle is (1, 0) to (6, 7), without
/// blockers, and the battle stands in Build.
/// </summary>
internal sealed class BoardWorld : IDisposable
{
    /// <summary>
    /// handY is the height at which the hand's content is placed, and so it moves the slot
    /// positions that SlotPos returns.
    /// </summary>
    public BoardWorld(float handY = -10f)
    {
        Host = new HeadlessHost(new EngineOptions { LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        Host.SetScreen(540, 960);
        Runtime = new QorRuntime(Host.Engine).Enter();
        var scene = Host.Scene;
        Configs = ContentLoader.LoadShipped();
        Camera = scene.Create("main_camera").AddComponent<Camera>();
        var views = GameWorldScene.Build(scene, Configs, Camera);
        views.World.Hand.Content.Position = new Vector3(0f, handY, 0f);
        var canvas = scene.CreateUi("canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        var display = scene.Create("display").AddComponent<QorDisplayHandler>();
        display.MainCamera = Camera;
        display.MainCanvasRT = canvas.RectTransform!;
        Host.Step();
        var init = display.StartRoutine(display.CrInit());
        // The routine advances only as the host runs frames, so it is waited for by stepping.
        Host.StepUntil(() => !init.IsRunning);

        Ctx = scene.Create("game_ctx").AddComponent(new GameCtx { Ui = views.Ui, World = views.World });
        // These members are filled before the Init calls below, which hand this same context to
        // the screens and the world.
        Ctx.Configs = Configs;
        Ctx.Models = new ModelsCtx();
        Ctx.Plix = new PlixCtx();
        Ctx.DisplayHandler = display;
        Ctx.Ui.Init(Ctx);
        Ctx.World.Init(Ctx);
        // Property initialisers run before the constructor body, so the taps exist by now. A new
        // tap needs its property, a place in this list and a line in ClearTaps.
        Board = new BoardCtx([DragStarted, PivotChanged, DragEnded, Placed, Raised, MainGenerated, LvlUp, Release, Effects, BlockerRemoved]);
        Board.Init(Ctx, Ctx);
        // The services belong to the board, so the looks can be set only after its Init, and they
        // are set before its first run.
        Services.Get<GridService>().Looks = new GridLooks(views.CellTemplates, views.Looks);
        scene.Create("board_runner").AddComponent(new Runner(Board));
        // The switch takes effect in the run made by the next step. It clears the entity world, so
        // entities must be made after it.
        Board.RequestFeaturesGroupSwitchOnNextRun((int)EFeaturesGroup.Main);
        Host.Step();

        var loc = Services.Get<LocService>().Loc;
        // Columns run from 1 to 1 + 6 - 1 = 6 and rows from 0 to 0 + 8 - 1 = 7. The values are set
        // before the restart command is sent, so that the restart finds them.
        loc.RealGridOffset = new Int2(1, 0);
        loc.RealGridSize = new Int2(6, 8);
        loc.FreePercentage = 1f;
        Pools.GetSignalWrite<RestartLocCmd>().Add();
        Host.StepUntil(() => States.State == StatesService.EState.Build);

        // The first Build takes the sell area from the build panel a frame later; a test's own area must come after.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public QorRuntime Runtime { get; }

    public ConfigsCtx Configs { get; }

    public Camera Camera { get; }

    public GameCtx Ctx { get; }

    public BoardCtx Board { get; }

    public PlixServicesContext Services => Board.Services;

    public PlixPoolsContext Pools => Board.Pools;

    public GridService Grid => Services.Get<GridService>();

    public HandService Hand => Services.Get<HandService>();

    public StatesService States => Services.Get<StatesService>();

    public DragService Drags => Services.Get<DragService>();

    public SignalTap<DragStartedEv> DragStarted { get; } = new();

    public SignalTap<DraggedPivotCellChangedEv> PivotChanged { get; } = new();

    public SignalTap<DragEndedEv> DragEnded { get; } = new();

    public SignalTap<BuildingPlacedEv> Placed { get; } = new();

    public SignalTap<BuildingRaisedEv> Raised { get; } = new();

    public SignalTap<MainBuildingGeneratedEv> MainGenerated { get; } = new();

    public SignalTap<LvlUpBuildingCmd> LvlUp { get; } = new();

    public SignalTap<ReleaseBuildingCmd> Release { get; } = new();

    public SignalTap<AddEffectCmd> Effects { get; } = new();

    public SignalTap<BlockerRemovedEv> BlockerRemoved { get; } = new();

    public Vector3 SlotPos(int slot) => Ctx.World.Hand.Slots[slot].Tf.Position;

    public Vector3 CellPos(Int2 cell) => Grid.GetWorldCell(cell).Transform.Position;

    /// <summary>
    /// Returned by reference, so that assigning to a field changes the stored component, as
    /// AddPlaced does.
    /// </summary>
    public ref BuildingComp Building(PlixEnt ent) => ref Board.GetEcs().GetCompGetter<BuildingComp>().Get(ent);

    public Vector3 PosOf(PlixEnt ent) => Board.GetEcs().GetCompGetter<TransformComp>().Get(ent).Value.Position;

    /// <summary>A building view with a collider over its shape's cells, and its entity, as the building pool makes them.</summary>
    public PlixEnt AddBuilding(ConfigBuilding.EType type, EShape shape, int lvl, Vector3 pos)
    {
        var go = Host.Scene.Create(type.ToString(), Ctx.World.Buildings.Container.Owner);
        go.Transform.Position = pos;
        var view = go.AddComponent<WorldBuilding>();
        var cells = Configs.Buildings.ShapeToDescs[shape];
        var (xMin, xMax) = cells.GetMinMax(true);
        var (yMin, yMax) = cells.GetMinMax(false);
        var collider = go.AddComponent<BoxCollider2D>();
        // Cell indices are inclusive, hence the + 1. Cells with x from 0 to 1 and y at 0 give a
        // size of 2 by 1 and an offset of (0.5, 0), the middle of the shape as seen from its
        // pivot; dividing by 2f keeps the half.
        collider.Size = new Vector2(xMax - xMin + 1, yMax - yMin + 1);
        collider.Offset = new Vector2((xMin + xMax) / 2f, (yMin + yMax) / 2f);

        var ecs = Board.GetEcs();
        var ent = ecs.CreateEnt();
        // Ties the game object's id to the entity, so that the building can be found from its
        // view.
        Services.Get<BuildingsService>().AddInstanceRef(go.InstanceId, ent);
        ecs.GetCompFull<TransformComp>().Add(ent).Value = go.Transform;
        ecs.GetCompFull<PositionComp>().Add(ent);
        ecs.GetCompFull<ActiveTagComp>().Add(ent);
        ref var building = ref ecs.GetCompFull<BuildingComp>().Add(ent);
        building.Type = type;
        building.Shape = shape;
        building.Lvl = lvl;
        building.WorldBuilding = view;
        return ent;
    }

    /// <summary>
    /// Only the position puts the building in the hand: the placed flag is not set and HandService
    /// is not told.
    /// </summary>
    public PlixEnt AddInHand(ConfigBuilding.EType type, EShape shape, int slot = 0, int lvl = 0) => AddBuilding(type, shape, lvl, SlotPos(slot));

    /// <summary>
    /// Writes the placed state directly, without a drag and without sending a placed event. The
    /// flags, the pivot and the grid's occupied cells are set together because they describe the
    /// same fact and must agree. The pivot is not checked here, so the caller must choose one where
    /// the shape fits.
    /// </summary>
    public PlixEnt AddPlaced(ConfigBuilding.EType type, EShape shape, Int2 pivot, int lvl = 0)
    {
        var ent = AddBuilding(type, shape, lvl, CellPos(pivot));
        ref var building = ref Building(ent);
        building.IsPlaced = true;
        building.IsWasPlaced = true;
        building.PivotCellIdx = pivot;
        Grid.AddOccupiedCells(ent, pivot, Configs.Buildings.ShapeToDescs[shape]);
        return ent;
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public void PressAt(Vector3 world) => Host.PointerDown(ScreenOf(world));

    public void MoveTo(Vector3 world) => Host.MovePointer(ScreenOf(world));

    /// <summary>Press, one frame, move, one frame, release, one frame.</summary>
    public void Drag(Vector3 from, Vector3 to)
    {
        // Each pointer change gets a frame of its own; otherwise press, move and release would
        // reach the board's systems together.
        PressAt(from);
        Host.Step();
        MoveTo(to);
        Host.Step();
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>
    /// Call it after the set-up of a test, so that later checks see only the signals of the action
    /// under test.
    /// </summary>
    public void ClearTaps()
    {
        DragStarted.Seen.Clear();
        PivotChanged.Seen.Clear();
        DragEnded.Seen.Clear();
        Placed.Seen.Clear();
        Raised.Seen.Clear();
        MainGenerated.Seen.Clear();
        LvlUp.Seen.Clear();
        Release.Seen.Clear();
        Effects.Seen.Clear();
        BlockerRemoved.Seen.Clear();
    }

    public void Dispose() => Runtime.Dispose();

    /// <summary>
    /// Ties the board to the host's loop: one host step makes one run, which is why tests advance
    /// the board with Host.Step.
    /// </summary>
    private sealed class Runner(BoardCtx board) : Component
    {
        protected override void OnUpdate() => board.Run();
    }
}
