namespace Game.Configs.Providers;

/// <summary>The hit damages the target.</summary>
public sealed class TargetDmgCompPr : CompPr
{
}
