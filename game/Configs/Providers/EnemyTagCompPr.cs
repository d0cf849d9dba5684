/*
 * Marks an entity through the presence of EnemyTagComp, which the base class adds before calling
 * the empty ApplyInternal.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Tags an enemy unit.</summary>
public sealed class EnemyTagCompPr : CompProvider<EnemyTagComp, IGetter>
{
    protected override void ApplyInternal(EnemyTagComp from, ref EnemyTagComp to, IGetter? getter)
    {
    }

    protected override void ResetInternal(EnemyTagComp from, ref EnemyTagComp to)
    {
    }
}
