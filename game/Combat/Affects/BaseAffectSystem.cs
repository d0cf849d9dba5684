/*
 * Turns events about aura sources reaching or leaving buildings into add and remove commands for
 * one kind of value. Run handles the arrivals first and then the departures; subclasses supply the
 * component checks, the stored value and the commands themselves. Two records must stay in step:
 * AffectsCount on the target, which counts reaching sources, and the subclass's stored value,
 * which is the one last sent as an add. When the strongest source leaves, TryFindMaxMult looks up
 * the next one from the grid.
 */
using Game.Battle;
using Game.Battle.Buildings;
using Game.Battle.Grid;
using Game.Combat.Affects.Events;
using Game.Configs;
using Game.Shared.Values;
using Game.Shell;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Affects;

/// <summary>
/// One aura kind: a target carries the strongest reaching source's value as exactly one add command, matched by
/// a remove of the same value when that source is replaced or leaves. Values never stack.
/// </summary>
[PlixBefore(typeof(BuildingsLvlSystem))]
public abstract class BaseAffectSystem : IPlixInitSystem, IPlixRunSystem
{
    /// <summary>
    /// This class never assigns the null! fields below, so they must be filled before Run or
    /// TryFindMaxMult is called.
    /// </summary>
    private readonly IPlixSignalRead<AffectedEv> _affectedEv = null!;
    private readonly IPlixSignalRead<UnaffectedEv> _unaffectedEv = null!;
    private readonly IPlixSignalWrite<AffectsCountChangedEv> _affectsCountChangedEv = null!;
    private readonly IPlixCompFull<AffectedComp> _affecteds = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly GridService _gridService = null!;
    private ConfigBuildings _configBuildings = null!;

    public void Init(IPlixSystemsInitData initData) => _configBuildings = ((ICtxForSystems)initData).Configs.Buildings;

    public void Run()
    {
        // Arrivals go first, so a building that swaps its only source within one run counts 1, 2,
        // 1 and keeps its marker instead of losing and regaining it.
        HandleApply();
        HandleRemove();
    }

    /// <summary>The strongest positive value of this kind among the sources that cover the building's cells now.</summary>
    public bool TryFindMaxMult(PlixEnt building, out float max)
    {
        // Stays -1 when no source is found; the result is true only for a value above 0, so ignore
        // max when it is false.
        max = -1f;
        ref var comp = ref _buildings.Get(building);
        if (!comp.IsPlaced)
        {
            return false;
        }

        var cells = _configBuildings.ShapeToDescs[comp.Shape].OccupiedCells;
        for (var i = 0; i < cells.Length; i++)
        {
            // Shape cells are offsets from the pivot: pivot (3, 2) and offset (1, 0) give cell (4,
            // 2).
            var cell = new Int2(comp.PivotCellIdx.X + cells[i].X, comp.PivotCellIdx.Y + cells[i].Y);
            if (!_gridService.TryGetCellAffectSources(cell, out var sources) || sources is null)
            {
                continue;
            }

            // A source covering several of the building's cells is met once per cell, which does
            // not matter to a maximum but would to a sum.
            foreach (var source in sources)
            {
                if (HasAffectComp(source))
                {
                    max = MathF.Max(max, GetAffectValue(source));
                }
            }
        }

        return max > 0f;
    }

    protected abstract bool HasAffectComp(PlixEnt ent);

    protected abstract float GetAffectValue(PlixEnt ent);

    protected abstract bool HasTargetComp(PlixEnt ent);

    /// <summary>
    /// HandleApply passes true and so may create the component; HandleRemove passes false, having
    /// checked that it exists.
    /// </summary>
    protected abstract float GetAffectedValue(PlixEnt ent, bool addIfMissing);

    protected abstract void SetAffectedValue(PlixEnt ent, float value);

    protected abstract bool HasAffectedComp(PlixEnt ent);

    protected abstract void RemoveAffectedComp(PlixEnt ent);

    protected abstract void EmitAddCmd(PlixEnt ent, float value);

    protected abstract void EmitRmCmd(PlixEnt ent, float value);

    private void HandleApply()
    {
        foreach (ref var ev in _affectedEv)
        {
            var target = ev.TargetEnt;
            if (!HasAffectComp(ev.SourceEnt) || !HasTargetComp(target))
            {
                continue;
            }

            // Counted even when the source is too weak to change the value, because its departure
            // will lower the count again.
            _affecteds.AddOrGet(target).AffectsCount++;
            var value = GetAffectValue(ev.SourceEnt);
            var current = GetAffectedValue(target, addIfMissing: true);
            // An equal or weaker source sends nothing. With 1.5 in force, 1.2 only raises the
            // count, while 2 removes 1.5, adds 2 and stores 2, so that the next remove matches.
            if (value > current)
            {
                EmitRmCmd(target, current);
                EmitAddCmd(target, value);
                SetAffectedValue(target, value);
            }

            // The flag tells whether the marker was taken away: it is true only where AffectedComp
            // has just been removed.
            _affectsCountChangedEv.Add().Set(target, false);
        }
    }

    private void HandleRemove()
    {
        foreach (ref var ev in _unaffectedEv)
        {
            var target = ev.TargetEnt;
            // The same test as for arrivals, so that the count goes down for the same kind of
            // pairs that raised it.
            if (!HasAffectComp(ev.SourceEnt) || !HasTargetComp(target))
            {
                continue;
            }

            // A reference into the component's storage: do not read it after _affecteds.Remove.
            ref var affected = ref _affecteds.Get(target);
            affected.AffectsCount--;
            if (!HasAffectedComp(target))
            {
                // A lifted building drops its value with the first withdrawal, the strongest, while weaker auras still
                // count; the last of them takes the marker away.
                if (affected.AffectsCount <= 0)
                {
                    _affecteds.Remove(target);
                    _affectsCountChangedEv.Add().Set(target, true);
                }

                continue;
            }

            var value = GetAffectValue(ev.SourceEnt);
            var current = GetAffectedValue(target, addIfMissing: false);
            // A weaker source leaves the value in force alone. An equal one goes on, since it may
            // be the source that supplied it.
            if (value < current)
            {
                _affectsCountChangedEv.Add().Set(target, false);
                continue;
            }

            // Sends the stored value, not the source's, so it cancels exactly what was added.
            EmitRmCmd(target, current);
            if (affected.AffectsCount <= 0)
            {
                _affecteds.Remove(target);
                RemoveAffectedComp(target);
                _affectsCountChangedEv.Add().Set(target, true);
            }
            else if (TryFindMaxMult(target, out var max))
            {
                // The maximum is read from the grid, so the departed source must already be gone
                // from its cells or its value would come straight back. With 2 and 1.5 reaching,
                // losing 2 removes 2 and adds 1.5.
                EmitAddCmd(target, max);
                SetAffectedValue(target, max);
                _affectsCountChangedEv.Add().Set(target, false);
            }
            else
            {
                // Other auras still reach the building: its marker stays.
                RemoveAffectedComp(target);
                _affectsCountChangedEv.Add().Set(target, false);
            }
        }
    }
}
