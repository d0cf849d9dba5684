/*
 * Builds a small fight world where tests put buildings on a grid and read the commands and events
 * that the affect and mutator systems send. Building or ProgressSource makes an entity, Place and
 * Lift change the board and run one step, and World.Seen or ProgressDelta then reads what that
 * step sent. World and Grid keep their state between calls, so a later step builds on the earlier
 * ones until Dispose ends the world.
 */
using Game.Battle;
using Game.Battle.Build.Events;
using Game.Battle.Grid;
using Game.Combat;
using Game.Combat.Affects.Events;
using Game.Combat.Mutators.Commands;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shared.Values;
using Plix.Entities;
using EShape = Game.Configs.ConfigBuildings.ShapeDesc.EShape;

namespace Game.Tests.Combat.Affects;

/// <summary>The aura systems and the mutators on a location grid of x 1 to 6 and y 1 to 7, with probes of what they send.</summary>
internal sealed class AuraFixture : IDisposable
{
    public AuraFixture()
    {
        World = new FightSystemsWorld(
            [.. new FeatureAffects().Systems, .. new FeatureMutators().Systems],
            new FightSystemsWorld.Probe<AffectedEv>(),
            new FightSystemsWorld.Probe<UnaffectedEv>(),
            new FightSystemsWorld.Probe<AffectsCountChangedEv>(),
            new FightSystemsWorld.Probe<AddProgressMutCmd>(),
            new FightSystemsWorld.Probe<RmProgressMutCmd>(),
            new FightSystemsWorld.Probe<TargetDetectRadiusMutCmd>(),
            new FightSystemsWorld.Probe<AddHpRegenCmd>(),
            new FightSystemsWorld.Probe<RmHpRegenCmd>());
        Grid = World.Grid(new Int2(1, 1), new Int2(6, 7));
    }

    public FightSystemsWorld World { get; }

    public GridService Grid { get; }

    /// <summary>A building in the hand: active, not placed, with a progress timer.</summary>
    public PlixEnt Building(EShape shape = EShape._1)
    {
        var ent = World.Ecs.CreateEnt();
        World.Comps<BuildingComp>().Add(ent).Shape = shape;
        World.Comps<ActiveTagComp>().Add(ent);
        // A base of 1 lets TimeMult.ValueWithMult read as 1 plus the applied aura, such as 1.3
        // under an aura of 0.3.
        World.Comps<ProgressComp>().Add(ent).TimeMult.Set(1f);
        return ent;
    }

    public PlixEnt ProgressSource(float mult, EShape shape = EShape._1)
    {
        var ent = Building(shape);
        World.Comps<NeighboursAffectComp>().Add(ent);
        World.Comps<ProgressAffectComp>().Add(ent).Mult = mult;
        return ent;
    }

    /// <summary>
    /// The component and the occupied cells are filled in before the event is sent, because the
    /// step handles the event against the board as it stands.
    /// </summary>
    public void Place(PlixEnt ent, int x, int y)
    {
        ref var building = ref World.Comps<BuildingComp>().Get(ent);
        building.PivotCellIdx = new Int2(x, y);
        building.IsPlaced = true;
        building.IsWasPlaced = true;
        Grid.AddOccupiedCells(ent, building.PivotCellIdx, Shape(building.Shape));
        World.Send<BuildingPlacedEv>().Set(ent, false);
        World.Step();
    }

    /// <summary>
    /// Needs an earlier Place, since the cells to free are worked out from the pivot that Place
    /// stored. IsWasPlaced stays true afterwards.
    /// </summary>
    public void Lift(PlixEnt ent)
    {
        ref var building = ref World.Comps<BuildingComp>().Get(ent);
        Grid.RemoveOccupiedCells(building.PivotCellIdx, Shape(building.Shape));
        building.IsPlaced = false;
        World.Send<BuildingRaisedEv>().Set(ent, false);
        World.Step();
    }

    /// <summary>Progress adds minus removes sent to a building in the last step.</summary>
    public float ProgressDelta(PlixEnt ent) =>
        World.Seen<AddProgressMutCmd>().Where(c => c.Ent == ent).Sum(c => c.Mult) - World.Seen<RmProgressMutCmd>().Where(c => c.Ent == ent).Sum(c => c.Mult);

    public ConfigBuildings.ShapeDesc Shape(EShape shape) => World.Shell.Ctx.Configs.Buildings.ShapeToDescs[shape];

    public void Dispose() => World.Dispose();
}
