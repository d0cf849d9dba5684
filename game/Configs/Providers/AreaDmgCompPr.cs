namespace Game.Configs.Providers;

/// <summary>The hit damages one side within a squared radius.</summary>
public sealed class AreaDmgCompPr : CompPr
{
    public float SqrRadius;

    public ConfigUnit.ETeam Team;
}
