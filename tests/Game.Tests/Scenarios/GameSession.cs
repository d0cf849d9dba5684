using System.Numerics;
using Engine.Ui;
using Game.Battle;
using Game.Battle.Grid;
using Game.Battle.States;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Shell;
using Game.Tests.Support;
using Plix.Entities;
using Qor.Ui.Views;

namespace Game.Tests.Scenarios;

/// <summary>
/// The game launched as the app launches it, over a data folder of the session's own, with helpers that play it
/// through the screen: clicks on buttons, presses and drags on the board, and frames stepped on game time.
/// </summary>
internal sealed class GameSession : IDisposable
{
    /// <summary>Game time per frame: coarse enough for short runs, fine enough for every timer of the content.</summary>
    public const float FrameTime = 0.05f;

    private const int ShowFrames = 20;
    public const int FightFrames = 6000;

    private GameSession(string dataDir, bool isOwnDir)
    {
        DataDir = dataDir;
        IsOwnDir = isOwnDir;
        Launch = GameLaunch.Start(dataDir);
        Launch.RunToFirstGameFrame();
        Launch.Host.TimeStep = FrameTime;
    }

    public string DataDir { get; }

    public bool IsOwnDir { get; }

    public GameLaunch Launch { get; }

    public GameCtx Ctx => Launch.Startup.Ctx!;

    public PlixEcs Ecs => Ctx.Plix.Ecs;

    public StatesService.EState State => Service<StatesService>().State;

    /// <summary>Frames a click or tap holds the pointer down, as a person's does; 0 presses and releases between two frames.</summary>
    public int HoldFrames { get; set; }

    /// <summary>A new game on an empty data folder, removed on dispose.</summary>
    public static GameSession StartNew() => new(Path.Combine(Path.GetTempPath(), "game-e2e-" + Guid.NewGuid().ToString("N")), true);

    /// <summary>The game launched again over the folder a former session left.</summary>
    public static GameSession Resume(string dataDir) => new(dataDir, false);

    public T Service<T>()
        where T : Plix.Core.Services.PlixServiceBase, new() => Ctx.Plix.Services.Get<T>();

    public ref T Comp<T>(PlixEnt ent)
        where T : struct, IPlixEntryComp => ref Ecs.GetCompGetter<T>().Get(ent);

    public bool Has<T>(PlixEnt ent)
        where T : struct, IPlixEntryComp => Ecs.GetCompGetter<T>().Has(ent);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Launch.Host.Step();
            Assert.Empty(Launch.Exceptions);
        }
    }

    /// <summary>
    /// Steps frames until the condition holds, doing before each frame what a player does then (as answering a
    /// pop-up); fails with the reason after the frame budget.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 2000, Action? beforeFrame = null)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            beforeFrame?.Invoke();
            Step();
        }

        Assert.True(condition(), what + " not reached within " + maxFrames + " frames, state " + State + ", " + Describe());
    }

    /// <summary>What a stuck run shows: the screens over the board, the enemies left, the main building's hit points.</summary>
    public string Describe()
    {
        var enemies = 0;
        foreach (var _ in Ecs.GetFilter<PlixFilter<Game.Combat.EnemyTagComp, ActiveTagComp>>())
        {
            enemies++;
        }

        var main = Buildings().Where(e => Comp<BuildingComp>(e).Type == ConfigBuilding.EType.Main).Select(e => Comp<Game.Combat.HpComp>(e).Curr);
        return "win " + Ctx.Ui.Get<Game.Screens.UiWinScreen>().IsShown + ", lose " + Ctx.Ui.Get<Game.Screens.UiLoseScreen>().IsShown
            + ", enemies " + enemies + ", main hp " + string.Join(",", main) + ", wave " + Service<Game.Battle.Wave.WaveService>().WaveIdx;
    }

    public void Click(Button button)
    {
        Assert.True(button.Owner.ActiveInHierarchy, button.Owner.Name + " is not shown");
        var rect = button.Owner.RectTransform!.WorldRect;
        Press(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
    }

    /// <summary>The buildings in play, left to right, then bottom to top.</summary>
    public List<PlixEnt> Buildings()
    {
        var result = new List<PlixEnt>();
        foreach (var ent in Ecs.GetFilter<PlixFilter<BuildingComp, ActiveTagComp>>())
        {
            result.Add(ent);
        }

        return [.. result.OrderBy(e => PosOf(e).X).ThenBy(e => PosOf(e).Y)];
    }

    public Vector3 PosOf(PlixEnt ent) => Comp<TransformComp>(ent).Value.Position;

    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = Ctx.DisplayHandler!.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A tap on the board: press and release seen by the next frame.</summary>
    public void Tap(Vector3 world) => Press(ScreenOf(world));

    private void Press(Vector2 screen)
    {
        if (HoldFrames == 0)
        {
            Launch.Host.Click(screen);
            Step();
            return;
        }

        Launch.Host.PointerDown(screen);
        Step(HoldFrames);
        Launch.Host.PointerUp();
        Step();
    }

    /// <summary>Press, move over a few frames, release, and a frame for the drop to settle.</summary>
    public void Drag(Vector3 from, Vector3 to)
    {
        Launch.Host.Drag(ScreenOf(from), ScreenOf(to), 4);
        Assert.Empty(Launch.Exceptions);
        Step();
    }

    public List<PlixEnt> InHand() => [.. Buildings().Where(e => !Comp<BuildingComp>(e).IsPlaced)];

    public List<PlixEnt> Placed() => [.. Buildings().Where(e => Comp<BuildingComp>(e).IsPlaced)];

    public PlixEnt HandOf(ConfigBuilding.EType type) => InHand().First(e => Comp<BuildingComp>(e).Type == type);

    public Vector3 CellPos(Int2 cell) => Grid.GetWorldCell(cell).Transform.Position;

    public GridService Grid => Service<GridService>();

    public Int2 FreePivot(PlixEnt ent)
    {
        Assert.True(TryFreePivot(ent, out var pivot), "no free pivot on the grid");
        return pivot;
    }

    /// <summary>The first pivot, bottom row first, where the building's shape finds only free real cells.</summary>
    public bool TryFreePivot(PlixEnt ent, out Int2 pivot)
    {
        var shape = Ctx.Configs.Buildings.ShapeToDescs[Comp<BuildingComp>(ent).Shape];
        var grid = Grid;
        for (var y = grid.RealYMinMax.Min; y <= grid.RealYMinMax.Max; y++)
        {
            for (var x = grid.RealXMinMax.Min; x <= grid.RealXMinMax.Max; x++)
            {
                pivot = new Int2(x, y);
                if (shape.OccupiedCells.All(c => IsFree(new Int2(x + c.X, y + c.Y))))
                {
                    return true;
                }
            }
        }

        pivot = default;
        return false;
    }

    public bool IsFree(Int2 cell) =>
        Grid.IsCellInRealGrid(cell) && !Grid.IsCellBlocked(cell) && !Grid.OccupiedCellToEntity.ContainsKey(cell) && !Grid.IsOccupiedCellFake(cell);

    /// <summary>Drags the building by its pivot onto the pivot cell given, or the first free one.</summary>
    public void DragToCell(PlixEnt ent, Int2? pivot = null) => Drag(PosOf(ent), CellPos(pivot ?? FreePivot(ent)));

    /// <summary>Drags the building onto a point of the screen, as onto the sell area.</summary>
    public void DragToScreen(PlixEnt ent, Vector2 screen)
    {
        Launch.Host.Drag(ScreenOf(PosOf(ent)), screen, 4);
        Assert.Empty(Launch.Exceptions);
        Step();
    }

    public static Vector2 CenterOf(RectTransform rect) =>
        new(rect.WorldRect.X + (rect.WorldRect.Width / 2f), rect.WorldRect.Y + (rect.WorldRect.Height / 2f));

    /// <summary>Clicks a button once its screen is up and its show animation is over.</summary>
    public void ClickShown(UiQorView screen, Button button)
    {
        StepUntil(() => screen.IsShown, screen.GetType().Name + " shown");
        Step(ShowFrames);
        Click(button);
    }

    /// <summary>
    /// From the battle button to the next phase the fight reaches: Build again, or the end of the location; every
    /// buff choice a level-up opens on the way is answered with its first card.
    /// </summary>
    public void FightUntil(Func<bool> isOver, string what)
    {
        StepUntil(() => State != StatesService.EState.Build, "the battle start", 5);
        var buffChoice = Ctx.Ui.Get<Game.Screens.UiBuffChoiceScreen>();
        StepUntil(isOver, what, FightFrames, () => BuffPick.TryPickFirst(buffChoice, Launch.Host));
    }

    /// <summary>
    /// Skips the tutorial as the cheats' next-location step does, from the menu straight into (0, 1)'s Build, with
    /// the generator seeded first so the location's draws repeat.
    /// </summary>
    public void StartSecondLoc(int seed)
    {
        var menu = Ctx.Ui.Get<Game.Screens.UiMenuScreen>();
        StepUntil(() => menu.IsShown, "the menu");
        Launch.Host.Engine.Random.Seed(seed);
        Ctx.PlixPools.GetSignalWrite<Game.Battle.Loc.Commands.SetNextLocCmd>().Add().AutoLoad = true;
        Ctx.PlixPools.GetNfSignalWrite<QorViewHideCmd>().AddNf().Set<Game.Screens.UiMenuScreen>();
        StepUntil(() => State == StatesService.EState.Build, "the second location's build");
        Step(ShowFrames);
    }

    /// <summary>Every hand building merged onto an equal placed one, or placed on the first free cells; those that fit nowhere stay.</summary>
    public void PlayHand()
    {
        foreach (var ent in InHand())
        {
            var building = Comp<BuildingComp>(ent);
            var partners = Placed().Where(e => Comp<BuildingComp>(e).Type == building.Type && Comp<BuildingComp>(e).Lvl == building.Lvl).ToList();
            if (partners.Count > 0)
            {
                DragOnto(ent, partners[0]);
            }
            else if (TryFreePivot(ent, out var pivot))
            {
                DragToCell(ent, pivot);
            }

            Step(ShowFrames);
        }
    }

    /// <summary>Drags the building onto another one's pivot.</summary>
    public void DragOnto(PlixEnt ent, PlixEnt target) => Drag(PosOf(ent), PosOf(target));

    public void Dispose()
    {
        Launch.Close();
        Launch.Dispose();
        if (IsOwnDir)
        {
            try
            {
                Directory.Delete(DataDir, true);
            }
            catch (IOException)
            {
                // a file still held by background work; the temp folder is cleaned by the OS
            }
        }
    }
}
