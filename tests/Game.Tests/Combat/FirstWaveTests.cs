/*
 * Plays a complete first wave without a player and judges it by what can be counted from outside.
 * Fight seeds the random source, starts a location, places a factory and switches the state, then
 * steps frame by frame until the fight state is left or the main building has no hit points. After
 * each step Outcome.Observe records the enemies and adds a line to the trace. One test checks the
 * totals of a wave, the other compares two runs of the same seed.
 */
using Engine.Scenes;
using Game.Battle;
using Game.Battle.Grid;
using Game.Battle.Loc.Commands;
using Game.Battle.States;
using Game.Battle.States.Commands;
using Game.Builders;
using Game.Combat;
using Game.Configs;
using Game.Configs.Looks;
using Game.Screens;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Tests.Support;
using Plix.Entities;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Combat;

/// <summary>
/// The whole game on the shipped content: a location starts, the main building and a melee factory stand on the
/// grid, and the first wave is fought to its end with every system of the battle running.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class FirstWaveTests
{
    /// <summary>
    /// Upper limit for a wave that never ends; reaching it fails the test with the counts so far.
    /// </summary>
    private const int MaxFrames = 20000;

    [Fact]
    public void Enemies_of_the_first_wave_come_take_damage_and_die_or_crash_the_main_building()
    {
        var outcome = Fight(seed: 7);

        Assert.True(outcome.Spawned > 0, "no enemy came");
        Assert.True(outcome.Damaged > 0, "no enemy took damage");
        // Killed is filled from the entities in the spawned set alone, so equal counts mean that
        // no enemy seen is left alive.
        Assert.True(outcome.MainCrashed || outcome.Killed == outcome.Spawned, "the wave ended with enemies alive: " + outcome);
    }

    [Fact]
    public void The_same_seed_fights_the_same_wave_frame_by_frame()
    {
        var first = Fight(seed: 11);
        // Fight disposes its board on return, so the second run starts from a new one and shares
        // no board state with the first.
        var second = Fight(seed: 11);

        Assert.Equal(first.Summary, second.Summary);
        Assert.Equal(first.Trace, second.Trace);
    }

    private static Outcome Fight(int seed)
    {
        using var board = new ShellBoard();
        // Seeded before the restart command, so whatever the location draws at its start, such as
        // the hand, already follows the seed.
        board.Shell.Host.Engine.Random.Seed(seed);
        // The grid's cells are built from these looks, so they must be there before the restart is
        // handled.
        board.Service<GridService>().Looks = Looks(board.Configs);
        board.Send<RestartLocCmd>();
        board.Step(3);
        var states = board.Service<StatesService>();
        Assert.Equal(StatesService.EState.Build, states.State);

        var main = Assert.Single(board.Active(), e => board.Comp<BuildingComp>(e).Type == EType.Main);
        Place(board, HandBuilding(board, EType.MeleeFact));
        board.Shell.Ctx.PlixPools.GetNfSignalWrite<ChangeStateCmd>().AddNf();

        var outcome = new Outcome();
        // The state is still Build when the loop starts; without this flag, "not in Fight" would
        // end the run on its first frame.
        var wasInFight = false;
        var buffChoice = board.Shell.Ctx.Ui.Get<UiBuffChoiceScreen>();
        for (var frame = 0; frame < MaxFrames; frame++)
        {
            // Tried before each step, as there is no player to answer the buff choice.
            BuffPick.TryPickFirst(buffChoice, board.Shell.Host);
            board.Step();
            // Observed before the end check, so the last frame is in the counts and the trace too.
            outcome.Observe(board, frame);
            wasInFight |= states.State == StatesService.EState.Fight;
            outcome.MainCrashed = board.Comp<HpComp>(main).Curr <= 0f;
            if ((wasInFight && states.State != StatesService.EState.Fight) || outcome.MainCrashed)
            {
                // A zero-based index: a fight that ends in the loop's first pass reports 0 frames.
                outcome.Frames = frame;
                return outcome;
            }
        }

        Assert.Fail("the first wave did not end within " + MaxFrames + " frames: " + outcome);
        // Not reached, since Assert.Fail throws, but the compiler wants a return value here.
        return outcome;
    }

    /// <summary>The hand's building of the type, or a new one when the seed's hand drew none.</summary>
    private static PlixEnt HandBuilding(ShellBoard board, EType type)
    {
        var inHand = board.Active().Where(e => board.Comp<BuildingComp>(e).Type == type && !board.Comp<BuildingComp>(e).IsPlaced).ToList();
        return inHand.Count > 0 ? inHand[0] : board.Add(type);
    }

    /// <summary>What the drag reports for a drop on a free pivot: the building leaves the hand and stands there.</summary>
    private static void Place(ShellBoard board, PlixEnt ent)
    {
        ref var building = ref board.Comp<BuildingComp>(ent);
        // Written through the ref, so the pivot is in the component before the drag end is
        // reported.
        building.PivotCellIdx = FreePivot(board, board.Configs.Buildings.ShapeToDescs[building.Shape]);
        board.MoveTo(ent, board.Service<GridService>().GetWorldCell(building.PivotCellIdx).Transform.Position);
        board.DragEnd(ent, isCanBePlaced: true, isWasPlaced: false);
        board.Step();
        Assert.True(board.Comp<BuildingComp>(ent).IsPlaced);
    }

    /// <summary>
    /// Tries the real grid row by row from the lowest y and x, both ends included, and takes the
    /// first fit, so the same grid gives the same pivot.
    /// </summary>
    private static Int2 FreePivot(ShellBoard board, ConfigBuildings.ShapeDesc shape)
    {
        var grid = board.Service<GridService>();
        for (var y = grid.RealYMinMax.Min; y <= grid.RealYMinMax.Max; y++)
        {
            for (var x = grid.RealXMinMax.Min; x <= grid.RealXMinMax.Max; x++)
            {
                var pivot = new Int2(x, y);
                // Shape cells are offsets from the pivot: with pivot (2, 3), an offset of (1, 0)
                // tests cell (3, 3). One taken cell rules the pivot out.
                if (shape.OccupiedCells.All(c => IsFree(grid, new Int2(pivot.X + c.X, pivot.Y + c.Y))))
                {
                    return pivot;
                }
            }
        }

        Assert.Fail("no free pivot on the grid");
        return default;
    }

    /// <summary>
    /// The bounds test comes first, so the other two are not asked about a cell outside the grid.
    /// </summary>
    private static bool IsFree(GridService grid, Int2 cell) =>
        grid.IsCellInRealGrid(cell) && !grid.IsCellBlocked(cell) && !grid.OccupiedCellToEntity.ContainsKey(cell);

    private static GridLooks Looks(ConfigsCtx configs)
    {
        var sprites = new LookSprites();
        var templates = new Dictionary<ConfigAreas.EVisual, Template>();
        foreach (var (visual, desc) in configs.Areas.VisualToDesc)
        {
            templates[visual] = CellTemplateBuilder.Build(visual, desc, sprites, configs.Ui.Texts["BlockerFree"]);
        }

        return new GridLooks(templates, sprites);
    }

    /// <summary>The enemies seen, hurt and killed, and one line per frame of the fight for the determinism check.</summary>
    private sealed class Outcome
    {
        /// <summary>
        /// Sets, because an enemy is met again on many frames and must count once; one that is
        /// healed later still counts as damaged.
        /// </summary>
        private readonly HashSet<PlixEnt> _spawned = [];
        private readonly HashSet<PlixEnt> _damaged = [];
        private readonly HashSet<PlixEnt> _killed = [];

        public List<string> Trace { get; } = [];

        public int Frames { get; set; }

        public bool MainCrashed { get; set; }

        public int Spawned => _spawned.Count;

        public int Damaged => _damaged.Count;

        public int Killed => _killed.Count;

        public string Summary => ToString();

        public void Observe(ShellBoard board, int frame)
        {
            var hpSum = 0f;
            var alive = 0;
            foreach (var ent in board.Ecs.GetFilter<PlixFilter<EnemyTagComp, UnitComp, ActiveTagComp>>())
            {
                _spawned.Add(ent);
                var hp = board.Comp<HpComp>(ent);
                if (hp.Curr < hp.Max.ValueWithMult)
                {
                    _damaged.Add(ent);
                }

                hpSum += hp.Curr;
                alive++;
            }

            // A pooled unit keeps its components after its release, so a dead one still shows its 0 hit points.
            foreach (var ent in _spawned)
            {
                // Both conditions are needed: an inactive unit with hit points left was released
                // without being killed.
                if (!board.Has<ActiveTagComp>(ent) && board.Comp<HpComp>(ent).Curr <= 0f)
                {
                    _killed.Add(ent);
                }
            }

            // Active buildings still in the hand are included, since the sum does not look at
            // IsPlaced.
            var buildingsHp = board.Active().Sum(e => board.Comp<HpComp>(e).Curr);
            // The sums are written out as text, so two runs that drift apart in hit points differ
            // from that frame's line on, even if their totals agree.
            Trace.Add(frame + ": " + alive + " enemies, hp " + hpSum + ", buildings hp " + buildingsHp);
        }

        public override string ToString() =>
            "frames " + Frames + ", spawned " + Spawned + ", damaged " + Damaged + ", killed " + Killed + ", main crashed " + MainCrashed;
    }
}
