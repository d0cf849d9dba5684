/*
 * Fits the shared affect logic of BaseAffectSystem to hit-point regeneration. The source's
 * strength is read from HpRegenAffectComp, an entity counts as a target when it has HpComp, and
 * HpRegenAffectedComp stores the affected value. Results leave as AddHpRegenCmd and RmHpRegenCmd,
 * so this class never writes to HpComp itself.
 */
using Game.Combat.Mutators.Commands;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Affects;

/// <summary>HpRegenAffectSystem2</summary>
public sealed class HpRegenAffectSystem : BaseAffectSystem
{
    private readonly IPlixCompGet<HpRegenAffectComp> _sources = null!;
    private readonly IPlixCompGet<HpComp> _targets = null!;
    private readonly IPlixCompFull<HpRegenAffectedComp> _applied = null!;
    private readonly IPlixSignalWrite<AddHpRegenCmd> _addCmd = null!;
    private readonly IPlixSignalWrite<RmHpRegenCmd> _rmCmd = null!;

    protected override bool HasAffectComp(PlixEnt ent) => _sources.Has(ent);

    protected override float GetAffectValue(PlixEnt ent) => _sources.Get(ent).HpPercentPerSec;

    protected override bool HasTargetComp(PlixEnt ent) => _targets.Has(ent);

    /// <summary>
    /// Passing true creates the component when it is absent; passing false only reads, so the
    /// caller must know that it exists.
    /// </summary>
    protected override float GetAffectedValue(PlixEnt ent, bool addIfMissing) =>
        addIfMissing ? _applied.AddOrGet(ent).HpPercentPerSec : _applied.Get(ent).HpPercentPerSec;

    /// <summary>
    /// Writes through the reference from Get and creates nothing, so the component must have been
    /// added beforehand.
    /// </summary>
    protected override void SetAffectedValue(PlixEnt ent, float value) => _applied.Get(ent).HpPercentPerSec = value;

    protected override bool HasAffectedComp(PlixEnt ent) => _applied.Has(ent);

    protected override void RemoveAffectedComp(PlixEnt ent) => _applied.Remove(ent);

    protected override void EmitAddCmd(PlixEnt ent, float value) => _addCmd.Add().Set(ent, value);

    protected override void EmitRmCmd(PlixEnt ent, float value) => _rmCmd.Add().Set(ent, value);
}
