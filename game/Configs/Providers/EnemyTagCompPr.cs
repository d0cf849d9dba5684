namespace Game.Configs.Providers;

/// <summary>Tags an enemy unit.</summary>
public sealed class EnemyTagCompPr : CompPr
{
}
