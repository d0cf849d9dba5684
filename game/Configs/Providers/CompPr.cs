/*
 * Gives the stored component entries of an entity configuration one common base, so that a single
 * CompPr array can hold them all. The tag in a record picks the class, and that class's public
 * fields take the template values. CompLists then walks the array and casts each entry to
 * ICompProvider, which the classes get by deriving from CompProvider; an entry without that
 * interface throws InvalidOperationException. Building runs ApplyInternal and then ResetInternal,
 * while reuse by default runs ResetInternal alone. A new provider therefore needs both a case in
 * the list here and CompProvider as its base.
 */
using Qor.Services.Configs;

namespace Game.Configs.Providers;

/// <summary>One component provider of an entity configuration, as stored: its template values. The "Kind" member names the class from this closed list.</summary>
[QorJsonAbstract(KindField)]
[QorJsonAbstractCase("TransformCompPr", typeof(TransformCompPr))]
[QorJsonAbstractCase("SpriteRendererCompPr", typeof(SpriteRendererCompPr))]
[QorJsonAbstractCase("AnimatorCompPr", typeof(AnimatorCompPr))]
[QorJsonAbstractCase("ParticleSystemCompPr", typeof(ParticleSystemCompPr))]
[QorJsonAbstractCase("TextCompPr", typeof(TextCompPr))]
[QorJsonAbstractCase("PositionCompPr", typeof(PositionCompPr))]
[QorJsonAbstractCase("RotationCompPr", typeof(RotationCompPr))]
[QorJsonAbstractCase("SizeCompPr", typeof(SizeCompPr))]
[QorJsonAbstractCase("AllyCompPr", typeof(AllyCompPr))]
[QorJsonAbstractCase("EnemyTagCompPr", typeof(EnemyTagCompPr))]
[QorJsonAbstractCase("UnitCompPr", typeof(UnitCompPr))]
[QorJsonAbstractCase("UnitAnimsCompPr", typeof(UnitAnimsCompPr))]
[QorJsonAbstractCase("BuildingCompPr", typeof(BuildingCompPr))]
[QorJsonAbstractCase("BuildingAnimsCompPr", typeof(BuildingAnimsCompPr))]
[QorJsonAbstractCase("StaticVisualsCompPr", typeof(StaticVisualsCompPr))]
[QorJsonAbstractCase("HpCompPr", typeof(HpCompPr))]
[QorJsonAbstractCase("HpBarCompPr", typeof(HpBarCompPr))]
[QorJsonAbstractCase("HpRegenCompPr", typeof(HpRegenCompPr))]
[QorJsonAbstractCase("DmgCompPr", typeof(DmgCompPr))]
[QorJsonAbstractCase("ProgressCompPr", typeof(ProgressCompPr))]
[QorJsonAbstractCase("ProgressBarCompPr", typeof(ProgressBarCompPr))]
[QorJsonAbstractCase("TargetCompPr", typeof(TargetCompPr))]
[QorJsonAbstractCase("FollowCompPr", typeof(FollowCompPr))]
[QorJsonAbstractCase("MovementCompPr", typeof(MovementCompPr))]
[QorJsonAbstractCase("MeleeAttackCompPr", typeof(MeleeAttackCompPr))]
[QorJsonAbstractCase("RangeAttackCompPr", typeof(RangeAttackCompPr))]
[QorJsonAbstractCase("BuildingRangeAttackCompPr", typeof(BuildingRangeAttackCompPr))]
[QorJsonAbstractCase("RotateToTargetCompPr", typeof(RotateToTargetCompPr))]
[QorJsonAbstractCase("RangeVisualizationCompPr", typeof(RangeVisualizationCompPr))]
[QorJsonAbstractCase("UnitSpawnerCompPr", typeof(UnitSpawnerCompPr))]
[QorJsonAbstractCase("RerollDiscountCompPr", typeof(RerollDiscountCompPr))]
[QorJsonAbstractCase("WaveRewardCompPr", typeof(WaveRewardCompPr))]
[QorJsonAbstractCase("NeighboursAffectCompPr", typeof(NeighboursAffectCompPr))]
[QorJsonAbstractCase("ProgressAffectCompPr", typeof(ProgressAffectCompPr))]
[QorJsonAbstractCase("HpRegenAffectCompPr", typeof(HpRegenAffectCompPr))]
[QorJsonAbstractCase("RangeAffectCompPr", typeof(RangeAffectCompPr))]
[QorJsonAbstractCase("ProjCompPr", typeof(ProjCompPr))]
[QorJsonAbstractCase("LinearHitCompPr", typeof(LinearHitCompPr))]
[QorJsonAbstractCase("ParabolicHitCompPr", typeof(ParabolicHitCompPr))]
[QorJsonAbstractCase("DmgSnapshotCompPr", typeof(DmgSnapshotCompPr))]
[QorJsonAbstractCase("TargetDmgCompPr", typeof(TargetDmgCompPr))]
[QorJsonAbstractCase("AreaDmgCompPr", typeof(AreaDmgCompPr))]
[QorJsonAbstractCase("HitHealCompPr", typeof(HitHealCompPr))]
[QorJsonAbstractCase("AllyProjCompPr", typeof(AllyProjCompPr))]
[QorJsonAbstractCase("EffectCompPr", typeof(EffectCompPr))]
public abstract class CompPr
{
    // Has to be a compile-time constant because the attribute on this class takes it as an
    // argument. Its text equals the name of the Kind field below, so the two must be renamed
    // together, along with the stored records. For example, a record whose Kind is "HpCompPr"
    // becomes an HpCompPr, and its Max goes into that object's field.
    public const string KindField = "Kind";

    /// <summary>The stored type tag, read back so that unknown members stay errors.</summary>
    public string? Kind;
}
