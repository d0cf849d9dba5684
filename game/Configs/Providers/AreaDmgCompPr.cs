/*
 * Copies the stored radius and team into the component at build; reuse leaves both untouched.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>The hit damages one side within a squared radius.</summary>
public sealed class AreaDmgCompPr : CompProvider<AreaDmgComp, IGetter>
{
    public float SqrRadius;

    public ConfigUnit.ETeam Team;

    protected override AreaDmgComp Template => new() { SqrRadius = SqrRadius, Team = Team };

    /// <summary>
    /// Assigning the whole record also overwrites whatever the component held before.
    /// </summary>
    protected override void ApplyInternal(AreaDmgComp from, ref AreaDmgComp to, IGetter? getter) => to = from;

    protected override void ResetInternal(AreaDmgComp from, ref AreaDmgComp to)
    {
    }
}
