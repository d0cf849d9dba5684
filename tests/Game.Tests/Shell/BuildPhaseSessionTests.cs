using System.Numerics;
using Game.Battle;
using Game.Battle.Buildings;
using Game.Battle.Grid;
using Game.Battle.Hand;
using Game.Battle.Hand.Commands;
using Game.Battle.Loc;
using Game.Battle.Loc.Commands;
using Game.Battle.States;
using Game.Battle.States.Commands;
using Game.Configs;
using Game.Configs.Rewards;
using Game.Rewards;
using Game.Screens;
using Game.Shared.Comps;
using Game.Shared.Money.Events;
using Game.Shared.Values;
using Game.Shell;
using Game.Tests.Support;
using Plix.Entities;
using Qor.Ui.Views;
using EState = Game.Battle.States.StatesService.EState;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Shell;

/// <summary>
/// A location's build phase played from the real start-up through the host's pointer: the board, the hand, the
/// drag, merge, sale and blocker purchase all run together, as in the game.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BuildPhaseSessionTests : IDisposable
{
    private const int SettleFrames = 60;

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "build-session-" + Guid.NewGuid().ToString("N"));
    private GameLaunch _launch = null!;

    private GameCtx Ctx => _launch.Startup.Ctx!;

    private ConfigsCtx Configs => Ctx.Configs;

    private PlixEcs Ecs => Ctx.Plix.Ecs;

    private MoneyService Money => Service<MoneyService>();

    private GridService Grid => Service<GridService>();

    private HandService Hand => Service<HandService>();

    private StatesService States => Service<StatesService>();

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDir, true);
        }
        catch (IOException)
        {
            // a file still held by background work; the temp folder is cleaned by the OS
        }
    }

    [Fact]
    public void A_build_phase_places_the_main_building_fills_the_hand_merges_rerolls_sells_fights_and_buys_a_blocker()
    {
        using (_launch = GameLaunch.Start(_dataDir))
        {
            _launch.RunToFirstGameFrame();

            // The first location is the tutorial, which locks the board to its own steps.
            Send<SetNextLocCmd>();
            _launch.Host.Step();
            var loc = Service<LocService>().Loc;
            loc.Buildings.Values.Clear();
            loc.Buildings.Add(EType.Fence);

            // Two waves without enemies: the first ends at once and is not the last, so the next Build comes.
            loc.Waves = [new WaveDesc(), new WaveDesc()];
            loc.FreePercentage = 0.5f;

            StartLocation();
            var startMb = ((MbReward)Configs.Locs.StartReward!).Delta;
            Assert.Equal(startMb, Money.Mb);
            AssertAttempts(1);
            var main = Assert.Single(Active(), e => Building(e).Type == EType.Main);
            Assert.True(Building(main).IsPlaced);
            Assert.Equal(Grid.RealYMinMax.Min, Building(main).PivotCellIdx.Y);
            Assert.All(CellsOf(main), c => Assert.Equal(main, Grid.OccupiedCellToEntity[c]));
            var hand = InHand();
            Assert.Equal(Hand.SlotsCount, hand.Count);
            Assert.All(hand, e => Assert.Equal(EType.Fence, Building(e).Type));

            // A hand building dropped on a free cell stands there.
            var (first, second) = (hand[0], hand[1]);
            var cell = FreeCellFor(first);
            Drag(Position(first), CellPos(cell));
            Assert.True(Building(first).IsPlaced);
            Assert.Equal(cell, Building(first).PivotCellIdx);
            Assert.All(CellsOf(first), c => Assert.Equal(first, Grid.OccupiedCellToEntity[c]));
            Assert.Equal(1, Service<BuildingsService>().PlacedBuildingsCount);
            Assert.Equal(hand.Count - 1, InHand().Count);

            // An equal one dropped on it merges: the standing one gains a level and pays its merge reward.
            var lvl = Building(first).Lvl;
            Drag(Position(second), CellPos(cell));
            _launch.Host.Step();
            Assert.False(Ecs.GetCompGetter<ActiveTagComp>().Has(second));
            Assert.Equal(lvl + 1, Building(first).Lvl);
            Assert.All(CellsOf(first), c => Assert.Equal(first, Grid.OccupiedCellToEntity[c]));
            var mergeMb = ((MbReward)Configs.Buildings.LvlToReward[Building(first).Lvl - 1]).Delta;
            Assert.Equal(startMb + mergeMb, Money.Mb);
            Assert.Equal(hand.Count - 2, InHand().Count);

            // A paid reroll, as the reroll button asks for it: the price goes, the hand is full again.
            var price = Hand.RerollPrice;
            var mb = Money.Mb;
            Send<FillHandCmd>().IsFree = false;
            _launch.Host.Step(SettleFrames);
            Assert.Equal(mb - price, Money.Mb);
            Assert.Equal(1, Hand.RerollsCount);
            Assert.Equal(Hand.SlotsCount, InHand().Count);

            // A hand building dragged onto the sell button is sold.
            var sold = InHand()[0];
            var sellPrice = Hand.SellPrice(Building(sold).Lvl, CellsOf(sold, new Int2(0, 0)).Length);
            mb = Money.Mb;
            DragToScreen(Position(sold), ScreenCentre(Ctx.Ui.Get<UiBuildPanel>().SellBtnTf));
            Assert.False(Ecs.GetCompGetter<ActiveTagComp>().Has(sold));
            Assert.Equal(mb + sellPrice, Money.Mb);
            Assert.Equal(Hand.SlotsCount - 1, InHand().Count);

            // The merged building lifted onto the hand goes into the free slot and leaves the grid; dragged out again, it stands anew.
            Drag(Position(first), Ctx.World.Hand.Content.Position);
            Assert.False(Building(first).IsWasPlaced);
            Assert.DoesNotContain(first, Grid.OccupiedCellToEntity.Values);
            Assert.Equal(0, Service<BuildingsService>().PlacedBuildingsCount);
            Assert.Equal(Hand.SlotsCount, InHand().Count);
            _launch.Host.Step(SettleFrames);
            Drag(Position(first), CellPos(cell));
            Assert.True(Building(first).IsPlaced);
            Assert.All(CellsOf(first), c => Assert.Equal(first, Grid.OccupiedCellToEntity[c]));
            Assert.Equal(1, Service<BuildingsService>().PlacedBuildingsCount);
            Assert.Equal(Hand.SlotsCount - 1, InHand().Count);

            // The battle, as the battle button starts it: the rest of the hand is sold, the empty wave ends, Build again.
            Ctx.PlixPools.GetNfSignalWrite<ChangeStateCmd>().AddNf();
            _launch.Host.Step(2);
            Assert.Equal(EState.ToFight, States.State);
            Assert.Empty(InHand());
            StepUntilState(EState.Build);
            _launch.Host.Step(SettleFrames);
            Assert.Equal(Hand.SlotsCount, InHand().Count);
            Assert.Equal(cell, Building(first).PivotCellIdx);
            AssertAttempts(1);

            // A tap on a blocker next to a building buys it.
            Assert.NotEmpty(Grid.BlockedCellsToRemove);
            var blocker = Grid.BlockedCellsToRemove.First();
            // Enough for the price, whatever the wave and the sale paid.
            Money.ChangeMb(Grid.BlockerRemovePrice, Ctx.PlixPools.GetSignalWrite<MbChangedEv>());
            mb = Money.Mb;
            _launch.Host.Click(ScreenOf(CellPos(blocker)));
            _launch.Host.Step();
            Assert.False(Grid.IsCellBlocked(blocker));
            Assert.Equal(mb - Grid.BlockerRemovePrice, Money.Mb);

            _launch.Close();
        }

        var startup = new GameStartup();
        using var next = GameLaunch.Start(_dataDir, startup);
        next.StepUntil(() => startup.IsStartupDone);
        Assert.Equal(1, startup.Ctx!.Models.Game!.Loc!.Attempts);
    }

    private T Service<T>()
        where T : Plix.Core.Services.PlixServiceBase, new() => Ctx.Plix.Services.Get<T>();

    private ref T Send<T>()
        where T : struct, Plix.Pools.IPlixEntrySignal => ref Ctx.PlixPools.GetSignalWrite<T>().Add();

    private void StartLocation()
    {
        // What the menu's play button does, on the location this session chose.
        Ctx.PlixPools.GetNfSignalWrite<QorViewHideCmd>().AddNf().Set<UiMenuScreen>();
        Send<RestartLocCmd>();
        StepUntilState(EState.Build);
        _launch.Host.Step(SettleFrames);
    }

    private void StepUntilState(EState state)
    {
        for (var i = 0; i < 600 && States.State != state; i++)
        {
            _launch.Host.Step();
        }

        Assert.Equal(state, States.State);
        Assert.Empty(_launch.Exceptions);
    }

    private void AssertAttempts(int attempts)
    {
        Assert.Equal(attempts, Service<LocService>().Attempts);
        Assert.Equal(attempts, Ctx.Models.Game!.Loc!.Attempts);
    }

    private ref BuildingComp Building(PlixEnt ent) => ref Ecs.GetCompGetter<BuildingComp>().Get(ent);

    private Vector3 Position(PlixEnt ent) => Ecs.GetCompGetter<TransformComp>().Get(ent).Value.Position;

    private List<PlixEnt> Active()
    {
        var result = new List<PlixEnt>();
        foreach (var ent in Ecs.GetFilter<PlixFilter<BuildingComp, ActiveTagComp>>())
        {
            result.Add(ent);
        }

        return result;
    }

    private List<PlixEnt> InHand() => [.. Active().Where(e => !Building(e).IsWasPlaced).OrderBy(e => Position(e).X)];

    private Int2[] CellsOf(PlixEnt ent) => CellsOf(ent, Building(ent).PivotCellIdx);

    private Int2[] CellsOf(PlixEnt ent, Int2 pivot) =>
        [.. Configs.Buildings.ShapeToDescs[Building(ent).Shape].OccupiedCells.Select(o => new Int2(pivot.X + o.X, pivot.Y + o.Y))];

    private Int2 FreeCellFor(PlixEnt ent)
    {
        for (var y = Grid.RealYMinMax.Max - 1; y >= Grid.RealYMinMax.Min; y--)
        {
            for (var x = Grid.RealXMinMax.Min; x < Grid.RealXMinMax.Max; x++)
            {
                var cells = CellsOf(ent, new Int2(x, y));
                if (cells.All(c => Grid.IsCellInRealGrid(c) && !Grid.IsCellBlocked(c) && !Grid.OccupiedCellToEntity.ContainsKey(c)))
                {
                    return new Int2(x, y);
                }
            }
        }

        throw new Xunit.Sdk.XunitException("no free place on the board");
    }

    private Vector3 CellPos(Int2 cell) => Grid.GetWorldCell(cell).Transform.Position;

    private Vector2 ScreenOf(Vector3 world)
    {
        var screen = Ctx.DisplayHandler.MainCamera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static Vector2 ScreenCentre(Engine.Ui.RectTransform rect)
    {
        var r = rect.WorldRect;
        return new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }

    private void Drag(Vector3 from, Vector3 to) => DragToScreen(from, ScreenOf(to));

    /// <summary>Press, a frame, move, a frame, release, a frame.</summary>
    private void DragToScreen(Vector3 from, Vector2 to)
    {
        _launch.Host.PointerDown(ScreenOf(from));
        _launch.Host.Step();
        _launch.Host.MovePointer(to);
        _launch.Host.Step();
        _launch.Host.PointerUp();
        _launch.Host.Step();
        Assert.Empty(_launch.Exceptions);
    }
}
