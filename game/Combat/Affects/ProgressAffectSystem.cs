/*
 * Fits the shared affect logic of BaseAffectSystem to the speed of progress timers. A source gives
 * its Mult from ProgressAffectComp, an entity with ProgressComp can be a target, and
 * ProgressAffectedComp stores the affected multiplier. Changes go out as AddProgressMutCmd and
 * RmProgressMutCmd, and the timer component is not written here.
 */
using Game.Combat.Mutators.Commands;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Affects;

/// <summary>ProgressAffectSystem2</summary>
public sealed class ProgressAffectSystem : BaseAffectSystem
{
    private readonly IPlixCompGet<ProgressAffectComp> _sources = null!;
    private readonly IPlixCompGet<ProgressComp> _targets = null!;
    private readonly IPlixCompFull<ProgressAffectedComp> _applied = null!;
    private readonly IPlixSignalWrite<AddProgressMutCmd> _addCmd = null!;
    private readonly IPlixSignalWrite<RmProgressMutCmd> _rmCmd = null!;

    protected override bool HasAffectComp(PlixEnt ent) => _sources.Has(ent);

    protected override float GetAffectValue(PlixEnt ent) => _sources.Get(ent).Mult;

    protected override bool HasTargetComp(PlixEnt ent) => _targets.Has(ent);

    /// <summary>
    /// The flag decides whether a missing component is created or merely read; with false it has to
    /// be there already.
    /// </summary>
    protected override float GetAffectedValue(PlixEnt ent, bool addIfMissing) =>
        addIfMissing ? _applied.AddOrGet(ent).Mult : _applied.Get(ent).Mult;

    /// <summary>
    /// Changes the stored component in place, so it needs an earlier add, such as GetAffectedValue
    /// with addIfMissing set.
    /// </summary>
    protected override void SetAffectedValue(PlixEnt ent, float value) => _applied.Get(ent).Mult = value;

    protected override bool HasAffectedComp(PlixEnt ent) => _applied.Has(ent);

    protected override void RemoveAffectedComp(PlixEnt ent) => _applied.Remove(ent);

    protected override void EmitAddCmd(PlixEnt ent, float value) => _addCmd.Add().Set(ent, value);

    protected override void EmitRmCmd(PlixEnt ent, float value) => _rmCmd.Add().Set(ent, value);
}
