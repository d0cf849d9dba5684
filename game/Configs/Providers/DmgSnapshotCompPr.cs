namespace Game.Configs.Providers;

/// <summary>The attacker's damage taken at firing.</summary>
public sealed class DmgSnapshotCompPr : CompPr
{
}
