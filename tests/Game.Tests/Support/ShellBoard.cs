using System.Numerics;
using Game.Battle;
using Game.Battle.Buildings.Commands;
using Game.Battle.Drag.Events;
using Game.Battle.Grid;
using Game.Battle.Loc;
using Game.Configs;
using Game.Shared.Comps;
using Plix.Entities;
using Plix.Pools;

namespace Game.Tests.Support;

/// <summary>
/// The started shell world with the current location's grid laid out, as a location start lays it out, so the
/// build logic can place what a test drops; with helpers to send signals, step frames and look at the buildings in play.
/// </summary>
internal sealed class ShellBoard : IDisposable
{
    public ShellBoard()
    {
        Shell = new ShellWorld(ctx => ctx.IsSkipTutor = true).Started();
        var loc = Service<LocService>();
        Service<GridService>().GenerateGrid(loc.Area, loc.Loc);
    }

    public ShellWorld Shell { get; }

    public ConfigsCtx Configs => Shell.Ctx.Configs;

    public PlixEcs Ecs => Shell.Ctx.Plix.Ecs;

    public T Service<T>()
        where T : Plix.Core.Services.PlixServiceBase, new() => Shell.Ctx.Plix.Services.Get<T>();

    public ref T Send<T>()
        where T : struct, IPlixEntrySignal => ref Shell.Ctx.PlixPools.GetSignalWrite<T>().Add();

    public void Step(int frames = 1) => Shell.Host.Step(frames);

    public ref T Comp<T>(PlixEnt ent)
        where T : struct, IPlixEntryComp => ref Ecs.GetCompGetter<T>().Get(ent);

    public bool Has<T>(PlixEnt ent)
        where T : struct, IPlixEntryComp => Ecs.GetCompGetter<T>().Has(ent);

    /// <summary>Adds one building of the type and returns the new building in play.</summary>
    public PlixEnt Add(ConfigBuilding.EType type)
    {
        var before = Active().ToHashSet();
        ref var cmd = ref Send<AddBuildingCmd>();
        cmd.Type = type;
        Step();
        return Assert.Single(Active(), e => !before.Contains(e));
    }

    /// <summary>The buildings in play, left to right by position.</summary>
    public List<PlixEnt> Active()
    {
        var result = new List<PlixEnt>();
        foreach (var ent in Ecs.GetFilter<PlixFilter<BuildingComp, ActiveTagComp>>())
        {
            result.Add(ent);
        }

        return [.. result.OrderBy(e => Position(e).X)];
    }

    public Vector3 Position(PlixEnt ent) => Comp<TransformComp>(ent).Value.Position;

    public void MoveTo(PlixEnt ent, Vector3 pos) => Comp<TransformComp>(ent).Value.Position = pos;

    /// <summary>A drag released this frame, as the drag system reports it.</summary>
    public void DragEnd(PlixEnt ent, bool isCanBePlaced, bool isWasPlaced, PlixEnt? upgradeEnt = null)
    {
        ref var ev = ref Send<DragEndedEv>();
        ev.DragEnt = ent;
        ev.IsCanBePlaced = isCanBePlaced;
        ev.IsWasPlaced = isWasPlaced;
        ev.UpgradeEnt = upgradeEnt;
    }

    public void Dispose() => Shell.Dispose();
}
