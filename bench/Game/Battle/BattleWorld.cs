/*
 * Boots the game on a headless host, then plays it by posting command signals and stepping the
 * host, whose PlixRunner component runs the ECS context. For a fight of fixed size the order is
 * StartLoc, FillBoard, EnterFight, then the targets and repeated calls of Frame. For a whole
 * location it is StartLoc, then FightLoc, which fills the board and starts the waves itself.
 * EnterFight records the shooters that TopUp needs for allies and projectiles, and the spawn
 * cursor and pending counts carry over from frame to frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Analytics;
using Game.Background.Tooltips;
using Game.Battle;
using Game.Battle.Buildings;
using Game.Battle.Buildings.Commands;
using Game.Battle.Drag.Events;
using Game.Battle.Grid;
using Game.Battle.Loc.Commands;
using Game.Battle.States;
using Game.Battle.States.Commands;
using Game.Battle.Wave;
using Game.Builders;
using Game.Combat;
using Game.Combat.Proj.Commands;
using Game.Combat.Units.Commands;
using Game.Configs;
using Game.Configs.Loading;
using Game.Models;
using Game.Screens;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Shell;
using Plix.Entities;
using Qor.Services.Analytics;
using Qor.Services.Localization;
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Time;

namespace Bench.Game.Battle;

/// <summary>
/// The whole game on the headless host with the shipped content and the real ECS context, run once per host frame:
/// a location started, its board filled with one-cell buildings and the Fight state entered. <see cref="TopUp"/>
/// keeps the fight at a chosen size by bringing in enemies, allied units and projectiles as they are used up.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    /// <summary>
    /// FillBoard cycles through this in order, so four of every eight buildings it places are
    /// machineguns.
    /// </summary>
    private static readonly ConfigBuilding.EType[] _boardMix =
    [
        ConfigBuilding.EType.Machinegun, ConfigBuilding.EType.Machinegun, ConfigBuilding.EType.Supply,
        ConfigBuilding.EType.Machinegun, ConfigBuilding.EType.Speaker, ConfigBuilding.EType.Machinegun,
        ConfigBuilding.EType.Scout, ConfigBuilding.EType.Fence,
    ];

    /// <summary>
    /// Both unit mixes must keep exactly four entries, because TopUp picks from them with the
    /// cursor &amp; 3.
    /// </summary>
    private static readonly ConfigUnit.EType[] _enemyMix = [ConfigUnit.EType.EMelee, ConfigUnit.EType.EGunner, ConfigUnit.EType.ETank, ConfigUnit.EType.EBomber];
    private static readonly ConfigUnit.EType[] _allyMix = [ConfigUnit.EType.AMelee, ConfigUnit.EType.AGunner, ConfigUnit.EType.ATank, ConfigUnit.EType.ABomber];

    /// <summary>
    /// Rewritten by every TopUp as the list of possible projectile targets. Entries past that
    /// call's enemy count are stale and must not be read.
    /// </summary>
    private readonly PlixEnt[] _enemies = new PlixEnt[4096];
    /// <summary>
    /// Runs parallel to _shooterPos, and only the first _shootersCount entries of both are valid.
    /// EnterFight appends and nothing clears them, so call it once per world.
    /// </summary>
    private readonly PlixEnt[] _shooters = new PlixEnt[256];
    private readonly Vector3[] _shooterPos = new Vector3[256];
    private int _shootersCount;
    /// <summary>
    /// Units asked for by the previous TopUp, which may not show up in the filters yet. Without
    /// this they would be asked for twice.
    /// </summary>
    private int _enemiesPending;
    private int _alliesPending;
    private readonly PointerEventData _click = new();
    /// <summary>
    /// Shared by units and projectiles, so it rotates both the unit types and the shooters.
    /// </summary>
    private int _spawnCursor;

    // Made once: asking the context for a filter builds a new filter object.
    private readonly PlixFilter<EnemyTagComp, UnitComp, ActiveTagComp> _enemiesFilter;
    private readonly PlixFilter<AllyTagComp, UnitComp, ActiveTagComp> _alliesFilter;
    private readonly PlixFilter<ProjComp, ActiveTagComp> _projsFilter;
    private readonly PlixFilter<BuildingComp, ActiveTagComp> _buildingsFilter;

    // The buildings in play before a building is added, to find the one it brought; reused for every addition.
    private readonly HashSet<PlixEnt> _buildingsBefore = [];

    public BattleWorld(int seed = 7, float timeStep = HeadlessHost.DefaultTimeStep)
    {
        Host = new HeadlessHost(new EngineOptions { LogOutput = TextWriter.Null, LogError = Console.Error }, timeStep);
        Host.SetScreen(540, 960);
        Runtime = new QorRuntime(Host.Engine).Enter();
        var tables = LocalizationService.Load(LocalizationService.DefaultFolder, ["en", "pt", "ru"], Host.Engine.Log);
        tables.SelectLocale("en");
        // The facility is static, so each new world replaces the one set by the world before it.
        QorLocalization.Facility = new QorEngineLocalization(tables);
        var scene = Host.Scene;
        var configs = ContentLoader.LoadShipped();
        var views = GameWorldScene.Build(scene, configs, scene.Create("main_camera").AddComponent<Camera>());
        UiTooltipsScreenBuilder.Build(scene);
        Ctx = scene.Create("game_ctx").AddComponent(new GameCtx { Ui = views.Ui, World = views.World });
        Ctx.Configs = configs;
        Ctx.Models = new ModelsCtx();
        Ctx.Plix = new PlixCtx();
        Ctx.AnalyticsManager = Analytics();
        Ctx.Ui.Init(Ctx);
        Ctx.World.Init(Ctx);
        Ctx.Plix.Init(Ctx, Ctx);
        _enemiesFilter = Ecs.GetFilter<PlixFilter<EnemyTagComp, UnitComp, ActiveTagComp>>();
        _alliesFilter = Ecs.GetFilter<PlixFilter<AllyTagComp, UnitComp, ActiveTagComp>>();
        _projsFilter = Ecs.GetFilter<PlixFilter<ProjComp, ActiveTagComp>>();
        _buildingsFilter = Ecs.GetFilter<PlixFilter<BuildingComp, ActiveTagComp>>();
        Ctx.Plix.Services.Get<GridService>().Looks = new GridLooks(views.CellTemplates, views.Looks);
        Ctx.Plix.Services.Get<BuildingsService>().Looks = new BuildingLooks(views.Looks);
        // Added after the looks are set, so the services have them before the runner first runs
        // the context.
        scene.Create("plix_runner").AddComponent(new PlixRunner(Ctx));
        // This is only a request, taken up by a later run of the context, so the host has to step
        // before the Main systems work.
        Ctx.Plix.RequestFeaturesGroupSwitchOnNextRun((int)EFeaturesGroup.Main);
        Host.Step(3);
        // Seeded after the start-up frames, so random numbers drawn while booting do not shift the
        // sequence the fight gets.
        Host.Engine.Random.Seed(seed);
    }

    public HeadlessHost Host { get; }

    public QorRuntime Runtime { get; }

    public GameCtx Ctx { get; }

    public PlixEcs Ecs => Ctx.Plix.Ecs;

    public StatesService States => Ctx.Plix.Services.Get<StatesService>();

    /// <summary>
    /// At zero, the default, TopUp asks for none. FightLoc steps the host directly instead of
    /// calling Frame, so the targets have no effect there.
    /// </summary>
    public int EnemyTarget { get; set; }

    public int AllyTarget { get; set; }

    public int ProjTarget { get; set; }

    public BattleCrowd Crowd { get; set; }

    /// <summary>Starts the location and waits for the build state.</summary>
    public void StartLoc()
    {
        // The command is handled when the context runs, so the state can change only after the
        // host has stepped. Three frames are allowed for it.
        Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add();
        Host.Step(3);
        if (States.State != StatesService.EState.Build)
        {
            throw new InvalidOperationException("no build state after the location start: " + States.State);
        }
    }

    /// <summary>Fills every free cell of the board with one-cell buildings, at most <paramref name="count"/> in play; the rest stay unplaced.</summary>
    public void FillBoard(int count)
    {
        var grid = Ctx.Plix.Services.Get<GridService>();
        var buildings = Ecs.GetCompGetter<BuildingComp>();
        // Buildings the location already has count towards the limit, so fewer than count may be
        // added.
        var inPlay = CountBuildings();
        var mix = 0;
        for (var y = 0; y < GridService.HEIGHT && inPlay < count; y++)
        {
            for (var x = 0; x < GridService.WIDTH && inPlay < count; x++)
            {
                var cell = new Int2(x, y);
                if (grid.IsCellBlocked(cell) || grid.OccupiedCellToEntity.ContainsKey(cell))
                {
                    continue;
                }

                var ent = AddBuilding(_boardMix[mix++ % _boardMix.Length]);
                // The ref is taken after AddBuilding has stepped the host and dropped before the
                // next step, so no component ref is held across a frame.
                ref var building = ref buildings.Get(ent);
                building.PivotCellIdx = cell;
                Ecs.GetCompGetter<TransformComp>().Get(ent).Value.Position = grid.GetWorldCell(cell).Transform.Position;
                // Reports the end of a drag as a player's first valid drop would, with no upgrade
                // target. The step below lets the systems place the building, so each one costs
                // two frames with the step in AddBuilding.
                ref var ev = ref Ctx.PlixPools.GetSignalWrite<DragEndedEv>().Add();
                ev.DragEnt = ent;
                ev.IsCanBePlaced = true;
                ev.IsWasPlaced = false;
                ev.UpgradeEnt = null;
                Host.Step();
                inPlay++;
            }
        }

        // Reached with the board full. With 70 in play and a count of 72, two fences are added and
        // never dropped on a cell.
        while (inPlay < count)
        {
            AddBuilding(ConfigBuilding.EType.Fence);
            inPlay++;
        }
    }

    /// <summary>Enters Fight and notes the shooters; <paramref name="unbreakable"/> makes the buildings all but unbreakable so the fight goes on.</summary>
    public void EnterFight(bool unbreakable)
    {
        Ctx.PlixPools.GetNfSignalWrite<ChangeStateCmd>().AddNf();
        if (!Host.StepUntil(() => States.State == StatesService.EState.Fight, 600))
        {
            throw new InvalidOperationException("no fight state: " + States.State);
        }

        var hps = Ecs.GetCompGetter<HpComp>();
        var positions = Ecs.GetCompGetter<PositionComp>();
        var buildings = Ecs.GetCompGetter<BuildingComp>();
        var dmgs = Ecs.GetCompGetter<DmgComp>();
        foreach (var ent in Ecs.GetFilter<PlixFilter<BuildingComp, HpComp, ActiveTagComp>>())
        {
            if (unbreakable)
            {
                ref var hp = ref hps.Get(ent);
                // Maximum and current health are raised together, so the current value does not
                // exceed the maximum.
                hp.Max.Set(1e12f);
                hp.Curr = 1e12f;
            }

            // Only placed buildings that deal damage become shooters, up to the array size. The
            // position is copied now and not refreshed later.
            if (buildings.Get(ent).IsPlaced && dmgs.Has(ent) && _shootersCount < _shooters.Length)
            {
                _shooterPos[_shootersCount] = positions.Get(ent).Pos.Value;
                _shooters[_shootersCount++] = ent;
            }
        }
    }

    /// <summary>Brings the enemies, allied units and projectiles in flight back to their targets; allocates nothing.</summary>
    public void TopUp()
    {
        var enemies = 0;
        foreach (var ent in _enemiesFilter)
        {
            if (enemies < _enemies.Length)
            {
                _enemies[enemies++] = ent;
            }
        }

        var allies = 0;
        foreach (var _ in _alliesFilter)
        {
            allies++;
        }

        var projs = 0;
        foreach (var _ in _projsFilter)
        {
            projs++;
        }

        var addUnit = Ctx.PlixPools.GetNfSignalWrite<AddUnitCmd>();
        var wave = Ctx.World.WorldWave;
        var random = Host.Engine.Random;
        // With a target of 500 and 400 alive, the first call asks for 100. On the next call those
        // 100 are subtracted whether or not they have appeared, so nothing is added: 500 - 400 -
        // 100 is 0, and 500 - 500 - 100 is clamped to 0. The call after that relies on the fresh
        // count again.
        var enemiesToAdd = Math.Max(0, EnemyTarget - enemies - _enemiesPending);
        var (min, max) = EnemyArea();
        for (var i = 0; i < enemiesToAdd; i++)
        {
            var pos = new Vector3(random.Range(min.X, max.X), random.Range(min.Y, max.Y), 0f);
            addUnit.AddNf().Set(_enemyMix[_spawnCursor++ & 3], pos, null);
        }

        var alliesToAdd = Math.Max(0, AllyTarget - allies - _alliesPending);
        // Each ally needs a shooter as its parent, so without shooters none are added.
        for (var i = 0; i < alliesToAdd && _shootersCount > 0; i++)
        {
            var parent = _shooters[_spawnCursor % _shootersCount];
            addUnit.AddNf().Set(_allyMix[_spawnCursor++ & 3], _shooterPos[_spawnCursor % _shootersCount] + new Vector3(0f, 1f, 0f), parent);
        }

        // Replaced, not added up: a request is held back for one call only, so a unit that never
        // arrived is asked for again.
        _enemiesPending = enemiesToAdd;
        _alliesPending = alliesToAdd;

        var addProj = Ctx.PlixPools.GetSignalWrite<AddProjCmd>();
        // Projectiles have no pending count and are topped up from the live number. With 997 in
        // flight and a target of 1,000, i runs 997, 998, 999 and gives bomber, machinegun, bomber.
        // With no enemy alive there is nothing to aim at, so none are added.
        for (var i = projs; i < ProjTarget && enemies > 0 && _shootersCount > 0; i++)
        {
            var shooter = _spawnCursor++ % _shootersCount;
            var type = (i & 1) == 0 ? ConfigProj.EType.ProjBMachinegun : ConfigProj.EType.ProjABomber;
            addProj.Add().Set(type, _shooterPos[shooter], _enemies[random.Range(0, enemies)], _shooters[shooter]);
        }
    }

    /// <summary>The corners of the area the top-up brings enemies into.</summary>
    private (Vector2 Min, Vector2 Max) EnemyArea()
    {
        var wave = Ctx.World.WorldWave;
        var spawn = wave.SpawnPos.Position;
        var stripTop = spawn.Y + wave.RangeY;
        if (Crowd == BattleCrowd.SpawnStrip)
        {
            return (new Vector2(spawn.X - wave.RangeX, spawn.Y - wave.RangeY), new Vector2(spawn.X + wave.RangeX, stripTop));
        }

        var grid = Ctx.Plix.Services.Get<GridService>();
        // The top row's cell position plus half a cell height gives the board's upper edge, where
        // the lane area ends.
        var boardTop = grid.GetWorldCell(new Int2(0, GridService.HEIGHT - 1)).Transform.Position.Y + (Ctx.Configs.Grid.CellSize.Y / 2f);
        var limits = Ctx.Configs.Locs.MinMaxX;
        return (new Vector2(limits.X, boardTop), new Vector2(limits.Y, stripTop));
    }

    /// <summary>One game frame: the top-up, a player's pick of the first buff card when the choice is up, then the host's frame with the ECS context in it.</summary>
    public void Frame()
    {
        // The top-up and the click come before the step, so their commands are already waiting
        // when the context runs in this frame.
        TopUp();
        ChooseBuff();
        Host.Step();
    }

    /// <summary>
    /// Fights the started location to its end as a player who only starts each wave: the board filled with
    /// <paramref name="buildings"/> buildings, the first buff card picked whenever a choice is offered.
    /// </summary>
    public string FightLoc(int buildings, int maxFrames = 60 * 60 * 30)
    {
        FillBoard(buildings);
        var waves = Ctx.Plix.Services.Get<WaveService>();
        // The state can remain Build for a while after the command is sent. This flag keeps it to
        // one command per build phase and is cleared once the state has left Build.
        var isStartSent = false;
        // The default limit is 108,000 frames, which is 30 game minutes at 1/60 s a step but three
        // hours at 1/10 s. Frames spent filling the board are not counted.
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (States.State == StatesService.EState.Build && !isStartSent)
            {
                Ctx.PlixPools.GetNfSignalWrite<ChangeStateCmd>().AddNf();
                isStartSent = true;
            }
            else if (States.State != StatesService.EState.Build)
            {
                isStartSent = false;
            }

            ChooseBuff();
            Host.Step();
            if (waves.IsLastWavePassed || waves.IsWaveFailed)
            {
                // The result system empties the board on the frame after the end.
                Host.Step(2);
                return (waves.IsLastWavePassed ? "won" : "lost") + " at wave " + waves.WaveNumber + "/" + waves.TotalWaves + " in " + frame + " frames";
            }
        }

        // Running out of frames is reported in the returned text, not thrown, so a caller has to
        // read the result to notice it.
        return "not over after " + maxFrames + " frames, wave " + waves.WaveNumber;
    }

    /// <summary>The views each world pool has made, since the last clear.</summary>
    public string PoolCounts()
    {
        var world = Ctx.World;
        return "buildings " + world.Buildings.All.Count + ", units " + world.Units.All.Count + ", projectiles " + world.Projs.All.Count
            + ", effects " + world.Effects.All.Count + " (" + ActiveEffects() + " active)";
    }

    public (int Enemies, int Allies, int Projs, int Buildings) Count()
    {
        var enemies = 0;
        foreach (var _ in _enemiesFilter)
        {
            enemies++;
        }

        var allies = 0;
        foreach (var _ in _alliesFilter)
        {
            allies++;
        }

        var projs = 0;
        foreach (var _ in _projsFilter)
        {
            projs++;
        }

        return (enemies, allies, projs, CountBuildings());
    }

    public void Dispose() => Runtime.Dispose();

    private int ActiveEffects()
    {
        var count = 0;
        // This builds a new filter on each call, which stays out of the measured frames because
        // Frame never reaches it.
        foreach (var _ in Ecs.GetFilter<PlixFilter<EffectComp, ActiveTagComp>>())
        {
            count++;
        }

        return count;
    }

    private void ChooseBuff()
    {
        var screen = Ctx.Ui.Get<UiBuffChoiceScreen>();
        // While the screen is still animating or has no cards the click is put off, and the next
        // frame tries again. One event object serves every click, to avoid allocating.
        if (screen.IsShown && !screen.IsAnyAnimPlaying && screen.Cards.Count > 0)
        {
            screen.Cards[0].Btn.OnPointerClick(_click);
        }
    }

    /// <summary>
    /// Unplaced buildings are counted too, since the filter asks only for an active building.
    /// </summary>
    private int CountBuildings()
    {
        var count = 0;
        foreach (var _ in _buildingsFilter)
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// The command returns no entity, so the new building is found by comparing the filter before
    /// and after one step. It must be active after that single frame, otherwise this throws. If
    /// several appear at once, the first in filter order is returned.
    /// </summary>
    private PlixEnt AddBuilding(ConfigBuilding.EType type)
    {
        var before = _buildingsBefore;
        before.Clear();
        foreach (var ent in _buildingsFilter)
        {
            before.Add(ent);
        }

        ref var cmd = ref Ctx.PlixPools.GetSignalWrite<AddBuildingCmd>().Add();
        cmd.Type = type;
        cmd.WithAnim = false;
        Host.Step();
        foreach (var ent in _buildingsFilter)
        {
            if (!before.Contains(ent))
            {
                return ent;
            }
        }

        throw new InvalidOperationException("no building of type " + type + " came into play");
    }

    private AnalyticsManager Analytics()
    {
        var manager = new AnalyticsManager();
        Host.Invoke(() =>
        {
            var time = new QorTimeManager(true);
            time.Start();
            manager.Init(new QorAnlSettings(false, false, false, EQorGdpr.Accepted, "1.0", "1.0", "c1", "c1", false, string.Empty,
                "00000000-0000-0000-0000-000000000000", EQorLogLvl.Warn, false, 120, 5, false, 2), time);
        });
        return manager;
    }

    /// <summary>
    /// Ties the ECS to the engine's update, so stepping the host is all it takes to advance the
    /// game's systems.
    /// </summary>
    private sealed class PlixRunner(GameCtx ctx) : Component
    {
        protected override void OnUpdate() => ctx.Plix.Run();
    }
}
